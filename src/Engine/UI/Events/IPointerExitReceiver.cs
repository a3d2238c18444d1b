namespace Engine;

/// <summary>Receives the pointer leaving its object and its children.</summary>
public interface IPointerExitReceiver : IUiEventReceiver
{
    /// <summary>The pointer left the object (a touch: it was lifted).</summary>
    void OnPointerExit(PointerData data);
}
