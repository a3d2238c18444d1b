namespace Engine;

// Two colliders that overlap in a step, the lower instance id first. The contact normal points from Hi to Lo.
// The registration generations tell a pair found before a collider was switched off and on again from a fresh one.
internal struct Pair
{
    public Collider Lo;
    public Collider Hi;
    public int LoGeneration;
    public int HiGeneration;
    public PairKind Kind;
    public ContactInfo Contact;

    public static int Compare(in Pair a, in Pair b)
    {
        var c = a.Lo.InstanceId.CompareTo(b.Lo.InstanceId);
        if (c != 0)
            return c;
        c = a.Hi.InstanceId.CompareTo(b.Hi.InstanceId);
        // Compared as ints: Enum.CompareTo takes an object and boxes both sides on every tie.
        return c != 0 ? c : ((int)a.Kind).CompareTo((int)b.Kind);
    }

    public readonly bool Involves(Collider c) => ReferenceEquals(Lo, c) || ReferenceEquals(Hi, c);

    public readonly bool StillCurrent => Lo.IsLive && Hi.IsLive && Lo.m_generation == LoGeneration && Hi.m_generation == HiGeneration;
}
