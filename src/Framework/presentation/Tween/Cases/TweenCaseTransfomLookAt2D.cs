/*
 * Works out the target z angle once, at construction, from the object's position at that moment to
 * the given point; Invoke then eases from the starting z angle, and both writers set x and y
 * angles to 0.
 */
using Engine;

namespace Vek;

/// <summary>Turns about z towards a point, so the chosen axis faces it.</summary>
public sealed class TweenCaseTransfomLookAt2D : TweenCaseFunction<Transform, Vector3>
{
    public LookAtType type;
    public float rotationZ;

    public TweenCaseTransfomLookAt2D(Transform tweenObject, Vector3 resultValue, LookAtType type)
        : base(tweenObject, resultValue)
    {
        this.type = type;
        startValue = tweenObject.EulerAngles;
        var towards = resultValue - tweenObject.Position;
        // A point closer than 1e-5 gives a zero direction, and so angle 0, instead of a division
        // by almost nothing.
        var direction = towards.Magnitude > 1e-5f ? towards / towards.Magnitude : Vector3.Zero;
        rotationZ = MathF.Atan2(direction.y, direction.x) * 57.29578f;
        // Atan2 measures from the x axis; a point straight above gives 90, which becomes 0 when
        // the up axis must face it.
        if (type == LookAtType.Up)
            rotationZ -= 90f;
    }

    public override void Invoke(float deltaTime) =>
        tweenObject.EulerAngles = new Vector3(0f, 0f, FloatMath.LerpUnclamped(startValue.z, rotationZ, Interpolate(state)));

    public override void DefaultComplete() => tweenObject.EulerAngles = new Vector3(0f, 0f, rotationZ);
}
