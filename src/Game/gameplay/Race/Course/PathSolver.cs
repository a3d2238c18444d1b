using Engine;

/// <summary>A scene aid: shows a path and its two edge lines, recomputed whenever the primary button goes down.</summary>
public class PathSolver : Component, IFrameUpdate
{
    public List<Vector3> path = [];

    public float offset = 5f;

    [NotSaved]
    public List<Vector3> left = [];

    [NotSaved]
    public List<Vector3> right = [];

    public static List<Vector3> CalculateEdge(IReadOnlyList<Vector3> points, float offset) => EdgeLine.Calculate(points, offset);

    void IFrameUpdate.OnFrame()
    {
        if (!Input.GetMouseButtonDown(0))
            return;
        left = CalculateEdge(path, -offset);
        right = CalculateEdge(path, offset);
    }

    /// <summary>Draws the path in white and both edges in green.</summary>
    public void DrawGizmos()
    {
        DrawPath(path, Colour.White);
        DrawPath(left, Colour.Green);
        DrawPath(right, Colour.Green);
    }

    /// <summary>Lines between consecutive points and a sphere of radius 0.5 at every point.</summary>
    public static void DrawPath(IReadOnlyList<Vector3> points, Colour colour)
    {
        ArgumentNullException.ThrowIfNull(points);
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                DebugDraw.Line(points[i - 1], points[i], colour);
            DebugDraw.WireSphere(points[i], 0.5f, colour);
        }
    }
}
