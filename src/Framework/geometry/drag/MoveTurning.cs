using Engine;

namespace Vek;

/// <summary>Turns its object about its own up toward the way it has moved, once the movement passes <see cref="moveDistance"/>.</summary>
/// <remarks>Runs late, after the ordinary updates have moved the object this frame.</remarks>
public sealed class MoveTurning : Component, ILateUpdate
{
    public float moveDistance = 0.01f;
    public bool isTwoSide;
    public bool isTurnLerp;
    public float lerpSpeed = 5f;
    [NotSaved] public Transform? _self;
    [NotSaved] public Vector3 m_position;
    [NotSaved] public Vector3 m_forward;

    /// <summary>Receives each step's length, negative when a two-sided object moved backwards.</summary>
    [NotSaved] public Action<float>? OnForwardMoved;

    protected override void OnEnabled()
    {
        _self ??= Transform;
        m_position = _self.Position;
        m_forward = Vector3.Zero;
    }

    void ILateUpdate.OnLateFrame()
    {
        _self ??= Transform;
        m_forward = _self.Position - m_position;
        var s = m_forward.Magnitude;
        if (s < moveDistance)
            return;
        m_forward = _self.InverseTransformVector(m_forward);
        m_forward = new Vector3(m_forward.x, 0f, m_forward.z);
        var a = Vector3.Angle(Vector3.Forward, m_forward);
        if (m_forward.x < 0f)
            a = -a;
        var forward = true;
        if (isTwoSide && (a > 90f || a < -90f))
        {
            a = a > 90f ? a - 180f : a + 180f;
            forward = false;
        }
        if (isTurnLerp)
            a *= FloatMath.Clamp01(lerpSpeed * Clock.DeltaTime);
        _self.Rotate(Vector3.Up, a, false);
        m_position = _self.Position;
        OnForwardMoved?.Invoke(forward ? s : -s);
    }
}
