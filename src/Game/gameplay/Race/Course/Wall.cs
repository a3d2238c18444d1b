using Engine;

/// <summary>Lays rows of invisible wall blocks along a path, beside it or on an edge line; a scene-building aid.</summary>
public class Wall : Component
{
    public SceneObject? airWallTemplate;

    public float roadWidth = 5f;

    public float wallWidth = 1f;

    public float wallheight = 1f;

    [NotSaved]
    public List<int> m_block = [];

    [NotSaved]
    public List<Vector3> m_normalized = [];

    [NotSaved]
    public List<Quaternion> m_planerot = [];

    public static List<Vector3> CalculateEdge(IReadOnlyList<Vector3> points, float offset) => EdgeLine.Calculate(points, offset);

    /// <summary>Blocks along the edge line <see cref="roadWidth"/> to the given side, from each segment's start.</summary>
    public void Add(List<Vector3> points, WallEnum wallEnum, Transform parentPos)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(parentPos);
        float offset;
        if (wallEnum == WallEnum.kRight)
            offset = roadWidth;
        else if (wallEnum == WallEnum.kLeft)
            offset = -roadWidth;
        else
            return;
        var edge = CalculateEdge(points, offset);
        for (var i = 0; i + 1 < edge.Count; i++)
            LaySegment(edge[i], edge[i + 1], 0, Vector3.Zero, parentPos);
    }

    /// <summary>Blocks along the path itself, the first one block in, each moved <see cref="roadWidth"/> along world x to the given side.</summary>
    public void Init(Vector3[] points, WallEnum wallEnum, Transform parentPos)
    {
        ArgumentNullException.ThrowIfNull(points);
        ArgumentNullException.ThrowIfNull(parentPos);
        var shift = new Vector3(wallEnum == WallEnum.kRight ? roadWidth : -roadWidth, 0f, 0f);
        for (var i = 0; i + 1 < points.Length; i++)
            LaySegment(points[i], points[i + 1], 1, shift, parentPos);
    }

    /// <summary>Per segment: how many blocks fit, its unit direction and the rotation looking along it.</summary>
    public void HowBlock(Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var d = points[i + 1] - points[i];
            m_block.Add(BlockCount(d.Magnitude));
            m_normalized.Add(d.Normalized);
            m_planerot.Add(Quaternion.LookRotation(d));
        }
    }

    private void LaySegment(Vector3 from, Vector3 to, int first, Vector3 shift, Transform parentPos)
    {
        var d = to - from;
        var count = BlockCount(d.Magnitude);
        if (count == 0 || airWallTemplate is null)
            return;
        var dir = d.Normalized;
        var rotation = Quaternion.LookRotation(d);
        for (var k = first; k < first + count; k++)
        {
            var block = EngineObject.Copy(airWallTemplate, parentPos, false);
            block.Transform.SetPositionAndRotation(from + (dir * (k * wallWidth)) + shift, rotation);
        }
    }

    private int BlockCount(float length) => wallWidth > 0f ? (int)MathF.Floor(length / wallWidth) : 0;
}
