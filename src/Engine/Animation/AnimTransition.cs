namespace Engine;

/// <summary>A trigger transition out of a state: when the trigger is set, the layer cross-fades to the target state.</summary>
[Serializable]
public sealed class AnimTransition
{
    [Saved("trigger")] private string m_trigger = "";
    [Saved("target")] private string m_target = "";
    [Saved("blend")] private float m_blend;

    /// <summary>A transition taken when <paramref name="trigger"/> is set, fading to <paramref name="target"/> over <paramref name="blend"/> (a fraction of the source clip's length).</summary>
    /// <exception cref="ArgumentException">The trigger or target is empty, or the blend is negative or not finite.</exception>
    public AnimTransition(string trigger, string target, float blend)
    {
        ArgumentException.ThrowIfNullOrEmpty(trigger);
        ArgumentException.ThrowIfNullOrEmpty(target);
        if (!float.IsFinite(blend) || blend < 0f)
            throw new ArgumentOutOfRangeException(nameof(blend), blend, "A blend is a fraction of the source clip's length: 0 or more.");
        m_trigger = trigger;
        m_target = target;
        m_blend = blend;
    }

    private AnimTransition()
    {
    }

    /// <summary>The trigger that starts the transition; it is consumed when the transition is taken.</summary>
    public string Trigger => m_trigger ?? "";

    /// <summary>Name of the state to fade to, in the same layer.</summary>
    public string Target => m_target ?? "";

    /// <summary>Fade duration as a fraction of the source state's clip length (0 switches at once).</summary>
    public float Blend => float.IsFinite(m_blend) && m_blend > 0f ? m_blend : 0f;
}
