namespace Engine;

/// <summary>One layer of a controller: named states, the state it starts in, and how strongly it covers the layers below it.</summary>
[Serializable]
public sealed class AnimLayer
{
    [Saved("name")] private string m_name = "";
    [Saved("defaultState")] private string? m_defaultState;
    [Saved("weight")] private float m_weight = 1f;
    [Saved("states")] private List<AnimState>? m_states = new();

    /// <summary>An empty layer.</summary>
    /// <exception cref="ArgumentException">The name is empty.</exception>
    public AnimLayer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        m_name = name;
    }

    private AnimLayer()
    {
    }

    /// <summary>The layer's name (used by full state names such as "Base.walk").</summary>
    public string Name => m_name ?? "";

    /// <summary>The state the layer starts in; null or unknown starts in the first state.</summary>
    public string? DefaultState
    {
        get => m_defaultState;
        set => m_defaultState = value;
    }

    /// <summary>How much the layer covers the layers below it, 0 to 1; the first layer always counts fully.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set outside 0..1.</exception>
    public float Weight
    {
        get => float.IsFinite(m_weight) ? Math.Clamp(m_weight, 0f, 1f) : 1f;
        set
        {
            if (!(value >= 0f && value <= 1f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer weight runs from 0 to 1.");
            m_weight = value;
        }
    }

    /// <summary>The states in the order they were added.</summary>
    public IReadOnlyList<AnimState> States => (IReadOnlyList<AnimState>?)m_states ?? [];

    /// <summary>Adds a state; returns it.</summary>
    /// <exception cref="ArgumentException">The layer already has a state of that name.</exception>
    public AnimState AddState(string name, AnimClip? clip, float speed = 1f, bool? loop = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Find(StableHash.Of(name)) is not null)
            throw new ArgumentException($"Layer '{Name}' already has a state named '{name}': give each state of a layer its own name.", nameof(name));
        var state = new AnimState(name, clip) { Speed = speed, LoopOverride = loop };
        (m_states ??= new()).Add(state);
        return state;
    }

    /// <summary>The state whose name hashes to <paramref name="nameHash"/>, or null.</summary>
    public AnimState? Find(int nameHash)
    {
        if (m_states is null)
            return null;
        foreach (var state in m_states)
        {
            if (state is not null && state.NameHash == nameHash)
                return state;
        }
        return null;
    }

    // The state the layer enters first: the named default, else the first state.
    internal AnimState? EntryState()
    {
        if (m_defaultState is { Length: > 0 } name && Find(StableHash.Of(name)) is { } named)
            return named;
        return m_states?.Find(static s => s is not null);
    }
}
