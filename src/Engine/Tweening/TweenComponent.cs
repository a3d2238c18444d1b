namespace Engine;

/// <summary>Base of the components that own one tween: it pauses while they are disabled and dies, uncompleted, with them.</summary>
public abstract class TweenComponent : Component
{
    private bool m_resumeOnEnable;

    /// <summary>The tween the component made, or null before it made one.</summary>
    public Tween? Tween { get; private protected set; }

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        if (m_resumeOnEnable)
            Tween?.Play();
        m_resumeOnEnable = false;
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        if (Tween is { IsPlaying: true } tween)
        {
            tween.Pause();
            m_resumeOnEnable = true;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDestroyed() => Tween?.Kill();
}
