namespace Engine;

/// <summary>A named state of a controller layer: the clip it plays, its speed, an optional loop override and its trigger transitions.</summary>
[Serializable]
public sealed class AnimState
{
    [Saved("name")] private string m_name = "";
    [Saved("clip")] private AnimClip? m_clip;
    [Saved("speed")] private float m_speed = 1f;
    [Saved("loop")] private bool? m_loop;
    [Saved("transitions")] private List<AnimTransition>? m_transitions = new();

    private string? m_hashedName;
    private int m_hash;

    /// <summary>A state playing <paramref name="clip"/> (or nothing, for a one-second empty state) at speed 1.</summary>
    /// <exception cref="ArgumentException">The name is empty.</exception>
    public AnimState(string name, AnimClip? clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        m_name = name;
        m_clip = clip;
    }

    private AnimState()
    {
    }

    /// <summary>The state's name, unique in its layer.</summary>
    public string Name => m_name ?? "";

    /// <summary>The clip the state plays; null plays nothing for one second.</summary>
    public AnimClip? Clip
    {
        get => m_clip;
        set => m_clip = value;
    }

    /// <summary>Playback rate of the state (multiplied by the animator's speed); may be 0 or negative.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a value that is not finite.</exception>
    public float Speed
    {
        get => float.IsFinite(m_speed) ? m_speed : 1f;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A state speed must be a finite number (1 is normal speed).");
            m_speed = value;
        }
    }

    /// <summary>Overrides the clip's loop flag when set; null follows the clip.</summary>
    public bool? LoopOverride
    {
        get => m_loop;
        set => m_loop = value;
    }

    /// <summary>Whether the state wraps around: the override, else the clip's flag; an empty state does not loop.</summary>
    public bool Loop => m_loop ?? m_clip?.Loop ?? false;

    /// <summary>The trigger transitions out of this state, checked in order.</summary>
    public IReadOnlyList<AnimTransition> Transitions => (IReadOnlyList<AnimTransition>?)m_transitions ?? [];

    // Stable hash of the name, recomputed only when the name changes.
    internal int NameHash
    {
        get
        {
            var name = Name;
            if (!ReferenceEquals(name, m_hashedName))
            {
                m_hash = StableHash.Of(name);
                m_hashedName = name;
            }
            return m_hash;
        }
    }

    // Seconds one pass of the state takes at speed 1; empty states last a second.
    internal float TimingLength => m_clip?.TimingLength ?? 1f;

    /// <summary>Adds a transition to <paramref name="target"/> taken when <paramref name="trigger"/> is set; returns it.</summary>
    public AnimTransition AddTransition(string trigger, string target, float blend)
    {
        var transition = new AnimTransition(trigger, target, blend);
        (m_transitions ??= new()).Add(transition);
        return transition;
    }
}
