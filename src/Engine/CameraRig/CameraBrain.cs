namespace Engine;

/// <summary>Sits on a real camera and shows the best live <see cref="VirtualCamera"/>, blending pose and lens when that changes.</summary>
/// <remarks>
/// <para>Each update (see <see cref="UpdateMethod"/>) it applies the follow bodies of the live virtual cameras, picks
/// <see cref="VirtualCamera.Best"/> and, when that is a new one, starts the blend that <see cref="GetBlend"/> gives for the
/// pair (a custom rule, else <see cref="DefaultBlend"/>). The first camera shown, and a switch from showing nothing, is a
/// cut. A blend starts at the pose shown at the switch and follows the leaving camera while it stays live; a switch during
/// a blend starts a new one from the blended pose of that moment. The blend's clock starts on the update after the switch
/// and runs on scaled time unless <see cref="IgnoreTimeScale"/>.</para>
/// <para>Position is interpolated linearly, rotation spherically, and every lens value linearly, all by the style's weight.
/// The camera's projection kind (orthographic or not) is left to its owner.</para>
/// </remarks>
[RequiresComponent(typeof(Camera))]
[ExecutionOrder(1000)]
public sealed class CameraBrain : Component, IFixedUpdate, ILateUpdate
{
    /// <summary>Seconds of the default blend a new brain has.</summary>
    public const float DefaultBlendTime = 2f;

    [Saved("defaultBlendStyle")] private CameraBlendStyle m_defaultStyle = CameraBlendStyle.EaseInOut;
    [Saved("defaultBlendTime")] private float m_defaultTime = DefaultBlendTime;
    [Saved("defaultBlendCurve")] private Curve? m_defaultCurve;
    [Saved("customBlends")] private CameraBlendTable? m_customBlends = new();
    [Saved("updateMethod")] private CameraUpdateMethod m_updateMethod = CameraUpdateMethod.Smart;
    [Saved("ignoreTimeScale")] private bool m_ignoreTimeScale;

    private Camera? m_camera;
    private VirtualCamera? m_active;
    private string? m_activeName;
    private bool m_hasShown;
    private CameraPose m_shown;

    private bool m_blending;
    private CameraBlend m_blend;
    private float m_blendElapsed;
    private VirtualCamera? m_blendFrom;
    private string? m_blendFromName;
    private CameraPose m_fromPose;

    /// <summary>The virtual camera shown (during a blend, the one arriving), or null.</summary>
    public VirtualCamera? ActiveVirtualCamera => m_active.IsAlive() ? m_active : null;

    /// <summary>True while a blend runs.</summary>
    public bool IsBlending => m_blending;

    /// <summary>The camera a running blend leaves (null when none runs, or when it started mid-blend or from a destroyed camera).</summary>
    public VirtualCamera? BlendingFrom => m_blending && m_blendFrom.IsAlive() ? m_blendFrom : null;

    /// <summary>The name of the camera a running blend leaves, or null.</summary>
    public string? BlendingFromName => m_blending ? m_blendFromName : null;

    /// <summary>The running blend, or a cut when none runs.</summary>
    public CameraBlend ActiveBlend => m_blending ? m_blend : CameraBlend.Cut;

    /// <summary>Fraction of the running blend's time that has passed, 0..1; 1 when none runs.</summary>
    public float BlendProgress => m_blending ? FloatMath.Clamp01(m_blendElapsed / m_blend.Duration) : 1f;

    /// <summary>The blend used when no custom rule matches; ease-in-out over 2 seconds unless changed.</summary>
    public CameraBlend DefaultBlend
    {
        get => new(m_defaultStyle, m_defaultTime, m_defaultCurve);
        set => (m_defaultStyle, m_defaultTime, m_defaultCurve) = (value.Style, value.Time, value.CustomCurve);
    }

    /// <summary>Blends per pair of cameras, looked up before <see cref="DefaultBlend"/>.</summary>
    public CameraBlendTable CustomBlends
    {
        get => m_customBlends ??= new CameraBlendTable();
        set => m_customBlends = value ?? throw new ArgumentNullException(nameof(value), "Give the brain a table; use new CameraBlendTable() for an empty one.");
    }

    /// <summary>The pass the brain updates in; callers may save it and put it back.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a defined method.</exception>
    public CameraUpdateMethod UpdateMethod
    {
        get => m_updateMethod;
        set => m_updateMethod = Enum.IsDefined(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "Use a defined update method: 0 fixed step, 1 late frame, 2 smart.");
    }

    /// <summary>Blends run on unscaled time, so they finish while the game is paused.</summary>
    public bool IgnoreTimeScale
    {
        get => m_ignoreTimeScale;
        set => m_ignoreTimeScale = value;
    }

    /// <summary>The real camera the brain drives.</summary>
    public Camera OutputCamera => m_camera ??= GetComponent<Camera>() ?? Owner.AddComponent<Camera>();

    /// <summary>The blend from one camera to another by name: the custom table's, else <see cref="DefaultBlend"/>.</summary>
    public CameraBlend GetBlend(string? fromName, string? toName) =>
        CustomBlends.TryFind(fromName, toName, out var blend) ? blend : DefaultBlend;

    /// <inheritdoc/>
    protected internal override void OnWake() => m_camera = GetComponent<Camera>();

    /// <inheritdoc/>
    public void OnFixedStep()
    {
        if (m_updateMethod == CameraUpdateMethod.FixedStep)
            Step(m_ignoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }

    /// <inheritdoc/>
    public void OnLateFrame()
    {
        if (m_updateMethod != CameraUpdateMethod.FixedStep)
            Step(m_ignoreTimeScale ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
    }

    private void Step(float deltaSeconds)
    {
        var live = VirtualCamera.Live;
        for (var i = 0; i < live.Count; i++)
            live[i].UpdateBody();

        var best = VirtualCamera.Best();
        if (!ReferenceEquals(best, m_active))
            Switch(best);
        else if (m_blending)
            m_blendElapsed += deltaSeconds;

        if (m_blending && m_blendElapsed >= m_blend.Duration)
        {
            m_blending = false;
            m_blendFrom = null;
        }
        if (ActiveVirtualCamera is not { } active)
            return;

        var pose = active.Pose;
        if (m_blending)
        {
            if (m_blendFrom is { IsLive: true } from)
                m_fromPose = from.Pose;
            pose = CameraPose.Lerp(m_fromPose, pose, m_blend.Weight(m_blendElapsed / m_blend.Duration));
        }
        Show(pose);
    }

    private void Switch(VirtualCamera? next)
    {
        var previousName = m_activeName;
        var hadCamera = m_active is not null;
        var previous = ActiveVirtualCamera;
        m_active = next;
        m_activeName = next?.Name;
        if (next is null)
        {
            m_blending = false;
            m_blendFrom = null;
            return;
        }
        var blend = m_hasShown && hadCamera ? GetBlend(previousName, m_activeName) : CameraBlend.Cut;
        if (blend.Duration <= 0f)
        {
            m_blending = false;
            m_blendFrom = null;
            return;
        }
        // From what is on screen now: the leaving camera's last pose, or the blended pose of an interrupted blend.
        m_blendFrom = m_blending ? null : previous;
        m_fromPose = m_shown;
        m_blendFromName = previousName;
        m_blend = blend;
        m_blendElapsed = 0f;
        m_blending = true;
    }

    private void Show(CameraPose pose)
    {
        var camera = OutputCamera;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        camera.FieldOfView = pose.Lens.FieldOfView;
        camera.OrthographicSize = pose.Lens.OrthographicSize;
        camera.NearClip = pose.Lens.NearClip;
        camera.FarClip = pose.Lens.FarClip;
        m_shown = pose;
        m_hasShown = true;
    }
}
