namespace Vek;

// Double-to-int casts saturate in .NET; the kit's index maths wants what a native conversion gives instead: the
// smallest integer for an infinite, NaN or out-of-range value, so such a value lands on a clearly wrong index
// (and is then wrapped or clamped) rather than on the far end of the grid.
internal static class IntRounding
{
    public static int FloorToInt(double value) => ToInt(Math.Floor(value));

    // Nearest integer, ties to even.
    public static int RoundToInt(double value) => ToInt(Math.Round(value, MidpointRounding.ToEven));

    public static int CeilToInt(double value) => ToInt(Math.Ceiling(value));

    public static int TruncateToInt(double value) => ToInt(Math.Truncate(value));

    private static int ToInt(double whole) =>
        double.IsFinite(whole) && whole >= int.MinValue && whole <= int.MaxValue ? (int)whole : int.MinValue;
}
