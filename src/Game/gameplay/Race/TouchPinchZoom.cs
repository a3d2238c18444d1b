using Engine;
using Vek;

/// <summary>Moves its target along one axis by a pinch: spreading the fingers lowers the coordinate.</summary>
public class TouchPinchZoom : Component
{
    public int minFingersCnt = 2;
    public Transform? target;
    public EAxis axis = EAxis.kY;
    public float zoomSpeed = 1f;

    [NotSaved] public float m_currentZoom;
    private bool m_subscribed;

    protected override void OnStart()
    {
        if (target.IsAlive())
            m_currentZoom = Coordinate(target!.Position);
        TouchGestures.Updated += OnGesture;
        m_subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (m_subscribed)
            TouchGestures.Updated -= OnGesture;
    }

    /// <summary>Puts the target's coordinate on the axis at the value; nothing without a target or an axis.</summary>
    public void SetZoom(float value)
    {
        if (!target.IsAlive() || axis == EAxis.kNone)
            return;
        var p = target!.Position;
        target.Position = axis switch
        {
            EAxis.kX => new Vector3(value, p.y, p.z),
            EAxis.kY => new Vector3(p.x, value, p.z),
            _ => new Vector3(p.x, p.y, value),
        };
    }

    private void OnGesture(GestureFrame frame)
    {
        if (frame.FingersNotStartedOverUi.Count < minFingersCnt)
            return;
        // One spread measure: the ratio is 1 exactly when the fingers kept their spread.
        var ratio = frame.PinchRatio;
        if (ratio == 1f)
            return;
        m_currentZoom *= ratio;
        SetZoom(m_currentZoom);
    }

    private float Coordinate(Vector3 p) => axis switch
    {
        EAxis.kX => p.x,
        EAxis.kY => p.y,
        EAxis.kZ => p.z,
        _ => 0f,
    };
}
