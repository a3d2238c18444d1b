/*
 * Checks when a button clicks, which of its listeners survive removal and copying, and how
 * pressing changes the selection. The test framework creates a new instance for each case, so
 * every case has its own event scope, released by Dispose. Tests place a box, call Settle so that
 * it can receive input, and then send taps or single mouse frames through the scope.
 */
using Engine.Tests.UI.Events;

namespace Engine.Tests.UI.Widgets;

public sealed class UiButtonTests : IDisposable
{
    private readonly UiEventScope m_ui = new();

    public void Dispose() => m_ui.Dispose();

    /// <summary>
    /// All three switches must be on; turning off any one of them blocks the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void A_button_clicks_only_while_enabled_and_interactable(bool enabled, bool interactable, bool groupInteractable, int expected)
    {
        var obj = UiEventScope.Box("Button", m_ui.Root, 100, 100, 200, 80);
        var button = obj.AddComponent<UiButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Enabled = enabled;
        button.Interactable = interactable;
        obj.AddComponent<UiFadeGroup>().Interactable = groupInteractable;
        m_ui.Settle();

        m_ui.Tap(150, 140);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_saved_ones_and_a_copy_keeps_them_too()
    {
        SavedTypes.Register<Counter>();
        var obj = UiEventScope.Box("Button", m_ui.Root, 100, 100, 200, 80);
        var counter = obj.AddComponent<Counter>();
        var button = obj.AddComponent<UiButton>();
        button.OnClick.AddPersistentListener(new PersistentListener(counter, nameof(Counter.Add), ListenerArgument.None));
        var code = 0;
        button.OnClick.AddListener(() => code++);
        // Drops the listener added from code but keeps the persistent one, so the tap counts once
        // in the component and not in the local variable.
        button.OnClick.RemoveAllListeners();
        m_ui.Settle();

        m_ui.Tap(150, 140);
        Assert.Equal((1, 0), (counter.Count, code));

        var copy = EngineObject.Copy(obj, m_ui.Root.Transform);
        // The copy lies at the same place, so the source is switched off to let the second tap
        // reach the copy. The count is read from the copy's own Counter.
        obj.SetActive(false);
        m_ui.Settle();
        m_ui.Tap(150, 140);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
    }

    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_empty_space_clears_the_selection()
    {
        var obj = UiEventScope.Box("Button", m_ui.Root, 100, 100, 200, 80);
        var button = obj.AddComponent<UiButton>();
        m_ui.Settle();

        // Selection happens on the press itself. The next frame has no button held, which ends the
        // press and leaves the button selected.
        m_ui.Frame(f => f.MouseDown(0, new Vector2(150, 140)));
        Assert.Same(obj, m_ui.Hub.Selected);
        Assert.Equal(UiSelectionState.Pressed, button.State);
        m_ui.Frame(f => f.MouseAt(new Vector2(150, 140)));
        Assert.Equal(UiSelectionState.Selected, button.State);

        m_ui.Tap(600, 600);
        Assert.Null(m_ui.Hub.Selected);
        Assert.Equal(UiSelectionState.Normal, button.State);
    }

    public sealed class Counter : Component
    {
        public int Count { get; private set; }

        /// <summary>
        /// The persistent listener holds this method by name, so it has to stay reachable under
        /// that name.
        /// </summary>
        public void Add() => Count++;
    }
}
