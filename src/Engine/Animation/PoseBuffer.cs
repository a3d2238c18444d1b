namespace Engine;

// One pose: a value per channel and whether anything drove it.
internal sealed class PoseBuffer
{
    public float[] Values { get; private set; } = [];
    public bool[] Covered { get; private set; } = [];

    // Grows to the channel count (channels only ever get added) keeping what is there.
    public void Fit(int count)
    {
        if (Values.Length >= count)
            return;
        var size = Math.Max(count, Values.Length * 2);
        var values = Values;
        var covered = Covered;
        Array.Resize(ref values, size);
        Array.Resize(ref covered, size);
        Values = values;
        Covered = covered;
    }

    public void Clear(int count)
    {
        Fit(count);
        Array.Clear(Covered, 0, Covered.Length);
    }

    public void CopyFrom(PoseBuffer other, int count)
    {
        Clear(count);
        var n = Math.Min(count, other.Values.Length);
        Array.Copy(other.Values, Values, n);
        Array.Copy(other.Covered, Covered, n);
    }
}
