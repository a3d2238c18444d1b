using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Ring timing widget: a needle circles toward a target arc that turns to a random place; the arc shows whether the needle is inside.</summary>
public sealed class QoRingMarker : Component, IFrameUpdate
{
    public static readonly Colour HitColour = new(1f, 0f, 0f, 1f);
    public static readonly Colour MissColour = new(0f, 1f, 0f, 1f);

    public UiRect? marker;
    public Transform? activer;
    public Transform? ringer;
    [NotSaved] public bool m_canStartMarker;
    [NotSaved] public float m_destAngle;
    public float speed = 5f;
    [NotSaved] public int nagtive;
    [NotSaved] public float m_markerAngle;
    [NotSaved] public Transform? handle3d;
    [NotSaved] public Action<Vector3>? m_handle3dUpdateAction;

    private Tween? m_ringTween;
    private Tween? m_activerTween;

    /// <summary>Finds the handle, measures the window from the marker's width and starts the ring spinning.</summary>
    public void Init()
    {
        handle3d = marker.IsAlive() ? marker!.Transform.Find("Handle") : null;
        m_markerAngle = 0f;
        if (marker.IsAlive() && UiRect.Of(Owner) is { } self)
        {
            var at = self.AnchoredPosition;
            var m = marker!.AnchoredPosition;
            var half = marker.Size.x / 2f;
            m_markerAngle = Vector2.Angle(new Vector2(m.x - half, m.y) - at, new Vector2(m.x + half, m.y) - at);
        }
        if (ringer.IsAlive())
        {
            m_ringTween?.Kill();
            m_ringTween = ringer!.LocalRotateTo(new Vector3(0f, 0f, -30f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopKind.Incremental);
        }
    }

    /// <summary>A whole number of degrees between half and all of <paramref name="maxAngle"/>, either way round.</summary>
    public static int RandomDegree(float maxAngle)
    {
        var u = Rng.Value;
        var v = Rng.Range(0.5f, 1f);
        var degrees = (int)MathF.Ceiling(v * maxAngle);
        return u > 0.5f ? degrees : -degrees;
    }

    /// <summary>Stops the needle, turns the arc to a new place, then runs the needle toward it the short way.</summary>
    public void StartRun(float maxAngle)
    {
        m_canStartMarker = false;
        if (!activer.IsAlive())
            return;
        m_activerTween?.Kill();
        m_activerTween = activer!.LocalRotateTo(new Vector3(0f, 0f, RandomDegree(maxAngle)), 0.5f).SetRelative().OnComplete(OnArcPlaced);
    }

    /// <summary>Whether a needle angle lies in the window, also for a window across ±180°.</summary>
    public static bool IsInside(float needle, float dest, float width)
    {
        var rot = GameUtil.StandardRot(needle);
        var lo = GameUtil.StandardRot(dest - (width / 2f));
        var hi = GameUtil.StandardRot(dest + (width / 2f));
        return lo <= hi ? rot >= lo && rot <= hi : rot >= lo || rot <= hi;
    }

    public void OnFrame()
    {
        if (!m_canStartMarker || !marker.IsAlive())
            return;
        var z = marker!.Transform.EulerAngles.z;
        marker.Transform.Rotation = Quaternion.Euler(0f, 0f, z + (speed * nagtive));
        if (handle3d.IsAlive())
            m_handle3dUpdateAction?.Invoke(handle3d!.Position);
        if (HitImage() is { } image)
            image.Colour = IsInside(marker.Transform.EulerAngles.z, m_destAngle, m_markerAngle) ? HitColour : MissColour;
    }

    /// <summary>Sets the callback given the handle's world position each frame.</summary>
    public void BindHandle3d(Action<Vector3> callback) => m_handle3dUpdateAction = callback;

    protected override void OnDestroyed()
    {
        m_ringTween?.Kill();
        m_activerTween?.Kill();
    }

    private void OnArcPlaced()
    {
        m_destAngle = GameUtil.StandardRot(activer!.EulerAngles.z);
        var d = marker.IsAlive() ? GameUtil.StandardRot(marker!.Transform.EulerAngles.z) - m_destAngle : 0f;
        if (d > 0f && d < 180f)
            nagtive = -1;
        else if ((d > -180f && d < 0f) || d > 180f)
            nagtive = 1;
        else
            nagtive = -1;
        m_canStartMarker = true;
    }

    // The first image below the arc, not the arc's own.
    private UiImage? HitImage()
    {
        if (!activer.IsAlive())
            return null;
        foreach (var image in activer!.Owner.GetComponentsInChildren<UiImage>(false))
        {
            if (image.Owner != activer.Owner)
                return image;
        }
        return null;
    }
}
#pragma warning restore CA1050
