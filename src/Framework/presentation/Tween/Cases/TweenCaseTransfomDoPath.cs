/*
 * Moves an object through a list of points, sharing out progress by segment length. The
 * constructor turns distances into cumulative shares, and each step finds the current segment from
 * them and eases within it.
 */
using Engine;

namespace Vek;

/// <summary>Moves the world position along a polyline; the easing runs per segment, not over the whole path.</summary>
public sealed class TweenCaseTransfomDoPath : TweenCaseFunction<Transform, Vector3>
{
    public Vector3[] path;
    public float[] maxStateValues;
    public int index;

    public TweenCaseTransfomDoPath(Transform tweenObject, Vector3[] path)
        : base(tweenObject, path is { Length: > 0 } ? path[^1] : default)
    {
        // The base call passes a default for a null or empty path so that this check can raise the
        // clear error.
        if (path is not { Length: > 0 })
            throw new ArgumentException("A path move needs at least one point: pass the points to pass through.", nameof(path));
        this.path = path;
        startValue = tweenObject.Position;
        var lengths = new float[path.Length];
        var total = 0f;
        for (var i = 0; i < path.Length; i++)
        {
            lengths[i] = Vector3.Distance(i == 0 ? startValue : path[i - 1], path[i]);
            total += lengths[i];
        }
        maxStateValues = new float[path.Length];
        var sum = 0f;
        for (var i = 0; i < path.Length; i++)
        {
            sum += lengths[i];
            // Segments of length 1 and 3 give shares 0.25 and 1.
            maxStateValues[i] = sum / total;
        }
    }

    public override void Invoke(float deltaTime)
    {
        // Falls back to the last segment, as no share exceeds a state of 1.
        index = path.Length - 1;
        for (var i = 0; i < maxStateValues.Length; i++)
        {
            if (maxStateValues[i] > state)
            {
                index = i;
                break;
            }
        }
        var from = index == 0 ? startValue : path[index - 1];
        var lower = index == 0 ? 0f : maxStateValues[index - 1];
        var upper = maxStateValues[index];
        // With those shares, state 0.5 lies in the second segment at 0.25 / 0.75, about 0.33.
        // Equal bounds would divide by zero, so they give 0.
        var local = upper == lower ? 0f : Math.Clamp((state - lower) / (upper - lower), 0f, 1f);
        tweenObject.Position = from + ((path[index] - from) * Interpolate(local));
    }

    public override void DefaultComplete() => tweenObject.Position = path[^1];
}
