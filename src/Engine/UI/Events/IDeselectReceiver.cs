namespace Engine;

/// <summary>Receives losing the selection.</summary>
public interface IDeselectReceiver : IUiEventReceiver
{
    /// <summary>Another object, or none, became the selected object.</summary>
    void OnDeselect(UiEventData data);
}
