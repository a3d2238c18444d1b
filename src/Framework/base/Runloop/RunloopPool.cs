using System.Runtime.InteropServices;

namespace Vek;

/// <summary>
/// One item type's pool: a fixed ring of <see cref="Runloop.MaxRecycle"/> slots that any thread takes from and
/// appends to without a lock. The ring's size is the cap, so a full pool refuses without counting.
/// </summary>
/// <remarks>
/// Each slot carries a sequence number that says whether it is free to fill (equal to the append position) or holds
/// an item to take (one past the take position); positions only grow, and a slot is reserved by one compare-exchange
/// on the position. Appending is two steps, reserve then publish, so the item is reset only once it is sure to be kept.
/// </remarks>
internal sealed class RunloopPool(Type type)
{
    private const int Capacity = Runloop.MaxRecycle;
    private const int Mask = Capacity - 1;

    private readonly Slot[] m_slots = CreateSlots();
    private Positions m_positions;

    public Type Type { get; } = type;

    /// <summary>Items held, counting slots reserved but not yet published.</summary>
    public int Count => (int)Math.Clamp(Volatile.Read(ref m_positions.Append) - Volatile.Read(ref m_positions.Take), 0, Capacity);

    /// <summary>Reserves the next free slot; false when the pool is full.</summary>
    public bool TryReserve(out long position)
    {
        var current = Volatile.Read(ref m_positions.Append);
        while (true)
        {
            var sequence = Volatile.Read(ref m_slots[current & Mask].Sequence);
            var diff = sequence - current;
            if (diff == 0)
            {
                var seen = Interlocked.CompareExchange(ref m_positions.Append, current + 1, current);
                if (seen == current)
                {
                    position = current;
                    return true;
                }
                current = seen;
            }
            else if (diff < 0)
            {
                position = 0;
                return false;
            }
            else
            {
                current = Volatile.Read(ref m_positions.Append);
            }
        }
    }

    /// <summary>Fills a reserved slot; null leaves it empty (takers skip it).</summary>
    public void Publish(long position, RunloopObserver? item)
    {
        ref var slot = ref m_slots[position & Mask];
        slot.Item = item;
        Volatile.Write(ref slot.Sequence, position + 1);
    }

    /// <summary>The oldest published item, or null when there is none.</summary>
    public RunloopObserver? TryTake()
    {
        var current = Volatile.Read(ref m_positions.Take);
        while (true)
        {
            ref var slot = ref m_slots[current & Mask];
            var diff = Volatile.Read(ref slot.Sequence) - (current + 1);
            if (diff == 0)
            {
                var seen = Interlocked.CompareExchange(ref m_positions.Take, current + 1, current);
                if (seen == current)
                {
                    var item = slot.Item;
                    slot.Item = null;
                    Volatile.Write(ref slot.Sequence, current + Capacity);
                    if (item is not null)
                        return item;
                    current++;
                    continue;
                }
                current = seen;
            }
            else if (diff < 0)
            {
                return null;
            }
            else
            {
                current = Volatile.Read(ref m_positions.Take);
            }
        }
    }

    private static Slot[] CreateSlots()
    {
        var slots = new Slot[Capacity];
        for (var i = 0; i < Capacity; i++)
            slots[i].Sequence = i;
        return slots;
    }

    private struct Slot
    {
        public RunloopObserver? Item;
        public long Sequence;
    }

    // Apart on their own cache lines: takers and appenders run on different threads.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct Positions
    {
        [FieldOffset(64)] public long Append;
        [FieldOffset(128)] public long Take;
    }
}
