namespace Engine;

/// <summary>Receives each movement of a drag; its object is what a press on it or a child drags.</summary>
public interface IDragReceiver : IUiEventReceiver
{
    /// <summary>The pointer moved during a drag of the object.</summary>
    void OnDrag(PointerData data);
}
