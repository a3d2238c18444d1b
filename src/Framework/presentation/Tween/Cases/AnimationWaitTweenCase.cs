/*
 * Waits on a clip player by polling it each step, and also completes when the player itself is
 * gone.
 */
using Engine;

namespace Vek;

/// <summary>Ends as soon as the animation is not playing.</summary>
public sealed class AnimationWaitTweenCase : TweenCase
{
    public ClipPlayer animation;

    public AnimationWaitTweenCase(ClipPlayer animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        this.animation = animation;
        duration = CustomTween.Forever;
    }

    /// <summary>
    /// A dead player must still reach Invoke, which completes the case; false would drop it
    /// uncompleted.
    /// </summary>
    public override bool Validate() => true;

    public override void Invoke(float deltaTime)
    {
        if (!animation.IsAlive() || !animation.IsPlaying)
            Complete();
    }

    public override void DefaultComplete() { }
}
