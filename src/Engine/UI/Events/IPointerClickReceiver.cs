namespace Engine;

/// <summary>Receives a press and release over the same object that did not turn into a drag.</summary>
public interface IPointerClickReceiver : IUiEventReceiver
{
    /// <summary>The object was clicked or tapped.</summary>
    void OnPointerClick(PointerData data);
}
