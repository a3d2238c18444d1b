/*
 * Eases two world axes with one shared progress value, so x and z stay in step. Start values are
 * read at construction, and both Invoke and completion write through Place.
 */
using Engine;

namespace Vek;

/// <summary>Moves the world x and z together, keeping y.</summary>
public sealed class TweenCaseTransfomPositionXZ : TweenCaseFunction<Transform, float>
{
    public float resultValueX;
    public float resultValueZ;
    public float startValueX;
    public float startValueZ;
    public float intepolatedState;

    /// <summary>
    /// The base class holds a single float result, so it gets x; the movement itself uses the two
    /// result fields here.
    /// </summary>
    public TweenCaseTransfomPositionXZ(Transform tweenObject, float resultValueX, float resultValueZ)
        : base(tweenObject, resultValueX)
    {
        this.resultValueX = resultValueX;
        this.resultValueZ = resultValueZ;
        startValueX = tweenObject.Position.x;
        startValueZ = tweenObject.Position.z;
    }

    public override void Invoke(float deltaTime)
    {
        intepolatedState = Interpolate(state);
        Place(FloatMath.LerpUnclamped(startValueX, resultValueX, intepolatedState), FloatMath.LerpUnclamped(startValueZ, resultValueZ, intepolatedState));
    }

    public override void DefaultComplete() => Place(resultValueX, resultValueZ);

    /// <summary>
    /// Reads y afresh at each write, so a height changed by other code during the tween is kept.
    /// </summary>
    private void Place(float x, float z) => tweenObject.Position = new Vector3(x, tweenObject.Position.y, z);
}
