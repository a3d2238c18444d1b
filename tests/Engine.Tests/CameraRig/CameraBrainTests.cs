/*
 * Tests how a camera brain picks a virtual camera, blends from one to the next and moves the real
 * camera. Tests create virtual cameras through CameraRigScope, change them, step the host and then
 * read the brain and the camera. A change takes effect only at the next step. With the default
 * update method, the step that notices a switch starts the blend at progress 0, so n steps after a
 * change move it forward by n - 1 intervals.
 */
namespace Engine.Tests.CameraRig;

public sealed class CameraBrainTests : IDisposable
{
    private readonly CameraRigScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private CameraBrain Brain => m_scope.Brain;

    /// <summary>
    /// Allows for rounding in blended values, and names the value that was off.
    /// </summary>
    private static void Near(float expected, float actual, string what) =>
        Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void The_live_camera_of_highest_priority_is_shown_and_ties_go_to_the_most_recent()
    {
        // Cuts keep blending out of a test that is only about which camera is chosen.
        Brain.DefaultBlend = CameraBlend.Cut;
        var a = CameraRigScope.Virtual("A");
        var b = CameraRigScope.Virtual("B");
        var shown = new List<string?>();
        // Applies one change, steps once and notes the camera shown, so the list below has one
        // entry for each call. Null stands for no live camera.
        void Step(Action change)
        {
            change();
            m_scope.Step();
            shown.Add(Brain.ActiveVirtualCamera?.Name);
        }

        Step(() => { });                              // equal priorities: B went live last
        Step(a.MoveToTopOfPrioritySubqueue);
        // A higher priority wins even though A was just moved to the top of its own level.
        Step(() => b.Priority = 11);
        Step(() => b.Enabled = false);
        Step(() => { b.Priority = 10; b.Enabled = true; }); // enabling again puts it on top of its priority
        // Deactivating the owner takes the camera out of the choice just as disabling the
        // component does.
        Step(() => b.Owner.SetActive(false));
        Step(() => a.Enabled = false);

        Assert.Equal(["B", "A", "B", "A", "B", "A", null], shown);
    }

    [Fact]
    public void A_blend_moves_pose_and_lens_over_its_time_and_reports_blending_until_it_ends()
    {
        Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        CameraRigScope.Virtual("A", x: 0f, fov: 60f);
        m_scope.Step();
        var b = CameraRigScope.Virtual("B", priority: 20, x: 10f, fov: 40f);
        b.Transform.Rotation = Quaternion.Euler(0, 90, 0);

        var seen = new List<(bool Blending, float Progress, float X, float Fov, float Yaw)>();
        // Six steps: the switch, three in between, the end at 1 s, and one more to show that the
        // pose then holds.
        for (var i = 0; i < 6; i++)
        {
            m_scope.Step(0.25f);
            seen.Add((Brain.IsBlending, Brain.BlendProgress, m_scope.Camera.Transform.Position.x, m_scope.Camera.FieldOfView, m_scope.Camera.Transform.EulerAngles.y));
        }

        (bool, float, float, float, float)[] expected =
        [
            (true, 0f, 0f, 60f, 0f),       // the switch frame shows the leaving camera
            (true, 0.25f, 2.5f, 55f, 22.5f),
            (true, 0.5f, 5f, 50f, 45f),
            (true, 0.75f, 7.5f, 45f, 67.5f),
            (false, 1f, 10f, 40f, 90f),
            (false, 1f, 10f, 40f, 90f),
        ];
        for (var i = 0; i < expected.Length; i++)
        {
            // Position, field of view and yaw must all follow the same progress. At 0.25 that is
            // 2.5 of 10, 60 - 5 = 55, and 22.5 of 90 degrees.
            var (blending, progress, x, fov, yaw) = expected[i];
            Assert.Equal(blending, seen[i].Blending);
            Near(progress, seen[i].Progress, $"progress {i}");
            Near(x, seen[i].X, $"x {i}");
            Near(fov, seen[i].Fov, $"fov {i}");
            Near(yaw, seen[i].Yaw, $"yaw {i}");
        }
        Assert.Same(b, Brain.ActiveVirtualCamera);
    }

    [Fact]
    public void Switching_back_during_a_blend_starts_from_the_blended_pose_without_a_jump()
    {
        Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        CameraRigScope.Virtual("A", x: 0f);
        m_scope.Step();
        var b = CameraRigScope.Virtual("B", priority: 20, x: 10f);
        m_scope.RunSteps(3); // switch, then halfway: x = 5

        // Only A is left, so the brain turns back in the middle of the blend.
        b.Enabled = false;
        m_scope.Step();
        Near(5f, m_scope.Camera.Transform.Position.x, "the new blend starts where the old one stood");
        // The new blend starts from a mixed pose and not from a camera, so there is no camera to
        // give, but the name of the one being left is still known.
        Assert.Null(Brain.BlendingFrom);
        Assert.Equal("B", Brain.BlendingFromName);
        m_scope.Step();
        // A quarter of the way from 5 back to 0 is 5 * 0.75 = 3.75.
        Near(3.75f, m_scope.Camera.Transform.Position.x, "a quarter of the way back");
    }

    [Fact]
    public void The_first_camera_is_a_cut_and_a_follow_body_keeps_its_offset_from_the_target()
    {
        var target = new SceneObject("Target").Transform;
        var a = CameraRigScope.Virtual("A");
        a.Follow = target;
        a.FollowOffset = new Vector3(0, 5, -10);
        target.Position = new Vector3(3, 0, 0);

        m_scope.Step();
        // There is no earlier camera to blend from, so the first one is shown at once.
        Assert.False(Brain.IsBlending);
        Assert.Equal(new Vector3(3, 5, -10), m_scope.Camera.Transform.Position);

        target.Position = new Vector3(4, 1, 0);
        m_scope.Step();
        // The whole move of the target arrives within one step, without lag: (4, 1, 0) + (0, 5,
        // -10).
        Assert.Equal(new Vector3(4, 6, -10), m_scope.Camera.Transform.Position);
    }

    [Theory]
    [InlineData(CameraBlendStyle.Cut, 1f)]
    [InlineData(CameraBlendStyle.EaseInOut, 0.5f)]
    [InlineData(CameraBlendStyle.EaseIn, 0.25f)]
    [InlineData(CameraBlendStyle.EaseOut, 0.75f)]
    [InlineData(CameraBlendStyle.HardIn, 0.125f)]
    [InlineData(CameraBlendStyle.HardOut, 0.875f)]
    [InlineData(CameraBlendStyle.Linear, 0.5f)]
    [InlineData(CameraBlendStyle.Custom, 0.5f)] // no curve: linear
    public void Each_style_weighs_the_halfway_point_as_documented(CameraBlendStyle style, float weight)
    {
        // 0.25 and 0.125 are 0.5 squared and cubed, and the "out" styles mirror them as 1 - 0.25
        // and 1 - 0.125.
        Near(weight, new CameraBlend(style, 1f).Weight(0.5f), style.ToString());
        // Each style has to reach exactly 1 at the end, or the camera would jump when the blend
        // finishes.
        Assert.Equal(1f, new CameraBlend(style, 1f).Weight(1f));
    }

    [Fact]
    public void A_custom_style_follows_its_curve()
    {
        // The middle key lies at 0.9, far from the 0.5 a linear blend would give, so a curve that
        // was ignored would show.
        var blend = new CameraBlend(CameraBlendStyle.Custom, 2f, new Curve(new Keyframe(0, 0), new Keyframe(0.5f, 0.9f), new Keyframe(1, 1)));
        Near(0.9f, blend.Weight(0.5f), "custom curve");
        Assert.Equal(2f, blend.Duration);
        // A cut has no duration, whatever time it was given.
        Assert.Equal(0f, new CameraBlend(CameraBlendStyle.Cut, 2f).Duration);
    }

    [Theory]
    [InlineData("A", "B", CameraBlendStyle.Cut, 0f)]        // exact pair
    [InlineData("A", "C", CameraBlendStyle.Linear, 3f)]     // any camera to C
    [InlineData("B", "C", CameraBlendStyle.Linear, 3f)]     // any-to-C comes before B-to-any
    [InlineData("B", "A", CameraBlendStyle.EaseIn, 4f)]     // B to any camera
    [InlineData("C", "A", CameraBlendStyle.HardOut, 0.5f)]  // no rule: the default blend
    [InlineData(null, "A", CameraBlendStyle.HardOut, 0.5f)]
    public void Custom_blends_are_looked_up_by_name_with_wildcards_before_the_default(string? from, string to, CameraBlendStyle style, float time)
    {
        // Differs from every rule below in both style and time, so a result that fell through to
        // the default can be told apart.
        Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.HardOut, 0.5f);
        Brain.CustomBlends.Add("A", "B", new CameraBlend(CameraBlendStyle.Cut, 0f));
        // Together with the next rule this makes B to C match two wildcards, and the one that
        // names the arriving camera has to win.
        Brain.CustomBlends.Add(CameraBlendTable.AnyCamera, "C", new CameraBlend(CameraBlendStyle.Linear, 3f));
        Brain.CustomBlends.Add("B", CameraBlendTable.AnyCamera, new CameraBlend(CameraBlendStyle.EaseIn, 4f));

        var blend = Brain.GetBlend(from, to);

        Assert.Equal((style, time), (blend.Style, blend.Time));
    }

    [Fact]
    public void A_switch_uses_the_custom_rule_for_its_pair()
    {
        Brain.CustomBlends.Add("A", "B", new CameraBlend(CameraBlendStyle.Cut, 0f));
        CameraRigScope.Virtual("A");
        m_scope.Step();
        CameraRigScope.Virtual("B", priority: 20, x: 10f);
        m_scope.Step();

        // The rule's cut shows after a single step: no blend is running and the camera already
        // stands at B.
        Assert.False(Brain.IsBlending);
        Assert.Equal(10f, m_scope.Camera.Transform.Position.x);
    }

    [Theory]
    [InlineData(CameraUpdateMethod.Smart, false, 1f, 0.5f)]
    [InlineData(CameraUpdateMethod.FixedStep, false, 1f, 0.58f)]  // the switch came in the first of the frame's five steps
    [InlineData(CameraUpdateMethod.Smart, false, 0f, 0f)]      // paused: the blend waits
    [InlineData(CameraUpdateMethod.Smart, true, 0f, 0.5f)]     // ignoring the time scale it goes on
    public void The_blend_clock_follows_the_update_method_and_the_time_scale(CameraUpdateMethod method, bool ignoreTimeScale, float timeScale, float progress)
    {
        Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.Linear, 1f);
        Brain.UpdateMethod = method;
        Brain.IgnoreTimeScale = ignoreTimeScale;
        CameraRigScope.Virtual("A");
        m_scope.Step(0.1f);
        CameraRigScope.Virtual("B", priority: 20, x: 10f);
        // The switch happens in this frame. With fixed steps of 0.02 s the frame holds five; the
        // first starts the blend and the other four add 0.08. The five frames below add 0.5,
        // giving 0.58.
        m_scope.Step(0.1f);
        Assert.True(Brain.IsBlending);

        // Changed only after the switch, so every case starts its blend at normal speed and only
        // the frames that follow differ.
        Clock.TimeScale = timeScale;
        m_scope.Host.RunFrames(5, 0.1f);

        Near(progress, Brain.BlendProgress, "progress");
    }

    [Fact]
    public void A_fixed_step_brain_moves_only_in_fixed_steps_and_the_saved_method_can_be_put_back()
    {
        var saved = Brain.UpdateMethod;
        Brain.UpdateMethod = CameraUpdateMethod.FixedStep;
        CameraRigScope.Virtual("A", x: 7f);

        m_scope.Step(0.01f); // shorter than one fixed step
        Assert.Null(Brain.ActiveVirtualCamera);
        // The two short frames add up to 0.02 s, one fixed step, and only then does the brain pick
        // A and move the camera.
        m_scope.Step(0.01f);
        Assert.Equal(7f, m_scope.Camera.Transform.Position.x);

        Brain.UpdateMethod = saved;
        Assert.Equal(CameraUpdateMethod.Smart, Brain.UpdateMethod);
        // A number outside the defined methods is refused when it is set.
        Assert.Throws<ArgumentOutOfRangeException>(() => Brain.UpdateMethod = (CameraUpdateMethod)9);
    }

    [Fact]
    public void Rig_settings_survive_scene_data()
    {
        Engine.Rendering.Install(m_scope.Host);
        Brain.DefaultBlend = new CameraBlend(CameraBlendStyle.EaseIn, 1.5f);
        Brain.UpdateMethod = CameraUpdateMethod.FixedStep;
        Brain.IgnoreTimeScale = true;
        Brain.CustomBlends.Add("A", CameraBlendTable.AnyCamera, new CameraBlend(CameraBlendStyle.Linear, 3f));
        var target = new SceneObject("Target");
        // The target and the virtual camera are placed under the brain's object so that one
        // template holds all three and the Follow reference stays inside it.
        target.Transform.SetParent(Brain.Transform, false);
        var vcam = CameraRigScope.Virtual("A", priority: 12, fov: 35f);
        vcam.Transform.SetParent(Brain.Transform, false);
        vcam.Follow = target.Transform;
        vcam.FollowOffset = new Vector3(1, 2, 3);

        var copy = SceneData.Parse(SceneDataWriter.WriteTemplate(Brain.Owner)).CreateTemplate();

        var brain = copy.GetComponent<CameraBrain>()!;
        Assert.Equal((CameraBlendStyle.EaseIn, 1.5f, CameraUpdateMethod.FixedStep, true), (brain.DefaultBlend.Style, brain.DefaultBlend.Time, brain.UpdateMethod, brain.IgnoreTimeScale));
        // "Z" has no rule of its own, so this finds the A-to-any rule and shows that the wildcard
        // still works after loading.
        Assert.Equal((CameraBlendStyle.Linear, 3f), (brain.GetBlend("A", "Z").Style, brain.GetBlend("A", "Z").Time));
        var copiedVcam = copy.GetComponentInChildren<VirtualCamera>(includeInactive: true)!;
        Assert.Equal((12, 35f, new Vector3(1, 2, 3)), (copiedVcam.Priority, copiedVcam.Lens.FieldOfView, copiedVcam.FollowOffset));
        Assert.Equal("Target", copiedVcam.Follow?.Owner.Name);
        // The copy must follow the Target within its own hierarchy, not the one it was copied
        // from.
        Assert.NotSame(target.Transform, copiedVcam.Follow);
    }
}
