using Engine;

namespace Vek;

/// <summary>Plays the path mover on <see cref="Path"/> forwards or backwards; <see cref="Target"/> follows the path object; finishes when the path's tween completes.</summary>
/// <remarks>Without a path mover, or with one that is not active and enabled, it logs the error and waits.</remarks>
[Serializable]
[Operation("Tween/DOPath")]
public sealed class DOPath : StepOperation
{
    public SceneObjectParameter Target = new();
    public SceneObjectParameter Path = new();
    public bool IsReverse;
    public Ease EaseType = Ease.Linear;
    public float Duration = 1f;

    private Tween? m_tween;
    private SceneObject? m_pathObject;

    /// <inheritdoc/>
    public override string Intro => "沿路径移动物体";

    /// <inheritdoc/>
    protected override void OnInit()
    {
        Target.Bind(Flowchart!);
        Path.Bind(Flowchart!);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        m_tween = null;
        var pathObject = Path.GetValue();
        var mover = pathObject.IsAlive() ? pathObject!.GetComponent<TweenPathMover>() : null;
        if (mover is null)
        {
            ConsoleLog.Error($"DOPath: no path component found on {(pathObject.IsAlive() ? pathObject!.Name : "Path")}!!!");
            return;
        }
        if (!mover.IsActiveAndEnabled)
        {
            ConsoleLog.Error($"DOPath: the path component on {pathObject!.Name} is not active and enabled!!!");
            return;
        }
        mover.Duration = Duration;
        mover.Ease = EaseType;
        mover.AutoPlay = false;
        mover.AutoKill = false;
        if (IsReverse)
            mover.PlayBackwards();
        else
            mover.PlayForward();
        m_pathObject = pathObject;
        m_tween = mover.Tween;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (m_tween is null)
            return;
        var target = Target.GetValue();
        if (target.IsAlive() && m_pathObject.IsAlive() && !ReferenceEquals(target, m_pathObject))
            target!.Transform.Position = m_pathObject!.Transform.Position;
        if (m_tween.IsComplete)
            End(false);
    }

    /// <inheritdoc/>
    protected override void OnEnd()
    {
        m_tween = null;
        m_pathObject = null;
    }
}
