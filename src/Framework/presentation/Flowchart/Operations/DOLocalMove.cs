using Engine;

namespace Vek;

/// <summary>Tweens the target's local position to <see cref="MoveValue"/> (or by it, with relative) on the axes that are not frozen.</summary>
/// <remarks>With every axis frozen it finishes at once. A completion that arrives after its step ended or restarted it does nothing.</remarks>
[Serializable]
[Operation("Tween/DOLocalMove")]
public sealed class DOLocalMove : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsRelative;
    public Vector3 MoveValue = Vector3.Zero;
    public bool IsFreezeX;
    public bool IsFreezeY;
    public bool IsFreezeZ;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    /// <inheritdoc/>
    public override string Intro => "在本地坐标中移动物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (TweenGoal.Begin(this, nameof(DOLocalMove), Target, null, t => t.LocalPosition, MoveValue, IsRelative, IsFreezeX, IsFreezeY, IsFreezeZ) is not { } begun)
            return;
        begun.Transform.LocalMoveTo(begun.Goal, Duration).SetEase(EaseType).SetSnapping(false).OnComplete(FinishForRun());
    }
}
