using Engine;

namespace Vek;

/// <summary>Shrinks registered cameras' viewports to the safe area and paints the margins with a background camera.</summary>
public sealed class SafeAreaMgr : SingletonComponentNoDestroy<SafeAreaMgr>
{
    public const string BackgroundCameraName = "BackgroundCamera";
    private const float MaxOffset = 0.5f;

    public bool isTopEnable;
    public float topOffset;
    public bool isBottomEnable;
    public float bottomOffset;

    [NotSaved] public List<Camera> m_cameras = new();
    [NotSaved] public float m_width = ScreenInfo.DefaultWidth;
    [NotSaved] public float m_height = ScreenInfo.DefaultHeight;

    public float TopOffset
    {
        get => topOffset;
        set => topOffset = Math.Clamp(value, 0f, MaxOffset);
    }

    public float BottomOffset
    {
        get => bottomOffset;
        set => bottomOffset = Math.Clamp(value, 0f, MaxOffset);
    }

    protected override void Init()
    {
        var background = new SceneObject(BackgroundCameraName);
        background.Transform.SetParent(Transform, false);
        background.Transform.ResetLocal();
        var camera = background.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColour = new Colour(0f, 0f, 0f, 0f);
        camera.CullingMask = new LayerMask(0);
        // Below every game camera, so it draws first and only the margins stay its colour.
        camera.Depth = -1000f;
    }

    protected override void OnStart()
    {
        m_width = ScreenInfo.Width;
        m_height = ScreenInfo.Height;
        AdjustViewports();
    }

    public void AdjustViewports()
    {
        var rect = GetAdjustRect();
        Log.VAQ("Screen Size: " + Text(m_width) + ", " + Text(m_height), "Safe Rect: " + ScreenInfo.SafeArea, "Adjust Rect: " + rect);
        m_cameras.RemoveAll(camera => !camera.IsAlive());
        foreach (var camera in m_cameras)
            camera.Rect = rect;
    }

    /// <summary>The viewport inside the safe area's enabled edges, less the extra offsets; x and width stay 0 and 1.</summary>
    public Rect GetAdjustRect()
    {
        var safe = ScreenInfo.SafeArea;
        float screenHeight = ScreenInfo.Height;
        var rect = new Rect(0f, 0f, 1f, 1f);
        // The safe rectangle's origin is the bottom left, so the bottom inset is its y and the top inset what lies
        // above y + height.
        if (isBottomEnable)
            rect.y = safe.y / screenHeight;
        if (isTopEnable)
            rect.height = (safe.y + safe.height) / screenHeight - rect.y;
        if (isBottomEnable)
        {
            rect.y += bottomOffset;
            rect.height -= bottomOffset;
        }
        if (isTopEnable)
            rect.height = MathF.Max(0f, rect.height - topOffset);
        return rect;
    }

    public void Register(Camera? camera)
    {
        if (camera is null || m_cameras.Contains(camera))
            return;
        camera.Rect = GetAdjustRect();
        m_cameras.Add(camera);
    }

    public void Unregister(Camera? camera)
    {
        if (camera is not null)
            m_cameras.Remove(camera);
    }

    private static string Text(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
