/*
 * Starts tweens that move, turn, scale, shake or steer the transform of a component. Each call
 * ends in Of, which rejects a null component and fetches its transform, and in Run, which sets the
 * timing and starts the case; a few overloads only reshape their arguments and forward to a
 * sibling. The transform is fetched once, at the call, and the case works on that reference. Most
 * durations come from the caller, but DOCustomFollow passes CustomTween.Forever because reaching
 * its target, not the clock, ends it.
 */
using Engine;

namespace Vek;

// Cases on a component's transform.
public static partial class TweenExtensions
{
    /// <summary>
    /// The argument type picks the case: a Vector3 goes to the angle case, a Quaternion to the
    /// quaternion case of the other overload.
    /// </summary>
    public static TweenCase DOCustomRotate(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomRotateAngle(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// A quaternion holds only an orientation, not a number of turns: 360 degrees about one axis is
    /// the same orientation as no turn at all. Use the Vector3 overload when the angles themselves
    /// matter.
    /// </summary>
    public static TweenCase DOCustomRotate(this Component tweenObject, Quaternion resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomRotateQuaternion(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Differs from DOCustomRotate in the case it builds, which is the local one; for a transform
    /// without a rotated parent, local and world rotation coincide.
    /// </summary>
    public static TweenCase DOCustomLocalRotate(this Component tweenObject, Quaternion resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalRotate(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomLocalRotate(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalRotateAngle(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Forwards to the Vector3 overload of DOCustomLocalRotate, so rotationVector is that case's
    /// end value and time is its duration. A change to the local rotation method changes this one
    /// too.
    /// </summary>
    public static TweenCase DOCustomRotateConstant(this Component tweenObject, Vector3 rotationVector, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        DOCustomLocalRotate(tweenObject, rotationVector, time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomMove(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPosition(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Gives the same result as DOCustomMove with the same arguments; delay is optional here as
    /// well and defaults to 0.
    /// </summary>
    public static TweenCase DOCustomMoveDelay(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        DOCustomMove(tweenObject, resultValue, time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Mind the order of the floats: time sits between the two offsets, and delay comes after
    /// rightOffset. With positional arguments (target, 2f, 0.5f, 1f) the up offset is 2, the time
    /// 0.5 and the right offset 1, while the delay stays 0. Name the delay argument to set it
    /// alone.
    /// </summary>
    public static TweenCase DOCustomBezierMove(this Component tweenObject, Vector3 resultValue, float upOffset, float time, float rightOffset = 0f,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseBezierTransfomPosition(Of(tweenObject), resultValue, upOffset, rightOffset), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The array is handed to the case as it is, with no check here for null or for too few points.
    /// One time covers the whole path, not each point.
    /// </summary>
    public static TweenCase DOCustomPath(this Component tweenObject, Vector3[] path, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomDoPath(Of(tweenObject), path), time, delay, unscaledTime, tweenType);

    /// <summary>Chases the target until within the minimum distance; there is no time, and the delay has no default.</summary>
    public static TweenCase DOCustomFollow(this Component tweenObject, Transform target, float speed, float minimumDistance, float delay,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomFollow(Of(tweenObject), target, speed, minimumDistance), CustomTween.Forever, delay, unscaledTime, tweenType);

    /// <summary>
    /// Takes a Transform rather than a fixed point, yet still has a duration, unlike
    /// DOCustomFollow, which has a speed and a minimum distance instead. The parameter order
    /// matches DOCustomBezierMove, with time between the two offsets.
    /// </summary>
    public static TweenCase DOCustomBezierFollow(this Component tweenObject, Transform resultValue, float upOffset, float time, float rightOffset = 0f,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseBezierTransfomFollow(Of(tweenObject), resultValue, upOffset, rightOffset), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Drives one axis through its own case. Moving several axes with separate calls gives each its
    /// own timing, but also starts one case per axis, and each case takes a slot in its pass.
    /// </summary>
    public static TweenCase DOCustomMoveX(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPositionX(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomMoveY(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPositionY(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomMoveZ(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPositionZ(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// One case drives both axes, so they share time, delay and easing. Four floats can follow each
    /// other in a call: (3f, 7f, 0.5f, 0.2f) means X 3, Z 7, half a second and a delay of 0.2.
    /// </summary>
    public static TweenCase DOCustomMoveXZ(this Component tweenObject, float resultValueX, float resultValueZ, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPositionXZ(Of(tweenObject), resultValueX, resultValueZ), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomScale(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomScale(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// Sets all three axes to the same end value; it is not a factor of the current scale. A
    /// transform at (1, 2, 1) called with 2 ends at (2, 2, 2), so its proportions are not kept.
    /// </summary>
    public static TweenCase DOCustomScale(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        DOCustomScale(tweenObject, new Vector3(resultValue, resultValue, resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>Scales to the first scale, then the second; the case lasts both times.</summary>
    public static TweenCase DOCustomPushScale(this Component tweenObject, Vector3 firstScale, Vector3 secondScale, float firstScaleTime,
        float secondScaleTime, CustomEase.Type firstScaleEasing = CustomEase.Type.Linear, CustomEase.Type secondScaleEasing = CustomEase.Type.Linear,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomPushScale(Of(tweenObject), firstScale, secondScale, firstScaleTime, secondScaleTime, firstScaleEasing, secondScaleEasing),
            firstScaleTime + secondScaleTime, delay, unscaledTime, tweenType);

    /// <summary>
    /// Spreads each number over three axes and forwards to the vector overload, which adds the two
    /// times for the total duration. Scales 1.2 and 1 with times 0.1 and 0.3 become (1.2, 1.2,
    /// 1.2), then (1, 1, 1), in a case that lasts 0.4. Each phase has its own easing argument
    /// because the two are eased apart.
    /// </summary>
    public static TweenCase DOCustomPushScale(this Component tweenObject, float firstScale, float secondScale, float firstScaleTime,
        float secondScaleTime, CustomEase.Type firstScaleEasing = CustomEase.Type.Linear, CustomEase.Type secondScaleEasing = CustomEase.Type.Linear,
        float delay = 0f, bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        DOCustomPushScale(tweenObject, new Vector3(firstScale, firstScale, firstScale), new Vector3(secondScale, secondScale, secondScale),
            firstScaleTime, secondScaleTime, firstScaleEasing, secondScaleEasing, delay, unscaledTime, tweenType);

    /// <summary>
    /// Only the X value is supplied, so a caller need not read the other two scale axes first, as
    /// the Vector3 overload of DOCustomScale would require.
    /// </summary>
    public static TweenCase DOCustomScaleX(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomScaleX(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomScaleY(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomScaleY(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomScaleZ(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomScaleZ(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>Scales up and back over the time; always on the per-frame pass.</summary>
    public static TweenCase DOCustomPingPongScale(this Component tweenObject, float minValue, float maxValue, float time,
        CustomEase.Type positiveScaleEasing, CustomEase.Type negativeScaleEasing, float delay = 0f, bool unscaledTime = false) =>
        Run(new TweenCaseTransfomPingPongScale(Of(tweenObject), minValue, maxValue, time, positiveScaleEasing, negativeScaleEasing),
            time, delay, unscaledTime, TweenType.Update);

    /// <summary>
    /// Local counterpart of DOCustomMove: the end value is relative to the parent, so the same
    /// vector leads to a different place when the parent is moved, turned or scaled.
    /// </summary>
    public static TweenCase DOCustomLocalMove(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalMove(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The single-axis local moves mirror DOCustomMoveX, DOCustomMoveY and DOCustomMoveZ, but build
    /// the local position cases. Do not mix the two sets for one goal, as their values are in
    /// different spaces.
    /// </summary>
    public static TweenCase DOCustomLocalMoveX(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalPositionX(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomLocalMoveY(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalPositionY(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomLocalMoveZ(this Component tweenObject, float resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLocalPositionZ(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    public static TweenCase DOCustomLookAt(this Component tweenObject, Vector3 resultValue, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLookAt(Of(tweenObject), resultValue), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// The LookAtType has no default and stands before time, so each caller must choose it; it goes
    /// to the case unchanged.
    /// </summary>
    public static TweenCase DOCustomLookAt2D(this Component tweenObject, Vector3 resultValue, LookAtType type, float time, float delay = 0f,
        bool unscaledTime = false, TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomLookAt2D(Of(tweenObject), resultValue, type), time, delay, unscaledTime, tweenType);

    /// <summary>
    /// There is no end value: magnitude sets the strength, and time alone bounds how long the
    /// shaking lasts.
    /// </summary>
    public static TweenCase DOCustomShake(this Component tweenObject, float magnitude, float time, float delay = 0f, bool unscaledTime = false,
        TweenType tweenType = TweenType.Update) =>
        Run(new TweenCaseTransfomShake(Of(tweenObject), magnitude), time, delay, unscaledTime, tweenType);
}
