using Engine;
using Vek;

/// <summary>The course's navigation path, against which the level manager measures progress, built from the waypoints on its object.</summary>
[ExecutionOrder(RoadSign.Order)]
public class RoadSign : Component
{
    /// <summary>Wakes after the level manager.</summary>
    public const int Order = 0;

    [NotSaved]
    public Vector3[] navPath = [];

    private readonly List<Vector3> m_navPathList = [];

    public float roadWidth = 5f;

    public float roadSignHeight = 10f;

    public float wallheight = 1f;

    public float tileSpacing = 1.8f;

    public float groudHeight = -2f;

    public SceneObject? directionTemplate;

    [NotSaved]
    public List<SceneObject> arrowList = [];

    private SceneObject? m_signCenterPos;
    private SceneObject? m_signLeftPos;
    private SceneObject? m_airLeftPos;
    private SceneObject? m_airRightPos;
    private Arrow? m_arrow;
    private TweenPathMover? m_path;
    private AirWall? m_airLeftWall;
    private AirWall? m_airRightWall;
    private bool m_referencesFound;

    /// <summary>The path's points at height 0, for edge lines.</summary>
    public IReadOnlyList<Vector3> NavPathList => m_navPathList;

    public SceneObject? SignLeftPos => m_signLeftPos;

    public Arrow? Arrow => m_arrow;

    public AirWall? AirLeftWall => m_airLeftWall;

    public AirWall? AirRightWall => m_airRightWall;

    protected override void OnStart()
    {
        FindReferences();
        Init();
    }

    // Also run by the placement operations, so the content builder can lay tiles on a scene that never ran.
    private void FindReferences()
    {
        m_signCenterPos = SceneObject.Find("SignCenterPos");
        m_signLeftPos = SceneObject.Find("SignLeftPos");
        m_airLeftPos = SceneObject.Find("AirLeftPos");
        m_airRightPos = SceneObject.Find("AirRightPos");
        m_arrow = GetComponent<Arrow>();
        m_path = GetComponent<TweenPathMover>();
        m_airLeftWall = m_airLeftPos?.GetComponent<AirWall>();
        m_airRightWall = m_airRightPos?.GetComponent<AirWall>();
        m_referencesFound = true;
    }

    /// <summary>The navigation path: "SignCenterPos" first, then the waypoints; then flattened to the ground height.</summary>
    public void Init()
    {
        if (!m_referencesFound)
            FindReferences();
        if (m_signCenterPos is not null)
        {
            var points = new List<Vector3> { m_signCenterPos.Transform.Position };
            if (m_path is not null)
                points.AddRange(m_path.Waypoints);
            navPath = [.. points];
        }
        ResetPosY();
    }

    public void ResetPosY()
    {
        m_navPathList.Clear();
        for (var i = 0; i < navPath.Length; i++)
        {
            var p = navPath[i];
            navPath[i] = new Vector3(p.x, groudHeight, p.z);
            m_navPathList.Add(new Vector3(p.x, 0f, p.z));
        }
    }

    public static List<Vector3> CalculateEdge(IReadOnlyList<Vector3> points, float offset) => EdgeLine.Calculate(points, offset);

    /// <summary>
    /// Lays direction tiles along the path (<see cref="SignEnum.kCenter"/>), each with its arrow group, or one sign at each
    /// point of the edge line <paramref name="width"/> to the side; everything goes under <paramref name="parentPos"/>.
    /// </summary>
    public void DrawPath(SignEnum signEnum, Transform parentPos, float width)
    {
        ArgumentNullException.ThrowIfNull(parentPos);
        if (!m_referencesFound)
            FindReferences();
        arrowList.Clear();
        if (navPath.Length < 2)
        {
            Log.Error("navPath.Length < 2");
            return;
        }
        // Local: a spacing kept in the field would widen with every call.
        var spacing = tileSpacing + (m_arrow is { } arrow ? arrow.spaceOffset * arrow.roadSignNum : 0f);
        var edge = CalculateEdge(m_navPathList, width);
        if (signEnum is SignEnum.kLeft or SignEnum.kRight)
        {
            if (directionTemplate is null)
                return;
            foreach (var point in edge)
            {
                var sign = EngineObject.Copy(directionTemplate, parentPos, false);
                sign.Transform.SetPositionAndRotation(point, Quaternion.Identity);
            }
            return;
        }
        if (signEnum != SignEnum.kCenter || directionTemplate is null || spacing <= 0f)
            return;
        for (var i = 0; i + 1 < navPath.Length; i++)
        {
            var d = navPath[i + 1] - navPath[i];
            var length = d.Magnitude;
            if (length < spacing)
                continue;
            var dir = d / length;
            var euler = Quaternion.LookRotation(d).EulerAngles;
            var rotation = Quaternion.Euler(0f, euler.y, euler.z);
            var count = (int)MathF.Floor(length / spacing);
            for (var k = 0; k < count; k++)
            {
                var tile = EngineObject.Copy(directionTemplate, parentPos, false);
                tile.Transform.SetPositionAndRotation(navPath[i] + (dir * (k * spacing)) + Vector3.Up, rotation);
                m_arrow?.Init(tile.Transform, rotation);
                arrowList.Add(tile);
            }
        }
    }
}
