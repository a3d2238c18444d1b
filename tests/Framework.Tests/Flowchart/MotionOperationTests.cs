/*
 * Runs single motion, animation and camera operations inside a one-step flowchart and checks when
 * they finish and what they leave behind. Each test opens a FlowchartScope before it makes
 * objects, starts the operation, and then advances the host in 0.02 s frames. Frame counts are
 * therefore part of the assertions: a test often checks that the operation is still open after
 * some frames and complete shortly after. The private helpers at the end build the camera rig, the
 * animated object and the tween operations, and they place and read transforms by kind name.
 */
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

public sealed class MotionOperationTests
{
    // start, field, relative, frozen axes ("y", "xyz"...), reference position (world kinds only), goal
    [Theory]
    [InlineData("DOLocalMove", "5,5,5", "1,2,3", true, "y", null, "6,5,8")]
    [InlineData("DOLocalMove", "5,5,5", "1,2,3", false, "z", null, "1,2,5")]
    [InlineData("DOLocalScale", "1,2,3", "2,2,2", true, "", null, "2,4,6")]
    [InlineData("DOLocalScale", "1,2,3", "2,2,2", false, "x", null, "1,2,2")]
    [InlineData("DOMove", "0,3,4", "1,0,0", true, "", "10,0,0", "11,0,0")]
    [InlineData("DOMove", "0,3,4", "1,0,0", true, "z", null, "1,3,4")]
    [InlineData("DOLocalRotate", "0,10,0", "0,30,0", true, "xz", null, "0,40,0")]
    [InlineData("DORotate", "0,10,0", "0,30,0", true, "xz", "0,20,0", "0,50,0")]
    public void TransformTweensReachTheirGoalAndFinish(string kind, string start, string field, bool relative, string frozen, string? reference, string goal)
    {
        // Relative moves and rotations add the field to the start, or to the reference when there
        // is one; scales multiply. So 5,5,5 plus 1,2,3 with y frozen gives 6,5,8, scale 1,2,3
        // times 2 gives 2,4,6, and a DORotate from a reference at 20 degrees ends at 50, not 40.
        using var scope = new FlowchartScope();
        var target = new SceneObject("target");
        Place(kind, target.Transform, V(start));
        SceneObject? referenceObject = null;
        if (reference is not null)
        {
            referenceObject = new SceneObject("reference");
            Place(kind, referenceObject.Transform, V(reference));
        }
        var operation = Tween(kind, target, V(field), relative, frozen, referenceObject, 0.1f);
        FlowchartScope.Run(operation);
        // Four frames are 0.08 s of a 0.1 s tween, so it must still be open; two more make 0.12 s
        // and must close it.
        scope.Frames(4);
        Assert.False(operation.IsCompleted);
        scope.Frames(2);
        Assert.True(operation.IsCompleted);
        var reached = Read(kind, target.Transform);
        var expected = V(goal);
        Assert.Equal(expected.x, reached.x, 3);
        Assert.Equal(expected.y, reached.y, 3);
        Assert.Equal(expected.z, reached.z, 3);
    }

    [Theory]
    [InlineData("DOLocalMove")]
    [InlineData("DOLocalRotate")]
    [InlineData("DOLocalScale")]
    [InlineData("DOMove")]
    [InlineData("DORotate")]
    public void ATweenWithEveryAxisFrozenFinishesInThePassItBegan(string kind)
    {
        using var scope = new FlowchartScope();
        var target = new SceneObject("target");
        // The duration of 1 s would take 50 frames, yet no frame is stepped here: with nothing
        // left to move, the operation completes inside Run and leaves no active tween.
        var operation = FlowchartScope.Run(Tween(kind, target, new Vector3(9f, 9f, 9f), false, "xyz", null, 1f));
        Assert.True(operation.IsCompleted);
        Assert.Equal(0, Tweens.ActiveCount);
        // A missing target is a different case from a fully frozen one: it logs an error and the
        // operation stays open.
        var unset = FlowchartScope.Run(Tween(kind, null, Vector3.One, false, "", null, 1f));
        Assert.False(unset.IsCompleted);
        scope.Expect(kind + ": Target is null!!!");
        Assert.Equal(1, scope.Count(kind + ": Target is null!!!"));
    }

    [Fact]
    public void ACompletionFromBeforeARestartDoesNotFinishTheRestartedRun()
    {
        using var scope = new FlowchartScope();
        var target = new SceneObject("target");
        // The value is absolute, so the restarted tween heads for x = 4 again instead of adding
        // another 4 to where the first one left the object.
        var move = (DOLocalMove)Tween("DOLocalMove", target, new Vector3(4f, 0f, 0f), false, "", null, 0.1f);
        var flowchart = FlowchartScope.Flowchart(FlowchartScope.Step(move));
        flowchart.Begin();
        scope.Frames(3);
        // The first tween is 0.06 s old at the restart. Three more frames bring it to 0.12 s, past
        // its 0.1 s, while the second is only at 0.06 s, so a completion callback from the old run
        // fires in between and must be ignored.
        flowchart.Back(1);
        scope.Frames(3);
        // The first tween has completed by now; the restarted run's own tween has not.
        Assert.Equal(1, Tweens.ActiveCount);
        Assert.False(move.IsCompleted);
        scope.Frames(3);
        Assert.True(move.IsCompleted);
        Assert.Equal(4f, target.Transform.LocalPosition.x, 4);
    }

    // The flowchart runs in the frame pass, before the animation stage: it sees the state the last frame left.
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 12)]
    public void PlayAnimationPlaysToTheEndAndRestoresTheSpeed(bool reverse, int framesBefore)
    {
        using var scope = new FlowchartScope();
        var animator = Animated(out var target);
        // A speed that differs from both values seen during play, 2 forwards and 0 in reverse, so
        // the last speed check can only pass if the old value was put back.
        animator.Speed = 0.5f;
        var play = new PlayAnimation { AnimName = "Wave", AnimSpeed = 2f, IsReverse = reverse };
        play.Target.IsCustomize = true;
        play.Target.CustomValue = target;
        FlowchartScope.Run(play);
        // In reverse the animator is held at speed 0 because the operation moves the clip itself.
        Assert.Equal(reverse ? 0f : 2f, animator.Speed);
        // A 0.25 s clip: forward at speed 2 in 0.125 s; backwards by hand over the clip's own length.
        scope.Frames(framesBefore);
        // Forwards, the seventh frame reaches 0.14 s and passes the clip's 0.125 s, but only after
        // the flowchart's pass, so the eighth frame finishes. In reverse 12 frames are 0.24 s of
        // 0.25 s, and the thirteenth finishes.
        Assert.False(play.IsCompleted);
        Assert.Equal(reverse ? 0f : 2f, animator.Speed);
        scope.Frame();
        Assert.True(play.IsCompleted);
        Assert.Equal(0.5f, animator.Speed);
        Assert.True(animator.GetCurrentStateInfo(0).IsName("Wave"));
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.09f, 5)]
    public void PlayAnimationWithoutAutoFinishWaitsItsOwnDuration(float duration, int frames)
    {
        using var scope = new FlowchartScope();
        var animator = Animated(out var target);
        // With IsAutoFinish off the timer decides and not the clip: 0.09 s is shorter than the
        // 0.25 s of "Wave", and the operation still ends on time.
        var play = new PlayAnimation { AnimName = "Wave", IsAutoFinish = false, CustomDuration = duration, IsCrossFade = true, NormalizedTransition = 0.5f };
        play.Target.IsCustomize = true;
        play.Target.CustomValue = target;
        FlowchartScope.Run(play);
        // A duration of zero completes inside Run, before any frame. For 0.09 s, four frames give
        // 0.08 s and the fifth gives 0.10 s.
        Assert.Equal(frames == 0, play.IsCompleted);
        if (frames > 0)
        {
            scope.Frames(frames - 1);
            Assert.False(play.IsCompleted);
            scope.Frame();
        }
        Assert.True(play.IsCompleted);
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void PlayAnimationWithoutAnAnimatorIsAnAuthoringError()
    {
        using var scope = new FlowchartScope();
        scope.Expect("PlayAnimation: plain has no animation controller!!!");
        var play = new PlayAnimation { AnimName = "Wave" };
        play.Target.IsCustomize = true;
        // The object has no Animator, so the operation logs its error and never completes; the
        // count of one after a further frame shows that the error is not repeated.
        play.Target.CustomValue = new SceneObject("plain");
        FlowchartScope.Run(play);
        scope.Frame();
        Assert.False(play.IsCompleted);
        Assert.Equal(1, scope.Count("PlayAnimation: plain has no animation controller!!!"));
    }

    [Theory]
    [InlineData(false, 10f)]
    [InlineData(true, 0f)]
    public void DOPathPlaysThePathAndTheTargetFollowsIt(bool reverse, float endX)
    {
        using var scope = new FlowchartScope();
        var path = new SceneObject("path");
        var mover = path.AddComponent<TweenPathMover>();
        mover.AutoPlay = false;
        mover.Waypoints = [new Vector3(5f, 0f, 0f), new Vector3(10f, 0f, 0f)];
        var rider = new SceneObject("rider");
        // A reversed run needs a path that already stands at its end. Playing forward and
        // completing the tween at once puts the path at x = 10, from where the operation brings it
        // back to 0.
        if (reverse)
        {
            mover.PlayForward();
            mover.Tween!.Complete();
        }
        var follow = new DOPath { Duration = 0.1f, IsReverse = reverse };
        follow.Path.IsCustomize = true;
        follow.Path.CustomValue = path;
        follow.Target.IsCustomize = true;
        follow.Target.CustomValue = rider;
        FlowchartScope.Run(follow);
        // The operation writes its own duration of 0.1 s into the mover, and the mover's tween
        // must not kill itself on completion.
        Assert.Equal((0.1f, false, false), (mover.Duration, mover.AutoPlay, mover.AutoKill));
        // Eight frames are 0.16 s, which leaves room beyond the 0.1 s path.
        scope.Frames(8);
        Assert.True(follow.IsCompleted);
        Assert.Equal(endX, path.Transform.Position.x, 3);
        Assert.Equal(endX, rider.Transform.Position.x, 3);
    }

    [Fact]
    public void DOPathWithoutAnActivePathComponentLogsAndWaits()
    {
        using var scope = new FlowchartScope();
        scope.Expect("DOPath: no path component found on bare!!!");
        scope.Expect("DOPath: the path component on off is not active and enabled!!!");
        var bare = new SceneObject("bare");
        var off = new SceneObject("off");
        // The component exists but is disabled, which gives a different message from the object
        // that has none.
        off.AddComponent<TweenPathMover>().Enabled = false;
        foreach (var path in new[] { bare, off })
        {
            var follow = new DOPath();
            follow.Path.IsCustomize = true;
            follow.Path.CustomValue = path;
            FlowchartScope.Run(follow);
            scope.Frame();
            Assert.False(follow.IsCompleted);
        }
        // One error for each of the two objects, although each operation also lived through a
        // frame.
        Assert.Equal(2, scope.Lines.Count(l => l.Kind == LogKind.Error));
    }

    [Theory]
    [InlineData(false, true, "0,7,-10")]
    [InlineData(true, true, "1,2,3")]
    [InlineData(false, false, "4,4,4")]
    public void SetFollowTargetKeepsThePresentOffsetOrAFixedOne(bool fixOffset, bool withTarget, string offset)
    {
        using var scope = new FlowchartScope();
        var camera = new SceneObject("cam").AddComponent<VirtualCamera>();
        camera.Transform.Position = new Vector3(2f, 9f, -8f);
        camera.FollowOffset = new Vector3(4f, 4f, 4f);
        var target = new SceneObject("racer");
        target.Transform.Position = new Vector3(2f, 2f, 2f);
        // The present offset is camera minus target: 2,9,-8 minus 2,2,2 gives 0,7,-10. A fixed
        // offset replaces that with 1,2,3. Without a target the old 4,4,4 stays, Follow becomes
        // null and the operation still completes.
        var set = new SetFollowTarget { Camera = camera, IsFixOffset = fixOffset, FixedOffset = new Vector3(1f, 2f, 3f) };
        set.Target.IsCustomize = true;
        set.Target.CustomValue = withTarget ? target : null;
        FlowchartScope.Run(set);
        Assert.True(set.IsCompleted);
        Assert.Equal(V(offset), camera.FollowOffset);
        Assert.Same(withTarget ? target.Transform : null, camera.Follow);
    }

    [Fact]
    public void SwitchCameraWithACutFinishesAtTheFirstUpdateTheBrainIsNotBlending()
    {
        using var scope = new FlowchartScope();
        var (brain, _, far) = Rig();
        // A frame before the switch lets the brain take up its first camera, so that the switch is
        // a change from one camera to another.
        scope.Frame();
        var cut = FlowchartScope.Run(new SwitchCamera { switchCamera = far, switchStyle = CameraBlendStyle.Cut });
        // The cut is complete before the brain has run again; Far becomes the active camera only
        // in the next frame.
        Assert.True(cut.IsCompleted);
        Assert.Equal((11, CameraBlendStyle.Cut), (far.Priority, brain.DefaultBlend.Style));
        scope.Frame();
        Assert.Same(far, brain.ActiveVirtualCamera);
        Assert.False(brain.IsBlending);
    }

    // The brain blends Near to Far in 0.1 s by its table whatever the style; only a custom style expects that time,
    // any other waits its own switch time of 0.29 s as well.
    [Theory]
    [InlineData(CameraBlendStyle.Custom, 8)]
    [InlineData(CameraBlendStyle.EaseIn, 15)]
    public void SwitchCameraWaitsForTheBlendAndItsExpectedTime(CameraBlendStyle style, int frames)
    {
        using var scope = new FlowchartScope();
        var (brain, near, far) = Rig();
        brain.CustomBlends.Add(near.Name, far.Name, new CameraBlend(CameraBlendStyle.Linear, 0.1f));
        scope.Frame();
        var blend = FlowchartScope.Run(new SwitchCamera { switchCamera = far, switchStyle = style, switchTime = 0.29f });
        // The operation writes its style and time to the default blend even though the table entry
        // for Near to Far governs the blend itself.
        Assert.Equal(new CameraBlend(style, 0.29f), brain.DefaultBlend);
        // For EaseIn, 14 frames are 0.28 s, just short of 0.29 s, and the fifteenth reaches 0.30
        // s. For Custom the end at frame 8, or 0.16 s, shows that the 0.29 s was not waited for.
        scope.Frames(frames - 1);
        Assert.False(blend.IsCompleted);
        scope.Frame();
        Assert.True(blend.IsCompleted);
        Assert.False(brain.IsBlending);
        Assert.Same(far, brain.ActiveVirtualCamera);
    }

    [Fact]
    public void SwitchCameraWithoutABrainIsAnAuthoringError()
    {
        using var scope = new FlowchartScope();
        scope.Expect("SwitchCamera: the main camera has no camera brain!!!");
        var camera = new SceneObject("main") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        var blend = FlowchartScope.Run(new SwitchCamera { switchCamera = new SceneObject("v").AddComponent<VirtualCamera>() });
        scope.Frame();
        Assert.False(blend.IsCompleted);
        Assert.Equal(1, scope.Count("SwitchCamera: the main camera has no camera brain!!!"));
    }

    [Fact]
    public void SwitchProjectionToOrthographicEndsOnTheLensPlanesThenResets()
    {
        using var scope = new FlowchartScope();
        var (brain, _, far) = Rig();
        var camera = brain.OutputCamera;
        scope.Frame();
        // Taken after a frame and before the switch, since it is the start point for the
        // interpolation check below.
        var start = camera.ProjectionMatrix;
        var lens = far.Lens;
        // Half height 5 times the aspect 0.5625 gives the half width 2.8125.
        var expected = Matrix4x4.Ortho(-2.8125f, 2.8125f, -5f, 5f, lens.NearClip, lens.FarClip);
        var seen = new List<Matrix4x4>();
        var watcher = new SceneObject("watcher").AddComponent<ProjectionWatcher>();
        watcher.Watch = () => seen.Add(camera.ProjectionMatrix);

        var switchTo = new SwitchProjection { Orthographic = true, SwitchDuration = 0.1f, SwitchStyle = CameraBlendStyle.Linear };
        switchTo.Target.IsCustomize = true;
        switchTo.Target.CustomValue = far.Owner;
        FlowchartScope.Run(switchTo);
        Assert.True(camera.Orthographic && camera.HasExplicitProjection);
        // The brain is moved to the fixed step while the projection changes; the end of the test
        // checks that its earlier method returns.
        Assert.Equal(CameraUpdateMethod.FixedStep, brain.UpdateMethod);
        Assert.Equal(11, far.Priority);
        scope.Frames(3);
        Assert.False(switchTo.IsCompleted);
        // Every matrix on the way lies between the start and the planes at ±2.8125 (aspect 1080 / 1920 times size 5).
        var t = (seen[^1].m11 - start.m11) / (expected.m11 - start.m11);
        Assert.InRange(t, 0.2f, 0.9f);
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                Assert.Equal(start[row, column] + ((expected[row, column] - start[row, column]) * t), seen[^1][row, column], 4);
        }
        scope.Frames(4);
        Assert.True(switchTo.IsCompleted);
        // After seven frames, 0.14 s, the explicit matrix is dropped and the camera's own
        // orthographic settings take over.
        Assert.False(camera.HasExplicitProjection);
        Assert.Equal(CameraUpdateMethod.Smart, brain.UpdateMethod);
        Assert.Equal(expected, SwitchProjection.Goal(true, lens, 1080f / 1920f));
        // Solves m00 * x + m03 = -1 for x, which is the left plane; the next line does the same
        // with +1 for the right one.
        Assert.Equal(-2.8125f, (-1f - expected.m03) / expected.m00, 5);
        Assert.Equal(2.8125f, (1f - expected.m03) / expected.m00, 5);
    }

    [Fact]
    public void AProjectionTweenOutlivingItsRunNoLongerMovesTheCamera()
    {
        using var scope = new FlowchartScope();
        var (brain, _, far) = Rig();
        var camera = brain.OutputCamera;
        // Set to something other than the Smart method the rig starts with, so the check after End
        // shows that the earlier value is restored and not a fixed default.
        brain.UpdateMethod = CameraUpdateMethod.LateFrame;
        scope.Frame();
        var switchTo = new SwitchProjection { Orthographic = true, SwitchDuration = 0.2f };
        switchTo.Target.IsCustomize = true;
        switchTo.Target.CustomValue = far.Owner;
        var flowchart = FlowchartScope.Run(switchTo).Flowchart!;
        scope.Frames(2);
        // Ends the run after 0.04 s of a 0.2 s tween. The tween itself may live on, so the 12
        // frames that follow, 0.24 s, let it run out and show that it does not set the projection
        // again.
        flowchart.End(false);
        Assert.False(camera.HasExplicitProjection);
        Assert.Equal(CameraUpdateMethod.LateFrame, brain.UpdateMethod);
        scope.Frames(12);
        Assert.False(camera.HasExplicitProjection);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void SetFollowTargetWithoutACameraIsAnAuthoringError()
    {
        using var scope = new FlowchartScope();
        scope.Expect("SetFollowTarget: Camera is null!!!");
        // Unlike a missing follow target, a missing camera is an error: the operation logs once
        // and stays open.
        var set = FlowchartScope.Run(new SetFollowTarget());
        scope.Frame();
        Assert.False(set.IsCompleted);
        Assert.Equal(1, scope.Count("SetFollowTarget: Camera is null!!!"));
    }

    [Fact]
    public void SwitchProjectionWithoutAVirtualCameraFinishesAndChangesNothing()
    {
        using var scope = new FlowchartScope();
        var (brain, _, _) = Rig();
        var switchTo = new SwitchProjection { Orthographic = true };
        switchTo.Target.IsCustomize = true;
        switchTo.Target.CustomValue = new SceneObject("plain");
        FlowchartScope.Run(switchTo);
        // A target without a virtual camera is not treated as an error here: the operation
        // completes at once and leaves projection and update method as they were.
        Assert.True(switchTo.IsCompleted);
        Assert.False(brain.OutputCamera.Orthographic || brain.OutputCamera.HasExplicitProjection);
        Assert.Equal(CameraUpdateMethod.Smart, brain.UpdateMethod);
    }

    /// <summary>
    /// Main camera with a brain and two virtual cameras. Far gets priority 5 so that it starts as
    /// the lower one; tests that expect 11 rely on the switch having raised it.
    /// </summary>
    private static (CameraBrain Brain, VirtualCamera Near, VirtualCamera Far) Rig()
    {
        var main = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        main.AddComponent<Camera>();
        var brain = main.AddComponent<CameraBrain>();
        var near = new SceneObject("Near").AddComponent<VirtualCamera>();
        var far = new SceneObject("Far").AddComponent<VirtualCamera>();
        far.Priority = 5;
        far.Transform.Position = new Vector3(0f, 20f, 0f);
        return (brain, near, far);
    }

    /// <summary>
    /// "Idle" is added first and loops, so finding the animator in "Wave" means that the operation
    /// started it. The 0.25 s length of "Wave" is what the frame counts in the animation tests are
    /// worked out from.
    /// </summary>
    private static Animator Animated(out SceneObject target)
    {
        target = new SceneObject("dancer");
        var controller = new AnimatorController("dance");
        controller.AddState("Idle", new AnimClip("Idle", 1f, loop: true));
        controller.AddState("Wave", new AnimClip("Wave", 0.25f));
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Builds the operation for a kind name. Frozen axes are given as letters, so "xz" freezes x
    /// and z and an empty string freezes none. Any name not listed becomes a DORotate, so a
    /// mistyped kind would quietly test the wrong operation.
    /// </summary>
    private static StepOperation Tween(string kind, SceneObject? target, Vector3 field, bool relative, string frozen, SceneObject? reference, float duration)
    {
        bool x = frozen.Contains('x', StringComparison.Ordinal), y = frozen.Contains('y', StringComparison.Ordinal), z = frozen.Contains('z', StringComparison.Ordinal);
        StepOperation operation = kind switch
        {
            "DOLocalMove" => new DOLocalMove { MoveValue = field, IsRelative = relative, IsFreezeX = x, IsFreezeY = y, IsFreezeZ = z, Duration = duration },
            "DOLocalRotate" => new DOLocalRotate { EulerAngles = field, IsRelative = relative, IsFreezeX = x, IsFreezeY = y, IsFreezeZ = z, Duration = duration },
            "DOLocalScale" => new DOLocalScale { ScaleValue = field, IsRelative = relative, IsFreezeX = x, IsFreezeY = y, IsFreezeZ = z, Duration = duration },
            "DOMove" => new DOMove { MoveValue = field, IsRelative = relative, IsFreezeX = x, IsFreezeY = y, IsFreezeZ = z, Duration = duration },
            _ => new DORotate { EulerAngles = field, IsRelative = relative, IsFreezeX = x, IsFreezeY = y, IsFreezeZ = z, Duration = duration },
        };
        // The operation types are handled here as plain StepOperation, so the binding is found by
        // field name. Target must stay a public field of that name on all five types, or this line
        // throws.
        var binding = (SceneObjectParameter)operation.GetType().GetField("Target")!.GetValue(operation)!;
        binding.IsCustomize = true;
        binding.CustomValue = target;
        // Kinds without a Reference field skip this block. The others get a customized binding
        // even when the reference is null, and then a relative tween starts from the target's own
        // value.
        if (operation.GetType().GetField("Reference")?.GetValue(operation) is SceneObjectParameter referenceBinding)
        {
            referenceBinding.IsCustomize = true;
            referenceBinding.CustomValue = reference;
        }
        return operation;
    }

    /// <summary>
    /// Position and rotation are set in world space for local kinds too; the test objects have no
    /// parent, so both spaces agree.
    /// </summary>
    private static void Place(string kind, Transform transform, Vector3 value)
    {
        switch (kind)
        {
            case "DOLocalScale":
                transform.LocalScale = value;
                break;
            case "DOLocalRotate" or "DORotate":
                transform.EulerAngles = value;
                break;
            default:
                transform.Position = value;
                break;
        }
    }

    /// <summary>
    /// Reads back the property that the kind drives, local or world, so the result is compared in
    /// the operation's own space.
    /// </summary>
    private static Vector3 Read(string kind, Transform transform) => kind switch
    {
        "DOLocalScale" => transform.LocalScale,
        "DOLocalRotate" => transform.LocalEulerAngles,
        "DORotate" => transform.EulerAngles,
        "DOLocalMove" => transform.LocalPosition,
        _ => transform.Position,
    };

    private static Vector3 V(string text)
    {
        // The invariant culture keeps the rows readable on machines where a comma is the decimal
        // separator. The text needs at least three numbers; fewer would fail on the index below.
        var parts = text.Split(',').Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
