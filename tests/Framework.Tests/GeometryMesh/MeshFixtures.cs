using Engine;

namespace Framework.Tests.GeometryMesh;

// Small meshes built in code: a flat grid facing up, loose vertices, and an object holding a mesh.
internal static class MeshFixtures
{
    // A cells x cells grid over [-size/2, size/2] in x and z at y = 0, with texture coordinates, facing up.
    public static Mesh Grid(int cells, float size)
    {
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        var uv = new Vector2[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                vertices[(z * n) + x] = new Vector3((x * size / cells) - (size / 2f), 0f, (z * size / cells) - (size / 2f));
                uv[(z * n) + x] = new Vector2((float)x / cells, (float)z / cells);
            }
        }
        var tris = new List<int>();
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                int a = (z * n) + x, b = a + 1, c = a + n, d = c + 1;
                tris.AddRange([a, c, b, b, c, d]);
            }
        }
        var mesh = new Mesh { Name = "Grid" };
        mesh.Vertices = vertices;
        mesh.Uv = uv;
        mesh.Triangles = [.. tris];
        mesh.RecalculateNormals();
        return mesh;
    }

    // Vertices only: enough for deformers that move points.
    public static Mesh Points(params Vector3[] vertices) => new() { Name = "Points", Vertices = vertices };

    public static MeshFilter Holder(string name, Mesh mesh, Vector3 position = default)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        var filter = obj.AddComponent<MeshFilter>();
        filter.SharedMesh = mesh;
        return filter;
    }

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
