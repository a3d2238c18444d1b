/*
 * Checks that PassEvent starts its search for a click handler at the widget's parent, not at the
 * widget.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class EventListenerTests
{
    private sealed class Clicks : Component, IPointerClickReceiver
    {
        public int Count;

        public void OnPointerClick(PointerData data) => Count++;
    }

    [Fact]
    public void An_event_is_passed_to_the_nearest_handler_above_the_widget_never_to_the_widget_itself()
    {
        using var scope = new UiPageScope(withManager: false);
        var top = new SceneObject("top");
        var middle = new SceneObject("middle");
        middle.Transform.SetParent(top.Transform, false);
        var widget = new SceneObject("widget");
        widget.Transform.SetParent(middle.Transform, false);
        var topClicks = top.AddComponent<Clicks>();
        var own = widget.AddComponent<Clicks>();
        var data = new PointerData(SceneObject.FindAll<UiEventHub>().Single());

        // The middle object has no handler, so the click climbs past it to the top one.
        EventListener.PassEvent<IPointerClickReceiver>(data, (r, d) => r.OnPointerClick(d), widget);
        // The top object has a handler but no parent, so nothing is called; the null widget below
        // is likewise ignored. The top count therefore stays at 1.
        EventListener.PassEvent<IPointerClickReceiver>(data, (r, d) => r.OnPointerClick(d), top);
        EventListener.PassEvent<IPointerClickReceiver>(data, (r, d) => r.OnPointerClick(d), null);

        Assert.Equal(1, topClicks.Count);
        Assert.Equal(0, own.Count);
    }
}
