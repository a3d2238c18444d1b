namespace Engine;

/// <summary>Receives one call each frame while its object is selected.</summary>
public interface ISelectedUpdateReceiver : IUiEventReceiver
{
    /// <summary>Called once per frame, after the pointers were processed, while the object is selected.</summary>
    void OnSelectedUpdate(UiEventData data);
}
