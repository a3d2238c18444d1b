namespace Engine;

/// <summary>Turns screen points and screen movements into world points and movements through a camera, at a chosen depth.</summary>
/// <remarks>
/// The defaults suit dragging an object under the fingers: the object's own depth (<see cref="GestureDepthMode.AutoDistance"/>),
/// the default raycast layers and a fallback distance of 20.
/// </remarks>
public sealed class GestureDepth
{
    /// <summary>The fallback distance a new setting has.</summary>
    public const float DefaultDistance = 20f;

    private static bool s_warnedNoCamera;

    static GestureDepth() => StaticResets.Register(static () => s_warnedNoCamera = false);

    private float m_distance = DefaultDistance;

    /// <summary>How the depth is chosen.</summary>
    public GestureDepthMode Mode { get; set; } = GestureDepthMode.AutoDistance;

    /// <summary>The camera to convert through; null uses <see cref="Engine.Camera.Main"/>.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Layers a <see cref="GestureDepthMode.PhysicsRaycast"/> ray meets.</summary>
    public LayerMask LayerMask { get; set; } = Layers.DefaultRaycastLayers;

    /// <summary>The fixed depth, and the fallback of the other modes, in world units along the camera's forward.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is not a finite number.</exception>
    public float Distance
    {
        get => m_distance;
        set => m_distance = float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The gesture depth distance must be a finite number of world units.");
    }

    /// <summary>The world point under a screen point, at this setting's depth for the target; false (with one warning) without a camera.</summary>
    public bool TryScreenToWorld(Vector2 screen, Transform? target, out Vector3 world)
    {
        world = default;
        var camera = ResolveCamera();
        if (camera is null)
            return false;
        world = ToWorld(camera, screen, target);
        return true;
    }

    /// <summary>The world movement that matches a screen movement at this setting's depth for the target; zero without a camera.</summary>
    public Vector3 ScreenToWorldDelta(Vector2 lastScreen, Vector2 screen, Transform? target)
    {
        var camera = ResolveCamera();
        if (camera is null)
            return Vector3.Zero;
        return ToWorld(camera, screen, target) - ToWorld(camera, lastScreen, target);
    }

    private Vector3 ToWorld(Camera camera, Vector2 screen, Transform? target)
    {
        switch (Mode)
        {
            case GestureDepthMode.PhysicsRaycast:
                var ray = camera.ScreenPointToRay(screen);
                return PhysicsWorld.Raycast(ray, out var hit, float.PositiveInfinity, LayerMask) ? hit.Point : ray.GetPoint(m_distance);
            case GestureDepthMode.AutoDistance when target.IsAlive():
                var depth = camera.WorldToScreenPoint(target!.Position).z;
                return camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, depth > camera.NearClip ? depth : m_distance));
            default:
                return camera.ScreenToWorldPoint(new Vector3(screen.x, screen.y, m_distance));
        }
    }

    private Camera? ResolveCamera()
    {
        var camera = Camera.IsAlive() ? Camera : Engine.Camera.Main;
        if (camera is null && !s_warnedNoCamera)
        {
            s_warnedNoCamera = true;
            ConsoleLog.Warning("GestureDepth: there is no camera to convert screen points through; set GestureDepth.Camera or tag a camera \"MainCamera\". Gesture movements read zero until then.");
        }
        return camera;
    }
}
