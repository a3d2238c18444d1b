using Engine;

/// <summary>A computer racer's script: the swing angle of each piece it will place, with a route preview for level design.</summary>
public class LevelPath : Component
{
    public List<PathNode> nodes = [];

    private BridgeController? m_bridgeController;
    private Vector3 m_startPosition;

    public BridgeController? bridgeController => m_bridgeController;

    protected override void OnWake()
    {
        m_bridgeController = GetComponent<BridgeController>();
        m_startPosition = Transform.Position;
    }

    /// <summary>Horizontal distance between the near and far ends of the placed-piece template; 1 when there is none.</summary>
    public float GetFragmentLength()
    {
        var template = m_bridgeController?.insFragmentTemplate;
        if (template is null || template.GetComponent<BridgeFragment>() is not { } fragment
            || !fragment.leftNode.IsAlive() || !fragment.rightNode.IsAlive())
            return 1f;
        var d = fragment.rightNode!.Transform.Position - fragment.leftNode!.Transform.Position;
        return MathF.Sqrt((d.x * d.x) + (d.z * d.z));
    }

    /// <summary>The points of the scripted route: the racer, the first piece's end and one more end per node.</summary>
    public List<Vector3> RoutePoints()
    {
        var points = new List<Vector3> { m_startPosition };
        if (m_bridgeController is null)
            return points;
        var length = GetFragmentLength();
        var end = m_startPosition + (Vector3.Forward * m_bridgeController.bornOffsetZ);
        var heading = 0f;
        for (var k = 0; k <= nodes.Count; k++)
        {
            end += Quaternion.Euler(0f, heading, 0f) * (Vector3.Forward * length);
            points.Add(end);
            if (k == nodes.Count)
                break;
            heading += nodes[k].swingAngle;
        }
        return points;
    }

    /// <summary>Draws the scripted route: blue legs, a green sphere at each piece's end.</summary>
    public void DrawGizmos()
    {
        if (m_bridgeController is null)
            return;
        var points = RoutePoints();
        for (var i = 1; i < points.Count; i++)
        {
            DebugDraw.Line(points[i - 1], points[i], Colour.Blue);
            DebugDraw.WireSphere(points[i], 0.5f, Colour.Green);
        }
    }
}
