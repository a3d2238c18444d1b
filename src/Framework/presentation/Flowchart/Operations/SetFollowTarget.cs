using Engine;

namespace Vek;

/// <summary>Makes a virtual camera follow the target, keeping the present offset or a fixed one, and finishes; without a camera it logs the authoring error and waits.</summary>
[Serializable]
[Operation("Camera/SetFollowTarget")]
public sealed class SetFollowTarget : StepOperation
{
    public VirtualCamera? Camera;
    public SceneObjectParameter Target = new();
    public bool IsFixOffset;
    public Vector3 FixedOffset = Vector3.Zero;

    /// <inheritdoc/>
    public override string Intro => "设置跟随目标";

    /// <inheritdoc/>
    protected override void OnInit() => Target.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (!Camera.IsAlive())
        {
            ConsoleLog.Error("SetFollowTarget: Camera is null!!!");
            return;
        }
        var target = Target.GetValue();
        var alive = target.IsAlive();
        if (IsFixOffset)
            Camera!.FollowOffset = FixedOffset;
        else if (alive)
            Camera!.FollowOffset = Camera.Transform.Position - target!.Transform.Position;
        Camera!.Follow = alive ? target!.Transform : null;
        End(false);
    }
}
