/*
 * Checks the order of work inside one host frame, the number of fixed steps a frame produces, and
 * what the clock reports in each pass. Each test opens a HostScope, adds probe components and
 * steps the host with a chosen delta. Most then compare the shared journal with the expected
 * sequence, so the order of entries matters as much as their presence.
 */
using System.Collections;
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class FrameOrderTests
{
    private static List<string> J => HostScope.Journal;

    [Fact]
    public void One_frame_runs_its_stages_in_the_documented_order()
    {
        using var scope = new HostScope();
        var host = scope.Host;
        foreach (var stage in Enum.GetValues<FrameStage>())
            host.AddStage(stage, () => J.Add("stage." + stage));
        var obj = new SceneObject("c");
        var probe = obj.AddComponent<Probe>();
        // Starting runs the routine to its first wait. The first frame then moves it on to the
        // fixed-step wait, so the second frame can pass through all three kinds of wait.
        probe.StartRoutine(Waits());
        scope.Frame(0.02f);
        // Drops the wake, start and first-frame entries, leaving only the second frame to compare.
        J.Clear();
        // The destroy is deferred, so the object still takes part in each pass and its disable and
        // destroy hooks close the frame.
        EngineObject.Destroy(obj);
        scope.Frame(0.02f);
        Assert.Equal(new[]
        {
            "stage.Input",
            "c.fixed", "stage.Physics", "routine.fixed",
            "c.frame", "routine.frame",
            "stage.Animation", "c.late", "stage.Layout", "stage.Draw",
            "routine.endOfFrame",
            "c.disable", "c.destroy",
        }, J);

        IEnumerator Waits()
        {
            yield return null;
            yield return WaitFixedStep.Instance;
            J.Add("routine.fixed");
            yield return null;
            J.Add("routine.frame");
            yield return WaitEndOfFrame.Instance;
            J.Add("routine.endOfFrame");
        }
    }

    /// <summary>
    /// With a fixed step of 0.02, a frame of 1/30 s gives one step and carries about 0.013 over,
    /// 0.05 gives two and carries 0.01, and a full second would give 50 but stops at five.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 1)]
    [InlineData(1f / 30f, 1)]
    [InlineData(0.05f, 2)]
    [InlineData(1f, 5)] // capped
    [InlineData(0f, 0)]
    public void Fixed_steps_come_from_an_accumulator_capped_at_five(float dt, int expectedFirstFrame)
    {
        using var scope = new HostScope();
        new SceneObject("c").AddComponent<Probe>();
        scope.Frame(dt);
        Assert.Equal(expectedFirstFrame, J.Count(e => e == "c.fixed"));
    }

    [Fact]
    public void Thirty_frames_a_second_give_fifty_fixed_steps_a_second()
    {
        using var scope = new HostScope();
        new SceneObject("c").AddComponent<Probe>();
        scope.Host.RunFrames(30, 1f / 30f);
        // Thirty frames add up to one second, or 50 steps, but float rounding can leave the
        // accumulator just short of the last one.
        Assert.InRange(J.Count(e => e == "c.fixed"), 49, 50);
    }

    [Fact]
    public void Delta_reads_as_the_fixed_step_inside_the_fixed_pass_and_zero_when_frozen()
    {
        using var scope = new HostScope();
        var probe = new SceneObject("c").AddComponent<DeltaProbe>();
        scope.Frame(0.05f);
        Assert.Equal(0.02f, probe.FixedDelta, 6);
        Assert.Equal(0.05f, probe.FrameDelta, 6);
        Clock.TimeScale = 0f;
        // A marker no real step could write, so finding it unchanged proves that the fixed pass
        // did not run.
        probe.FixedDelta = -1;
        scope.Frame(0.05f);
        Assert.Equal(0f, probe.FrameDelta);
        Assert.Equal(-1, probe.FixedDelta); // no fixed steps while frozen
        Assert.Equal(0.05f, Clock.UnscaledDeltaTime, 6);
        // Real time counts both frames, 0.05 + 0.05, while scaled time counts only the one before
        // the freeze.
        Assert.Equal(0.1f, Clock.RealTimeSinceStartup, 5);
        Assert.Equal(0.05f, Clock.Time, 5);
        Assert.Equal(2, Clock.FrameCount);
    }

    [Fact]
    public void Pass_order_follows_execution_order_then_add_order()
    {
        using var scope = new HostScope();
        new SceneObject("p1").AddComponent<Probe>();
        new SceneObject("l").AddComponent<LateProbe>();
        new SceneObject("p2").AddComponent<Probe>();
        new SceneObject("e").AddComponent<EarlyProbe>();
        scope.Frame();
        // The early probe was added last and still runs first. p1 and p2 share the same order, so
        // the order of adding decides between them.
        Assert.Equal(new[] { "e.frame", "p1.frame", "p2.frame", "l.frame" }, J.Where(e => e.EndsWith(".frame", StringComparison.Ordinal)));
    }

    private sealed class DeltaProbe : Component, IFrameUpdate, IFixedUpdate
    {
        public float FrameDelta;
        public float FixedDelta;
        public void OnFrame() => FrameDelta = Clock.DeltaTime;
        public void OnFixedStep() => FixedDelta = Clock.DeltaTime;
    }
}
