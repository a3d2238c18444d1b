namespace Vek;

/// <summary>Load path to item id, ignoring case.</summary>
public sealed class LoadPathMap : Dictionary<string, int>
{
    public LoadPathMap()
        : base(StringComparer.OrdinalIgnoreCase)
    {
    }
}
