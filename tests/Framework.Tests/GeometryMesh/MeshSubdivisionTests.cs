/*
 * Checks MeshSubdivision, which splits edges longer than edgePercision whose ends lie inside an
 * area box and gives the result to the MeshFilter. A typical test takes a mesh from Square or
 * MeshFixtures.Grid, wraps it with Subdivider, changes the settings, calls Subdivision and then
 * reads _mesh, the built result. The log is captured from the constructor on, because several
 * tests compare the counts reported there or look for the error of a missing mesh.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

public sealed class MeshSubdivisionTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public MeshSubdivisionTests() => m_scope.CaptureLog();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_box_with_no_vertex_only_rebuilds_the_mesh_as_one_32_bit_sub_mesh()
    {
        var source = Square();
        // Two sub-meshes go in, so the single one in the result shows that their triangles were
        // joined in order.
        source.SubMeshCount = 2;
        source.SetTriangles([0, 1, 2], 0);
        source.SetTriangles([0, 2, 3], 1);
        var sub = Subdivider(source);
        // The box spans 9 to 11 in x and z, well away from the square, so no edge qualifies for a
        // split.
        sub.areaCenter = new Vector3(10f, 0f, 10f);

        sub.Subdivision();

        var result = sub.MFilter!.SharedMesh!;
        Assert.Same(sub._mesh, result);
        Assert.Equal(1, result.SubMeshCount);
        Assert.Equal(MeshIndexFormat.UInt32, result.IndexFormat);
        Assert.Equal(source.Vertices, result.Vertices);
        Assert.Equal([0, 1, 2, 0, 2, 3], result.Triangles);
        Assert.Equal(4, result.Normals.Length);
        Assert.Equal(4, result.Tangents.Length);
        // The triangle figure counts indices: 6 for two triangles.
        Assert.Contains("Subdivision Begin -> vertices: 4, triangles: 6", m_scope.Logged);
        Assert.Contains("Subdivision End -> vertices: 4, triangles: 6", m_scope.Logged);
    }

    /// <summary>
    /// The unit box has its faces at 0.5 and -0.5 on each axis. The comparison is strict, so 0.49
    /// is inside and 0.5 is not.
    /// </summary>
    [Theory]
    [InlineData(0.49f, 0f, 0f, true)]
    [InlineData(0.5f, 0f, 0f, false)]
    [InlineData(-0.5f, 0f, 0f, false)]
    [InlineData(0f, 0.49f, 0f, true)]
    [InlineData(0f, -0.5f, 0f, false)]
    [InlineData(0f, 0f, 0.5f, false)]
    [InlineData(0f, 0f, -0.49f, true)]
    public void A_vertex_on_a_box_face_counts_as_outside(float x, float y, float z, bool inside)
    {
        var sub = Subdivider(Square());
        sub.areaSize = Vector3.One;
        sub.Subdivision();

        Assert.Equal(inside, sub.IsVertexInArea(new Vector3(x, y, z)));
    }

    /// <summary>
    /// The diagonal is about 1.41421 long: 1.4143 leaves it whole, while 1.4142 splits it and adds
    /// one vertex. At 1 the sides, exactly 1 long, still stay whole, so the count remains 5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 4)]
    [InlineData(1.4143f, 4)]
    [InlineData(1.4142f, 5)]
    [InlineData(1f, 5)]
    public void Only_edges_longer_than_the_precision_are_split(float precision, int vertices)
    {
        var sub = Subdivider(Square());
        sub.edgePercision = precision;

        sub.Subdivision();

        Assert.Equal(vertices, sub._mesh!.VertexCount);
    }

    [Fact]
    public void Triangles_sharing_a_split_edge_share_one_midpoint_with_averaged_texture_coordinates()
    {
        var source = Square();
        var sub = Subdivider(source);
        sub.edgePercision = 1f;

        sub.Subdivision();

        var result = sub._mesh!;
        Assert.Equal(5, result.VertexCount);
        // Each of the two triangles is cut in half, giving 4 triangles or 12 indices. One shared
        // midpoint makes 5 vertices; a midpoint per triangle would make 6.
        Assert.Equal(12, result.Triangles.Length);
        MeshFixtures.AssertNear(new Vector3(0f, 0f, 0f), result.Vertices[4]);
        Assert.Equal(new Vector2(0.5f, 0.5f), result.Uv[4]);
        // The halves keep the source's winding, so every normal still points up.
        Assert.All(result.Normals, n => MeshFixtures.AssertNear(Vector3.Up, n));
        Assert.Contains("Subdivision End -> vertices: 5, triangles: 12", m_scope.Logged);
    }

    [Fact]
    public void Refinement_inside_the_box_reaches_the_precision_and_stops_at_the_box()
    {
        // The grid has 25 vertices, 32 triangles and a spacing of 1. The box runs from -2.25 to
        // 0.25 in x and z, so its faces cut through grid cells.
        var sub = Subdivider(MeshFixtures.Grid(4, 4f));
        sub.areaCenter = new Vector3(-1f, 0f, -1f);
        sub.areaSize = new Vector3(2.5f, 1f, 2.5f);
        sub.edgePercision = 0.3f;

        sub.Subdivision();

        var mesh = sub._mesh!;
        var v = mesh.Vertices;
        var tris = mesh.Triangles;
        var split = 0;
        for (var t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var edges = new[] { (a, b), (b, c), (c, a) };
            var (p, q) = edges.MaxBy(e => Vector3.Distance(e.Item1, e.Item2));
            // A triangle left whole either has its longest edge within the precision or an end of it outside the box.
            if (sub.IsVertexInArea(p) && sub.IsVertexInArea(q))
            {
                Assert.True(Vector3.Distance(p, q) <= 0.3f, $"Triangle {t / 3} still has an edge of {Vector3.Distance(p, q)} inside the box.");
                split++;
            }
        }
        // The whole grid began with 32 triangles, so finding more than that inside the box shows
        // that the loop above did not pass merely for lack of triangles to check.
        Assert.True(split > 32, $"Only {split} refined triangles.");
        // Every new vertex is a midpoint of an edge inside the box.
        Assert.All(v.Skip(25), p => Assert.True(sub.IsVertexInArea(p), $"{p} lies outside the box."));
        // Two vertices at one place would mean that neighbouring triangles each made their own
        // midpoint for a shared edge.
        Assert.Equal(v.Length, v.Distinct().Count());
    }

    [Fact]
    public void A_repeated_subdivision_starts_from_the_mesh_first_found()
    {
        var sub = Subdivider(MeshFixtures.Grid(2, 2f));
        sub.edgePercision = 0.5f;
        sub.areaSize = new Vector3(4f, 1f, 4f);
        sub.Subdivision();
        var first = sub._mesh!;

        sub.Subdivision();

        var second = sub._mesh!;
        // The second run builds a new mesh and destroys the one before it, so a reference kept
        // from an earlier run goes stale.
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Same(second, sub.MFilter!.SharedMesh);
        Assert.Equal(first.VertexCount, second.VertexCount);
        Assert.Equal(first.Triangles, second.Triangles);
        // Both runs begin with the 9 vertices of the 3 x 3 grid; a start from the refined mesh
        // would report more.
        Assert.Equal(2, m_scope.Logged.Count(l => l.StartsWith("Subdivision Begin -> vertices: 9,", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_collider_gets_the_refined_mesh_only_when_synced(bool sync)
    {
        var source = Square();
        var sub = Subdivider(source);
        var collider = sub.Owner.AddComponent<MeshCollider>();
        // Given the source first, so the unsynced case can show that the collider was left alone.
        collider.Mesh = source;
        sub.ifSyncCollider = sync;

        sub.Subdivision();

        Assert.Same(sync ? sub._mesh : source, collider.Mesh);
    }

    [Fact]
    public void Missing_texture_coordinates_read_as_zero()
    {
        var source = Square();
        source.Uv = [];
        var sub = Subdivider(source);
        sub.edgePercision = 1f;

        sub.Subdivision();

        Assert.Equal(5, sub._mesh!.Uv.Length);
        Assert.All(sub._mesh.Uv, uv => Assert.Equal(Vector2.Zero, uv));
    }

    [Fact]
    public void Without_a_mesh_only_the_direct_build_complains()
    {
        var sub = new SceneObject("Empty").AddComponent<MeshSubdivision>();
        m_scope.Expect(MeshSubdivision.NoMeshError);

        // The order matters: the silence of Subdivision can only be checked before SubdivisionMesh
        // has logged the error.
        sub.Subdivision();
        Assert.DoesNotContain(MeshSubdivision.NoMeshError, m_scope.Logged);
        sub.SubdivisionMesh();

        Assert.Contains("未找到需要细分的网格！！！", m_scope.Logged);
        Assert.Null(sub._mesh);
    }

    [Theory]
    [InlineData(ESubdivisionMoment.Created, true, true)]
    [InlineData(ESubdivisionMoment.FirstRun, false, true)]
    [InlineData(ESubdivisionMoment.Manual, false, false)]
    public void The_moment_decides_when_it_runs(ESubdivisionMoment moment, bool afterCreation, bool afterFirstRun)
    {
        var filter = MeshFixtures.Holder("Sheet", Square());
        // Inactive while the settings are made, because Created runs on activation and would
        // otherwise miss them.
        filter.Owner.SetActive(false);
        var sub = filter.Owner.AddComponent<MeshSubdivision>();
        sub.moment = moment;
        sub.edgePercision = 1f;
        sub.areaSize = new Vector3(4f, 1f, 4f);

        filter.Owner.SetActive(true);
        Assert.Equal(afterCreation, sub._mesh is not null);
        m_scope.Frames(1);

        Assert.Equal(afterFirstRun, sub._mesh is not null);
    }

    // A unit square around the origin in the ground plane, two triangles facing up, sharing the diagonal 0-2.
    private static Mesh Square()
    {
        var mesh = new Mesh { Name = "Square" };
        mesh.Vertices = [new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)];
        mesh.Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateNormals();
        return mesh;
    }

    // Box (0, 0, 0) with size 2 x 1 x 2 around the square, precision 0.25 unless a test changes it.
    private static MeshSubdivision Subdivider(Mesh mesh)
    {
        var sub = MeshFixtures.Holder("Sheet", mesh).Owner.AddComponent<MeshSubdivision>();
        sub.areaSize = new Vector3(2f, 1f, 2f);
        return sub;
    }
}
