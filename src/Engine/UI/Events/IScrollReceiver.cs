namespace Engine;

/// <summary>Receives wheel scrolling while the pointer is over its object or a child.</summary>
public interface IScrollReceiver : IUiEventReceiver
{
    /// <summary>The wheel turned; PointerData.ScrollDelta holds the notches.</summary>
    void OnScroll(PointerData data);
}
