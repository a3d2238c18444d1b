using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Idle attention: after a delay the object glides once to a local position.</summary>
public sealed class QoButtonMoveEffect : Component
{
    public float x;
    public float y;
    public float z;
    public float time = 2f;
    public float delay = 1f;

    private readonly QoTimer.Handle m_handle = new();
    private Tween? m_tween;

    protected override void OnWake() => QoTimer.In(delay, ToMove, m_handle);

    public void ToMove()
    {
        if (IsDestroyed)
            return;
        m_tween = Transform.LocalMoveTo(new Vector3(x, y, z), time);
    }

    // The schedule and the glide both belong to this component, so neither outlives it.
    protected override void OnDestroyed()
    {
        m_handle.Cancel();
        m_tween?.Kill();
    }
}
#pragma warning restore CA1050
