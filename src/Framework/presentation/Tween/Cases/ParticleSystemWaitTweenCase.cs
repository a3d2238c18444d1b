/*
 * Waits on a particle effect by polling it each step, driving no value, and also completes when
 * the effect object is gone.
 */
using Engine;

namespace Vek;

/// <summary>Ends as soon as the particle effect is no longer alive.</summary>
public sealed class ParticleSystemWaitTweenCase : TweenCase
{
    public ParticleEffect particleSystem;

    public ParticleSystemWaitTweenCase(ParticleEffect particleSystem)
    {
        ArgumentNullException.ThrowIfNull(particleSystem);
        this.particleSystem = particleSystem;
        duration = CustomTween.Forever;
    }

    public override bool Validate() => true;

    public override void Invoke(float deltaTime)
    {
        // The object's existence is tested first, so a destroyed effect is not asked for its own
        // state.
        if (!ObjectLiveness.IsAlive(particleSystem) || !particleSystem.IsAlive(true))
            Complete();
    }

    public override void DefaultComplete() { }
}
