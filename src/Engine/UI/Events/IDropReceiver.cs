namespace Engine;

/// <summary>Receives a drag released over its object or a child; PointerData.PointerDrag is the dragged object.</summary>
public interface IDropReceiver : IUiEventReceiver
{
    /// <summary>Something dragged was released over the object.</summary>
    void OnDrop(PointerData data);
}
