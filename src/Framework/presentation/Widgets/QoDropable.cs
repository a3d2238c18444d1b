/*
 * Turns pointer events into drag-and-drop callbacks by passing on the object the pointer is
 * dragging. The handlers get that dragged object, not this target.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A drop target: hears a dragged object enter, leave and land.</summary>
public sealed class QoDropable : Component, IPointerEnterReceiver, IPointerExitReceiver, IDropReceiver
{
    public delegate void VoidDelegate(SceneObject go);

    [NotSaved] public VoidDelegate? enterHandler;
    [NotSaved] public VoidDelegate? exitHandler;
    [NotSaved] public VoidDelegate? dropHandler;

    public void OnPointerEnter(PointerData data)
    {
        // A plain hover, with nothing being dragged, raises no callback.
        if (data.PointerDrag is { } dragged)
            enterHandler?.Invoke(dragged);
    }

    public void OnPointerExit(PointerData data)
    {
        if (data.PointerDrag is { } dragged)
            exitHandler?.Invoke(dragged);
    }

    public void OnDrop(PointerData data)
    {
        if (data.PointerDrag is not { } dragged)
            return;
        // Logged before the handler runs, so it names the parent the object had on arrival; an
        // object without a parent logs an empty name.
        ConsoleLog.Warning(dragged.Transform.Parent?.Owner.Name ?? "");
        dropHandler?.Invoke(dragged);
    }
}
#pragma warning restore CA1050
