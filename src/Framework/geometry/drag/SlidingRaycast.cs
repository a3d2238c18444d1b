using Engine;

namespace Vek;

/// <summary>Turns a pointer stroke over its plane into evenly spaced downward probes, raising <see cref="OnSlideRaycast"/> per hit.</summary>
/// <remarks>
/// The probe walks from the last probed point toward the pointer in steps of <see cref="raycastInterval"/>; the
/// remainder carries to the next frame. A non-positive interval would never finish the walk, so it probes only at
/// the pointer, with one warning.
/// </remarks>
public sealed class SlidingRaycast : Component, IFrameUpdate
{
    private const float NoDirection = 1e-5f;

    public LayerMask raycastMask;
    public float raycastInterval = 0.5f;
    public float raycastLength = 5f;
    public bool isMaskUI = true;
    public SlidingRaycastEvent _onSlideRaycast = new();
    [NotSaved] public bool _isDraging;
    [NotSaved] public Vector3 _raycastPosition;
    [NotSaved] public RayHit _hit;
    [NotSaved] private bool m_warnedInterval;

    public SlidingRaycastEvent OnSlideRaycast => _onSlideRaycast;

    /// <summary>The pointer ray through <paramref name="screenPos"/> on the plane, in world space; the own position when it runs along the plane.</summary>
    public Vector3 ConvertScreenPositionToPositionOnPanel(Vector3 screenPos) =>
        TryProject(screenPos, out var world) ? world : Transform.Position;

    /// <summary>One probe down onto <see cref="_raycastPosition"/>.</summary>
    public void Raycast()
    {
        var up = Transform.Up;
        var ray = new Ray(_raycastPosition + (up * raycastLength), -up);
        if (!PhysicsWorld.Raycast(ray, out var hit, raycastLength, raycastMask))
            return;
        _hit = hit;
        _onSlideRaycast.Invoke(hit.Collider);
    }

    protected override void OnDisabled() => _isDraging = false;

    void IFrameUpdate.OnFrame()
    {
        if (Input.GetMouseButtonDown(0) && (!isMaskUI || !GameInputManager.IsTouchedUI())
            && TryProject(Input.MousePosition, out var pressed))
        {
            _isDraging = true;
            _raycastPosition = pressed;
            Raycast();
        }
        if (Input.GetMouseButtonUp(0))
        {
            _isDraging = false;
            return;
        }
        if (!_isDraging || !GameInputManager.IsTouchMoved() || !TryProject(Input.MousePosition, out var q))
            return;
        var v = q - _raycastPosition;
        var length = v.Magnitude;
        if (raycastInterval <= 0f)
        {
            WarnInterval();
            if (length <= NoDirection)
                return;
            _raycastPosition = q;
            Raycast();
            return;
        }
        var u = length > NoDirection ? v / length : Vector3.Zero;
        while (_isDraging && length >= raycastInterval)
        {
            _raycastPosition += u * raycastInterval;
            Raycast();
            length -= raycastInterval;
        }
    }

    private void WarnInterval()
    {
        if (m_warnedInterval)
            return;
        m_warnedInterval = true;
        ConsoleLog.Warning($"SlidingRaycast on '{Owner.Name}': raycastInterval {raycastInterval} is not positive; probing only at the pointer. Set it above 0.");
    }

    private bool TryProject(Vector3 screenPos, out Vector3 world) => PanelProjection.TryProject(Transform, screenPos, out world);
}
