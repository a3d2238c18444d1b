namespace Vek;

/// <summary>How <see cref="UICurrencyCollect"/> scatters its icons.</summary>
public enum CurrencyExpType
{
    /// <summary>One icon per frame, each jumping to its scatter point.</summary>
    kStep = 0,

    /// <summary>All icons in one frame, each moving to its scatter point eased by the scatter curve.</summary>
    kExpo = 1,
}
