/*
 * Connects the pointer events of the picture's EventListener to a separate scene object, bindObj.
 * OnStart subscribes four handlers and OnDestroyed removes the same four. A drag sets a flag that
 * suppresses clicks until the drag ends, and each handler passes bindObj on to its optional
 * callback.
 */
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A UI picture of a 3D object: dragging sideways turns the object about the world's up axis.</summary>
public sealed class QoRawImgRefObj : Component
{
    public delegate void ClickCallback(SceneObject? go);

    [NotSaved] public ClickCallback? clickCallback;
    [NotSaved] public ClickCallback? dragBeginCallback;
    [NotSaved] public ClickCallback? dragEndCallback;
    [NotSaved] public ClickCallback? dragCallback;
    public SceneObject? bindObj;

    private bool m_isDrag;

    protected override void OnStart()
    {
        var listener = EventListener.Get(Owner);
        listener.onDragBegin += OnDragBegin;
        listener.onDrag += OnDrag;
        listener.onClick += OnClick;
        listener.onDragEnd += OnDragEnd;
    }

    protected override void OnDestroyed()
    {
        if (GetComponent<EventListener>() is { } listener)
        {
            listener.onDragBegin -= OnDragBegin;
            listener.onDrag -= OnDrag;
            listener.onClick -= OnClick;
            listener.onDragEnd -= OnDragEnd;
        }
    }

    private void OnDragBegin(SceneObject go, PointerData data)
    {
        m_isDrag = true;
        dragBeginCallback?.Invoke(bindObj);
    }

    private void OnDrag(SceneObject go, PointerData data)
    {
        // A missing or destroyed object stops both the turn and the drag callback, while the
        // begin, end and click callbacks still run and may receive null.
        if (!bindObj.IsAlive())
            return;
        var dx = data.Delta.x;
        // The sign is flipped: a move of 10 to the right turns the object by -10 degrees. A purely
        // vertical move skips the turn but still reaches the callback below.
        if (dx != 0f)
            bindObj!.Transform.Rotate(Vector3.Up, -dx, true);
        dragCallback?.Invoke(bindObj);
    }

    // The release that ends a drag clicks before the drag ends, so this keeps it from counting.
    private void OnClick(SceneObject go, PointerData data)
    {
        if (!m_isDrag)
            clickCallback?.Invoke(bindObj);
    }

    private void OnDragEnd(SceneObject go, PointerData data)
    {
        m_isDrag = false;
        dragEndCallback?.Invoke(bindObj);
    }
}
#pragma warning restore CA1050
