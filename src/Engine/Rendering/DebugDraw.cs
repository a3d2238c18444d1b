using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Lines and wire shapes for debugging, recorded for the frame and handed to every camera pass; the Null backend draws nothing.</summary>
public static class DebugDraw
{
    private static readonly List<DebugShape> s_shapes = new();

    static DebugDraw() => StaticResets.Register(static () =>
    {
        s_shapes.Clear();
        Enabled = true;
    });

    /// <summary>When false, nothing is recorded.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Number of shapes waiting to be drawn.</summary>
    public static int Count => s_shapes.Count;

    internal static ReadOnlySpan<DebugShape> Current => CollectionsMarshal.AsSpan(s_shapes);

    /// <summary>A line from start to end, shown for a number of seconds (0: one frame).</summary>
    public static void Line(Vector3 start, Vector3 end, Colour colour, float durationSeconds = 0f, bool depthTest = true) =>
        Add(DebugShapeKind.Line, start, end, colour, durationSeconds, depthTest);

    /// <summary>A line from an origin along a direction (its length is the line's length).</summary>
    public static void Ray(Vector3 origin, Vector3 direction, Colour colour, float durationSeconds = 0f, bool depthTest = true) =>
        Add(DebugShapeKind.Line, origin, origin + direction, colour, durationSeconds, depthTest);

    /// <summary>A wire sphere.</summary>
    public static void WireSphere(Vector3 centre, float radius, Colour colour, float durationSeconds = 0f, bool depthTest = true) =>
        Add(DebugShapeKind.WireSphere, centre, new Vector3(radius, radius, radius), colour, durationSeconds, depthTest);

    /// <summary>A wire box.</summary>
    public static void WireCube(Vector3 centre, Vector3 size, Colour colour, float durationSeconds = 0f, bool depthTest = true) =>
        Add(DebugShapeKind.WireCube, centre, size, colour, durationSeconds, depthTest);

    /// <summary>Forgets every recorded shape.</summary>
    public static void Clear() => s_shapes.Clear();

    /// <summary>Copies the recorded shapes into a list (for tools and tests).</summary>
    public static void GetShapes(List<DebugShape> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(s_shapes);
    }

    private static void Add(DebugShapeKind kind, Vector3 a, Vector3 b, Colour colour, float duration, bool depthTest)
    {
        if (!Enabled)
            return;
        s_shapes.Add(new DebugShape(kind, a, b, colour, depthTest, Clock.UnscaledTime + (double)Math.Max(0f, duration)));
    }

    // After a frame is drawn: drop shapes whose time is up, in place.
    internal static void EndFrame(double now)
    {
        var kept = 0;
        for (var i = 0; i < s_shapes.Count; i++)
        {
            if (s_shapes[i].ExpiresAt > now)
                s_shapes[kept++] = s_shapes[i];
        }
        s_shapes.RemoveRange(kept, s_shapes.Count - kept);
    }
}
