/*
 * Checks the order in which a frame's work reaches the graphics backend: cameras, the draws inside
 * one camera pass, the sub-meshes of one renderer and finally 2D batches. Objects are created or
 * submitted out of order on purpose, one frame is run, and the RecordingBackend's log is compared
 * with the expected sequence.
 */
namespace Engine.Tests.Rendering;

public sealed class DrawOrderTests
{
    private static MeshRenderer Ball(string name, float z, Material material, int sortingOrder = 0)
    {
        var ball = Primitives.CreateObject(PrimitiveKind.Sphere);
        ball.Name = name;
        ball.Transform.Position = new Vector3(0f, 0f, z);
        var renderer = ball.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial = material;
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    [Fact]
    public void Cameras_draw_by_depth_then_ui_batches_by_sorting_order()
    {
        var backend = new RecordingBackend();
        using var scope = new RenderScope(backend);
        RenderScope.CameraAt(Vector3.Zero, name: "middle");
        RenderScope.CameraAt(Vector3.Zero, name: "last").Depth = 5f;
        RenderScope.CameraAt(Vector3.Zero, name: "first").Depth = -1000f;
        // Shares its place with "middle", and the expected list keeps the two in the order they
        // were created.
        RenderScope.CameraAt(Vector3.Zero, name: "tied").Depth = 0f;
        var top = new Draw2DBatch { SortingOrder = 10 };
        var bottom = new Draw2DBatch { SortingOrder = -3 };
        // Stage order is one below the renderer's own, so both batches are submitted before the
        // frame is drawn. The higher sorting order goes in first to show that submission order
        // doesn't decide.
        scope.Host.AddStage(FrameStage.Draw, () =>
        {
            Graphics.Submit2D(top);
            Graphics.Submit2D(bottom);
        }, global::Engine.Rendering.DrawStageOrder - 1);

        scope.Frame();

        Assert.Equal(["begin", "camera first", "camera middle", "camera tied", "camera last", "2d", "2d", "end"], backend.Calls);
        Assert.Equal([-3, 10], backend.Batches2D);
    }

    [Fact]
    public void Opaque_draws_go_front_to_back_then_transparent_ones_back_to_front()
    {
        var backend = new RecordingBackend();
        using var scope = new RenderScope(backend);
        RenderScope.CameraAt(Vector3.Zero);
        var lit = new Material(Shader.Find(Shader.LitName)!);
        var glass = new Material(Shader.Find(Shader.SpriteName)!);
        Ball("glass near", 5f, glass);
        Ball("solid far", 30f, lit);
        Ball("glass far", 30f, glass);
        Ball("solid near", 5f, lit);
        // The farthest ball would be the first transparent draw by distance alone; its sorting
        // order of 1 outranks distance and makes it last.
        Ball("glass on top", 60f, glass, sortingOrder: 1);

        scope.Frame();

        var names = backend.Passes.Single().Draws.Select(d => d.Source.Owner.Name);
        Assert.Equal(["solid near", "solid far", "glass far", "glass near", "glass on top"], names);
    }

    [Fact]
    public void Each_sub_mesh_draws_with_its_material_and_the_last_material_covers_the_rest()
    {
        var backend = new RecordingBackend();
        using var scope = new RenderScope(backend);
        RenderScope.CameraAt(Vector3.Zero);
        var renderer = Ball("ball", 10f, new Material(Shader.Find(Shader.LitName)!) { Name = "a" });
        // Mesh hands out this filter's own copy, so the edits below don't reach the sphere mesh
        // that other objects share.
        var mesh = renderer.GetComponent<MeshFilter>()!.Mesh;
        var triangles = mesh.Triangles;
        mesh.SubMeshCount = 3;
        mesh.SetTriangles(triangles[..3], 1);
        mesh.SetTriangles(triangles[3..6], 2);
        renderer.SharedMaterials = [new Material(Shader.Find(Shader.LitName)!) { Name = "a" }, new Material(Shader.Find(Shader.UnlitName)!) { Name = "b" }];

        scope.Frame();

        var draws = backend.Passes.Single().Draws;
        // Three sub-meshes meet two materials, so index 2 has none of its own and falls back to
        // the last one, "b".
        Assert.Equal([(0, "a"), (1, "b"), (2, "b")], draws.Select(d => (d.SubMeshIndex, d.Material!.Name)));
        Assert.All(draws, d => Assert.Same(mesh, d.Mesh));
    }
}
