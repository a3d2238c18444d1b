using Engine;

namespace Vek;

/// <summary>Sweeps a rectangle or a tube along the <see cref="QoPathMagic"/> path on the same object into a mesh.</summary>
/// <remarks>
/// The mesh is rebuilt on <see cref="ManualUpdate"/> and at the end of any frame in which one of these fields or the
/// path changed, and handed to the mesh holder on the next frame. A mesh this component replaces is destroyed, so an
/// edited path does not leave a trail of meshes behind.
/// </remarks>
[RequiresComponent(typeof(QoPathMagic))]
[RequiresComponent(typeof(MeshFilter))]
[RequiresComponent(typeof(MeshRenderer))]
public sealed class QoPathWrapper : Component, IFrameUpdate, ILateUpdate
{
    public bool isRectangle = true;
    public bool cap = true;
    public bool flip;
    public int sides = 4;
    public Vector2 rectSize = new(1f, 2f);
    public float tubeRadius = 1f;
    public bool centerPivot = true;
    public bool smooth;
    public bool cornerCorrection;
    public float rotate;
    public float twist;
    public Curve? radiusAdCurve;
    public float curveMultiply = 1f;
    public bool onlyDisplaceTopVertex;
    public Material? mat;
    public int UVmethod = 1;
    public Vector2 UVTile = new(1f, 1f);
    public Vector2 UVOffset = new(0f, 0f);
    public Vector2 CapUVTile = new(0f, 1f);

    [NotSaved] public Mesh? newMesh;

    private MeshRenderer? m_renderer;
    private MeshFilter? m_filter;
    private QoPathMagic? pathMagic;
    private bool updateFlag;

    // The mesh last given to the holder by this component, the only one it may destroy there.
    private Mesh? m_handedOver;

    // What the last build read, compared value by value in each late pass: exact, and no hashing or key copies.
    private bool m_built;
    private Inputs m_builtInputs;
    private readonly List<Keyframe> m_builtCurve = new();
    private readonly List<(Vector3 Position, Vector3 In, Vector3 Out)> m_builtWaypoints = new();

    private List<Vector3> m_points = new();
    private List<Vector3> m_normals = new();
    private List<Vector3> m_tangents = new();
    private List<Vector3> m_bitangents = new();

    /// <summary>Whether a built mesh waits for the next frame's hand-over.</summary>
    public bool UpdateFlag => updateFlag;

    /// <summary>Checks the parameters and rebuilds the mesh now.</summary>
    public void ManualUpdate()
    {
        ParamConstraints();
        UpdateMesh();
    }

    /// <summary>Finds missing components, assigns the material, creates the default curve and bounds the side count.</summary>
    public void ParamConstraints()
    {
        if (!pathMagic.IsAlive())
            pathMagic = GetComponent<QoPathMagic>();
        if (!m_filter.IsAlive())
            m_filter = GetComponent<MeshFilter>();
        if (!m_renderer.IsAlive())
            m_renderer = GetComponent<MeshRenderer>();
        if (m_renderer is not null && !ReferenceEquals(m_renderer.SharedMaterial, mat))
            m_renderer.SharedMaterial = mat;
        radiusAdCurve ??= new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        if (isRectangle)
            sides = 4;
        else if (sides <= 2)
            sides = 3;
    }

    /// <summary>Builds a new mesh from the path and flags it for hand-over.</summary>
    public void UpdateMesh()
    {
        if (pathMagic is null)
            return;
        // A mesh built but never handed over would otherwise be lost.
        if (updateFlag && newMesh.IsAlive() && !ReferenceEquals(newMesh, m_handedOver))
            DestroyNow(newMesh);

        // One sampling for the points and all three frames; the path's own getters would sample again for each.
        m_points = pathMagic.GetWaypointPos();
        MathUtils.CalcVectors(m_points, m_normals, m_tangents, m_bitangents);

        var mesh = new Mesh();
        var vertices = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        CalcVertex(vertices);
        CalcUV(vertices, uvs);
        CalcTriangle(triangles);
        mesh.SetVertices(vertices);
        mesh.SetUvs(0, uvs);
        mesh.SetTriangles(triangles, 0);
        if (smooth)
        {
            var normals = new List<Vector3>();
            CalcNormal(vertices, normals);
            mesh.SetNormals(normals.ToArray());
        }
        else
        {
            mesh.RecalculateNormals();
        }
        if (!centerPivot)
        {
            PivotAdjust(vertices);
            mesh.SetVertices(vertices);
        }
        mesh.RecalculateBounds();
        mesh.Name = Owner.Name + "_SplineMesh";
        newMesh = mesh;
        updateFlag = true;
        RememberInputs();
    }

    /// <summary>Fills the vertex list in the strip layout: 2·S strips of 2N − 2 vertices, then the cap rings.</summary>
    public void CalcVertex(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        vertices.Clear();
        var p = m_points;
        var n = p.Count;
        if (n < 2)
            return;
        var s = sides;
        var m = StripLength(n);
        var startRing = new Vector3[s];
        var endRing = new Vector3[s];
        for (var side = 0; side < s; side++)
        {
            Vector3 basePoint;
            if (isRectangle)
            {
                var (s1, s2) = RectangleSigns(side);
                basePoint = p[0] + (rectSize.x * s1 * m_normals[0]) + (rectSize.y * s2 * m_bitangents[0]);
            }
            else
            {
                basePoint = p[0] + (m_normals[0] * tubeRadius);
            }
            var turn = rotate + (isRectangle ? 0f : side * 360f / s);
            var v = MathUtils.RotateAround(basePoint, p[0], m_tangents[0], turn);

            var ring0 = v + RadiusOffset(v, v, p[0], m_bitangents[0], 1f / n);
            ring0 = MathUtils.RotateAround(ring0, p[1], m_tangents[1], twist / n);
            vertices.Add(ring0);
            startRing[side] = ring0;

            var q = v;
            var x = v;
            for (var k = 0; k <= n - 2; k++)
            {
                var r = k + 1;
                var d = Normalise(p[k + 1] - p[k]);
                for (var j = k + 2; j < n && IsZero(d); j++)
                    d = Normalise(p[j] - p[k]);
                q = MathUtils.RayPlaneIntersect(q, d, m_tangents[r], p[r] + m_normals[r]);
                x = q;
                if (cornerCorrection && k < n - 2)
                {
                    var a = p[k] - p[r];
                    var c = p[r + 1] - p[r];
                    var reach = (x - p[r]).Magnitude;
                    if (Vector3.Angle(a, c) < 90f && reach > a.Magnitude && reach > c.Magnitude)
                        x = p[r] + (Normalise(x - p[r]) * ((a.Magnitude + c.Magnitude) / 2f));
                }
                x += RadiusOffset(x, q, p[r], m_bitangents[r], r / (float)n);
                x = MathUtils.RotateAround(x, p[r], m_tangents[r], twist * r / n);
                vertices.Add(x);
                if (r != n - 1)
                    vertices.Add(x);
            }
            endRing[side] = x;
            if (side >= 1)
                vertices.AddRange(vertices.GetRange(vertices.Count - m, m));
        }
        vertices.AddRange(vertices.GetRange(0, m));
        if (cap)
        {
            vertices.AddRange(endRing);
            vertices.AddRange(startRing);
        }
    }

    /// <summary>Fills one texture coordinate per vertex, by <see cref="UVmethod"/> (0 even steps, 1 track length, 2 faithful lengths).</summary>
    public void CalcUV(List<Vector3> vertices, List<Vector2> uvs)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uvs);
        uvs.Clear();
        var n = m_points.Count;
        if (n < 2 || vertices.Count == 0)
            return;
        var s = sides;
        var m = StripLength(n);
        for (var strip = 0; strip < 2 * s; strip++)
        {
            var u = ((strip + 1) / 2) / (float)s;
            var first = strip * m;
            if (UVmethod == 2)
            {
                var bigU = (u + UVOffset.x) * UVTile.x;
                for (var j = 0; j < m; j++)
                {
                    var index = first + j;
                    float v;
                    if (strip == 0)
                    {
                        v = j % 2 == 0 ? UVOffset.y : ((vertices[index] - vertices[index - 1]).Magnitude * UVTile.y) + UVOffset.y;
                    }
                    else if (strip % 2 == 0)
                    {
                        uvs.Add(uvs[index - m]);
                        continue;
                    }
                    else if (j % 2 == 1)
                    {
                        v = uvs[index - 1].y + ((vertices[index] - vertices[index - 1]).Magnitude * UVTile.y);
                    }
                    else
                    {
                        v = PartnerV(vertices, uvs, index, m);
                    }
                    uvs.Add(new Vector2(bigU, v));
                }
            }
            else
            {
                var track = 0f;
                for (var j = 0; j < m; j++)
                {
                    var v = UVmethod == 0 ? j / (float)((2 * n) - 3) : track;
                    uvs.Add(new Vector2((u * UVTile.x) + UVOffset.x, (v * UVTile.y) + UVOffset.y));
                    if (j % 2 == 0 && j + 1 < m)
                        track += (vertices[first + j] - vertices[first + j + 1]).Magnitude;
                }
            }
        }
        if (cap)
        {
            var radius = 2f * tubeRadius * CapUVTile.y;
            var circle = new Vector2[s];
            for (var i = 0; i < s; i++)
            {
                var theta = (i * 2f * MathF.PI / s) + (CapUVTile.x * MathF.PI / 180f);
                circle[i] = new Vector2(radius * MathF.Cos(theta), radius * MathF.Sin(theta));
            }
            uvs.AddRange(circle);
            uvs.AddRange(circle);
        }
    }

    /// <summary>Fills the triangle list: two per ring step on every face, and fans for the caps.</summary>
    public void CalcTriangle(List<int> triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        triangles.Clear();
        var n = m_points.Count;
        if (n < 2)
            return;
        var s = sides;
        var m = StripLength(n);
        for (var f = 0; f < s; f++)
        {
            var p = 2 * f * m;
            var q = ((2 * f) + 1) * m;
            for (var j = 0; j < m; j++)
            {
                if (j % 2 == 0)
                {
                    if (flip)
                        Add(triangles, p + j, p + j + 1, q + j);
                    else
                        Add(triangles, p + j + 1, p + j, q + j);
                }
                else if (flip)
                {
                    Add(triangles, q + j - 1, p + j, q + j);
                }
                else
                {
                    Add(triangles, p + j, q + j - 1, q + j);
                }
            }
        }
        if (cap && s >= 3)
        {
            var b = 2 * s * m;
            for (var i = 1; i <= s - 2; i++)
                Add(triangles, b, b + i, b + i + 1);
            for (var i = 1; i <= s - 2; i++)
                Add(triangles, b + s, b + s + i + 1, b + s + i);
        }
    }

    /// <summary>Fills radial normals for the strips and the path direction for the caps.</summary>
    public void CalcNormal(List<Vector3> vertices, List<Vector3> normals)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        normals.Clear();
        var n = m_points.Count;
        if (n < 2)
            return;
        var s = sides;
        var m = StripLength(n);
        for (var i = 0; i < 2 * s * m; i++)
        {
            var normal = Normalise(vertices[i] - m_points[((i % m) + 1) / 2]);
            normals.Add(flip ? -normal : normal);
        }
        if (cap)
        {
            for (var i = 0; i < s; i++)
                normals.Add(m_tangents[0]);
            for (var i = 0; i < s; i++)
                normals.Add(-m_tangents[n - 1]);
        }
    }

    /// <summary>Lifts every vertex along the start bitangent, so the path runs along the mesh's bottom instead of its centre.</summary>
    public void PivotAdjust(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (m_bitangents.Count == 0)
            return;
        var shift = m_bitangents[0] * (isRectangle ? rectSize.y : tubeRadius);
        for (var i = 0; i < vertices.Count; i++)
            vertices[i] += shift;
    }

    void IFrameUpdate.OnFrame()
    {
        if (!updateFlag)
            return;
        updateFlag = false;
        if (!m_filter.IsAlive())
            return;
        var old = m_filter!.SharedMesh;
        m_filter.SharedMesh = newMesh;
        if (old is not null && ReferenceEquals(old, m_handedOver) && !ReferenceEquals(old, newMesh))
            DestroyNow(old);
        m_handedOver = newMesh;
    }

    void ILateUpdate.OnLateFrame()
    {
        ParamConstraints();
        if (InputsChanged())
            UpdateMesh();
    }

    protected override void OnDestroyed()
    {
        if (newMesh.IsAlive())
            DestroyNow(newMesh);
        if (m_handedOver.IsAlive())
            DestroyNow(m_handedOver);
    }

    private static int StripLength(int n) => (2 * n) - 2;

    private static (float, float) RectangleSigns(int side) => side switch
    {
        0 => (1f, -1f),
        1 => (1f, 1f),
        2 => (-1f, 1f),
        _ => (-1f, -1f),
    };

    private static void Add(List<int> triangles, int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    private static Vector3 Normalise(Vector3 v)
    {
        var length = v.Magnitude;
        return length > 1e-5f ? v / length : Vector3.Zero;
    }

    private static bool IsZero(Vector3 v) => v.x == 0f && v.y == 0f && v.z == 0f;

    private Vector3 RadiusOffset(Vector3 x, Vector3 q, Vector3 centre, Vector3 bitangent, float curvePos)
    {
        var amount = curveMultiply * (radiusAdCurve?.Evaluate(curvePos) ?? 0f);
        Vector3 direction;
        if (onlyDisplaceTopVertex)
            direction = Vector3.Angle(q - centre, bitangent) < 90f ? bitangent : Vector3.Zero;
        else
            direction = Normalise(x - centre);
        return amount * direction;
    }

    // An even position of an odd strip: v carried over from the partner on the strip before, along the face.
    private float PartnerV(List<Vector3> vertices, List<Vector2> uvs, int index, int m)
    {
        var partner = vertices[index - m];
        var here = vertices[index];
        var next = vertices[index + 1];
        var dist = MathUtils.PointLineDistance(partner, here, next);
        var g = (partner - here).Magnitude;
        // Rounding may lift dist / g just above 1, and g may be 0: the term is then 0, never NaN.
        var along = g > 0f ? g * MathF.Sin(MathF.Acos(Math.Clamp(dist / g, -1f, 1f))) : 0f;
        var sign = Vector3.Angle(vertices[index - m + 1] - partner, here - partner) <= 90f ? 1f : -1f;
        return uvs[index - m].y + (along * sign * UVTile.y);
    }

    // Everything a rebuild reads: these fields, the curve's keys and the path's waypoints.
    private Inputs CurrentInputs() => new(isRectangle, cap, flip, sides, rectSize, tubeRadius, centerPivot, smooth, cornerCorrection,
        rotate, twist, curveMultiply, onlyDisplaceTopVertex, UVmethod, UVTile, UVOffset, CapUVTile, pathMagic?.loop ?? false);

    private bool InputsChanged()
    {
        if (!m_built || !m_builtInputs.Equals(CurrentInputs()))
            return true;
        var keys = radiusAdCurve?.Length ?? 0;
        if (keys != m_builtCurve.Count)
            return true;
        for (var i = 0; i < keys; i++)
        {
            if (!radiusAdCurve![i].Equals(m_builtCurve[i]))
                return true;
        }
        var points = pathMagic?.waypoints;
        var count = points?.Count ?? 0;
        if (count != m_builtWaypoints.Count)
            return true;
        for (var i = 0; i < count; i++)
        {
            var w = points![i];
            var built = m_builtWaypoints[i];
            if (!w.position.Equals(built.Position) || !w.inTangent.Equals(built.In) || !w.outTangent.Equals(built.Out))
                return true;
        }
        return false;
    }

    private void RememberInputs()
    {
        m_built = true;
        m_builtInputs = CurrentInputs();
        m_builtCurve.Clear();
        for (var i = 0; i < (radiusAdCurve?.Length ?? 0); i++)
            m_builtCurve.Add(radiusAdCurve![i]);
        m_builtWaypoints.Clear();
        if (pathMagic is not null)
        {
            foreach (var w in pathMagic.waypoints)
                m_builtWaypoints.Add((w.position, w.inTangent, w.outTangent));
        }
    }

    // Float fields compare with Equals: exact, and a NaN setting counts as unchanged rather than rebuilding every frame.
    private readonly record struct Inputs(bool IsRectangle, bool Cap, bool Flip, int Sides, Vector2 RectSize, float TubeRadius,
        bool CenterPivot, bool Smooth, bool CornerCorrection, float Rotate, float Twist, float CurveMultiply, bool OnlyDisplaceTopVertex,
        int UVmethod, Vector2 UVTile, Vector2 UVOffset, Vector2 CapUVTile, bool Loop);
}
