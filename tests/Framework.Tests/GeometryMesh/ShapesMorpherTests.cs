using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

// Every vertex of the last shape lies (1, 1, 1) from its start, so every vertex advances five times the base rate.
public sealed class ShapesMorpherTests : IDisposable
{
    private static readonly Vector3[] Start = [Vector3.Zero, new(0f, 0f, 0.1f), new(0f, 0f, -1f)];
    private readonly InputScope m_scope = new();
    private readonly Transform m_tool = new SceneObject("Tool").Transform;

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void The_first_pressed_frame_and_a_resting_tool_move_nothing_then_falloff_follows_the_curve()
    {
        var morpher = Morpher(weight: 0.1f);
        m_tool.Position = new Vector3(0f, 0f, 5f);
        var statuses = new List<bool>();
        morpher.OperationStatusChange.AddListener(statuses.Add);

        m_scope.Frame(raw => raw.MouseDown(0));
        m_scope.Frame(raw => raw.MouseDown(0));
        Assert.Equal(Start, MeshOf(morpher).Vertices);
        Assert.All(morpher._pointsNormalizedPos.Values, n => Assert.Equal(Vector3.Zero, n));

        m_tool.Position = new Vector3(0f, 0f, 1f);
        m_scope.Frame(raw => raw.MouseDown(0));

        // Exactly the radius away reads the curve at 1; beyond it is held there; just inside reads more.
        Assert.Equal(0.125f, morpher._pointsNormalizedPos[0].x, 5);
        Assert.Equal(0.1625f, morpher._pointsNormalizedPos[1].y, 5);
        Assert.Equal(0.125f, morpher._pointsNormalizedPos[2].z, 5);
        MeshFixtures.AssertNear(new Vector3(0.125f, 0.125f, 0.125f), MeshOf(morpher).Vertices[0]);
        // Shaping was announced by the first drag step (the resting one), and its end by the release.
        Assert.Equal([true], statuses);
        m_scope.Frame();
        Assert.Equal([true, false], statuses);
    }

    [Fact]
    public void With_three_shapes_a_half_morph_sits_on_the_middle_shape()
    {
        var morpher = Morpher(middle: [new(0f, 4f, 0f), new(0f, 4f, 0.1f), new(0f, 4f, -1f)]);

        Assert.Equal(4f, morpher.GetVertexInterpolatedPositionY(0, 0.5f));
        Assert.Equal(2f, morpher.GetVertexInterpolatedPositionY(0, 0.25f));
        Assert.Equal(2.5f, morpher.GetVertexInterpolatedPositionY(0, 0.75f), 5);
        Assert.Equal(1f, morpher.GetVertexInterpolatedPositionY(0, 1.5f));
        Assert.Equal(0.5f, morpher.GetVertexInterpolatedPositionX(0, 0.75f), 5);
        Assert.Equal(-1f, morpher.GetVertexInterpolatedPositionZ(2, 0.5f));
    }

    [Fact]
    public void Progress_is_told_every_frame_and_finished_once_until_reset()
    {
        var morpher = Morpher(weight: 1f);
        var progress = new List<float>();
        var finished = 0;
        morpher.ProgressChanged.AddListener(progress.Add);
        morpher.Finished.AddListener(_ => finished++);

        Drag();
        m_scope.Frames(5);
        Assert.Equal(7, progress.Count);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(1, finished);
        Assert.True(morpher._finished && morpher._isAutocompleting);
        // Finishing by itself goes on past 1 while the shape stays on the last one.
        Assert.True(morpher._pointsNormalizedPos[0].x > 1f);
        MeshFixtures.AssertNear(Start[0] + Vector3.One, MeshOf(morpher).Vertices[0]);

        morpher.Reset();
        m_scope.Frames(3);
        Assert.Equal(7, progress.Count);
        Assert.Equal(Start, MeshOf(morpher).Vertices);
        Assert.Equal(0f, morpher.CalculatePercantage());

        morpher._toolRaycastPoint = m_tool;
        Drag();
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Fully_shaped_vertices_settle_onto_the_final_mesh()
    {
        var final = new Vector3[] { new(3f, 0f, 0f), new(3f, 0f, 0.1f), new(3f, 0f, -1f) };
        var morpher = Morpher(weight: 1f, final: final);

        Drag();
        m_scope.Frames(400);

        Assert.Equal([0, 1, 2], morpher.m_temp);
        var v = MeshOf(morpher).Vertices;
        for (var k = 0; k < final.Length; k++)
            MeshFixtures.AssertNear(final[k], v[k], 1e-3f);
    }

    [Fact]
    public void Complete_nail_snaps_to_the_last_shape_and_gives_it_to_the_collider()
    {
        var morpher = Morpher();
        var collider = morpher.Owner.AddComponent<MeshCollider>();

        morpher.CompleteNail();

        Assert.Equal(Start.Select(p => p + Vector3.One), MeshOf(morpher).Vertices);
        Assert.Same(morpher._mesh, collider.Mesh);
        Assert.True(morpher._isComplete);
    }

    [Theory]
    [InlineData(1, false, "it needs at least two shapes")]
    [InlineData(2, true, "the shapes' vertex counts differ")]
    public void Unusable_shapes_log_once_and_leave_it_idle(int shapes, bool unequal, string problem)
    {
        m_scope.Expect(problem);
        var obj = new SceneObject("Nail");
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        var morpher = obj.AddComponent<ShapesMorpher>();
        morpher._interpolatedMeshes.Add(Shape(Start));
        if (shapes > 1)
            morpher._interpolatedMeshes.Add(Shape(unequal ? [Vector3.Zero] : Start));
        morpher._toolRaycastPoint = m_tool;
        var told = 0;
        morpher.Spawned.AddListener(_ => told++);
        morpher.ProgressChanged.AddListener(_ => told++);

        obj.SetActive(true);
        m_scope.Frames(3);

        Assert.Equal(0, told);
    }

    // Press where the tool is, then move it onto the shape: every vertex is within reach at full strength.
    private void Drag()
    {
        m_tool.Position = new Vector3(0f, 0f, 5f);
        m_scope.Frame(raw => raw.MouseDown(0));
        m_tool.Position = Vector3.Zero;
        m_scope.Frame(raw => raw.MouseDown(0));
    }

    private static Mesh MeshOf(ShapesMorpher morpher) => morpher._mesh!;

    private static MeshFilter Shape(Vector3[] vertices)
    {
        var filter = MeshFixtures.Holder("Shape", MeshFixtures.Points(vertices));
        filter.Owner.SetActive(false);
        return filter;
    }

    private ShapesMorpher Morpher(float weight = 1f, Vector3[]? middle = null, Vector3[]? final = null)
    {
        var obj = new SceneObject("Nail");
        obj.SetActive(false);
        obj.AddComponent<MeshFilter>();
        var morpher = obj.AddComponent<ShapesMorpher>();
        morpher._interpolatedMeshes.Add(Shape(Start));
        if (middle is not null)
            morpher._interpolatedMeshes.Add(Shape(middle));
        morpher._interpolatedMeshes.Add(Shape([.. Start.Select(p => p + Vector3.One)]));
        if (final is not null)
            morpher.finalMesh = Shape(final);
        morpher._radius = 1f;
        morpher._falloffCurve = Curve.Linear(0f, 1f, 1f, 0.25f);
        morpher._horizontalStrength = weight;
        morpher._verticalStrength = weight;
        morpher._toolRaycastPoint = m_tool;
        obj.SetActive(true);
        m_scope.Frames(1);
        return morpher;
    }
}
