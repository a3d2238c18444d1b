namespace HotfixFixture;

/// <summary>Statics the loader calls by name.</summary>
public static class Entry
{
    /// <summary>How many arguments arrived and what the second one was.</summary>
    public static string Count(object? first, object? second) =>
        (first is null ? "none" : first.ToString()) + "|" + (second is object?[] list ? list.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) : "?");

    internal static int Hidden() => 42;

    public static int Add(int a, int b) => a + b;
}
