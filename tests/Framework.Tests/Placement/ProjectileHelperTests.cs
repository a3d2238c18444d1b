/*
 * Checks ProjectileHelper, which turns a launcher and its spawner towards a target, solves either
 * the speed for a fixed angle or the angle for a fixed speed, and draws the flight as a line. The
 * constructor builds a launcher at the origin with a level target 10 away; most tests then change
 * a setting or move the target, run a frame and read the result. Fire depends on that solution and
 * on game time, so the tests that fire run enough frames first to get past the cool-down.
 */
using Engine;
using Vek;

namespace Framework.Tests.Placement;

public sealed class ProjectileHelperTests : IDisposable
{
    private static readonly Colour Good = new(0f, 1f, 0f, 1f);
    private static readonly Colour Bad = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// Field initialisers run from top to bottom, so the scope has set up its host before m_target
    /// creates its object.
    /// </summary>
    private readonly PlacementScope m_scope = new();
    private readonly ProjectileHelper m_helper;
    private readonly LineRenderer m_line;
    private readonly Transform m_target = new SceneObject("target").Transform;

    public ProjectileHelperTests()
    {
        var obj = new SceneObject("launcher");
        m_line = obj.AddComponent<LineRenderer>();
        m_helper = obj.AddComponent<ProjectileHelper>();
        m_helper.arcMeterial = new Material(Shader.Find(Shader.UnlitName)!);
        m_helper.initialColor = Good;
        m_helper.errorColor = Bad;
        m_helper.target = m_target;
        var spawner = new SceneObject("spawner").Transform;
        spawner.SetParent(obj.Transform, false);
        m_helper.fireSpawner = spawner;
        var shot = new SceneObject("shot");
        shot.AddComponent<RigidBody>().UseGravity = false;
        shot.SetActive(false);
        m_helper.projectileTemplate = shot;
        m_target.Position = new Vector3(10f, 0f, 0f);
        PhysicsWorld.Gravity = new Vector3(0f, -9.81f, 0f);
    }

    public void Dispose() => m_scope.Dispose();

    private Vector3 SpawnerUp => m_helper.fireSpawner!.Up;

    /// <summary>
    /// The spawner's up is the launch direction. For a unit vector the arcsine of y is the angle
    /// above the ground, so y = 0.7071 gives 45°.
    /// </summary>
    private float Elevation => MathF.Asin(SpawnerUp.y) * FloatMath.Rad2Deg;

    [Fact]
    public void Angle_mode_solves_the_speed_and_draws_an_arc_that_lands_on_the_target()
    {
        m_scope.Frame();
        // √(g × distance / sin 2θ) = √(9.81 × 10 / 1) = 9.9045.
        Assert.Equal(9.9045f, m_helper.currentSpeed, 3);
        Assert.Equal(45f, m_helper.currentAngle);
        Assert.Equal(45f, Elevation, 2);
        Assert.Equal(Good, m_line.Material.Colour);
        Assert.False(m_line.UseWorldSpace);
        Assert.Equal(LineTextureMode.Tile, m_line.TextureMode);

        // 20 segments need 21 points. They are in the launcher's own space, and the launcher faces
        // the target, so the distance runs along z while x stays 0.
        Assert.Equal(21, m_line.PositionCount);
        var end = m_line.GetPosition(20);
        Assert.Equal(0f, end.x, 4);
        Assert.Equal(0f, end.y, 2);
        Assert.Equal(10f, end.z, 4);
        Assert.Equal(2.5f, m_line.GetPosition(10).y, 2); // the top of a 45° shot is a quarter of its range
        Assert.True((m_helper.Transform.Forward - Vector3.Right).Magnitude < 1e-4f);
    }

    [Fact]
    public void Speed_mode_takes_the_low_angle_and_an_unreachable_target_shows_the_error_and_keeps_it()
    {
        // sin 2θ = 9.81 × 10 / 10² = 0.981 gives 2θ = 1.3756, so the low angle is 0.6878 and the
        // high one is π/2 minus that.
        Assert.True(ProjectileHelper.LaunchAngle(10f, 10f, 0f, 9.81f, out var high, out var low));
        Assert.Equal(0.8830f, high, 4);
        Assert.Equal(0.6878f, low, 4);

        m_helper.useAngle = false;
        m_scope.Frame();
        // Speed mode leaves radians in currentAngle, while angle mode holds degrees: 0.6878 rad is
        // the spawner's 39.41°.
        Assert.Equal(0.6878f, m_helper.currentAngle, 4);
        Assert.Equal(39.41f, Elevation, 1);
        Assert.Equal(Good, m_line.Material.Colour);

        m_helper.speed = 5f; // 625 < 9.81 × 981
        m_scope.Frame();
        Assert.False(ProjectileHelper.LaunchAngle(5f, 10f, 0f, 9.81f, out _, out _));
        Assert.Equal(0.6878f, m_helper.currentAngle, 4);
        Assert.Equal(Bad, m_line.Material.Colour);
        Assert.False(m_helper.IsValid);
    }

    [Theory]
    [InlineData(2, new[] { 0f, 5f, 10f })]
    [InlineData(0, new[] { 0f, 10f })] // fewer than one segment reads as one
    public void Arc_points_step_evenly_along_the_distance(int iterations, float[] xs)
    {
        var points = ProjectileHelper.ProjectileArcPoints(iterations, MathF.Sqrt(98.1f), 10f, 9.81f, MathF.PI / 4f);
        Assert.Equal(xs, points.Select(p => p.x));
        Assert.Equal(0f, points[^1].y, 3);
        Assert.Equal(new Vector3(1f, 0f, 1f), ProjectileHelper.ProjectVectorOnPlane(Vector3.Up, new Vector3(1f, 5f, 1f)));
        Assert.Equal(MathF.Sqrt(98.1f), ProjectileHelper.LaunchSpeed(10f, 0f, 9.81f, MathF.PI / 4f), 3);
    }

    [Fact]
    public void Fire_launches_once_per_cooldown_along_the_spawner_up()
    {
        m_scope.Frame();
        m_helper.Fire();
        Assert.Null(m_helper.GetCurProjectileObj()); // the first shot waits for the game time to pass the cool-down
        // With the first frame this makes 1.02 s, past the cool-down. The next 10 frames bring
        // only 0.2 s since the shot, so that call launches nothing; 45 more make it 1.1 s.
        m_scope.Frames(50);
        m_helper.Fire();
        var first = m_helper.GetCurProjectileObj()!;
        Assert.Equal(m_helper.currentSpeed, first.GetComponent<RigidBody>()!.Velocity.Magnitude, 3);
        Assert.True((first.GetComponent<RigidBody>()!.Velocity.Normalized - SpawnerUp).Magnitude < 1e-4f);
        m_scope.Frames(10);
        m_helper.Fire();
        Assert.Same(first, m_helper.GetCurProjectileObj());
        m_scope.Frames(45);
        m_helper.Fire();
        Assert.NotSame(first, m_helper.GetCurProjectileObj());
        Assert.Equal(Clock.Time, m_helper.lastShotTime);
    }

    [Fact]
    public void A_target_above_the_launch_line_shows_the_error_keeps_the_speed_and_fires_nothing()
    {
        // 1.2 s go by first, so the cool-down is over and only the unreachable target can hold
        // back the shot below.
        m_scope.Frames(60);
        var speed = m_helper.currentSpeed;
        m_target.Position = new Vector3(10f, 10.5f, 0f); // above the 45° line
        m_scope.Frame();
        Assert.Equal(Bad, m_line.Material.Colour);
        Assert.Equal(speed, m_helper.currentSpeed);
        m_helper.Fire();
        Assert.Null(m_helper.GetCurProjectileObj());

        // The 45° line is at height 10 here, 0.5 above the target, so speed² = 9.81 × 10² / (2 ×
        // cos² 45° × 0.5) = 1962 and the speed is about 44.3, against 9.9 before.
        m_target.Position = new Vector3(10f, 9.5f, 0f); // just below it: reachable again
        m_scope.Frame();
        Assert.Equal(Good, m_line.Material.Colour);
        Assert.True(float.IsFinite(m_helper.currentSpeed) && m_helper.currentSpeed > speed);
    }

    [Fact]
    public void A_target_straight_above_keeps_the_last_rotations()
    {
        // Aims away from the starting rotation first. Straight above there is no horizontal
        // direction to turn to, so the rotations compared below must be the ones from this aim.
        m_target.Position = new Vector3(0f, -3f, 4f);
        m_scope.Frame();
        var own = m_helper.Transform.Rotation;
        var spawner = m_helper.fireSpawner!.Rotation;
        m_target.Position = new Vector3(0f, 5f, 0f);
        m_scope.Frame();
        Assert.Equal(own, m_helper.Transform.Rotation);
        Assert.Equal(spawner, m_helper.fireSpawner.Rotation);
        Assert.All(Enumerable.Range(0, m_line.PositionCount), i => Assert.True(float.IsFinite(m_line.GetPosition(i).y)));
    }

    [Fact]
    public void Without_a_target_or_a_rigid_body_it_reports_once_and_launches_nothing()
    {
        m_scope.Expect("ProjectileHelper on 'launcher' has no target");
        m_scope.Expect("has no RigidBody to launch");
        // 1.1 s get past the cool-down, so Fire goes on to look for the body.
        m_scope.Frames(55);
        m_helper.projectileTemplate = new SceneObject("bare");
        m_helper.Fire();
        Assert.Null(m_helper.GetCurProjectileObj());
        m_helper.target = null;
        m_scope.Frames(3);
        Assert.Single(m_scope.Lines, l => l.Text.Contains("no target", StringComparison.Ordinal));
    }
}
