using Engine;

namespace Vek;

/// <summary>Switches the main camera between perspective and orthographic while its brain blends to the target's virtual camera, tweening the projection matrix.</summary>
/// <remarks>
/// The matrix runs element by element from the camera's projection to the goal built from the virtual camera's lens, in
/// the late pass; when the tween completes the operation finishes, the brain's update method goes back and the camera
/// returns to its automatic projection. Without a virtual camera on the target, a main camera or a brain it finishes at
/// once and changes nothing. Tween updates from a run that is over change nothing.
/// </remarks>
[Serializable]
[Operation("Camera/SwitchProjection")]
public sealed class SwitchProjection : StepOperation
{
    public SceneObjectParameter Target = new();
    public int Priority = 11;
    public bool Orthographic;
    public CameraBlendStyle SwitchStyle = CameraBlendStyle.EaseIn;
    public Ease SwitchEase = Ease.Linear;
    public float SwitchDuration = 1f;

    private VirtualCamera? m_virtualCamera;
    private Camera? m_camera;
    private CameraBrain? m_brain;
    private float m_duration;
    private CameraUpdateMethod m_savedUpdateMethod = CameraUpdateMethod.Smart;

    /// <inheritdoc/>
    public override string Intro => "切换相机投影";

    /// <inheritdoc/>
    protected override void OnInit() => Target.Bind(Flowchart!);

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        var target = Target.GetValue();
        var virtualCamera = target.IsAlive() ? target!.GetComponent<VirtualCamera>() : null;
        var camera = Camera.Main;
        var brain = camera?.GetComponent<CameraBrain>();
        if (virtualCamera is null || camera is null || brain is null)
        {
            End(false);
            return;
        }
        m_virtualCamera = virtualCamera;
        m_camera = camera;
        m_brain = brain;
        m_savedUpdateMethod = brain.UpdateMethod;
        brain.DefaultBlend = new CameraBlend(SwitchStyle, SwitchDuration, brain.DefaultBlend.CustomCurve);
        brain.UpdateMethod = CameraUpdateMethod.FixedStep;
        m_duration = CameraSwitchTime.Of(brain, SwitchStyle, SwitchDuration, virtualCamera);

        var start = camera.ProjectionMatrix;
        camera.Orthographic = Orthographic;
        virtualCamera.Priority = Priority;
        virtualCamera.MoveToTopOfPrioritySubqueue();
        var aspect = (float)ScreenInfo.Width / ScreenInfo.Height;
        camera.ProjectionMatrix = start;
        var goal = Goal(camera.Orthographic, virtualCamera.Lens, aspect);

        var runId = RunId;
        Tweens.Virtual(0f, 1f, m_duration, value =>
            {
                if (IsRunning(runId))
                    camera.ProjectionMatrix = Lerp(start, goal, FloatMath.Clamp01(value));
            })
            .SetEase(SwitchEase)
            .SetUpdate(TweenUpdate.Late)
            .OnComplete(FinishForRun());
    }

    /// <inheritdoc/>
    protected override void OnEnd()
    {
        if (m_brain.IsAlive())
            m_brain!.UpdateMethod = m_savedUpdateMethod;
        m_brain = null;
        if (m_camera.IsAlive())
            m_camera!.ResetProjectionMatrix();
        m_camera = null;
        m_virtualCamera = null;
    }

    /// <summary>The projection the switch ends on: orthographic over the lens's size and the aspect, or perspective over its field of view.</summary>
    internal static Matrix4x4 Goal(bool orthographic, CameraLens lens, float aspect)
    {
        if (!orthographic)
            return Matrix4x4.Perspective(lens.FieldOfView, aspect, lens.NearClip, lens.FarClip);
        var size = lens.OrthographicSize;
        return Matrix4x4.Ortho(-aspect * size, aspect * size, -size, size, lens.NearClip, lens.FarClip);
    }

    private static Matrix4x4 Lerp(Matrix4x4 from, Matrix4x4 to, float t)
    {
        var m = from;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                m[row, column] = FloatMath.LerpUnclamped(from[row, column], to[row, column], t);
        }
        return m;
    }
}
