using Engine;

namespace Vek;

/// <summary>Tweens the target's world Euler angles to <see cref="EulerAngles"/>, or with relative to the reference's (else its own) angles plus them, on the axes that are not frozen.</summary>
/// <remarks>With every axis frozen it finishes at once. A completion that arrives after its step ended or restarted it does nothing.</remarks>
[Serializable]
[Operation("Tween/DORotate")]
public sealed class DORotate : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsRelative;
    public SceneObjectParameter Reference = new();
    public Vector3 EulerAngles = Vector3.Zero;
    public bool IsFreezeX;
    public bool IsFreezeY;
    public bool IsFreezeZ;
    public RotateKind RMode = RotateKind.Fast;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    /// <inheritdoc/>
    public override string Intro => "在世界坐标中旋转物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
        Reference.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (TweenGoal.Begin(this, nameof(DORotate), Target, Reference, t => t.EulerAngles, EulerAngles, IsRelative, IsFreezeX, IsFreezeY, IsFreezeZ) is not { } begun)
            return;
        begun.Transform.RotateTo(begun.Goal, Duration, RMode).SetEase(EaseType).OnComplete(FinishForRun());
    }
}
