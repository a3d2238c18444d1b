using Engine;

namespace Vek;

/// <summary>Jitters the world position around its start, growing with progress; ends back at the start.</summary>
public sealed class TweenCaseTransfomShake : TweenCaseFunction<Transform, float>
{
    public Vector3 startPosition;
    public float magnitude;

    public TweenCaseTransfomShake(Transform tweenObject, float magnitude)
        : base(tweenObject, magnitude)
    {
        this.magnitude = magnitude;
        startPosition = tweenObject.Position;
    }

    public override void Invoke(float deltaTime) => tweenObject.Position = startPosition + (Rng.OnUnitSphere * (magnitude * Interpolate(state)));

    public override void DefaultComplete() => tweenObject.Position = startPosition;
}
