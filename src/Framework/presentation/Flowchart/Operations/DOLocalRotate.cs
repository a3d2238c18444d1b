using Engine;

namespace Vek;

/// <summary>Tweens the target's local Euler angles to <see cref="EulerAngles"/> (or by them, with relative) on the axes that are not frozen.</summary>
/// <remarks>With every axis frozen it finishes at once. A completion that arrives after its step ended or restarted it does nothing.</remarks>
[Serializable]
[Operation("Tween/DOLocalRotate")]
public sealed class DOLocalRotate : StepOperation
{
    public SceneObjectParameter Target = new();
    public bool IsRelative;
    public Vector3 EulerAngles = Vector3.Zero;
    public bool IsFreezeX;
    public bool IsFreezeY;
    public bool IsFreezeZ;
    public RotateKind RMode = RotateKind.Fast;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    /// <inheritdoc/>
    public override string Intro => "在本地坐标中旋转物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (TweenGoal.Begin(this, nameof(DOLocalRotate), Target, null, t => t.LocalEulerAngles, EulerAngles, IsRelative, IsFreezeX, IsFreezeY, IsFreezeZ) is not { } begun)
            return;
        begun.Transform.LocalRotateTo(begun.Goal, Duration, RMode).SetEase(EaseType).OnComplete(FinishForRun());
    }
}
