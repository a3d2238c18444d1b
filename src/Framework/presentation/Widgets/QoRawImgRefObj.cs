using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A UI picture of a 3D object: dragging sideways turns the object about the world's up axis.</summary>
public sealed class QoRawImgRefObj : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IPointerClickReceiver
{
    public delegate void ClickCallback(SceneObject? go);

    [NotSaved] public ClickCallback? clickCallback;
    [NotSaved] public ClickCallback? dragBeginCallback;
    [NotSaved] public ClickCallback? dragEndCallback;
    [NotSaved] public ClickCallback? dragCallback;
    public SceneObject? bindObj;

    private bool m_isDrag;

    public void OnDragStart(PointerData data)
    {
        m_isDrag = true;
        dragBeginCallback?.Invoke(bindObj);
    }

    public void OnDrag(PointerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!bindObj.IsAlive())
            return;
        var dx = data.Delta.x;
        if (dx != 0f)
            bindObj!.Transform.Rotate(Vector3.Up, -dx, true);
        dragCallback?.Invoke(bindObj);
    }

    // The release that ends a drag may click before the drag ends, so this keeps it from counting.
    public void OnPointerClick(PointerData data)
    {
        if (!m_isDrag)
            clickCallback?.Invoke(bindObj);
    }

    public void OnDragEnd(PointerData data)
    {
        m_isDrag = false;
        dragEndCallback?.Invoke(bindObj);
    }
}
#pragma warning restore CA1050
