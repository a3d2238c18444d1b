/*
 * Tests a listener that passes UI events on to delegate fields, handing over the object it sits
 * on. One test fills the slots through reflection and calls the receiver interfaces directly,
 * which isolates the mapping from event to slot. Another sends mouse frames through the event
 * system to show that the whole path leads to onClick.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class EventTriggerListenerTests : IDisposable
{
    /// <summary>
    /// These must match the public field names of EventTriggerListener exactly: GetField returns
    /// null for an unknown name, and the test then fails with a null reference.
    /// </summary>
    private static readonly string[] s_slots = ["onClick", "onDown", "onEnter", "onExit", "onUp", "onSelect", "onUpdateSelect"];
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Get_adds_one_listener_and_then_returns_it()
    {
        var obj = new SceneObject("Button");

        var listener = EventTriggerListener.Get(obj);

        Assert.Same(listener, EventTriggerListener.Get(obj));
        Assert.Single(obj.GetComponents<EventTriggerListener>());
    }

    [Theory]
    [InlineData(UiEventKind.PointerClick, "onClick")]
    [InlineData(UiEventKind.PointerDown, "onDown")]
    [InlineData(UiEventKind.PointerEnter, "onEnter")]
    [InlineData(UiEventKind.PointerExit, "onExit")]
    [InlineData(UiEventKind.PointerUp, "onUp")]
    [InlineData(UiEventKind.Select, "onSelect")]
    [InlineData(UiEventKind.SelectedUpdate, "onUpdateSelect")]
    public void Each_event_reaches_only_its_slot_with_the_listeners_object(UiEventKind kind, string slot)
    {
        var obj = new SceneObject("Button");
        var listener = EventTriggerListener.Get(obj);
        var seen = new List<(string, SceneObject)>();
        // Filling the whole set, not just the expected slot, lets a wrongly routed event show up
        // in seen. The loop variable is fresh in each round, so a delegate reports its own slot
        // name.
        foreach (var name in s_slots)
            typeof(EventTriggerListener).GetField(name)!.SetValue(listener, new EventTriggerListener.VoidDelegate(go => seen.Add((name, go))));

        Assert.True(listener.Receives(kind));
        Deliver(listener, kind);

        Assert.Equal([(slot, obj)], seen);
    }

    [Fact]
    public void A_real_click_through_the_event_system_reaches_onClick_and_unset_slots_are_skipped()
    {
        m_scope.AddHubAndBox();
        var box = SceneObject.Find("Box")!;
        var clicks = new List<SceneObject>();
        // Only onClick is set. The pointer events that come with a real click meet empty slots,
        // which must not throw.
        EventTriggerListener.Get(box).onClick = clicks.Add;
        m_scope.Frame();

        m_scope.Frame(f => f.MouseDown(0, new Vector2(50, 50)));
        // The pointer stays at the same place with the button no longer held, which is the release
        // that completes the click.
        m_scope.Frame(f => f.MouseAt(new Vector2(50, 50)));

        Assert.Equal([box], clicks);
    }

    /// <summary>
    /// The casts reach the handlers through their interfaces, as the event system does. An event
    /// kind added to the test data without a case here throws instead of passing unnoticed.
    /// </summary>
    private static void Deliver(EventTriggerListener listener, UiEventKind kind)
    {
        var pointer = new PointerData();
        switch (kind)
        {
            case UiEventKind.PointerClick: ((IPointerClickReceiver)listener).OnPointerClick(pointer); break;
            case UiEventKind.PointerDown: ((IPointerDownReceiver)listener).OnPointerDown(pointer); break;
            case UiEventKind.PointerEnter: ((IPointerEnterReceiver)listener).OnPointerEnter(pointer); break;
            case UiEventKind.PointerExit: ((IPointerExitReceiver)listener).OnPointerExit(pointer); break;
            case UiEventKind.PointerUp: ((IPointerUpReceiver)listener).OnPointerUp(pointer); break;
            case UiEventKind.Select: ((ISelectReceiver)listener).OnSelect(pointer); break;
            case UiEventKind.SelectedUpdate: ((ISelectedUpdateReceiver)listener).OnSelectedUpdate(pointer); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
