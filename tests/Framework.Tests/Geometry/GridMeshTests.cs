/*
 * Pins down the geometry of GridMesh: vertex layout, triangle order, coordinate conversion, the
 * rectangle a dab visits and heightmap sampling. Odd rows are shifted right by half a cell, and
 * most expected numbers follow from that. The Grid helper sets the size and then calls UpdateMesh,
 * which builds the mesh from those values. Grids are centred on their node, so a 4 × 4 grid of
 * unit cells runs from -2 to 2 on both axes.
 */
using Engine;
using Vek.Grid;

namespace Framework.Tests.Geometry;

public sealed class GridMeshTests
{
    private static GridMesh Grid(int rows, int cols, float width, float height)
    {
        var grid = new SceneObject("Grid").AddComponent<GridMesh>();
        grid.Row = rows;
        grid.Col = cols;
        grid.Width = width;
        grid.Height = height;
        grid.UpdateMesh();
        return grid;
    }

    [Fact]
    public void A_two_by_two_grid_has_nine_staggered_vertices_and_its_first_cell_two_triangles()
    {
        using var scope = new GeometryScope();
        var grid = Grid(2, 2, 2f, 2f);
        var mesh = grid.Mesh;
        Assert.Equal(9, mesh.VertexCount);
        // 2 × 2 cells, two triangles each and three indices per triangle make 24.
        Assert.Equal(24, mesh.Triangles.Length);
        Assert.Equal(9, grid.GPCount);
        // Row 1 is odd, so its first vertex sits half a cell in: x = -1 + 0.5 = -0.5, while z = -1
        // + 1 = 0.
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), mesh.Vertices[grid.GetGridIndex(1, 0)]);
        Assert.Equal(new Vector3(-1f, 0f, -1f), mesh.Vertices[0]);
        // With three vertices per row, an even row's first cell has corners 0, 1, 3 and 4 and is
        // split along the diagonal 1–3. The odd row below is split along 3–7 instead, to suit the
        // opposite shift.
        Assert.Equal([0, 3, 1, 4, 1, 3], mesh.Triangles[..6]);
        Assert.Equal([3, 6, 7, 3, 7, 4], mesh.Triangles[12..18]); // an odd row's first cell
        // Vertex 0 has the lowest z yet its v is 1, so v runs against z.
        Assert.Equal(new Vector2(0f, 1f), mesh.Uv[0]);
        Assert.Equal("gridmesh" + mesh.InstanceId, mesh.Name);
        Assert.Equal(MeshIndexFormat.UInt16, mesh.IndexFormat);
        Assert.Same(mesh, grid.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.All(mesh.Colours, c => Assert.Equal(Colour.White, c));
    }

    [Fact]
    public void A_rebuild_destroys_the_mesh_it_replaces()
    {
        using var scope = new GeometryScope();
        var grid = Grid(2, 2, 2f, 2f);
        // Held on to because grid.Mesh returns the new mesh after the rebuild.
        var first = grid.Mesh;
        grid.UpdateMesh();
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, grid.Mesh);
    }

    [Fact]
    public void Grid_and_local_coordinates_convert_both_ways_for_every_vertex()
    {
        using var scope = new GeometryScope();
        var grid = Grid(5, 4, 3f, 2.5f);
        for (var r = 0; r <= 5; r++)
        {
            for (var c = 0; c <= 4; c++)
            {
                // The pair's y is the local z: the grid lies flat, as the comparison with the mesh
                // vertex below shows.
                var local = grid.ConvertGridToLocal(r, c);
                Assert.Equal((r, c), grid.ConvertLocalToGrid(local.x, local.y));
                Assert.Equal(grid.Mesh.Vertices[grid.GetGridIndex(r, c)], new Vector3(local.x, 0f, local.y));
            }
        }
    }

    /// <summary>
    /// Two of the cases sit on a tie and two just beside one, so rounding halves upwards would fail
    /// at 0.5 (row 1 instead of 0) and plain truncation at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)] // half-way between rows 0 and 1: ties go to the even row
    [InlineData(0.5001f, 1)]
    [InlineData(1.5f, 2)] // half-way between rows 1 and 2
    [InlineData(1.4999f, 1)]
    public void Half_way_rows_round_to_the_even_row(float rowsUp, int row)
    {
        using var scope = new GeometryScope();
        var grid = Grid(4, 4, 4f, 4f); // one unit per row
        Assert.Equal(row, grid.ConvertLocalToGrid(0f, grid.OriginZ + rowsUp).r);
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_value_off_every_row_converts_to_the_smallest_integer(float z)
    {
        using var scope = new GeometryScope();
        var grid = Grid(4, 4, 4f, 4f);
        Assert.Equal(int.MinValue, grid.ConvertLocalToGrid(0f, z).r);
        // The rectangle's start must lie beyond its end, so that a loop from rStart to rEnd runs
        // zero times rather than indexing vertices with a meaningless row.
        var rect = grid.CalculateRectangleByLocal(0f, z, 0.5f);
        Assert.True(rect.rStart > rect.rEnd, "nothing to visit");
    }

    /// <summary>
    /// The expected values fit a reach of two steps around the nearest vertex. In the last case z =
    /// -1 is row 1, so rows end at 1 + 2 = 3; that row is shifted, which puts x = -1 half-way
    /// between columns 0 and 1, the tie goes to 0 and columns end at 0 + 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(-2f, -2f, 0.3f, 0, 0, 2, 2)] // the corner clamps to 0
    [InlineData(2f, 2f, 0.3f, 2, 2, 4, 4)] // the far corner clamps to R and C
    [InlineData(0f, 0f, 0.3f, 0, 0, 4, 4)]
    [InlineData(-1f, -1f, 0.3f, 0, 0, 3, 2)]
    public void The_dab_rectangle_reaches_one_step_past_the_radius_and_clamps_to_the_grid(float x, float z, float radius, int rs, int cs, int re, int ce)
    {
        using var scope = new GeometryScope();
        var grid = Grid(4, 4, 4f, 4f);
        Assert.Equal((rs, cs, re, ce), grid.CalculateRectangleByLocal(x, z, radius));
    }

    [Fact]
    public void World_points_convert_through_the_grid_node()
    {
        using var scope = new GeometryScope();
        var grid = Grid(4, 4, 4f, 4f);
        // Moving the node shows that the world position is brought into the grid's local space
        // before it is converted; without that, x = 10.5 would fall far off the grid.
        grid.Transform.Position = new Vector3(10f, 0f, 0f);
        var world = grid.Transform.TransformPoint(new Vector3(0.5f, 0f, -1f)); // vertex (1, 2): odd row, shifted
        Assert.Equal((1, 2), grid.ConvertWorldToGrid(world));
    }

    [Fact]
    public void A_heightmap_lifts_each_vertex_to_its_nearest_sample()
    {
        using var scope = new GeometryScope();
        var map = new GridHeightmapObject { row = 2, col = 2 };
        // Each sample equals its own index, so a vertex height tells which sample was picked. A 2
        // × 2 map has 3 × 3 samples: grid vertex (2, 2) of 4 maps to sample (1, 1), which is 1 * 3
        // + 1 = 4.
        map.samples.AddRange([0f, 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f]);
        var grid = new SceneObject("Grid").AddComponent<GridMesh>();
        grid.Row = 4;
        grid.Col = 4;
        grid.HeightmapObj = map;
        grid.UpdateMesh();
        var v = grid.Mesh.Vertices;
        Assert.Equal(0f, v[grid.GetGridIndex(0, 0)].y);
        Assert.Equal(4f, v[grid.GetGridIndex(2, 2)].y);
        Assert.Equal(8f, v[grid.GetGridIndex(4, 4)].y);
        Assert.Equal(0f, v[grid.GetGridIndex(0, 1)].y); // column 1 / 4 of 2 is 0.5: the tie goes to 0
        Assert.Equal(2f, v[grid.GetGridIndex(0, 3)].y); // 1.5 goes to 2
    }
}
