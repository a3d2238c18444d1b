using Engine;

namespace Vek;

/// <summary>Reads the pointer each frame and drags its own object through <see cref="dragger"/>.</summary>
/// <remarks>
/// More touches than <see cref="limitTouchCnt"/> stop a begin or an update that frame, but a release always ends a
/// running drag: otherwise lifting every finger in such a frame would leave the drag running for ever.
/// </remarks>
public sealed class DragTarget : Component, IFrameUpdate
{
    public PanelDragger? dragger;
    public bool isMaskUI = true;
    public int limitTouchCnt = 1;
    public SceneEvent OnDragBegin = new();
    public SceneEvent OnDragUpdate = new();
    public SceneEvent OnDragEnd = new();

    /// <summary>Starts a drag from code at the current pointer.</summary>
    public void CodeBegin()
    {
        if (dragger is null)
            return;
        dragger.DragBegin(Transform, Input.MousePosition);
        OnDragBegin.Invoke();
    }

    void IFrameUpdate.OnFrame()
    {
        if (dragger is null)
            return;
        if (Input.TouchCount <= limitTouchCnt)
        {
            if (Input.GetMouseButtonDown(0) && !(isMaskUI && GameInputManager.IsTouchedUI()))
            {
                dragger.DragBegin(Transform, Input.MousePosition);
                OnDragBegin.Invoke();
            }
            else if (Input.GetMouseButton(0) && dragger.IsDragging && GameInputManager.IsTouchMoved())
            {
                dragger.DragUpdate(Input.MousePosition);
                OnDragUpdate.Invoke();
            }
        }
        if (Input.GetMouseButtonUp(0) && dragger.IsDragging)
        {
            dragger.DragEnd();
            OnDragEnd.Invoke();
        }
    }

    protected override void OnDisabled()
    {
        if (dragger is null || dragger.Target != Transform)
            return;
        dragger.DragEnd();
        OnDragEnd.Invoke();
    }
}
