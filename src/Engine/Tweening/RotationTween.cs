namespace Engine;

// Turns a transform's world or local rotation toward Euler angles in one of the rotate kinds.
internal sealed class RotationTween : Tween
{
    private readonly Transform m_transform;
    private readonly bool m_world;
    private readonly RotateKind m_kind;
    private readonly Vector3 m_end;
    private Quaternion m_fromRotation;
    private Quaternion m_toRotation;
    private Vector3 m_fromAngles;
    private Vector3 m_toAngles;
    private Vector3 m_axis;
    private float m_angle;
    private bool m_numeric;

    public RotationTween(Transform transform, Vector3 endAngles, float duration, RotateKind kind, bool world)
        : base(Checked(transform, kind, duration), null)
    {
        m_transform = transform;
        m_world = world;
        m_kind = kind;
        m_end = endAngles;
        SetTargetInternal(transform);
    }

    // Runs before the base constructor registers the tween, so a bad call leaves nothing behind.
    private static float Checked(Transform transform, RotateKind kind, float duration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (!Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown rotate kind: use one of the RotateKind values.");
        return duration;
    }

    private protected override void OnBegin()
    {
        m_fromRotation = m_world ? m_transform.Rotation : m_transform.LocalRotation;
        m_fromAngles = m_fromRotation.EulerAngles;
        switch (m_kind)
        {
            case RotateKind.Fast when !IsRelative:
                // The turn from start to goal as one axis and the shorter angle, so every loop kind is a multiple of it.
                m_toRotation = Quaternion.Euler(m_end);
                (m_toRotation * Quaternion.Inverse(m_fromRotation)).ToAngleAxis(out m_angle, out m_axis);
                break;
            case RotateKind.Fast:
            case RotateKind.FastBeyond360:
                // A relative turn is made in full, however far it goes.
                m_numeric = true;
                m_toAngles = IsRelative ? m_fromAngles + m_end : m_end;
                m_toRotation = Quaternion.Euler(m_toAngles);
                break;
            default:
                break;
        }
    }

    private protected override void Apply(int loop, float eased)
    {
        var progress = IncrementOf(loop) + eased;
        Quaternion rotation;
        if (progress == 0f)
            rotation = m_fromRotation;
        else if (m_kind == RotateKind.WorldAxisAdd)
            rotation = Quaternion.Euler(m_end * progress) * m_fromRotation;
        else if (m_kind == RotateKind.LocalAxisAdd)
            rotation = m_fromRotation * Quaternion.Euler(m_end * progress);
        else if (progress == 1f)
            rotation = m_toRotation;
        else if (m_numeric)
            rotation = Quaternion.Euler(m_fromAngles + ((m_toAngles - m_fromAngles) * progress));
        else
            rotation = Quaternion.AngleAxis(m_angle * progress, m_axis) * m_fromRotation;
        if (m_world)
            m_transform.Rotation = rotation;
        else
            m_transform.LocalRotation = rotation;
    }
}
