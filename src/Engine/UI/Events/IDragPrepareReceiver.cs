namespace Engine;

/// <summary>Receives the press that may become a drag of its object, before the drag threshold is crossed.</summary>
public interface IDragPrepareReceiver : IUiEventReceiver
{
    /// <summary>A press landed on the object that would be dragged; set PointerData.UseDragThreshold to false to drag at once.</summary>
    void OnDragPrepare(PointerData data);
}
