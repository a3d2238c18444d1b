using System.Runtime.InteropServices;

namespace Vek;

/// <summary>The item the drain runs now, padded onto a cache line of its own.</summary>
internal sealed class RunningItem
{
    private Padded m_padded;

    public RunloopObserver? Item
    {
        get => Volatile.Read(ref m_padded.Item);
        set => Volatile.Write(ref m_padded.Item, value);
    }

    [StructLayout(LayoutKind.Explicit, Size = 128)]
    private struct Padded
    {
        [FieldOffset(64)] public RunloopObserver? Item;
    }
}
