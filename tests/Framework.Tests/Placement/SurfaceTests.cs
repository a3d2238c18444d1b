/*
 * Checks two movement components: ProjectToSurface, which drops a target onto a collider and tilts
 * it to the surface, and MoveTurning, which turns an object towards its movement and reports the
 * distance through OnForwardMoved. xunit builds a new instance for each test, so m_scope is set up
 * afresh and Dispose ends it. The projection tests place boxes, run one frame and then call
 * Project themselves; the turning tests move the object and let the next frame do the work.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class SurfaceTests : IDisposable
{
    private const int Ground = 8;
    private readonly PlacementScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static ProjectToSurface Projector(Vector3 at, Transform target)
    {
        var projector = new SceneObject("projector").AddComponent<ProjectToSurface>();
        projector.Transform.Position = at;
        projector.projTarget = target;
        // The mask holds one bit per layer, so layer 8 becomes 1 << 8 = 256 and colliders on other
        // layers are ignored.
        projector.projMask = 1 << Ground;
        // With the gradual turn off, a single Project call must reach the full tilt, which the
        // exact comparisons rely on.
        projector.isUpLerp = false;
        return projector;
    }

    [Theory]
    [InlineData(0f, 0.5f)] // a flat plate: the top face
    [InlineData(30f, 0.5f)] // a tilted box: its top face, turned
    public void Project_drops_the_target_onto_the_collider_below_tilted_to_its_normal(float tilt, float half)
    {
        var rotation = Quaternion.Euler(0f, 0f, tilt);
        PlacementScope.Box("ground", Vector3.Zero, new Vector3(4f, 2f * half, 4f), rotation, Ground);
        // This box fills y 1.5 to 2.5, between the projector at y 5 and the ground, so a cast that
        // ignored the mask would stop on it.
        PlacementScope.Box("other layer", new Vector3(0f, 2f, 0f), Vector3.One, Quaternion.Identity);
        var target = new SceneObject("target").Transform;
        var projector = Projector(new Vector3(0f, 5f, 0f), target);
        m_scope.Frame();

        Assert.True(projector.Project());
        var up = rotation * Vector3.Up;
        // Measured along the normal, the top face lies half a thickness from the centre whatever
        // the tilt. At 30 degrees the target lands at y = 0.5 / cos 30, about 0.577, and 0.577 ×
        // cos 30 gives 0.5 again.
        Assert.Equal(half, Vector3.Dot(target.Position, up), 3);
        Assert.Equal(0f, target.Position.x, 3);
        Assert.True((target.Up - up).Magnitude < 1e-3f);
    }

    [Fact]
    public void Without_a_hit_a_mask_or_a_target_nothing_moves_and_a_camera_at_the_object_finds_nothing()
    {
        PlacementScope.Box("ground", Vector3.Zero, new Vector3(4f, 1f, 4f), Quaternion.Identity, Ground);
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(9f, 9f, 9f);
        var projector = Projector(new Vector3(0f, 5f, 0f), target);
        projector.projDirection = EProjectDirection.CameraPos;
        m_scope.Frame();

        Assert.True(projector.Project()); // camera above, looking through the projector onto the ground
        Assert.Equal(0.5f, target.Position.y, 3);
        // Puts the target back at a spot no projection would give, so the last assertion proves
        // that the three failing calls left it alone.
        target.Position = new Vector3(9f, 9f, 9f);
        // Projector and camera now share one point, which leaves no direction to cast along.
        projector.Transform.Position = m_scope.Camera.Transform.Position;
        Assert.False(projector.Project());
        // The ground reaches only from x = -2 to 2, so a projector at x = 10 has nothing beneath
        // it.
        projector.Transform.Position = new Vector3(10f, 5f, 0f);
        projector.projDirection = EProjectDirection.TransformUp;
        Assert.False(projector.Project());
        projector.Transform.Position = new Vector3(0f, 5f, 0f);
        projector.projMask = 0;
        Assert.False(projector.Project());
        Assert.Equal(new Vector3(9f, 9f, 9f), target.Position);
    }

    [Fact]
    public void A_gradual_up_turns_part_of_the_way_each_call()
    {
        PlacementScope.Box("ground", Vector3.Zero, new Vector3(4f, 1f, 4f), Quaternion.Euler(0f, 0f, 40f), Ground);
        var target = new SceneObject("target").Transform;
        var projector = Projector(new Vector3(0f, 5f, 0f), target);
        projector.isUpLerp = true;
        m_scope.Frame();

        projector.Project();
        var first = Vector3.Angle(Vector3.Up, target.Up);
        projector.Project();
        var second = Vector3.Angle(Vector3.Up, target.Up);
        // A tenth of the 40 degree slope is 4 degrees, and a tenth of the remaining 36 brings the
        // second call to about 7.6.
        Assert.InRange(first, 1f, 10f); // 5 × 0.02 = a tenth of the way
        Assert.InRange(second, first + 1f, 40f);
    }

    private MoveTurning Turner(bool twoSide, List<float> steps)
    {
        var turner = new SceneObject("turner").AddComponent<MoveTurning>();
        turner.isTwoSide = twoSide;
        turner.OnForwardMoved = steps.Add;
        // One frame runs before the test moves anything, so the component has already seen its
        // starting position.
        m_scope.Frame();
        return turner;
    }

    [Fact]
    public void Slow_movement_adds_up_until_it_passes_the_threshold()
    {
        var steps = new List<float>();
        var turner = Turner(false, steps);
        var acted = new List<int>();
        for (var frame = 1; frame <= 6; frame++)
        {
            turner.Transform.Position += new Vector3(0.004f, 0f, 0f);
            m_scope.Frame();
            // A new report makes steps longer than acted, which marks this frame as one that
            // acted; both lists then have equal length again.
            if (steps.Count > acted.Count)
                acted.Add(frame);
        }
        Assert.Equal([3, 6], acted);
        // The sum passes the threshold at 0.004 × 3 = 0.012, not at 0.008, and the whole sum is
        // reported before counting restarts.
        Assert.All(steps, s => Assert.Equal(0.012f, s, 4));
        Assert.Equal(90f, turner.Transform.EulerAngles.y, 2); // turned to face +x
    }

    [Theory]
    [InlineData(true, 0f, -1f)] // two-sided: no turn, a backward report
    [InlineData(false, 180f, 1f)] // one-sided: turns right about
    public void Moving_straight_back_turns_or_reports_by_side(bool twoSide, float turned, float sign)
    {
        var steps = new List<float>();
        var turner = Turner(twoSide, steps);
        turner.Transform.Position += new Vector3(0f, 0f, -0.5f);
        m_scope.Frame();
        Assert.Equal(sign * 0.5f, Assert.Single(steps), 4);
        Assert.Equal(turned, Quaternion.Angle(Quaternion.Identity, turner.Transform.Rotation), 2);

        turner.Enabled = false;
        turner.Transform.Position += new Vector3(5f, 0f, 0f);
        turner.Enabled = true; // a jump while disabled is not reported
        m_scope.Frame();
        Assert.Single(steps);
    }
}
