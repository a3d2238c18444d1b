namespace Engine;

/// <summary>Receives the end of a drag of its object.</summary>
public interface IDragEndReceiver : IUiEventReceiver
{
    /// <summary>The press that dragged the object was released.</summary>
    void OnDragEnd(PointerData data);
}
