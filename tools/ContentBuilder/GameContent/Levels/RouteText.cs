using System.Globalization;
using System.Text;

namespace ContentBuilder.GameContent.Levels;

/// <summary>The text form of a route: one step a line, "angle count" and "fly" for a step aimed at a fly prop.</summary>
public static class RouteText
{
    /// <summary>The route as text, LF line ends.</summary>
    public static string Write(IReadOnlyList<RouteStep> steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var text = new StringBuilder();
        foreach (var s in steps)
            text.Append(CultureInfo.InvariantCulture, $"{s.SwingAngle:0.###} {s.SwingCount}{(s.Fly ? " fly" : "")}\n");
        return text.ToString();
    }

    /// <summary>A route read back.</summary>
    /// <exception cref="FormatException">A line is not "angle count [fly]".</exception>
    public static IReadOnlyList<RouteStep> Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<RouteStep>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length is < 2 or > 3
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var angle)
                || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
                || (parts.Length == 3 && parts[2] != "fly"))
                throw new FormatException($"route line '{line}' is not \"angle count\" or \"angle count fly\"");
            steps.Add(new RouteStep(angle, count, parts.Length == 3));
        }
        return steps;
    }
}
