namespace Engine;

/// <summary>Receives the start of a drag of its object.</summary>
public interface IDragStartReceiver : IUiEventReceiver
{
    /// <summary>The pointer moved beyond the drag threshold while pressed on the object.</summary>
    void OnDragStart(PointerData data);
}
