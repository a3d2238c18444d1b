using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>A one-line text entry: while selected it takes typed characters, Backspace and Return; it shows a placeholder while empty.</summary>
/// <remarks>
/// Typing reads <see cref="Input.InputString"/>, where backends report Backspace as '\b' and Return as '\n'; the
/// Backspace and Return keys also count when no such character came with them. The character limit counts
/// characters as the player sees them (a letter with its accents, an emoji), so a limit never splits one.
/// </remarks>
public class UiInputField : UiSelectable, ISelectedUpdateReceiver
{
    [Saved("textComponent")] private UiTextBase? m_textComponent;
    [Saved("placeholder")] private UiGraphic? m_placeholder;
    [Saved("text")] private string m_text = "";
    [Saved("characterLimit")] private int m_characterLimit;
    [Saved("onValueChanged")] private SceneEvent<string> m_onValueChanged = new();
    [Saved("onEndEdit")] private SceneEvent<string> m_onEndEdit = new();

    private bool m_focused;

    /// <summary>The text graphic that shows the entered text, or null.</summary>
    public UiTextBase? TextComponent
    {
        get => m_textComponent is { IsDestroyed: false } t ? t : null;
        set
        {
            m_textComponent = value;
            UpdateDisplay();
        }
    }

    /// <summary>The graphic shown while the text is empty (usually a grey hint text), or null.</summary>
    public UiGraphic? Placeholder
    {
        get => m_placeholder is { IsDestroyed: false } p ? p : null;
        set
        {
            m_placeholder = value;
            UpdateDisplay();
        }
    }

    /// <summary>The entered text; setting it cuts it to the limit, drops line breaks and calls <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => m_text;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => m_characterLimit;
        set
        {
            m_characterLimit = Math.Max(0, value);
            SetText(m_text, notify: true);
        }
    }

    /// <summary>True while the field takes typing (it is the hub's selected object).</summary>
    public bool IsFocused => m_focused;

    /// <summary>Called with the text after every change.</summary>
    public SceneEvent<string> OnValueChanged
    {
        get => m_onValueChanged;
        set => m_onValueChanged = value ?? throw new ArgumentNullException(nameof(value), "Give the field an event; use new SceneEvent<string>() for none.");
    }

    /// <summary>Called with the text when editing ends: Return, or the selection moving elsewhere.</summary>
    public SceneEvent<string> OnEndEdit
    {
        get => m_onEndEdit;
        set => m_onEndEdit = value ?? throw new ArgumentNullException(nameof(value), "Give the field an event; use new SceneEvent<string>() for none.");
    }

    /// <summary>Sets the text without calling the listeners.</summary>
    public void SetTextWithoutNotify(string text) => SetText(text, notify: false);

    /// <summary>Starts editing.</summary>
    public override void OnSelect(UiEventData data)
    {
        base.OnSelect(data);
        m_focused = IsInteractable();
    }

    /// <summary>Ends editing (and reports it) when the selection moves elsewhere.</summary>
    public override void OnDeselect(UiEventData data)
    {
        base.OnDeselect(data);
        EndEdit();
    }

    /// <summary>Takes this frame's typing.</summary>
    public virtual void OnSelectedUpdate(UiEventData data)
    {
        if (!m_focused || !IsInteractable())
            return;
        var typed = Input.InputString;
        if (typed.Length == 0 && !Input.GetKeyDown(KeyCode.Backspace) && !Input.GetKeyDown(KeyCode.Return))
            return;
        var text = new StringBuilder(m_text);
        var submit = false;
        var elements = StringInfo.GetTextElementEnumerator(typed);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element == "\b")
                RemoveLast(text);
            else if (element is "\n" or "\r" or "\r\n")
                submit = true;
            else if (!char.IsControl(element[0]) && (m_characterLimit == 0 || CountElements(text) < m_characterLimit))
                text.Append(element);
        }
        if (Input.GetKeyDown(KeyCode.Backspace) && !typed.Contains('\b', StringComparison.Ordinal))
            RemoveLast(text);
        if (Input.GetKeyDown(KeyCode.Return) && !typed.Contains('\n', StringComparison.Ordinal) && !typed.Contains('\r', StringComparison.Ordinal))
            submit = true;
        SetText(text.ToString(), notify: true);
        if (submit)
        {
            EndEdit();
            if (data?.Hub is { } hub && ReferenceEquals(hub.Selected, Owner))
                hub.SetSelected(null, data);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        UpdateDisplay();
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    /// <summary>Shows the text and, while it is empty, the placeholder; subclasses that show more call the base.</summary>
    protected virtual void UpdateDisplay()
    {
        if (TextComponent is { } shown)
            shown.Text = m_text;
        if (Placeholder is { } placeholder)
            placeholder.Enabled = m_text.Length == 0;
    }

    private void EndEdit()
    {
        if (!m_focused)
            return;
        m_focused = false;
        m_onEndEdit.Invoke(m_text);
    }

    private void SetText(string? value, bool notify)
    {
        var text = Clean(value ?? "");
        if (text == m_text)
        {
            UpdateDisplay();
            return;
        }
        m_text = text;
        UpdateDisplay();
        if (notify)
            m_onValueChanged.Invoke(m_text);
    }

    // One line, within the limit.
    private string Clean(string value)
    {
        if (value.AsSpan().IndexOfAny('\n', '\r') >= 0)
            value = value.Replace("\r\n", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Replace("\r", "", StringComparison.Ordinal);
        if (m_characterLimit == 0)
            return value;
        var info = new StringInfo(value);
        return info.LengthInTextElements <= m_characterLimit ? value : info.SubstringByTextElements(0, m_characterLimit);
    }

    private static int CountElements(StringBuilder text) => new StringInfo(text.ToString()).LengthInTextElements;

    private static void RemoveLast(StringBuilder text)
    {
        if (text.Length == 0)
            return;
        var starts = StringInfo.ParseCombiningCharacters(text.ToString());
        text.Length = starts[^1];
    }
}
