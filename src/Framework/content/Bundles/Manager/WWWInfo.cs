namespace Vek;

/// <summary>Bookkeeping record of a bundle download; declared for callers, unused by the manager itself.</summary>
public sealed class WWWInfo
{
    public string? path { get; set; }

    /// <summary>The download request; address downloads are not offered by the engine layer, so this stays none.</summary>
    public object? www { get; set; }
}
