using Engine;

namespace Vek;

/// <summary>Tweens the target's world position to <see cref="MoveValue"/>, or with relative to the reference's (else its own) position plus it, on the axes that are not frozen.</summary>
/// <remarks>With every axis frozen it finishes at once. A completion that arrives after its step ended or restarted it does nothing.</remarks>
[Serializable]
[Operation("Tween/DOMove")]
public sealed class DOMove : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsRelative;
    public SceneObjectParameter Reference = new();
    public Vector3 MoveValue = Vector3.Zero;
    public bool IsFreezeX;
    public bool IsFreezeY;
    public bool IsFreezeZ;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    /// <inheritdoc/>
    public override string Intro => "在世界坐标中移动物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
        Reference.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (TweenGoal.Begin(this, nameof(DOMove), Target, Reference, t => t.Position, MoveValue, IsRelative, IsFreezeX, IsFreezeY, IsFreezeZ) is not { } begun)
            return;
        begun.Transform.MoveTo(begun.Goal, Duration).SetEase(EaseType).SetSnapping(false).OnComplete(FinishForRun());
    }
}
