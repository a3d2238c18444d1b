namespace Engine;

/// <summary>Receives the release of a press that went to its object.</summary>
public interface IPointerUpReceiver : IUiEventReceiver
{
    /// <summary>The press that went to the object was released, wherever the pointer is now.</summary>
    void OnPointerUp(PointerData data);
}
