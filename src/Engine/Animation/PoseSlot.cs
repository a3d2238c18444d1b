namespace Engine;

// One animated member of one component: its accessor, the value it had when first bound (its rest value),
// and the channel of each component it has.
internal sealed class PoseSlot
{
    private readonly Transform? m_eulerOf;
    private Vector3 m_lastEuler;
    private Quaternion m_lastRotation;
    private bool m_hasEuler;

    public PoseSlot(Component target, PoseMember member, bool isRootPosition, bool isEuler)
    {
        Target = target;
        Member = member;
        IsRootPosition = isRootPosition;
        m_eulerOf = isEuler ? (Transform)target : null;
        Rest = member.Get(target);
        Channels = [-1, -1, -1, -1];
    }

    public Component Target { get; }
    public PoseMember Member { get; }
    public bool IsRootPosition { get; }
    public Vector4 Rest { get; }
    public int[] Channels { get; }

    // Euler angles read back from a rotation may be another triple for the same rotation (x = 100 reads back
    // as 80, 180, 180); while the rotation is the one last written, the angles written are the ones to build on.
    public Vector4 Read()
    {
        if (m_eulerOf is { } t && m_hasEuler && SameBits(t.LocalRotation, m_lastRotation))
            return new Vector4(m_lastEuler.x, m_lastEuler.y, m_lastEuler.z, 0f);
        return Member.Get(Target);
    }

    public void Write(Vector4 value)
    {
        Member.Set(Target, value);
        if (m_eulerOf is { } t)
        {
            m_lastEuler = new Vector3(value.x, value.y, value.z);
            m_lastRotation = t.LocalRotation;
            m_hasEuler = true;
        }
    }

    private static bool SameBits(Quaternion a, Quaternion b) =>
        a.x.Equals(b.x) && a.y.Equals(b.y) && a.z.Equals(b.z) && a.w.Equals(b.w);
}
