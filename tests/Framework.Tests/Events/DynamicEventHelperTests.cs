/*
 * Checks that the helper component passes each of eight pointer events to its matching delegate
 * field, together with the scene object it sits on and the pointer data. Events go in through
 * Deliver, which calls the receiver interfaces, and come out through recording delegates that the
 * test puts in the fields. Every test runs on its own engine host, made in the constructor and
 * disposed before the checks end.
 */
using Engine;
using Vek;

namespace Framework.Tests.Events;

public sealed class DynamicEventHelperTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the checks begin before any host is
    /// disposed or created.
    /// </summary>
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;

    public DynamicEventHelperTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    [Fact]
    public void Get_adds_one_helper_and_then_returns_it()
    {
        var obj = new SceneObject("button");

        var helper = DynamicEventHelper.Get(obj);

        Assert.Same(helper, DynamicEventHelper.Get(obj));
        // Counting the components shows that the second Get added nothing, which the reference
        // comparison alone would not prove.
        Assert.Single(obj.GetComponents<DynamicEventHelper>());
        Assert.Throws<ArgumentNullException>(() => DynamicEventHelper.Get(null!));
    }

    [Theory]
    [InlineData(UiEventKind.PointerClick, "onClick")]
    [InlineData(UiEventKind.PointerDown, "onDown")]
    [InlineData(UiEventKind.PointerEnter, "onEnter")]
    [InlineData(UiEventKind.PointerExit, "onExit")]
    [InlineData(UiEventKind.PointerUp, "onUp")]
    [InlineData(UiEventKind.DragStart, "onDragBegin")]
    [InlineData(UiEventKind.Drag, "onDrag")]
    [InlineData(UiEventKind.DragEnd, "onDragEnd")]
    public void Each_pointer_event_reaches_its_slot_with_the_object_and_data(UiEventKind kind, string slot)
    {
        var obj = new SceneObject("button");
        var helper = DynamicEventHelper.Get(obj);
        var seen = new List<(string, SceneObject, PointerData)>();
        // All eight slots get a recorder, so an event that also fired a wrong slot would add a
        // second entry and fail Assert.Single. The loop variable is new on each pass, so each
        // recorder keeps its own slot name.
        foreach (var field in new[] { "onClick", "onDown", "onEnter", "onExit", "onUp", "onDragBegin", "onDrag", "onDragEnd" })
        {
            // The lookup is by name: these strings and the ones in the data rows must match the
            // public field names, or GetField returns null and SetValue fails.
            typeof(DynamicEventHelper).GetField(field)!.SetValue(helper,
                new DynamicEventHelper.VoidDelegate((o, d) => seen.Add((field, o, d))));
        }
        var pointer = new PointerData { PointerId = 3 };

        Assert.True(helper.Receives(kind));
        Deliver(helper, kind, pointer);

        var (name, go, data) = Assert.Single(seen);
        Assert.Equal(slot, name);
        Assert.Same(obj, go);
        Assert.Same(pointer, data);
    }

    [Fact]
    public void Unset_slots_are_skipped()
    {
        var helper = DynamicEventHelper.Get(new SceneObject("button"));
        var exception = Record.Exception(() => Deliver(helper, UiEventKind.PointerClick, new PointerData()));
        Assert.Null(exception);
    }

    // Delivered through the receiver interfaces, as the UI dispatcher does.
    private static void Deliver(DynamicEventHelper helper, UiEventKind kind, PointerData data)
    {
        switch (kind)
        {
            case UiEventKind.PointerClick: ((IPointerClickReceiver)helper).OnPointerClick(data); break;
            case UiEventKind.PointerDown: ((IPointerDownReceiver)helper).OnPointerDown(data); break;
            case UiEventKind.PointerEnter: ((IPointerEnterReceiver)helper).OnPointerEnter(data); break;
            case UiEventKind.PointerExit: ((IPointerExitReceiver)helper).OnPointerExit(data); break;
            case UiEventKind.PointerUp: ((IPointerUpReceiver)helper).OnPointerUp(data); break;
            case UiEventKind.DragStart: ((IDragStartReceiver)helper).OnDragStart(data); break;
            case UiEventKind.Drag: ((IDragReceiver)helper).OnDrag(data); break;
            case UiEventKind.DragEnd: ((IDragEndReceiver)helper).OnDragEnd(data); break;
            // A kind without a case throws, so a new data row needs a new case here.
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }
}
