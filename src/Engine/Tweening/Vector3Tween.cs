/*
 * Supplies the Vector3 arithmetic behind ValueTween's relative ends, in-between values and
 * snapping.
 */
namespace Engine;

internal sealed class Vector3Tween(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, Ease? ease = null)
    : ValueTween<Vector3>(get, set, end, duration, ease)
{
    protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);

    /// <summary>
    /// Each axis rounds on its own, halves going to the even number: 2.5 gives 2, 3.5 gives 4.
    /// </summary>
    protected override Vector3 Snap(Vector3 value) => new(MathF.Round(value.x), MathF.Round(value.y), MathF.Round(value.z));
}
