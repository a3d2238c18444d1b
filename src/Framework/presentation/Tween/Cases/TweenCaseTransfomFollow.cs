/*
 * Chases a moving target by speed and elapsed time, ignoring eased progress, and completes itself
 * once close enough.
 */
using Engine;

namespace Vek;

/// <summary>Chases a transform at a speed until within the minimum distance; it ends only by reaching it.</summary>
public sealed class TweenCaseTransfomFollow : TweenCaseFunction<Transform, Transform>
{
    public Transform target;
    public float minimumDistanceSqr;
    public float speed;

    public TweenCaseTransfomFollow(Transform tweenObject, Transform target, float speed, float minimumDistance)
        : base(tweenObject, target)
    {
        ArgumentNullException.ThrowIfNull(target);
        this.target = target;
        this.speed = speed;
        // Squared once here so that each step can compare without a square root.
        minimumDistanceSqr = minimumDistance * minimumDistance;
    }

    /// <summary>
    /// Invoke reads the target's position, so the target must be alive too.
    /// </summary>
    public override bool Validate() => ParentAlive() && target.IsAlive();

    public override void Invoke(float deltaTime)
    {
        var goal = target.Position;
        var towards = goal - tweenObject.Position;
        var step = speed * deltaTime;
        // Snaps to the goal instead of overshooting: at speed 5 over 0.1 seconds the step is 0.5,
        // so a gap of 0.3 closes fully.
        tweenObject.Position = towards.Magnitude <= step ? goal : tweenObject.Position + (towards.Normalized * step);
        if ((goal - tweenObject.Position).SqrMagnitude <= minimumDistanceSqr)
            Complete();
    }

    public override void DefaultComplete() => tweenObject.Position = target.Position;
}
