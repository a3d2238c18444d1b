namespace Engine;

/// <summary>Receives the pointer entering its object or one of its children.</summary>
public interface IPointerEnterReceiver : IUiEventReceiver
{
    /// <summary>The pointer moved onto the object (a touch: it was pressed there).</summary>
    void OnPointerEnter(PointerData data);
}
