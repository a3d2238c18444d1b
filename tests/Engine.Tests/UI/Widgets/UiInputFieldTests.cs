/*
 * Checks typing, deleting, ending an edit and setting text from code on a single-line input field.
 * The constructor builds a field with one child for the text and one for the placeholder, and
 * records each finished edit in m_ended. Tests focus the field with a tap, queue input through
 * InputScript, and call Run to play it. Queued input changes the text only while the field is
 * focused.
 */
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public sealed class UiInputFieldTests : IDisposable
{
    private readonly UiEventScope m_ui = new();
    private readonly UiInputField m_field;
    private readonly UiText m_shown;
    private readonly UiText m_hint;
    private readonly List<string> m_ended = new();

    public UiInputFieldTests()
    {
        var obj = UiEventScope.Box("Name", m_ui.Root, 100, 100, 300, 60);
        m_field = obj.AddComponent<UiInputField>();
        m_shown = UiEventScope.Box("Text", obj, 0, 0, 300, 60, graphic: false).AddComponent<UiText>();
        m_hint = UiEventScope.Box("Placeholder", obj, 0, 0, 300, 60, graphic: false).AddComponent<UiText>();
        // The child texts cover the field's box, so they must not take the taps meant for it.
        m_shown.RaycastTarget = m_hint.RaycastTarget = false;
        m_field.TextComponent = m_shown;
        m_field.Placeholder = m_hint;
        m_field.OnEndEdit.AddListener(m_ended.Add);
        m_ui.Settle();
    }

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// A limit of 0 means no limit. Backspace removes a whole visible character, so a letter goes
    /// together with its combining accent. The limit does not count UTF-16 units either: an emoji
    /// and a letter fit within 2. Tabs are dropped.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "héllo" }, "héllo")]
    [InlineData(0, new[] { "ab", "\b", "c" }, "ac")]
    [InlineData(0, new[] { "e\u0301", "\b" }, "")]
    [InlineData(3, new[] { "abcdef" }, "abc")]
    [InlineData(2, new[] { "\U0001F600x\U0001F600" }, "\U0001F600x")]
    [InlineData(0, new[] { "a\tb" }, "ab")]
    public void Typing_while_selected_edits_the_text(int limit, string[] frames, string expected)
    {
        m_field.CharacterLimit = limit;
        m_ui.Tap(150, 130);
        foreach (var typed in frames)
            InputScript.Type(typed);
        m_ui.Run();

        Assert.Equal(expected, m_field.Text);
        Assert.Equal(expected, m_shown.Text);
        Assert.Equal(expected.Length == 0, m_hint.Enabled);
        Assert.True(m_field.IsFocused);
    }

    [Fact]
    public void Typing_does_nothing_until_the_field_is_selected_and_return_ends_the_edit()
    {
        InputScript.Type("lost");
        m_ui.Run();
        Assert.Equal("", m_field.Text);

        m_ui.Tap(150, 130);
        // The line break ends the edit and is not stored. Focus is lost with it, so "more" goes
        // nowhere.
        InputScript.Type("Ann\n");
        InputScript.Type("more");
        m_ui.Run();

        Assert.Equal("Ann", m_field.Text);
        Assert.Equal(["Ann"], m_ended);
        Assert.False(m_field.IsFocused);
        Assert.Null(m_ui.Hub.Selected);
    }

    [Fact]
    public void The_backspace_and_return_keys_work_without_typed_characters()
    {
        m_ui.Tap(150, 130);
        InputScript.Type("abc");
        InputScript.Key(KeyCode.Backspace);
        InputScript.Key(KeyCode.Return);
        m_ui.Run();

        Assert.Equal(["ab"], m_ended);
    }

    [Fact]
    public void Pressing_elsewhere_ends_the_edit_and_setting_the_text_keeps_one_line_within_the_limit()
    {
        m_ui.Tap(150, 130);
        m_ui.Tap(600, 600);
        // An edit that ends without any typing still reports its text, here the empty string.
        Assert.Equal([""], m_ended);

        var changes = new List<string>();
        m_field.OnValueChanged.AddListener(changes.Add);
        m_field.CharacterLimit = 4;
        // The line break is removed before the limit applies: "abcdef" is cut to "abcd", whereas
        // cutting first would leave "abc".
        m_field.Text = "ab\ncdef";
        // Updates the shown text and the placeholder but adds nothing to the recorded changes.
        m_field.SetTextWithoutNotify("xy");

        Assert.Equal(["abcd"], changes);
        Assert.Equal("xy", m_shown.Text);
        Assert.False(m_hint.Enabled);
    }
}
