#pragma warning disable CA1051 // Scene-editor fields.
using Engine;

namespace Vek;

/// <summary>Drives the <see cref="QoBender"/> of its object from the object's movement: a swerve bends it fully that way, going straight eases it back.</summary>
public sealed class QoBenderMove : Component, IFrameUpdate
{
    private const float EaseBackSeconds = 1f;

    public float _intervalMax = 0.025f;
    public float _benderValueMax = 0.3f;
    [NotSaved] public Tween? m_tweenPen;
    public QoBender? m_qoBender;
    [NotSaved] public Vector3 m_lastPosition;
    [NotSaved] public float m_interval;

    protected override void OnWake()
    {
        m_qoBender ??= GetComponent<QoBender>();
        // Measured from where the object stands, so a still object does not bend on its first press.
        m_lastPosition = Transform.Position;
    }

    public void OnFrame()
    {
        if (!m_qoBender.IsAlive() || !Owner.ActiveInHierarchy)
            return;
        if (Input.GetMouseButton(0))
            CheckSide(m_lastPosition);
        if (Input.GetMouseButtonUp(0))
            ResetPen();
        m_interval = Vector3.Distance(Transform.Position, m_lastPosition);
        if (m_interval > _intervalMax)
            m_lastPosition = Transform.Position;
    }

    /// <summary>Bends fully toward the side the reference position lies on, or eases back inside the dead band.</summary>
    public void CheckSide(Vector3 position)
    {
        var own = Transform.Position;
        var fwd = Transform.Forward;
        var s = ((position.x - own.x) * fwd.z) - ((position.z - own.z) * fwd.x);
        StopEaseBack();
        if (s > _intervalMax)
            m_qoBender!.bendValue = _benderValueMax;
        else if (s < -_intervalMax)
            m_qoBender!.bendValue = -_benderValueMax;
        else
            ResetPen();
    }

    /// <summary>Eases the bend back to 0 over a second in two-decimal steps; a running ease-back is stopped first.</summary>
    public void ResetPen()
    {
        StopEaseBack();
        if (m_qoBender.IsAlive())
        {
            var bender = m_qoBender!;
            Tween? tween = null;
            tween = Tweens.To(() => bender.bendValue, v => bender.bendValue = MathF.Round(v * 100f, MidpointRounding.ToEven) / 100f, 0f, EaseBackSeconds)
                .OnComplete(() =>
                {
                    if (ReferenceEquals(m_tweenPen, tween))
                        m_tweenPen = null;
                });
            m_tweenPen = tween;
        }
        m_lastPosition = Transform.Position;
    }

    protected override void OnDestroyed() => StopEaseBack();

    private void StopEaseBack()
    {
        m_tweenPen?.Kill(complete: false);
        m_tweenPen = null;
    }
}
