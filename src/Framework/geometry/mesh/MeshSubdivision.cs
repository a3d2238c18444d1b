#pragma warning disable CA1051 // Scene-editor fields.
using System.Globalization;
using Engine;

namespace Vek;

/// <summary>Refines the triangles of its object's mesh inside a box, splitting longest edges down to a length, and shows the refined copy.</summary>
/// <remarks>
/// Every subdivision starts from the mesh the holder had when the component first subdivided, so a repeat gives
/// the same mesh instead of refining its own result.
/// </remarks>
public sealed class MeshSubdivision : Component
{
    public const string NoMeshError = "未找到需要细分的网格！！！";

    [NotSaved] public MeshFilter? _mFilter;
    public Vector3 areaCenter = Vector3.Zero;
    public Vector3 areaSize = Vector3.One;
    public ESubdivisionMoment moment = ESubdivisionMoment.Manual;
    public float edgePercision = 0.25f;
    public bool ifSyncCollider = true;
    [NotSaved] public Vector3 _halfSize = Vector3.One;
    [NotSaved] public Mesh? _mesh;

    // The holder's mesh as first found: what every subdivision reads.
    private Mesh? m_source;

    /// <summary>The object's mesh holder, fetched on first use.</summary>
    public MeshFilter? MFilter
    {
        get
        {
            if (!_mFilter.IsAlive())
                _mFilter = GetComponent<MeshFilter>();
            return _mFilter;
        }
    }

    protected override void OnWake()
    {
        if (moment == ESubdivisionMoment.Created)
            Subdivision();
    }

    protected override void OnStart()
    {
        if (moment == ESubdivisionMoment.FirstRun)
            Subdivision();
    }

    /// <summary>Subdivides when the object has a mesh, then shows the result (and gives it to the mesh collider when asked).</summary>
    public void Subdivision()
    {
        if (Source() is null)
            return;
        SubdivisionMesh();
        if (_mesh is null)
            return;
        MFilter!.Mesh = _mesh;
        if (ifSyncCollider && GetComponent<MeshCollider>() is { } collider)
            collider.Mesh = _mesh;
    }

    /// <summary>Builds <see cref="_mesh"/>: the source mesh with every triangle inside the box split down to <see cref="edgePercision"/>.</summary>
    public void SubdivisionMesh()
    {
        var source = Source();
        if (source is null)
        {
            ConsoleLog.Error(NoMeshError);
            return;
        }
        _halfSize = areaSize * 0.5f;

        var vertices = new List<Vector3>(source.VertexCount);
        source.GetVertices(vertices);
        var uvs = new List<Vector2>(vertices.Count);
        source.GetUvs(uvs);
        // Missing texture coordinates read as (0, 0), so every vertex has one.
        while (uvs.Count < vertices.Count)
            uvs.Add(Vector2.Zero);
        if (uvs.Count > vertices.Count)
            uvs.RemoveRange(vertices.Count, uvs.Count - vertices.Count);
        var triangles = new List<int>(source.Triangles);
        var inside = new List<bool>(vertices.Count);
        foreach (var v in vertices)
            inside.Add(IsVertexInArea(v));
        var midpoints = new Dictionary<string, int>(StringComparer.Ordinal);
        var output = new List<int>(triangles.Count);

        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"Subdivision Begin -> vertices: {vertices.Count}, triangles: {triangles.Count}"));

        // The list is also the work queue: a split appends its two halves, visited in turn.
        for (var k = 2; k < triangles.Count; k += 3)
        {
            int idx1 = triangles[k - 2], idx2 = triangles[k - 1], idx3 = triangles[k];
            if (!SubdivisionTriangle(idx1, idx2, idx3, vertices, uvs, triangles, inside, midpoints))
            {
                output.Add(idx1);
                output.Add(idx2);
                output.Add(idx3);
            }
        }

        // The old result goes only after the source was read, in case the holder showed nothing else.
        if (_mesh is { } previous && !ReferenceEquals(previous, source))
            DestroyNow(previous);
        _mesh = null;

        var mesh = new Mesh { Name = source.Name + " (Subdivided)", IndexFormat = MeshIndexFormat.UInt32 };
        mesh.SetVertices(vertices);
        mesh.SetUvs(0, uvs);
        mesh.Triangles = [.. output];
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.RecalculateTangents();
        _mesh = mesh;

        ConsoleLog.Info(string.Create(CultureInfo.InvariantCulture, $"Subdivision End -> vertices: {vertices.Count}, triangles: {output.Count}"));
    }

    /// <summary>True when the vertex lies strictly inside the box on every axis (a vertex on a face is outside).</summary>
    public bool IsVertexInArea(Vector3 vertex)
    {
        var d = vertex - areaCenter;
        return -_halfSize.x < d.x && d.x < _halfSize.x
            && -_halfSize.y < d.y && d.y < _halfSize.y
            && -_halfSize.z < d.z && d.z < _halfSize.z;
    }

    /// <summary>Splits the triangle along its longest edge when that edge may be split; true when it was.</summary>
    public bool SubdivisionTriangle(int idx1, int idx2, int idx3, List<Vector3> vertices, List<Vector2> uvs, List<int> triangles,
        List<bool> inside, Dictionary<string, int> midpoints)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        Vector3 p1 = vertices[idx1], p2 = vertices[idx2], p3 = vertices[idx3];
        float c = Vector3.Distance(p1, p2), d = Vector3.Distance(p2, p3), f = Vector3.Distance(p3, p1);
        // Rotating the corners brings the longest edge first and keeps the winding.
        if (c >= d && c >= f)
            return SubdivisionEdge(idx1, idx2, idx3, vertices, uvs, triangles, inside, midpoints, c);
        if (c <= d && d >= f)
            return SubdivisionEdge(idx2, idx3, idx1, vertices, uvs, triangles, inside, midpoints, d);
        if (c <= f && d <= f)
            return SubdivisionEdge(idx3, idx1, idx2, vertices, uvs, triangles, inside, midpoints, f);
        return false;
    }

    /// <summary>Splits edge idx1–idx2 at its midpoint (shared with any triangle split there before); true when it was split.</summary>
    public bool SubdivisionEdge(int idx1, int idx2, int idx3, List<Vector3> vertices, List<Vector2> uvs, List<int> triangles,
        List<bool> inside, Dictionary<string, int> midpoints, float len)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        ArgumentNullException.ThrowIfNull(inside);
        ArgumentNullException.ThrowIfNull(midpoints);
        if (len <= edgePercision || !inside[idx1] || !inside[idx2])
            return false;
        var key = string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Math.Min(idx1, idx2), Math.Max(idx1, idx2));
        if (!midpoints.TryGetValue(key, out var m))
        {
            m = vertices.Count;
            var mid = (vertices[idx1] + vertices[idx2]) * 0.5f;
            vertices.Add(mid);
            uvs.Add((uvs[idx1] + uvs[idx2]) * 0.5f);
            inside.Add(IsVertexInArea(mid));
            midpoints[key] = m;
        }
        triangles.Add(m);
        triangles.Add(idx3);
        triangles.Add(idx1);
        triangles.Add(m);
        triangles.Add(idx2);
        triangles.Add(idx3);
        return true;
    }

    /// <summary>Draws the box in red and the refined mesh in white, in the object's local space (for editor tools).</summary>
    public void DrawGizmos()
    {
        var toWorld = Transform.LocalToWorldMatrix;
        var half = areaSize * 0.5f;
        for (var i = 0; i < 8; i++)
        {
            var a = Corner(i, half);
            for (var axis = 0; axis < 3; axis++)
            {
                var j = i | (1 << axis);
                if (j != i)
                    DebugDraw.Line(toWorld.MultiplyPoint3x4(a), toWorld.MultiplyPoint3x4(Corner(j, half)), Colour.Red);
            }
        }
        if (_mesh is not { IsDestroyed: false } mesh)
            return;
        var v = mesh.VertexData;
        var tris = mesh.GetIndexData(0);
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            Vector3 p1 = toWorld.MultiplyPoint3x4(v[tris[t]]), p2 = toWorld.MultiplyPoint3x4(v[tris[t + 1]]), p3 = toWorld.MultiplyPoint3x4(v[tris[t + 2]]);
            DebugDraw.Line(p1, p2, Colour.White);
            DebugDraw.Line(p2, p3, Colour.White);
            DebugDraw.Line(p3, p1, Colour.White);
        }
    }

    private Vector3 Corner(int i, Vector3 half) => areaCenter + new Vector3(
        (i & 1) == 0 ? -half.x : half.x, (i & 2) == 0 ? -half.y : half.y, (i & 4) == 0 ? -half.z : half.z);

    // The mesh first found on the holder; once that is gone, whatever the holder shows now.
    private Mesh? Source()
    {
        if (m_source is { IsDestroyed: false })
            return m_source;
        var current = MFilter?.SharedMesh;
        if (current is not null && !ReferenceEquals(current, _mesh))
            m_source = current;
        return current;
    }
}
