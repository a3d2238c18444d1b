using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

// The mark line at progress 0 runs along local z at x = 0 and the part at x < 0 moves; at progress 1 it is at x = 5.
public sealed class SheetDeformTests : IDisposable
{
    private const float Arc = 75f * 0.017453292f;
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Tearing_turns_the_far_part_about_the_line_by_rate_times_distance()
    {
        var (tear, filter) = Tear(new(4.5f, 0f, 0f), new(5f, 0f, 0f), new(5.5f, 0f, 0f), new(4.75f, 0f, 0.3f));

        tear.Tear(1f);
        m_scope.Frames(1);

        var v = filter.SharedMesh!.Vertices;
        // 180 degrees per unit: half a unit from the line turns a quarter turn, up over the line.
        MeshFixtures.AssertNear(new Vector3(5f, 0.5f, 0f), v[0]);
        MeshFixtures.AssertNear(new Vector3(5f, 0f, 0f), v[1]);
        MeshFixtures.AssertNear(new Vector3(5.5f, 0f, 0f), v[2]);
        MeshFixtures.AssertNear(new Vector3(5f - (0.25f * MathF.Cos(MathF.PI / 4f)), 0.25f * MathF.Sin(MathF.PI / 4f), 0.3f), v[3]);
    }

    [Fact]
    public void Reversed_tearing_turns_the_other_way_about_the_same_line()
    {
        var (tear, filter) = Tear(new Vector3(4.5f, 0f, 0f));
        tear.isReverse = true;

        tear.Tear(1f);
        m_scope.Frames(1);

        MeshFixtures.AssertNear(new Vector3(5f, -0.5f, 0f), filter.SharedMesh!.Vertices[0]);
    }

    [Fact]
    public void The_sheet_is_read_in_the_controls_space_and_written_back_in_its_own()
    {
        var (tear, filter) = Tear(new Vector3(-0.5f, 0f, 0f));
        filter.Transform.Position = new Vector3(2f, 0f, 0f);
        tear.Transform.Position = new Vector3(-1f, 0f, 0f);
        tear.Transform.Rotation = Quaternion.AngleAxis(180f, Vector3.Up);

        // Progress 0.5 puts the line at local x = 2.5 (world x = -3.5), with 90 degrees per unit.
        tear.Tear(0.5f);
        m_scope.Frames(1);

        // The vertex sits at world x = 1.5, local x = -2.5: 5 units on the moving side, turned 450 degrees.
        var world = filter.Transform.TransformPoint(filter.SharedMesh!.Vertices[0]);
        MeshFixtures.AssertNear(new Vector3(-3.5f, 5f, 0f), world);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void Progress_is_clamped(float value, float expected)
    {
        var (tear, _) = Tear(Vector3.Zero);
        var (scroll, _) = Scroll(Vector3.Zero);

        tear.Tear(value);
        scroll.Scroll(value, false, 0f);

        Assert.Equal(expected, tear.progress);
        Assert.Equal(expected, scroll.GetProgress());
        tear.progress = value;
        tear.OnProgressChanged();
        Assert.Equal(expected, tear.progress);
    }

    [Fact]
    public void Line_values_run_from_0_to_5_and_only_the_scroll_line_turns_by_default()
    {
        var (tear, _) = Tear(Vector3.Zero);
        var (scroll, _) = Scroll(Vector3.Zero);

        Assert.Equal((0f, 5f), (tear.GetLineValue(0f), tear.GetLineValue(1f)));
        Assert.Equal((0f, 5f), (scroll.GetLineValue(0f), scroll.GetLineValue(1f)));
        Assert.Equal(2.5f, scroll.GetLineValue(0.5f), 5);
        tear.CalculateLinePoints(0f);
        scroll.CalculateLinePoints(scroll.GetDirValue(0f, false), 0f);

        MeshFixtures.AssertNear(new Vector3(0f, 0f, 1f), tear.linePoints[0]);
        MeshFixtures.AssertNear(new Vector3(MathF.Sin(MathF.PI / 180f), 0f, MathF.Cos(MathF.PI / 180f)), scroll.linePoints[0], 1e-6f);
        MeshFixtures.AssertNear(new Vector3(-MathF.Sin(MathF.PI / 180f), 0f, -MathF.Cos(MathF.PI / 180f)), scroll.linePoints[1], 1e-6f);
    }

    [Fact]
    public void Nothing_is_recomputed_until_an_operation_marks_a_change()
    {
        var (tear, filter) = Tear(new Vector3(4.5f, 0f, 0f));
        tear.Tear(0f);
        m_scope.Frames(1);

        tear.progress = 1f;
        m_scope.Frames(2);
        MeshFixtures.AssertNear(new Vector3(4.5f, 0f, 0f), filter.SharedMesh!.Vertices[0]);
        tear.OnProgressChanged();
        m_scope.Frames(1);

        MeshFixtures.AssertNear(new Vector3(5f, 0.5f, 0f), filter.SharedMesh!.Vertices[0]);
    }

    [Fact]
    public void The_bend_ends_75_degrees_round_and_the_rest_goes_straight_on()
    {
        var (scroll, filter) = Scroll(new(-(Arc - 0.1f), 0f, 0f), new(-Arc, 0f, 0f), new(-(Arc + 1f), 0f, 0f), new(0f, 0f, 0f), new(0.5f, 0f, 0f));

        scroll.Scroll(0f, true, 0f);
        m_scope.Frames(1);

        var v = filter.SharedMesh!.Vertices;
        var end = new Vector3(-Arc * MathF.Cos(75f * MathF.PI / 180f), Arc * MathF.Sin(75f * MathF.PI / 180f), 0f);
        var inside = 75f * (Arc - 0.1f) / Arc * MathF.PI / 180f;
        MeshFixtures.AssertNear(new Vector3(-(Arc - 0.1f) * MathF.Cos(inside), (Arc - 0.1f) * MathF.Sin(inside), 0f), v[0]);
        MeshFixtures.AssertNear(end, v[1]);
        MeshFixtures.AssertNear(end + new Vector3(MathF.Sin(MathF.PI / 3f), MathF.Cos(MathF.PI / 3f), 0f), v[2]);
        MeshFixtures.AssertNear(Vector3.Zero, v[3]);
        MeshFixtures.AssertNear(new Vector3(0.5f, 0f, 0f), v[4]);
    }

    [Fact]
    public void A_zero_tear_angle_leaves_the_sheet_flat()
    {
        var (scroll, filter) = Scroll(new(-0.5f, 0f, 0.2f), new(-3f, 0f, -0.4f), new(-0.01f, 0f, 0f));
        scroll.tearAngle = 0f;

        scroll.Scroll(0f, true, 0f);
        m_scope.Frames(1);

        var v = filter.SharedMesh!.Vertices;
        MeshFixtures.AssertNear(new Vector3(-0.5f, 0f, 0.2f), v[0]);
        MeshFixtures.AssertNear(new Vector3(-3f, 0f, -0.4f), v[1]);
        MeshFixtures.AssertNear(new Vector3(-0.01f, 0f, 0f), v[2]);
    }

    [Fact]
    public void Rolling_makes_one_half_turn_per_pi_times_the_radius_then_tightens()
    {
        var (scroll, filter) = Scroll(new(-MathF.PI / 2f, 0f, 0f), new(-MathF.PI, 0f, 0f), new(-MathF.PI * 1.45f, 0f, 0.5f), new(1f, 0f, 0f));
        scroll.scrollMode = EScrollMode.Scroll;

        scroll.Scroll(0f, true, 0f);
        m_scope.Frames(1);

        var v = filter.SharedMesh!.Vertices;
        MeshFixtures.AssertNear(new Vector3(-1f, 1f, 0f), v[0]);
        MeshFixtures.AssertNear(new Vector3(0f, 2f, 0f), v[1]);
        // Half-way round the second, 0.9 times smaller half turn, on the other side of the line.
        MeshFixtures.AssertNear(new Vector3(0.9f, 1.1f, 0.5f), v[2]);
        MeshFixtures.AssertNear(new Vector3(1f, 0f, 0f), v[3]);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_roll_shrink_of_zero_or_less_still_gives_finite_vertices(float shrink)
    {
        var (scroll, filter) = Scroll(new(-1f, 0f, 0f), new(-5f, 0.2f, 0f), new(-20f, -0.3f, 0f));
        scroll.scrollMode = EScrollMode.Scroll;
        scroll.scrollShrink = shrink;

        scroll.Scroll(0f, true, 0f);
        m_scope.Frames(1);

        Assert.All(filter.SharedMesh!.Vertices, p => Assert.True(float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(p.z), $"{p}"));
    }

    [Fact]
    public void A_forward_direction_holds_until_scroll_without_it_or_a_progress_change()
    {
        var (scroll, _) = Scroll(Vector3.Zero);
        var turned = Quaternion.AngleAxis(30f, Vector3.Up) * new Vector3(0f, 0f, 1f);
        var curve = Quaternion.AngleAxis(1f, Vector3.Up) * new Vector3(0f, 0f, 1f);

        scroll.Scroll(0f, true, 30f);
        m_scope.Frames(1);
        MeshFixtures.AssertNear(turned, scroll.linePoints[0]);
        scroll.Scroll(0f, false, 30f);
        m_scope.Frames(1);
        MeshFixtures.AssertNear(curve, scroll.linePoints[0]);

        scroll.Scroll(0f, true, 30f);
        scroll.OnProgressChanged();
        m_scope.Frames(1);
        MeshFixtures.AssertNear(curve, scroll.linePoints[0]);
        Assert.Equal((false, 0f), (scroll.isForward, scroll.dirForward));
    }

    private static (TearControl, MeshFilter) Tear(params Vector3[] vertices)
    {
        var filter = MeshFixtures.Holder("Sheet", MeshFixtures.Points(vertices));
        var tear = new SceneObject("Tear").AddComponent<TearControl>();
        tear.AddMesh(filter);
        return (tear, filter);
    }

    private static (PaperScrollControl, MeshFilter) Scroll(params Vector3[] vertices)
    {
        var filter = MeshFixtures.Holder("Sheet", MeshFixtures.Points(vertices));
        var scroll = new SceneObject("Scroll").AddComponent<PaperScrollControl>();
        scroll.AddMesh(filter);
        return (scroll, filter);
    }
}
