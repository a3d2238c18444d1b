using System.Globalization;

namespace Engine;

/// <summary>Builds the standard shapes as meshes, and scene objects that draw them.</summary>
/// <remarks>Every mesh has normals and texture coordinates, and its triangles face outwards.</remarks>
public static class Primitives
{
    private static readonly Mesh?[] s_shared = new Mesh?[Enum.GetValues<PrimitiveKind>().Length];

    /// <summary>A latitude-longitude sphere centred on the origin.</summary>
    public static Mesh CreateSphere(float radius = 0.5f, int segments = 24, int rings = 16)
    {
        CheckCounts(segments, 3, rings, 2);
        var rows = new List<(float Theta, float Offset)>();
        for (var i = 0; i <= rings; i++)
            rows.Add((MathF.PI * i / rings, 0f));
        return Revolve("Sphere", radius, segments, rows);
    }

    /// <summary>A unit box centred on the origin.</summary>
    public static Mesh CreateBox() => CreateBox(Vector3.One);

    /// <summary>A box of the given size centred on the origin, with split vertices so each face is flat.</summary>
    public static Mesh CreateBox(Vector3 size)
    {
        var h = size * 0.5f;
        Vector3[] normals = [Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back];
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        foreach (var normal in normals)
        {
            // Two axes spanning the face; their order does not matter because winding is fixed afterwards.
            var a = MathF.Abs(normal.y) > 0.5f ? Vector3.Right : Vector3.Up;
            var b = Vector3.Cross(normal, a);
            var start = v.Count;
            foreach (var (s, t) in new[] { (-1f, -1f), (-1f, 1f), (1f, 1f), (1f, -1f) })
            {
                var p = normal + (a * s) + (b * t);
                v.Add(Vector3.Scale(p, h));
                n.Add(normal);
                uv.Add(new Vector2((s + 1f) * 0.5f, (t + 1f) * 0.5f));
            }
            tris.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        }
        return Build("Box", v, n, uv, tris);
    }

    /// <summary>A capped cylinder along y centred on the origin.</summary>
    public static Mesh CreateCylinder(float radius = 0.5f, float height = 2f, int segments = 24)
    {
        CheckCounts(segments, 3, 1, 1);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        var half = height * 0.5f;
        for (var j = 0; j <= segments; j++)
        {
            var phi = 2f * MathF.PI * j / segments;
            var dir = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            v.Add((dir * radius) + new Vector3(0f, half, 0f));
            v.Add((dir * radius) - new Vector3(0f, half, 0f));
            n.Add(dir);
            n.Add(dir);
            uv.Add(new Vector2((float)j / segments, 1f));
            uv.Add(new Vector2((float)j / segments, 0f));
            if (j < segments)
            {
                var k = j * 2;
                tris.AddRange([k, k + 2, k + 1, k + 1, k + 2, k + 3]);
            }
        }
        foreach (var side in new[] { 1f, -1f })
        {
            var centre = v.Count;
            v.Add(new Vector3(0f, half * side, 0f));
            n.Add(new Vector3(0f, side, 0f));
            uv.Add(new Vector2(0.5f, 0.5f));
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var dir = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
                v.Add((dir * radius) + new Vector3(0f, half * side, 0f));
                n.Add(new Vector3(0f, side, 0f));
                uv.Add(new Vector2((dir.x * 0.5f) + 0.5f, (dir.z * 0.5f) + 0.5f));
                if (j < segments)
                    tris.AddRange([centre, centre + 1 + j, centre + 2 + j]);
            }
        }
        return Build("Cylinder", v, n, uv, tris);
    }

    /// <summary>A capsule along y centred on the origin; the height includes both caps.</summary>
    public static Mesh CreateCapsule(float radius = 0.5f, float height = 2f, int segments = 24, int rings = 8)
    {
        CheckCounts(segments, 3, rings, 1);
        var offset = MathF.Max(0f, (height * 0.5f) - radius);
        var rows = new List<(float Theta, float Offset)>();
        for (var i = 0; i <= rings; i++)
            rows.Add((MathF.PI * 0.5f * i / rings, offset));
        for (var i = 0; i <= rings; i++)
            rows.Add((MathF.PI * 0.5f * (1f + ((float)i / rings)), -offset));
        return Revolve("Capsule", radius, segments, rows);
    }

    /// <summary>A flat square in the x-z plane facing +y, split into a grid of quads.</summary>
    public static Mesh CreatePlane(float size = 10f, int subdivisions = 10)
    {
        CheckCounts(subdivisions, 1, 1, 1);
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        var line = subdivisions + 1;
        for (var z = 0; z <= subdivisions; z++)
        {
            for (var x = 0; x <= subdivisions; x++)
            {
                float fx = (float)x / subdivisions, fz = (float)z / subdivisions;
                v.Add(new Vector3((fx - 0.5f) * size, 0f, (fz - 0.5f) * size));
                n.Add(Vector3.Up);
                uv.Add(new Vector2(fx, fz));
                if (x < subdivisions && z < subdivisions)
                {
                    var k = (z * line) + x;
                    tris.AddRange([k, k + line, k + line + 1, k, k + line + 1, k + 1]);
                }
            }
        }
        return Build("Plane", v, n, uv, tris);
    }

    /// <summary>A flat square in the x-y plane facing -z (towards a camera looking along +z).</summary>
    public static Mesh CreateQuad(float size = 1f)
    {
        var h = size * 0.5f;
        List<Vector3> v = [new(-h, -h, 0f), new(-h, h, 0f), new(h, h, 0f), new(h, -h, 0f)];
        List<Vector3> n = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back];
        List<Vector2> uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        return Build("Quad", v, n, uv, [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>A new mesh of a kind at its standard size.</summary>
    public static Mesh CreateMesh(PrimitiveKind kind) => kind switch
    {
        PrimitiveKind.Sphere => CreateSphere(),
        PrimitiveKind.Box => CreateBox(),
        PrimitiveKind.Cylinder => CreateCylinder(),
        PrimitiveKind.Capsule => CreateCapsule(),
        PrimitiveKind.Plane => CreatePlane(),
        PrimitiveKind.Quad => CreateQuad(),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown primitive kind."),
    };

    /// <summary>The engine's shared mesh of a kind (made once; do not change it, take a copy through <see cref="MeshFilter.Mesh"/>).</summary>
    public static Mesh GetSharedMesh(PrimitiveKind kind)
    {
        var i = (int)kind;
        if ((uint)i >= (uint)s_shared.Length)
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Unknown primitive kind.");
        return s_shared[i] is { IsDestroyed: false } mesh ? mesh : s_shared[i] = CreateMesh(kind);
    }

    /// <summary>A new scene object named after the kind, drawing the shared mesh with the default lit material.</summary>
    public static SceneObject CreateObject(PrimitiveKind kind)
    {
        var obj = new SceneObject(kind.ToString());
        obj.AddComponent<MeshFilter>().SharedMesh = GetSharedMesh(kind);
        obj.AddComponent<MeshRenderer>().SharedMaterial = Material.DefaultLit;
        return obj;
    }

    // Rows of a surface of revolution about y: polar angle from +y and a vertical offset per row.
    private static Mesh Revolve(string name, float radius, int segments, List<(float Theta, float Offset)> rows)
    {
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        var line = segments + 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var (theta, offset) = rows[i];
            for (var j = 0; j <= segments; j++)
            {
                var phi = 2f * MathF.PI * j / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
                v.Add((dir * radius) + new Vector3(0f, offset, 0f));
                n.Add(dir);
                uv.Add(new Vector2((float)j / segments, 1f - ((float)i / (rows.Count - 1))));
                if (i < rows.Count - 1 && j < segments)
                {
                    var k = (i * line) + j;
                    tris.AddRange([k, k + 1, k + line, k + 1, k + line + 1, k + line]);
                }
            }
        }
        return Build(name, v, n, uv, tris);
    }

    private static Mesh Build(string name, List<Vector3> v, List<Vector3> n, List<Vector2> uv, List<int> tris)
    {
        // Turn every triangle so its face normal agrees with its vertex normals (outwards); this keeps the
        // builders free of winding bookkeeping. Degenerate pole triangles have no direction and stay as they are.
        for (var i = 0; i + 2 < tris.Count; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (Vector3.Dot(face, n[a] + n[b] + n[c]) < 0f)
                (tris[i + 1], tris[i + 2]) = (c, b);
        }
        var mesh = new Mesh { Name = name };
        mesh.SetVertices(v);
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(n));
        mesh.SetUvs(0, uv);
        mesh.SetTriangles(tris, 0);
        return mesh;
    }

    private static void CheckCounts(int segments, int minSegments, int rings, int minRings)
    {
        if (segments < minSegments || rings < minRings)
            throw new ArgumentOutOfRangeException(nameof(segments), string.Create(CultureInfo.InvariantCulture, $"Use at least {minSegments} segments and {minRings} rings (got {segments} and {rings})."));
    }
}
