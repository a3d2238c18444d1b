using Engine;

namespace Vek;

/// <summary>Tweens the target's local scale to <see cref="ScaleValue"/> (or times it, with relative) on the axes that are not frozen.</summary>
/// <remarks>With every axis frozen it finishes at once. A completion that arrives after its step ended or restarted it does nothing.</remarks>
[Serializable]
[Operation("Tween/DOLocalScale")]
public sealed class DOLocalScale : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsRelative;
    public Vector3 ScaleValue = Vector3.Zero;
    public bool IsFreezeX;
    public bool IsFreezeY;
    public bool IsFreezeZ;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    /// <inheritdoc/>
    public override string Intro => "在本地坐标中缩放物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (TweenGoal.TargetOf(this, nameof(DOLocalScale), Target, IsFreezeX, IsFreezeY, IsFreezeZ) is not { } transform)
            return;
        var current = transform.LocalScale;
        var goal = TweenGoal.Of(current, current, ScaleValue, IsRelative, true, IsFreezeX, IsFreezeY, IsFreezeZ);
        transform.ScaleTo(goal, Duration).SetEase(EaseType).OnComplete(FinishForRun());
    }
}
