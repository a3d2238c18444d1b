/*
 * Supplies the Vector2 arithmetic that ValueTween calls when it begins and applies a tween.
 */
namespace Engine;

internal sealed class Vector2Tween(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration, Ease? ease = null)
    : ValueTween<Vector2>(get, set, end, duration, ease)
{
    protected override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    /// <summary>
    /// Unclamped, since an elastic ease or a loop increment can take t past 1.
    /// </summary>
    protected override Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.LerpUnclamped(a, b, t);

    protected override Vector2 Snap(Vector2 value) => new(MathF.Round(value.x), MathF.Round(value.y));
}
