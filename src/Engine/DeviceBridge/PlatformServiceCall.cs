namespace Engine;

/// <summary>One call a platform service object received: the method and a copy of its arguments.</summary>
/// <param name="Method">The method name as called ("vibrate", "cancel", ...).</param>
/// <param name="Args">The arguments; arrays are copied at the call.</param>
public sealed record PlatformServiceCall(string Method, IReadOnlyList<object?> Args)
{
    /// <summary>A short form for assertions: "vibrate(30)", "vibrate([0, 50, 100], -1)", "cancel()".</summary>
    public override string ToString() => $"{Method}({string.Join(", ", Args.Select(Format))})";

    private static string Format(object? value) => value switch
    {
        null => "null",
        string s => "\"" + s + "\"",
        long[] pattern => "[" + string.Join(", ", pattern.Select(p => p.ToString(System.Globalization.CultureInfo.InvariantCulture))) + "]",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
