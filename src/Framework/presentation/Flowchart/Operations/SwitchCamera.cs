using Engine;

namespace Vek;

/// <summary>Raises a virtual camera's priority so the main camera's brain blends to it; finishes once the brain shows a camera, is not blending and the blend's time has passed.</summary>
/// <remarks>Without a brain on the main camera, or without a camera to switch to, it logs the authoring error and waits.</remarks>
[Serializable]
[Operation("Camera/SwitchCamera")]
public sealed class SwitchCamera : StepOperation
{
    public VirtualCamera? switchCamera;
    public int switchPriority = 11;
    public CameraBlendStyle switchStyle = CameraBlendStyle.EaseIn;
    public float switchTime = 1f;

    private CameraBrain? m_brain;
    private float m_beginTime;
    private float m_duration;

    /// <inheritdoc/>
    public override string Intro => "切换虚拟相机";

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        m_brain = null;
        var brain = Engine.Camera.Main?.GetComponent<CameraBrain>();
        if (brain is null)
        {
            ConsoleLog.Error("SwitchCamera: the main camera has no camera brain!!!");
            return;
        }
        if (!switchCamera.IsAlive())
        {
            ConsoleLog.Error("SwitchCamera: switchCamera is null!!!");
            return;
        }
        brain.DefaultBlend = new CameraBlend(switchStyle, switchTime, brain.DefaultBlend.CustomCurve);
        switchCamera!.Priority = switchPriority;
        switchCamera.MoveToTopOfPrioritySubqueue();
        m_brain = brain;
        m_beginTime = CameraSwitchTime.Now(brain);
        m_duration = CameraSwitchTime.Of(brain, switchStyle, switchTime, switchCamera);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (m_brain is not { } brain || !brain.IsAlive())
            return;
        if (brain.ActiveVirtualCamera is not null && !brain.IsBlending && CameraSwitchTime.Now(brain) - m_beginTime >= m_duration)
            End(false);
    }

    /// <inheritdoc/>
    protected override void OnEnd() => m_brain = null;
}
