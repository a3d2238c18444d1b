using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

public sealed class QoBenderTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData(Direction_.X, 0f, 0f, 1.5707964f, -1f, 0f, 1f)]
    [InlineData(Direction_.Y, 0f, 1.5707964f, 0f, -1f, 1f, 0f)]
    [InlineData(Direction_.Z, 1.5707964f, 0f, 0f, 1f, 0f, -1f)]
    [InlineData(Direction_.Y, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void A_value_of_one_wraps_the_bend_coordinate_round_a_unit_circle(Direction_ direction, float x, float y, float z, float ex, float ey, float ez)
    {
        var bender = Bender();
        bender.ppBendDirection = direction;

        MeshFixtures.AssertNear(new Vector3(ex, ey, ez), bender.BendVertex(new Vector3(x, y, z), 1f));
    }

    [Theory]
    [InlineData(Direction_.X)]
    [InlineData(Direction_.Y)]
    [InlineData(Direction_.Z)]
    public void Below_local_y_0_only_mirrored_bends_and_a_value_of_0_bends_nothing(Direction_ direction)
    {
        var bender = Bender();
        bender.ppBendDirection = direction;
        var below = new Vector3(0.5f, -0.01f, 0.5f);
        var above = new Vector3(0.5f, 0.01f, 0.5f);

        Assert.Equal(below, bender.BendVertex(below, 1f));
        Assert.NotEqual(above, bender.BendVertex(above, 1f));
        Assert.Equal(above, bender.BendVertex(above, 0f));
        bender.mirrored = true;
        Assert.NotEqual(below, bender.BendVertex(below, 1f));
    }

    [Fact]
    public void Bends_start_from_the_straight_shape_and_never_accumulate()
    {
        var bender = Bender();
        var straight = bender.m_originalVertices!;

        bender.BendObjectByValue(1f);
        var once = Mesh(bender).Vertices;
        bender.BendObjectByValue(1f);

        Assert.Equal(once, Mesh(bender).Vertices);
        MeshFixtures.AssertNear(new Vector3(-1f, 1f, 0f), once[1]);
        bender.BendObjectByValue(0f);
        Assert.Equal(straight, Mesh(bender).Vertices);
    }

    [Fact]
    public void Set_to_update_every_frame_the_mesh_follows_the_value_in_the_next_frame()
    {
        var bender = Bender();
        bender.updateEveryFrame = true;

        bender.BendObjectByValue(1f);
        MeshFixtures.AssertNear(new Vector3(0f, MathF.PI / 2f, 0f), Mesh(bender).Vertices[1]);
        m_scope.Frames(1);

        MeshFixtures.AssertNear(new Vector3(-1f, 1f, 0f), Mesh(bender).Vertices[1]);
    }

    [Theory]
    [InlineData(0.026f, -0.3f)]
    [InlineData(-0.026f, 0.3f)]
    [InlineData(0.025f, 0f)]
    [InlineData(-0.025f, 0f)]
    public void A_swerve_beyond_the_dead_band_bends_fully_to_that_side(float sideways, float expected)
    {
        var (bender, move) = Mover();

        move.Transform.Position = new Vector3(sideways, 0f, 0f);
        m_scope.Frame(raw => raw.MouseDown(0));

        Assert.Equal(expected, bender.bendValue);
    }

    [Fact]
    public void A_still_object_away_from_the_origin_does_not_bend_on_its_first_press()
    {
        var bender = Bender(new Vector3(5f, 0f, 3f));
        bender.Owner.AddComponent<QoBenderMove>();

        m_scope.Frame(raw => raw.MouseDown(0));

        Assert.Equal(0f, bender.bendValue);
    }

    [Fact]
    public void The_ease_back_takes_a_second_in_two_decimal_steps()
    {
        var (bender, move) = Mover();
        bender.bendValue = 0.3f;

        move.ResetPen();
        var seen = new List<float>();
        var doneAt = -1;
        for (var frame = 1; frame <= 60; frame++)
        {
            m_scope.Frames(1);
            seen.Add(bender.bendValue);
            if (doneAt < 0 && move.m_tweenPen is null)
                doneAt = frame;
        }

        Assert.All(seen, v => Assert.Equal(MathF.Round(v * 100f), v * 100f, 3));
        Assert.True(seen.Distinct().Count() > 10);
        Assert.Equal(seen.OrderByDescending(v => v), seen);
        Assert.Equal(0f, seen[^1]);
        // One second of 0.02 s frames.
        Assert.InRange(doneAt, 50, 51);
    }

    [Fact]
    public void A_release_during_an_ease_back_leaves_one_tween()
    {
        var (bender, move) = Mover();
        bender.bendValue = 0.3f;
        move.ResetPen();
        var first = move.m_tweenPen!;
        m_scope.Frames(5);

        // Held while going straight, then released: each restarts the ease-back.
        m_scope.Frame(raw => raw.MouseDown(0));
        m_scope.Frame(raw => raw.MouseDown(0));
        m_scope.Frame();

        Assert.False(first.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.True(bender.bendValue is > 0f and < 0.3f);
        EngineObject.DestroyNow(move.Owner);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    private static Mesh Mesh(QoBender bender) => bender.m_meshHolder!.SharedMesh!;

    // A bar standing along y: vertices at heights 0, π/2 and 1.
    private static QoBender Bender(Vector3 position = default)
    {
        var filter = MeshFixtures.Holder("Bar", MeshFixtures.Points(Vector3.Zero, new Vector3(0f, MathF.PI / 2f, 0f), new Vector3(0.2f, 1f, 0f)), position);
        return filter.Owner.AddComponent<QoBender>();
    }

    private static (QoBender, QoBenderMove) Mover()
    {
        var bender = Bender();
        return (bender, bender.Owner.AddComponent<QoBenderMove>());
    }
}
