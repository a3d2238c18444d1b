/*
 * Checks how bodies move under gravity, contacts, explosions and forces. Forces are gathered when
 * they are added and change the velocity in the next fixed step, so tests look at it before and
 * after m_scope.Step. Several bodies have no collider, so nothing but the tested influence moves
 * them.
 */
namespace Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly PhysicsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // g 9.81 over 1.01 s of fixed steps from rest gives about 9.90; a kinematic body stays where code put it.
    [Fact]
    public void Free_fall_follows_gravity_and_kinematic_bodies_never_fall()
    {
        // Set before stepping, since the scope advances by this value: 101 steps of 0.01 make 1.01
        // s.
        Clock.FixedDeltaTime = 0.01f;
        var ball = new SceneObject("ball").AddComponent<RigidBody>();
        var racer = new SceneObject("racer").AddComponent<RigidBody>();
        racer.IsKinematic = true;

        m_scope.Step(101);

        Assert.Equal(9.90f, -ball.Velocity.y, 0.01f);
        Assert.Equal(0f, ball.Velocity.x);
        // Moving in steps strays from the exact curve by about half a step's worth of the final
        // speed, 0.5 * 9.9 * 0.01 ≈ 0.05, hence the wide tolerance.
        Assert.Equal(-0.5f * 9.81f * 1.01f * 1.01f, ball.Transform.Position.y, 0.06f);
        Assert.Equal(Vector3.Zero, racer.Transform.Position);
    }

    [Fact]
    public void Gravity_is_settable_and_a_body_without_gravity_keeps_its_velocity()
    {
        PhysicsWorld.Gravity = new Vector3(0f, 0f, -1f);
        var ball = new SceneObject("ball").AddComponent<RigidBody>();
        var drifter = new SceneObject("drifter").AddComponent<RigidBody>();
        drifter.UseGravity = false;
        drifter.Velocity = new Vector3(1f, 0f, 0f);

        // Fifty steps make one second here, so a pull of 1 gives speed 1, and the drifter at speed
        // 1 covers one unit.
        m_scope.Step(50);

        Assert.Equal(-1f, ball.Velocity.z, 1e-4f);
        Assert.Equal(new Vector3(1f, 0f, 0f), drifter.Velocity);
        Assert.Equal(1f, drifter.Transform.Position.x, 1e-4f);
        // A vector with a NaN part is refused when it is assigned, before a step could use it.
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsWorld.Gravity = new Vector3(float.NaN, 0f, 0f));
    }

    // A dynamic box dropped onto a static floor comes to rest on it and keeps touching it.
    [Fact]
    public void A_dropped_box_rests_on_a_floor_and_hears_the_touch()
    {
        // One unit thick, so its top is at 0.5, and the crate's centre comes to rest half a box
        // higher, at 1.
        PhysicsScope.Box("floor", Vector3.Zero, new Vector3(10f, 1f, 10f));
        var crate = PhysicsScope.Box("crate", new Vector3(0f, 2f, 0f));
        PhysicsScope.Body(crate, kinematic: false, gravity: true);

        m_scope.Step(100);

        Assert.Equal(1f, crate.Transform.Position.y, 0.01f);
        // The floor has no body and still hears the hit; it comes first here, as it was made
        // first.
        Assert.Equal(["floor:hit:crate", "crate:hit:floor"], PhysicsScope.Journal.Take(2));
        // Drops the lines from the steps so far, so the next check sees those of a single step.
        PhysicsScope.Journal.Clear();
        Assert.Equal(["floor:touch:crate", "crate:touch:floor"], m_scope.StepAndTake());
    }

    [Fact]
    public void An_explosion_pushes_at_the_next_fixed_step_away_from_below_its_centre_and_fades_with_distance()
    {
        var near = new SceneObject("near").AddComponent<RigidBody>();
        near.Transform.Position = new Vector3(1f, 0f, 0f);
        var far = new SceneObject("far").AddComponent<RigidBody>();
        far.Transform.Position = new Vector3(6f, 0f, 0f);
        foreach (var body in new[] { near, far })
        {
            body.UseGravity = false;
            // The lift of 1 lowers the point the push comes from. Strength falls off in a line up
            // to the radius: at distance 1 of 5 it is 10 * (1 - 1/5) = 8, and at 6 there is none.
            body.AddExplosionForce(10f, Vector3.Zero, 5f, upwards: 1f, ForceKind.Impulse);
        }

        Assert.Equal(Vector3.Zero, near.Velocity);
        m_scope.Step();

        // From (0, -1, 0) to (1, 0, 0), at 4/5 strength.
        var expected = new Vector3(1f, 1f, 0f).Normalized * 8f;
        Assert.True((near.Velocity - expected).Magnitude < 1e-3f, near.Velocity.ToString("F4"));
        Assert.Equal(Vector3.Zero, far.Velocity);
        // A second step must change nothing: the impulse is used up by the first.
        m_scope.Step();
        Assert.True((near.Velocity - expected).Magnitude < 1e-3f);
    }

    [Fact]
    public void Forces_wait_for_the_next_step_and_kinematic_bodies_ignore_them()
    {
        var ball = new SceneObject("ball").AddComponent<RigidBody>();
        ball.UseGravity = false;
        ball.Mass = 2f;
        var racer = new SceneObject("racer").AddComponent<RigidBody>();
        racer.IsKinematic = true;

        // An impulse is divided by the mass: 4 / 2 gives a speed of 2.
        ball.AddForce(new Vector3(4f, 0f, 0f), ForceKind.Impulse);
        // A velocity change would give the racer speed 4 if it were not kinematic.
        racer.AddForce(new Vector3(4f, 0f, 0f), ForceKind.VelocityChange);
        Assert.Equal(Vector3.Zero, ball.Velocity);
        m_scope.Step();

        Assert.Equal(new Vector3(2f, 0f, 0f), ball.Velocity);
        Assert.Equal(Vector3.Zero, racer.Velocity);
        Assert.Throws<ArgumentOutOfRangeException>(() => ball.Mass = 0f);
    }
}
