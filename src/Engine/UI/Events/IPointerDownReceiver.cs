namespace Engine;

/// <summary>Receives a press on its object or on a child without a press receiver of its own.</summary>
public interface IPointerDownReceiver : IUiEventReceiver
{
    /// <summary>A button or finger went down over the object.</summary>
    void OnPointerDown(PointerData data);
}
