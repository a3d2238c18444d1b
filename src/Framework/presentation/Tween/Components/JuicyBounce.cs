using Engine;

namespace Vek;

/// <summary>Squash and stretch from three scale curves; a bounce that interrupts a running one goes a little deeper.</summary>
[Serializable]
public sealed class JuicyBounce
{
    private const float DepthStep = 0.05f;
    private const float MatchTolerance = 0.01f;
    private const float SearchStep = 0.01f;
    private const int RefineRounds = 3;

    public Transform? transform;
    public float bounceDuration;
    public float maxBounceDepth = 2f;
    public Curve? bounceScaleX;
    public Curve? bounceScaleY;
    public Curve? bounceScaleZ;
    [NotSaved] public float bounceValue;
    [NotSaved] public float bounceDepth = 1f;
    [NotSaved] public TweenCase? bounceCase;
    public bool isActive = true;

    public bool IsActive => isActive;

    public void Activate() => isActive = true;

    public void Bounce()
    {
        if (!isActive)
            return;
        if (bounceCase is { isActive: true })
        {
            bounceCase.Kill();
            bounceDepth = MathF.Min(bounceDepth + DepthStep, maxBounceDepth);
        }
        var start = StartTime();
        bounceCase = new TweenCaseJuicyBounce(this, start, 1f).SetTime(bounceDuration).OnComplete(() =>
        {
            bounceValue = 0f;
            bounceDepth = 1f;
        }).StartTween();
    }

    public void Clear()
    {
        bounceCase?.Kill();
        bounceCase = null;
        bounceValue = 0f;
        bounceDepth = 1f;
        isActive = false;
    }

    /// <summary>Puts the transform at time t of the curves, each raised to the current depth.</summary>
    public void Apply(float t)
    {
        bounceValue = t;
        if (transform is null)
            return;
        transform.LocalScale = new Vector3(
            MathF.Pow(Eval(bounceScaleX, t), bounceDepth), MathF.Pow(Eval(bounceScaleY, t), bounceDepth), MathF.Pow(Eval(bounceScaleZ, t), bounceDepth));
    }

    // The first time whose y scale matches the scale at the current bounce value, so an interrupted bounce goes on
    // from the same height. The search refines a few rounds only: a curve with a jump may never match, and then the
    // current value itself (which matches by definition) is taken.
    private float StartTime()
    {
        var wanted = Eval(bounceScaleY, bounceValue);
        for (var round = 0; round <= RefineRounds; round++)
        {
            var step = round == 0 ? SearchStep : SearchStep / (10f * round);
            for (var t = 0f; t <= 1f; t += step)
            {
                if (MathF.Abs(Eval(bounceScaleY, t) - wanted) <= MatchTolerance)
                    return t;
            }
        }
        return bounceValue;
    }

    private static float Eval(Curve? curve, float t) => curve?.Evaluate(t) ?? 1f;
}
