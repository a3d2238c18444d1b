/*
 * Drives NavAgent through an EngineHost with a fixed time step, so that positions can be worked
 * out by hand as speed times 0.1 per frame. The constructor creates the host and installs the
 * navigation system before a test adds an agent, and Dispose takes the host down again. Agent
 * places a walker; a test then sets a destination, runs frames and reads where the agent and its
 * transform are. The two can differ, which is why NextPosition and Transform.Position are both
 * checked.
 */
using Engine.Tests.Diagnostics;

namespace Engine.Tests.Navigation;

public sealed class NavAgentTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the checks begin before the host
    /// exists and end after it is disposed.
    /// </summary>
    private readonly TestChecks m_checks = TestChecks.Begin();
    private const float Dt = 0.1f;
    private readonly EngineHost m_host;

    public NavAgentTests()
    {
        // EngineHost.Current is static, so a host left by earlier code is disposed before a new
        // one is created.
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        NavigationSystem.Install(m_host);
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    private NavAgent Agent(Vector3 at, float speed, float stopping = 0f)
    {
        var agent = new SceneObject("Walker").AddComponent<NavAgent>();
        agent.Transform.Position = at;
        // Warp puts the agent itself at the point, so agent and transform start out together.
        agent.Warp(at);
        agent.Speed = speed;
        agent.StoppingDistance = stopping;
        return agent;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    // Distance 10 along +z at 0.1 s a frame.
    [Theory]
    [InlineData(5f, 0f, 20)]
    [InlineData(5f, 2f, 16)]
    [InlineData(3f, 0f, 34)]
    [InlineData(3f, 2.5f, 25)]
    public void It_walks_straight_and_arrives_in_the_expected_frame_at_the_stopping_distance(float speed, float stopping, int frames)
    {
        var agent = Agent(Vector3.Zero, speed, stopping);
        Assert.True(agent.SetDestination(new Vector3(0, 0, 10)));

        // One frame short of arrival the agent must still be moving, which pins the exact frame
        // and not just the end point.
        m_host.RunFrames(frames - 1, Dt);
        Assert.True(agent.RemainingDistance > stopping + 1e-3f);
        Assert.True(agent.Velocity.Magnitude > 0f);

        m_host.RunFrames(1, Dt);
        // In the 34-frame case the last step is cut from 0.3 to 0.1, so the agent stops at the
        // distance without running past it.
        Assert.Equal(stopping, agent.RemainingDistance, 4);
        Near(new Vector3(0, 0, 10 - stopping), agent.Transform.Position);

        m_host.RunFrames(3, Dt);
        Near(new Vector3(0, 0, 10 - stopping), agent.NextPosition);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // Arriving does not clear the path; HasPath stays true until something such as Warp drops
        // it.
        Assert.True(agent.HasPath);
    }

    [Fact]
    public void With_position_updates_off_the_agent_advances_but_the_transform_stays()
    {
        var agent = Agent(new Vector3(1, 0, 1), speed: 2f);
        agent.UpdatePosition = false;
        agent.SetDestination(new Vector3(1, 0, 11));

        m_host.RunFrames(10, Dt);

        Near(new Vector3(1, 0, 1), agent.Transform.Position);
        Near(new Vector3(1, 0, 3), agent.NextPosition);
        Assert.Equal(8f, agent.RemainingDistance, 4);

        // The locomotion pattern: the caller puts the object where the agent is.
        agent.Transform.Position = agent.NextPosition;
        m_host.RunFrames(1, Dt);
        Near(new Vector3(1, 0, 3.2f), agent.NextPosition);

        // The agent is at z 3.2 and the transform at 3; switching updates back on moves the
        // transform at once, with no frame in between.
        agent.UpdatePosition = true;
        Near(agent.NextPosition, agent.Transform.Position);
    }

    [Fact]
    public void Warp_teleports_and_drops_the_path_and_bad_points_are_refused_with_a_warning()
    {
        var agent = Agent(Vector3.Zero, speed: 1f);
        agent.SetDestination(new Vector3(10, 0, 0));
        m_host.RunFrames(2, Dt);

        Assert.True(agent.Warp(new Vector3(5, 1, 5)));
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        Near(new Vector3(5, 1, 5), agent.Transform.Position);
        // Running on after the warp shows that no rest of the old path pulls the agent away.
        m_host.RunFrames(2, Dt);
        Near(new Vector3(5, 1, 5), agent.Transform.Position);

        // Opened only now, so the count of three covers just the refused calls: a NaN target, an
        // infinite warp and a disabled agent.
        using var log = new LogCapture();
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.False(agent.Warp(new Vector3(0, float.PositiveInfinity, 0)));
        agent.Enabled = false;
        Assert.False(agent.SetDestination(Vector3.One));
        Assert.Equal(3, log.TextsOf(LogKind.Warning).Count());
        Assert.False(agent.HasPath);
    }

    [Fact]
    public void Stopping_pausing_time_and_acceleration_change_how_far_it_gets()
    {
        var agent = Agent(Vector3.Zero, speed: 4f);
        agent.Acceleration = 10f;
        agent.SetDestination(new Vector3(0, 0, 100));

        // 1, 2, 3, then 4 units a second.
        m_host.RunFrames(5, Dt);
        // The five steps add up to 0.1 + 0.2 + 0.3 + 0.4 + 0.4 = 1.4.
        Assert.Equal(1.4f, agent.NextPosition.z, 4);

        agent.IsStopped = true;
        m_host.RunFrames(3, Dt);
        Assert.Equal(1.4f, agent.NextPosition.z, 4);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        Clock.TimeScale = 0f;
        m_host.RunFrames(3, Dt);
        // Put back before the assert, so that a failed check cannot leave the static clock
        // stopped.
        Clock.TimeScale = 1f;
        Assert.Equal(1.4f, agent.NextPosition.z, 4);

        // Starting again ramps up again.
        m_host.RunFrames(1, Dt);
        // Only 0.1 is added, so the speed was lost on stopping; had it been kept, the agent would
        // be at 1.8.
        Assert.Equal(1.5f, agent.NextPosition.z, 4);
    }

    [Fact]
    public void It_turns_toward_where_it_walks_at_its_angular_speed_and_is_a_saved_type()
    {
        var agent = Agent(Vector3.Zero, speed: 1f);
        agent.AngularSpeed = 450f;
        agent.SetDestination(new Vector3(10, 0, 0));

        m_host.RunFrames(1, Dt);
        // 450 degrees a second for 0.1 s is 45 degrees. Two more frames could turn 90 further, but
        // the turn ends at 90, facing +x.
        Assert.Equal(45f, agent.Transform.EulerAngles.y, 3);
        m_host.RunFrames(2, Dt);
        Assert.Equal(90f, agent.Transform.EulerAngles.y, 3);

        Assert.True(SavedTypes.IsRegistered(typeof(NavAgent)));
    }
}
