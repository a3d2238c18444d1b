namespace Engine;

/// <summary>One entry of an event relay: the kind of event and what it calls.</summary>
[Serializable]
public sealed class UiEventRelayEntry
{
    [Saved("kind")] private UiEventKind m_kind;
    [Saved("callback")] private SceneEvent<UiEventData> m_callback = new();

    /// <summary>Creates an entry for pointer clicks with no listeners (scene data fills it).</summary>
    public UiEventRelayEntry() { }

    /// <summary>Creates an entry for a kind of event.</summary>
    public UiEventRelayEntry(UiEventKind kind) => m_kind = kind;

    /// <summary>The kind of event the entry answers.</summary>
    public UiEventKind Kind
    {
        get => m_kind;
        set => m_kind = value;
    }

    /// <summary>What the entry calls, with the event's data.</summary>
    public SceneEvent<UiEventData> Callback
    {
        get => m_callback;
        set => m_callback = value ?? throw new ArgumentNullException(nameof(value), "Give the entry an event; use new SceneEvent<UiEventData>() for an empty one.");
    }
}
