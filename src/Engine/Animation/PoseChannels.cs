/*
 * Translates the named curves of clips into numbered float channels and carries values from curves
 * through pose buffers to live components. Sample obtains a clip's map, which on first use runs
 * Resolve, SlotFor and ChannelOf, and evaluates the curves into a buffer; Apply then writes such a
 * buffer out slot by slot. A channel number indexes m_channels and both arrays of a PoseBuffer, so
 * poses of different clips can be blended by index. Numbers are handed out on first use, so
 * sampling a new clip can raise Count and older buffers need fitting again.
 */
namespace Engine;

// The floats one animated object's clips drive, resolved once per binding: each channel is one component of
// one member of one component under the object. Clips map their curves to channels once per clip version;
// sampling fills a pose buffer, and Apply writes the covered channels back member by member.
internal sealed class PoseChannels
{
    private readonly Component m_owner;
    private readonly List<PoseSlot> m_slots = new();
    /// <summary>
    /// A null value records a lookup that failed, so the search is not repeated until Clear.
    /// </summary>
    private readonly Dictionary<string, PoseSlot?> m_slotByKey = new(StringComparer.Ordinal);
    private readonly List<(PoseSlot Slot, int Component)> m_channels = new();
    /// <summary>
    /// Keyed by clip identity; an entry is replaced once the clip's Version differs from the mapped
    /// one.
    /// </summary>
    private readonly Dictionary<AnimClip, ClipMap> m_maps = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<string> m_warned = new(StringComparer.Ordinal);

    public PoseChannels(Component owner) => m_owner = owner;

    public int Count => m_channels.Count;

    public float Rest(int channel)
    {
        var (slot, component) = m_channels[channel];
        return slot.Rest[component];
    }

    // Forgets every binding, so the next use resolves paths again and takes new rest values.
    public void Clear()
    {
        // Numbering restarts at 0 after this, so a buffer filled earlier no longer matches the
        // channels; Animator empties its previous pose alongside.
        m_slots.Clear();
        m_slotByKey.Clear();
        m_channels.Clear();
        m_maps.Clear();
        m_warned.Clear();
    }

    public void Sample(AnimClip clip, float time, PoseBuffer into)
    {
        // Mapping comes before Fit because it may add channels, and the writes below would
        // otherwise run past the end of the buffer.
        var map = Map(clip);
        into.Fit(Count);
        var curves = clip.Curves;
        // Several entries can share one curve: a binding to a whole three-component member yields
        // three entries, all fed by that curve. When two curves map to the same channel, the later
        // one wins.
        for (var i = 0; i < map.Curves.Length; i++)
        {
            if (curves[map.Curves[i]].Curve is not { } curve)
                continue;
            var channel = map.Channels[i];
            into.Values[channel] = curve.Evaluate(time);
            into.Covered[channel] = true;
        }
    }

    // Writes covered channels; with restore, channels covered last time and not now go back to their rest value.
    public void Apply(PoseBuffer pose, PoseBuffer previous, bool restore, bool applyRootMotion)
    {
        pose.Fit(Count);
        previous.Fit(Count);
        var wasCovered = previous.Covered;
        foreach (var slot in m_slots)
        {
            // A skipped root position is not restored to its rest value either.
            if (slot.Target.IsDestroyed || (slot.IsRootPosition && !applyRootMotion))
                continue;
            // A slot with nothing to write is neither read nor written, so values set by other
            // code survive. This also makes a restore happen once: the next previous pose no
            // longer covers the channel.
            var touched = false;
            for (var c = 0; c < slot.Member.Dimension; c++)
            {
                var ch = slot.Channels[c];
                if (ch >= 0 && (pose.Covered[ch] || (restore && wasCovered[ch])))
                    touched = true;
            }
            if (!touched)
                continue;
            // Starting from the value read keeps undriven components: if only component 1 of three
            // is covered, 0 and 2 are written back as read.
            var value = slot.Read();
            for (var c = 0; c < slot.Member.Dimension; c++)
            {
                var ch = slot.Channels[c];
                if (ch < 0)
                    continue;
                if (pose.Covered[ch])
                    value[c] = pose.Values[ch];
                else if (restore && wasCovered[ch])
                    value[c] = slot.Rest[c];
            }
            slot.Write(value);
        }
    }

    private ClipMap Map(AnimClip clip)
    {
        if (m_maps.TryGetValue(clip, out var map) && map.Version == clip.Version)
            return map;
        var curves = new List<int>();
        var channels = new List<int>();
        var bindings = clip.Curves;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i] is not { } binding)
                continue;
            foreach (var channel in Resolve(clip, binding))
            {
                curves.Add(i);
                channels.Add(channel);
            }
        }
        map = new ClipMap(clip.Version, curves.ToArray(), channels.ToArray());
        m_maps[clip] = map;
        return map;
    }

    private IEnumerable<int> Resolve(AnimClip clip, AnimCurveBinding binding)
    {
        var property = binding.Property;
        // "LocalPosition.y" splits into member "LocalPosition" and component "y"; without a dot
        // the single curve drives every component of the member.
        var dot = property.IndexOf('.', StringComparison.Ordinal);
        var memberName = dot < 0 ? property : property[..dot];
        var letter = dot < 0 ? null : property[(dot + 1)..];
        var slot = SlotFor(clip, binding, memberName);
        if (slot is null)
            return [];
        if (binding.Curve is null)
        {
            Warn(clip, binding, "has no curve");
            return [];
        }
        if (letter is null)
        {
            var all = new int[slot.Member.Dimension];
            for (var c = 0; c < all.Length; c++)
                all[c] = ChannelOf(slot, c);
            return all;
        }
        var index = slot.Member.ComponentIndex(letter);
        if (index < 0)
        {
            Warn(clip, binding, $"names component '{letter}', which {memberName} does not have");
            return [];
        }
        return [ChannelOf(slot, index)];
    }

    private PoseSlot? SlotFor(AnimClip clip, AnimCurveBinding binding, string memberName)
    {
        // The clip is not part of the key, so clips animating the same member share its slot and
        // channels. The line breaks keep "a" + "bc" distinct from "ab" + "c".
        var key = binding.Path + "\n" + binding.ComponentType + "\n" + memberName;
        if (m_slotByKey.TryGetValue(key, out var known))
            return known;
        PoseSlot? slot = null;
        var target = m_owner.Transform.Find(binding.Path);
        if (target is null)
        {
            Warn(clip, binding, $"animates '{binding.Path}', which is not under the object");
        }
        else if (FindComponent(target.Owner, binding.ComponentType) is not { } component)
        {
            Warn(clip, binding, $"animates a {binding.ComponentType} on '{DescribePath(binding.Path)}', which has none");
        }
        else if (PoseMember.Find(component.GetType(), memberName, out var problem) is not { } member)
        {
            Warn(clip, binding, problem!);
        }
        else
        {
            // Only the owner's own transform counts as root; positions of children are written
            // whatever applyRootMotion says.
            var isRoot = ReferenceEquals(target, m_owner.Transform) && component is Transform;
            slot = new PoseSlot(component, member,
                isRootPosition: isRoot && memberName == nameof(Transform.LocalPosition),
                isEuler: component is Transform && memberName == nameof(Transform.LocalEulerAngles));
            m_slots.Add(slot);
        }
        m_slotByKey[key] = slot;
        return slot;
    }

    private int ChannelOf(PoseSlot slot, int component)
    {
        // A negative entry means no curve has used this component yet. Taking the count before
        // adding makes the number equal the list index: a first three-component member gets 0 to
        // 2, the next channel is 3.
        if (slot.Channels[component] < 0)
        {
            slot.Channels[component] = m_channels.Count;
            m_channels.Add((slot, component));
        }
        return slot.Channels[component];
    }

    // The first component whose type, or a base type of it, has that simple or full name.
    private static Component? FindComponent(SceneObject obj, string typeName)
    {
        var all = obj.GetComponents<Component>();
        foreach (var component in all)
        {
            // Walking up the base types lets a curve that names a base class find a derived
            // component. The walk stops before Component, so that name matches nothing.
            for (var t = component.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
            {
                if (t.Name == typeName || t.FullName == typeName)
                    return component;
            }
        }
        return null;
    }

    private void Warn(AnimClip clip, AnimCurveBinding binding, string what)
    {
        // One warning per clip and curve, since only the first reason is logged; Clear empties the
        // set, so a problem that remains is reported again after rebinding.
        var key = clip.InstanceId + "\n" + binding.Path + "\n" + binding.ComponentType + "\n" + binding.Property;
        if (!m_warned.Add(key))
            return;
        ConsoleLog.Warning($"{m_owner.GetType().Name} on '{m_owner.Name}': clip '{clip.Name}' curve {binding.ComponentType}.{binding.Property} {what}; that curve is skipped.");
    }

    private static string DescribePath(string path) => path.Length == 0 ? "(the object itself)" : path;

    private sealed record ClipMap(int Version, int[] Curves, int[] Channels);
}
