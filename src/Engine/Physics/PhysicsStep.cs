using System.Runtime.InteropServices;

namespace Engine;

// One fixed step of the world: move dynamic bodies, find every overlapping pair from where things stand now,
// push dynamic bodies out of solids, and tell both sides what began, lasted and ended.
//
// Pairs are kept ordered by (lower collider instance id, higher instance id), and events go out in that order:
// first every exit, then every enter, then every stay. A collider that leaves the world (disabled, deactivated,
// destroyed or being destroyed) drops its pairs silently.
internal static class PhysicsStep
{
    private static readonly List<Collider> s_sweep = new();
    private static List<Pair> s_previous = new();
    private static List<Pair> s_current = new();
    private static readonly List<Pair> s_exits = new();
    private static readonly List<Pair> s_enters = new();
    private static readonly List<Pair> s_stays = new();
    private static readonly List<int> s_bodied = new();
    private static int s_axis;

    public static void Add(Collider c) => s_sweep.Add(c);

    public static void Forget(Collider c)
    {
        s_sweep.Remove(c);
        // By hand: RemoveAll with a lambda capturing the collider allocates on every hide of a piece.
        RemoveInvolving(s_previous, c);
        RemoveInvolving(s_current, c);
    }

    private static void RemoveInvolving(List<Pair> pairs, Collider c)
    {
        var kept = 0;
        for (var i = 0; i < pairs.Count; i++)
        {
            if (!pairs[i].Involves(c))
                pairs[kept++] = pairs[i];
        }
        pairs.RemoveRange(kept, pairs.Count - kept);
    }

    public static void Reset()
    {
        s_previous.Clear();
        s_current.Clear();
    }

    public static void Run(float dt)
    {
        EngineThread.Assert();
        var gravity = PhysicsWorld.Gravity;
        foreach (var body in PhysicsWorld.Bodies)
        {
            body.m_stepPush = Vector3.Zero;
            if (body.IsLive)
                body.Integrate(dt, gravity);
        }

        PrepareShapes();
        SortSweep();
        FindPairs();
        SortPairs(CollectionsMarshal.AsSpan(s_current));
        PushOut();
        Compare();

        (s_previous, s_current) = (s_current, s_previous);
        s_current.Clear();

        Deliver(s_exits, Phase.Exit);
        Deliver(s_enters, Phase.Enter);
        Deliver(s_stays, Phase.Stay);
        s_exits.Clear();
        s_enters.Clear();
        s_stays.Clear();
    }

    private static void PrepareShapes()
    {
        // Sweep along the axis the colliders spread most along, so few boxes share an interval.
        Vector3 sum = Vector3.Zero, sumSq = Vector3.Zero;
        var live = 0;
        foreach (var c in s_sweep)
        {
            c.m_live = c.IsLive && c.HasShape;
            if (!c.m_live)
                continue;
            c.RefreshShape();
            c.m_body = c.FindBody();
            var centre = c.m_shape.Aabb.center;
            sum += centre;
            sumSq += Vector3.Scale(centre, centre);
            live++;
        }
        if (live < 2)
            return;
        var mean = sum / live;
        var spread = (sumSq / live) - Vector3.Scale(mean, mean);
        s_axis = spread.x >= spread.y && spread.x >= spread.z ? 0 : (spread.z >= spread.y ? 2 : 1);
    }

    // Insertion sort: between steps the order barely changes, so this is close to one pass.
    private static void SortSweep()
    {
        for (var i = 1; i < s_sweep.Count; i++)
        {
            var item = s_sweep[i];
            var key = Key(item);
            var j = i - 1;
            while (j >= 0 && Key(s_sweep[j]) > key)
            {
                s_sweep[j + 1] = s_sweep[j];
                j--;
            }
            s_sweep[j + 1] = item;
        }
    }

    private static float Key(Collider c) => c.m_live ? c.m_shape.Aabb.min[s_axis] : float.NegativeInfinity;

    // Each pair is met once, from whichever of the two comes first in the sweep. Two colliders without a body never
    // pair, so a collider without one looks ahead only at the colliders with a body (a course is mostly static
    // boxes); one with a body looks at everything ahead. The pairs are sorted afterwards, so the order found in
    // does not matter.
    private static void FindPairs()
    {
        s_bodied.Clear();
        for (var i = 0; i < s_sweep.Count; i++)
        {
            if (s_sweep[i] is { m_live: true, m_body: not null })
                s_bodied.Add(i);
        }
        var nextBodied = 0;
        for (var i = 0; i < s_sweep.Count; i++)
        {
            while (nextBodied < s_bodied.Count && s_bodied[nextBodied] <= i)
                nextBodied++;
            var a = s_sweep[i];
            if (!a.m_live)
                continue;
            if (a.m_body is not null)
            {
                for (var j = i + 1; j < s_sweep.Count; j++)
                {
                    if (!Consider(a, s_sweep[j]))
                        break;
                }
            }
            else
            {
                for (var k = nextBodied; k < s_bodied.Count; k++)
                {
                    if (!Consider(a, s_sweep[s_bodied[k]]))
                        break;
                }
            }
        }
    }

    // Tests one candidate ahead of a in the sweep; false once the candidates start past a's end on the sweep axis.
    private static bool Consider(Collider a, Collider b)
    {
        var aMax = a.m_shape.Aabb.max;
        var bMin = b.m_shape.Aabb.min;
        if (bMin[s_axis] > aMax[s_axis])
            return false;
        if (a.m_body is null && b.m_body is null)
            return true;
        var aMin = a.m_shape.Aabb.min;
        var bMax = b.m_shape.Aabb.max;
        if (bMin.x > aMax.x || bMax.x < aMin.x || bMin.y > aMax.y || bMax.y < aMin.y || bMin.z > aMax.z || bMax.z < aMin.z)
            return true;
        if (Classify(a, b) is not { } kind)
            return true;
        var (lo, hi) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
        // A pair that overlapped last step between the same two unchanged shapes overlaps the same way now.
        if (lo.m_shapeChanged || hi.m_shapeChanged || !LastContact(lo, hi, kind, out var contact))
        {
            if (!ShapeOverlap.Test(lo.m_shape, hi.m_shape, out contact))
                return true;
        }
        s_current.Add(new Pair
        {
            Lo = lo,
            Hi = hi,
            LoGeneration = lo.m_generation,
            HiGeneration = hi.m_generation,
            Kind = kind,
            Contact = contact,
        });
        return true;
    }

    // The previous step's contact of this pair, found by binary search in the previous (ordered) pairs.
    private static bool LastContact(Collider lo, Collider hi, PairKind kind, out ContactInfo contact)
    {
        var probe = new Pair { Lo = lo, Hi = hi, Kind = kind };
        int low = 0, high = s_previous.Count - 1;
        while (low <= high)
        {
            var mid = (low + high) >>> 1;
            var c = Pair.Compare(s_previous[mid], probe);
            if (c == 0)
            {
                var found = s_previous[mid];
                if (ReferenceEquals(found.Lo, lo) && ReferenceEquals(found.Hi, hi)
                    && found.LoGeneration == lo.m_generation && found.HiGeneration == hi.m_generation)
                {
                    contact = found.Contact;
                    return true;
                }
                break;
            }
            if (c < 0)
                low = mid + 1;
            else
                high = mid - 1;
        }
        contact = default;
        return false;
    }

    // Insertion sort: the sweep finds the pairs in nearly the same order every step, and it allocates nothing.
    private static void SortPairs(Span<Pair> pairs)
    {
        for (var i = 1; i < pairs.Length; i++)
        {
            var item = pairs[i];
            var j = i - 1;
            while (j >= 0 && Pair.Compare(pairs[j], item) > 0)
            {
                pairs[j + 1] = pairs[j];
                j--;
            }
            pairs[j + 1] = item;
        }
    }

    // A trigger on one side and a body (kinematic counts) on one side; solids only with a dynamic body.
    private static PairKind? Classify(Collider a, Collider b)
    {
        var ba = a.m_body;
        var bb = b.m_body;
        if (ba is null && bb is null)
            return null;
        if (ReferenceEquals(ba, bb))
            return null;
        if (a.IsTrigger || b.IsTrigger)
            return PairKind.Trigger;
        if (ba is { IsDynamic: true } || bb is { IsDynamic: true })
            return PairKind.Collision;
        return null;
    }

    // A dynamic body leaves a static or kinematic solid along the contact normal; what it was already pushed
    // this step counts, so resting on two boxes at once does not lift it twice.
    private static void PushOut()
    {
        foreach (var pair in s_current)
        {
            if (pair.Kind != PairKind.Collision)
                continue;
            var lo = pair.Lo.m_body;
            var hi = pair.Hi.m_body;
            var loDynamic = lo is { IsDynamic: true };
            var hiDynamic = hi is { IsDynamic: true };
            if (loDynamic == hiDynamic)
                continue;
            var body = loDynamic ? lo! : hi!;
            var normal = loDynamic ? pair.Contact.Normal : -pair.Contact.Normal;
            var remaining = pair.Contact.Depth - Vector3.Dot(body.m_stepPush, normal);
            if (remaining <= 0f)
                continue;
            body.m_stepPush += normal * remaining;
            body.PushOut(normal * remaining, normal);
        }
    }

    // Both lists are ordered, so one merge finds what ended, began and lasted.
    private static void Compare()
    {
        int i = 0, j = 0;
        while (i < s_previous.Count || j < s_current.Count)
        {
            var order = i >= s_previous.Count ? 1 : j >= s_current.Count ? -1 : Pair.Compare(s_previous[i], s_current[j]);
            if (order < 0)
            {
                if (s_previous[i].StillCurrent)
                    s_exits.Add(s_previous[i]);
                i++;
            }
            else if (order > 0)
            {
                s_enters.Add(s_current[j]);
                j++;
            }
            else
            {
                var before = s_previous[i];
                var now = s_current[j];
                if (before.LoGeneration == now.LoGeneration && before.HiGeneration == now.HiGeneration)
                    s_stays.Add(now);
                else
                    s_enters.Add(now);
                i++;
                j++;
            }
        }
    }

    private static void Deliver(List<Pair> events, Phase phase)
    {
        foreach (var pair in events)
        {
            // Checked once per pair: an event that began reaches both sides (a side switched off meanwhile has no
            // enabled receivers left), but a pair whose side left during earlier events is not told at all.
            if (!pair.StillCurrent)
                continue;
            DeliverSide(pair.Lo, pair.Hi, pair, phase, towardsLo: true);
            DeliverSide(pair.Hi, pair.Lo, pair, phase, towardsLo: false);
        }
    }

    private static void DeliverSide(Collider self, Collider other, in Pair pair, Phase phase, bool towardsLo)
    {
        var owner = self.Owner;
        Send(self.m_receivers.Of(owner, pair.Kind), self, other, pair, phase, towardsLo);
        if (self.m_body is { IsDestroyed: false } body && !ReferenceEquals(body.Owner, owner))
            Send(body.m_receivers.Of(body.Owner, pair.Kind), self, other, pair, phase, towardsLo);
    }

    // The object's receivers as its component list was when the step reached it: receivers added meanwhile
    // wait for the next event, removed ones are destroyed and skipped.
    private static void Send(Component[] receivers, Collider self, Collider other, in Pair pair, Phase phase, bool towardsLo)
    {
        foreach (var component in receivers)
        {
            if (!component.m_enableHookActive || component.IsDestroyed)
                continue;
            try
            {
                if (pair.Kind == PairKind.Trigger)
                {
                    if (component is not ITriggerReceiver receiver)
                        continue;
                    switch (phase)
                    {
                        case Phase.Enter: receiver.OnTriggerEnter(other); break;
                        case Phase.Stay: receiver.OnTriggerStay(other); break;
                        default: receiver.OnTriggerExit(other); break;
                    }
                }
                else
                {
                    if (component is not ICollisionReceiver receiver)
                        continue;
                    var contact = MakeContact(self, other, pair, towardsLo);
                    switch (phase)
                    {
                        case Phase.Enter: receiver.OnCollisionEnter(contact); break;
                        case Phase.Stay: receiver.OnCollisionStay(contact); break;
                        default: receiver.OnCollisionExit(contact); break;
                    }
                }
            }
#pragma warning disable CA1031 // a failing receiver is logged; the other receivers and the frame go on
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }

    private static Contact MakeContact(Collider self, Collider other, in Pair pair, bool towardsLo)
    {
        var normal = towardsLo ? pair.Contact.Normal : -pair.Contact.Normal;
        var mine = self.m_body?.Velocity ?? Vector3.Zero;
        var theirs = other.m_body?.Velocity ?? Vector3.Zero;
        return new Contact(self, other, other.m_body, pair.Contact.Point, normal, pair.Contact.Depth, mine - theirs);
    }

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }
}
