namespace Engine;

/// <summary>Draws the scene from its object's placement, looking along the object's +z, into the screen or a render texture.</summary>
/// <remarks>
/// Screen points are pixels of the camera's target with the origin at the bottom-left; viewport points are 0..1 of the
/// camera's own rectangle. The z of a screen or viewport point is the distance in world units along the camera's forward.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    [Saved("orthographic")] private bool m_orthographic;
    [Saved("depth")] private float m_depth;
    [Saved("clearFlags")] private CameraClearFlags m_clearFlags = CameraClearFlags.SolidColour;
    [Saved("backgroundColour")] private Colour m_backgroundColour = new(0.2f, 0.22f, 0.25f, 1f);
    [Saved("cullingMask")] private LayerMask m_cullingMask = Layers.Everything;
    [Saved("depthTextureMode")] private DepthTextureMode m_depthTextureMode;
    [Saved("targetTexture")] private RenderTexture? m_targetTexture;
    [Saved("rect")] private Rect m_rect = new(0f, 0f, 1f, 1f);
    [Saved("fieldOfView")] private float m_fieldOfView = 60f;
    [Saved("orthographicSize")] private float m_orthographicSize = 5f;
    [Saved("aspect")] private float m_aspect = -1f;
    [Saved("nearClip")] private float m_near = 0.3f;
    [Saved("farClip")] private float m_far = 1000f;
    private Matrix4x4? m_projection;
    private Matrix4x4? m_worldToCamera;
    private CameraPass? m_onDemandPass;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in RenderRegistry.Cameras)
            {
                if (camera.Owner.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The camera being drawn right now (inside a backend's pass or a visibility callback), else null.</summary>
    public static Camera? Current { get; internal set; }

    /// <summary>Every enabled camera, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => RenderRegistry.Cameras;

    /// <summary>Number of enabled cameras.</summary>
    public static int AllCount => RenderRegistry.Cameras.Count;

    /// <summary>Orthographic (parallel) rather than perspective projection.</summary>
    public bool Orthographic
    {
        get => m_orthographic;
        set => m_orthographic = value;
    }

    /// <summary>Half the view's height in world units when orthographic.</summary>
    public float OrthographicSize
    {
        get => m_orthographicSize;
        set => m_orthographicSize = Positive(value, nameof(OrthographicSize));
    }

    /// <summary>Vertical field of view in degrees when perspective (between 0 and 180, exclusive).</summary>
    public float FieldOfView
    {
        get => m_fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view is a vertical angle between 0 and 180 degrees, exclusive.");
            m_fieldOfView = value;
        }
    }

    /// <summary>Width over height: the pixel rectangle's unless set; <see cref="ResetAspect"/> follows the rectangle again.</summary>
    public float Aspect
    {
        get
        {
            if (m_aspect > 0f)
                return m_aspect;
            var r = PixelRect;
            return r.height > 0f && r.width > 0f ? r.width / r.height : 1f;
        }
        set => m_aspect = Positive(value, nameof(Aspect));
    }

    /// <summary>Distance of the near clip plane.</summary>
    public float NearClip
    {
        get => m_near;
        set => m_near = Positive(value, nameof(NearClip));
    }

    /// <summary>Distance of the far clip plane.</summary>
    public float FarClip
    {
        get => m_far;
        set => m_far = Positive(value, nameof(FarClip));
    }

    /// <summary>Draw order: lower depths draw first; equal depths keep enable order.</summary>
    public float Depth
    {
        get => m_depth;
        set => m_depth = value;
    }

    /// <summary>What to clear before drawing.</summary>
    public CameraClearFlags ClearFlags
    {
        get => m_clearFlags;
        set => m_clearFlags = value;
    }

    /// <summary>Clear colour for <see cref="CameraClearFlags.SolidColour"/>.</summary>
    public Colour BackgroundColour
    {
        get => m_backgroundColour;
        set => m_backgroundColour = value;
    }

    /// <summary>Layers the camera sees (bit n for layer n); 0 sees nothing.</summary>
    public LayerMask CullingMask
    {
        get => m_cullingMask;
        set => m_cullingMask = value;
    }

    /// <summary>Extra depth output asked for; recorded only.</summary>
    public DepthTextureMode DepthTextureMode
    {
        get => m_depthTextureMode;
        set => m_depthTextureMode = value;
    }

    /// <summary>Where to draw: a render texture, or null for the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => m_targetTexture;
        set => m_targetTexture = value;
    }

    /// <summary>The viewport as fractions of the target (x, y from the bottom-left); parts outside 0..1 are allowed and cut off.</summary>
    public Rect Rect
    {
        get => m_rect;
        set => m_rect = value;
    }

    /// <summary>The viewport in pixels of the target: <see cref="Rect"/> cut to 0..1 and scaled by the target's size.</summary>
    public Rect PixelRect
    {
        get
        {
            var (w, h) = TargetSize;
            var x0 = FloatMath.Clamp01(m_rect.xMin);
            var y0 = FloatMath.Clamp01(m_rect.yMin);
            var x1 = FloatMath.Clamp01(m_rect.xMax);
            var y1 = FloatMath.Clamp01(m_rect.yMax);
            return new Rect(x0 * w, y0 * h, (x1 - x0) * w, (y1 - y0) * h);
        }
        set
        {
            var (w, h) = TargetSize;
            m_rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    /// <summary>Width of the viewport in whole pixels.</summary>
    public int PixelWidth => (int)MathF.Round(PixelRect.width);

    /// <summary>Height of the viewport in whole pixels.</summary>
    public int PixelHeight => (int)MathF.Round(PixelRect.height);

    /// <summary>Camera-to-clip matrix: set explicitly, else built from the projection settings (clip z -1..1, looking along +z).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => m_projection ?? ComputeProjection();
        set => m_projection = value;
    }

    /// <summary>True while an explicitly set projection matrix is held.</summary>
    public bool HasExplicitProjection => m_projection.HasValue;

    /// <summary>World-to-camera matrix: the inverse of the object's position and rotation (scale ignored) unless set.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => m_worldToCamera ?? Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One).Inverse;
        set => m_worldToCamera = value;
    }

    /// <summary>Camera-to-world matrix.</summary>
    public Matrix4x4 CameraToWorldMatrix => m_worldToCamera is { } explicitView ? explicitView.Inverse : Matrix4x4.TRS(Transform.Position, Transform.Rotation, Vector3.One);

    /// <summary>Width and height of what the camera draws into.</summary>
    public (int Width, int Height) TargetSize =>
        TargetTexture is { IsDestroyed: false } t ? (t.Width, t.Height) : (ScreenInfo.Width, ScreenInfo.Height);

    /// <summary>Goes back to the projection built from the settings.</summary>
    public void ResetProjectionMatrix() => m_projection = null;

    /// <summary>Goes back to the view built from the object's placement.</summary>
    public void ResetWorldToCameraMatrix() => m_worldToCamera = null;

    /// <summary>Follows the pixel rectangle's aspect again.</summary>
    public void ResetAspect() => m_aspect = -1f;

    /// <summary>A screen point (pixels; z ignored) to viewport fractions, keeping z.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3(FloatMath.SafeDivide(screen.x - r.x, r.width), FloatMath.SafeDivide(screen.y - r.y, r.height), screen.z);
    }

    /// <summary>Viewport fractions to a screen point in pixels, keeping z.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.x + (viewport.x * r.width), r.y + (viewport.y * r.height), viewport.z);
    }

    /// <summary>A world point to screen pixels; z is its distance along the camera's forward (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A world point to viewport fractions; z is its distance along the camera's forward.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = WorldToCameraMatrix;
        var v = view.MultiplyPoint3x4(world);
        var clip = ProjectionMatrix * new Vector4(v.x, v.y, v.z, 1f);
        var inv = FloatMath.SafeDivide(1f, clip.w);
        return new Vector3(((clip.x * inv) + 1f) * 0.5f, ((clip.y * inv) + 1f) * 0.5f, v.z);
    }

    /// <summary>Screen pixels plus a distance along the camera's forward (z) to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Viewport fractions plus a distance along the camera's forward (z) to a world point.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        ViewSpaceLine(viewport, out var near, out var far);
        var t = FloatMath.SafeDivide(viewport.z - near.z, far.z - near.z);
        var point = Vector3.LerpUnclamped(near, far, t);
        return CameraToWorldMatrix.MultiplyPoint3x4(point);
    }

    /// <summary>The ray from the near plane through a screen point (pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        ViewSpaceLine(viewport, out var near, out var far);
        var toWorld = CameraToWorldMatrix;
        var origin = toWorld.MultiplyPoint3x4(near);
        return new Ray(origin, toWorld.MultiplyPoint3x4(far) - origin);
    }

    /// <summary>Draws this camera now into its target (or the screen), enabled or not; visibility states are not changed.</summary>
    public void Render()
    {
        EngineThread.Assert();
        var pass = m_onDemandPass ??= new CameraPass();
        PassBuilder.Build(this, pass, frame: 0, onDemand: true);
        var previous = Current;
        Current = this;
        try
        {
            Graphics.Backend.RenderCamera(pass);
        }
        finally
        {
            Current = previous;
            pass.m_draws.Clear();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => RenderRegistry.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => RenderRegistry.Remove(this);

    // The view-space points at clip z -1 and 1 under a viewport point: their line holds every depth.
    private void ViewSpaceLine(Vector3 viewport, out Vector3 near, out Vector3 far)
    {
        var inverse = ProjectionMatrix.Inverse;
        float nx = (viewport.x * 2f) - 1f, ny = (viewport.y * 2f) - 1f;
        near = Unproject(inverse, new Vector4(nx, ny, -1f, 1f));
        far = Unproject(inverse, new Vector4(nx, ny, 1f, 1f));
    }

    private static Vector3 Unproject(in Matrix4x4 inverse, Vector4 clip)
    {
        var p = inverse * clip;
        var inv = FloatMath.SafeDivide(1f, p.w);
        return new Vector3(p.x * inv, p.y * inv, p.z * inv);
    }

    private Matrix4x4 ComputeProjection()
    {
        var aspect = Aspect;
        var far = m_far > m_near ? m_far : m_near + 0.01f;
        if (Orthographic)
            return Matrix4x4.Ortho(-m_orthographicSize * aspect, m_orthographicSize * aspect, -m_orthographicSize, m_orthographicSize, m_near, far);
        return Matrix4x4.Perspective(m_fieldOfView, aspect, m_near, far);
    }

    private static float Positive(float value, string name)
    {
        if (!(value > 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, $"Camera.{name} must be a positive number.");
        return value;
    }
}
