namespace Engine;

/// <summary>Receives becoming the hub's selected object.</summary>
public interface ISelectReceiver : IUiEventReceiver
{
    /// <summary>The object became the selected object.</summary>
    void OnSelect(UiEventData data);
}
