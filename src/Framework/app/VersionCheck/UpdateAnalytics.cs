using Engine;

namespace Vek;

/// <summary>Where the framework's update code sends its analytics calls; unset, they go nowhere.</summary>
public static class UpdateAnalytics
{
    static UpdateAnalytics() => StaticResets.Register(Reset);

    /// <summary>The receiver of the calls, or null.</summary>
    public static IUpdateAnalytics? Current { get; set; }

    private static void Reset() => Current = null;
}
