/*
 * Supplies the float arithmetic its base class needs to tween a single number.
 */
namespace Engine;

internal sealed class FloatTween(Func<float> get, Action<float> set, float end, float duration, Ease? ease = null)
    : ValueTween<float>(get, set, end, duration, ease)
{
    protected override float Add(float a, float b) => a + b;

    /// <summary>
    /// Not clamped, so an overshooting ease passes the end: 0 to 10 at 1.375 gives 13.75.
    /// </summary>
    protected override float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// Midpoints round to the even number, so 2.5 becomes 2.
    /// </summary>
    protected override float Snap(float value) => MathF.Round(value);
}
