namespace Engine;

/// <summary>What a UI event carries: the hub that sent it and whether a receiver used it.</summary>
public class UiEventData
{
    /// <summary>Creates event data for a hub (null for events sent by hand, e.g. in tests).</summary>
    public UiEventData(UiEventHub? hub = null) => Hub = hub;

    /// <summary>The hub that sent the event, or null.</summary>
    public UiEventHub? Hub { get; }

    /// <summary>The hub's selected object, or null.</summary>
    public SceneObject? SelectedObject => Hub?.Selected;

    /// <summary>True once a receiver called <see cref="Use"/> during the current event.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as used, so later receivers of the same event can leave it alone.</summary>
    public void Use() => Used = true;

    /// <summary>Clears <see cref="Used"/>; the hub does this before each event it sends.</summary>
    public void Reset() => Used = false;
}
