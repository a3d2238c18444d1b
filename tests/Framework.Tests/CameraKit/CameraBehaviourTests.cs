/*
 * Drives the camera's input components frame by frame with scripted input and checks how they
 * turn, offset or take over a CameraController. Each test opens a CameraScope before anything
 * else, since the scene, clock and input belong to that host, then adds the components under test
 * to the controller's object. An idle frame ahead of the scripted ones lets them start. Input
 * lasts only for the call it is passed to, so a Frame without a script means that buttons and axes
 * are released.
 */
using Engine;
using Tps;

namespace Framework.Tests.CameraKit;

// The behaviours on a controller's camera object: the target at the origin facing +z, the camera 5 behind its pivot.
public sealed class CameraBehaviourTests
{
    private static (CameraController Cc, T Behaviour) Rig<T>(Transform target, Action<CameraController>? configure = null) where T : Component
    {
        var cc = CameraScope.Controller(target, configure);
        return (cc, cc.Owner.AddComponent<T>());
    }

    [Fact]
    public void Free_orbit_in_input_mode_turns_only_while_a_button_is_held_and_releases_the_cursor()
    {
        using var scope = new CameraScope();
        var (cc, ff) = Rig<FreeForm>(CameraScope.Target(Vector3.Zero));
        scope.Frame();
        // Locked and hidden by hand, so the released state asserted below can only come from the
        // frame without a button.
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
        var before = cc.Transform.Rotation;

        scope.Frame(f => f.Axis("Mouse X", 4f));

        Assert.Equal((0f, 0f), (ff.x, ff.y));
        Assert.True(Quaternion.Angle(before, cc.Transform.Rotation) < 1e-3f);
        Assert.Equal((CursorLockMode.None, true), (Cursor.LockState, Cursor.Visible));

        // With the button held, the same 4 units of mouse X give 6 degrees of yaw, 1.5 for each
        // unit.
        scope.Frame(f => f.MouseDown(1).Axis("Mouse X", 4f));

        Assert.Equal(6f, ff.x, 4);
        Assert.Equal(6f, Quaternion.Angle(before, cc.Transform.Rotation), 2);
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.LockState, Cursor.Visible));
    }

    /// <summary>
    /// The two ends differ. Upward the step is cut to what is left: 10 - 15 would be -5 and ends at
    /// 0. Downward a step past 180 is dropped whole: 170 + 15 = 185 leaves the camera at 170, not
    /// 180, while 160 + 15 = 175 is taken in full.
    /// </summary>
    [Theory]
    // Angle from straight up, mouse Y (the pitch step is its negation), the angle after the frame.
    [InlineData(170f, -15f, 170f)]
    [InlineData(160f, -15f, 175f)]
    [InlineData(10f, 15f, 0f)]
    [InlineData(20f, 15f, 5f)]
    [InlineData(180f, -5f, 180f)]
    [InlineData(0f, 5f, 0f)]
    public void The_pitch_step_stops_at_straight_up_and_is_dropped_past_straight_down(float fromUp, float mouseY, float after)
    {
        using var scope = new CameraScope();
        var (cc, ff) = Rig<FreeForm>(CameraScope.Target(Vector3.Zero));
        // Euler pitch counts from the horizon, positive downward, so 170 from straight up is a
        // pitch of 80.
        cc.Transform.Rotation = Quaternion.Euler(fromUp - 90f, 0f, 0f);
        scope.Frame();
        Assert.Equal(fromUp, Vector3.Angle(Vector3.Up, cc.Transform.Forward), 2);

        scope.Frame(f => f.MouseDown(0).Axis("Mouse Y", mouseY));

        Assert.Equal(after, Vector3.Angle(Vector3.Up, cc.Transform.Forward), 2);
    }

    [Theory]
    [InlineData(171f, true)]
    [InlineData(169f, false)]
    public void Follow_looks_back_at_a_target_walking_backwards_past_the_threshold(float motionAngle, bool backwards)
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        var (cc, follow) = Rig<Follow>(target);
        scope.Frame();
        // The target is moved without being turned, so only the angle between its facing and its
        // motion can trigger the switch, which lies between 169 and 171 degrees.
        var step = Quaternion.AngleAxis(motionAngle, Vector3.Up) * Vector3.Forward * 0.1f;

        for (var i = 0; i < 240; i++)
        {
            target.Position += step;
            scope.Frame();
        }
        Assert.Equal(backwards, follow.lookBackwards);
        Assert.True(Vector3.Angle(backwards ? Vector3.Back : Vector3.Forward, cc.Transform.Forward) < 2f, $"the camera looks along {cc.Transform.Forward}");

        // Standing still keeps the last choice.
        scope.Frames(10);
        Assert.Equal(backwards, follow.lookBackwards);
    }

    public static TheoryData<string, int> Resumes => new()
    {
        // How Follow comes back after a 3-second orbit, and the frames after the last orbit frame it takes.
        { "time", 30 },
        { "motion", 0 },
        { "release", 0 },
    };

    [Theory]
    [MemberData(nameof(Resumes))]
    public void Follow_resumes_a_second_after_the_last_orbit_frame_or_sooner_on_motion_or_release(string how, int frames)
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        var cc = CameraScope.Controller(target);
        var ff = cc.Owner.AddComponent<FreeForm>();
        ff.controllerEnabled = true;
        var follow = cc.Owner.AddComponent<Follow>();
        var df = cc.Owner.AddComponent<DisableFollow>();
        scope.Frame();

        // The release case needs a button to let go of, so it orbits with the mouse. The stick
        // cases do not resume just because the stick returns to rest.
        Action<InputFrameState> orbit = how == "release" ? f => f.MouseDown(0).Axis("Mouse X", 2f) : f => f.Axis("Right_4", 1f);
        // 90 frames are three times the one-second wait, so Follow staying off shows that orbiting
        // keeps restarting it.
        scope.Frames(90, orbit);
        Assert.False(follow.follow);
        // One activation is pending, restarted each orbit frame.
        var pending = df.PendingActivation;
        Assert.NotNull(pending);
        scope.Frame(orbit);
        Assert.NotSame(pending, df.PendingActivation);
        Assert.False(pending.IsPending);

        var waited = 0;
        // The cap of 60 ends the loop if Follow does not come back, and the range check then
        // fails. The time case passes at 31 or 32 frames, the other two at 1 or 2.
        while (!follow.follow && waited < 60)
        {
            if (how == "motion")
                target.Position += new Vector3(0.1f, 0f, 0f);
            scope.Frame();
            waited++;
        }
        // The frame after the orbit still reads the last orbit input; the resume comes from the frame after that.
        Assert.InRange(waited, frames + 1, frames + 2);
        Assert.False(df.followDisabled);
    }

    [Fact]
    public void Only_one_activation_is_ever_pending()
    {
        using var scope = new CameraScope();
        var cc = CameraScope.Controller(CameraScope.Target(Vector3.Zero));
        var ff = cc.Owner.AddComponent<FreeForm>();
        ff.controllerEnabled = true;
        cc.Owner.AddComponent<Follow>();
        var df = cc.Owner.AddComponent<DisableFollow>();
        scope.Frame();
        scope.Frames(60, f => f.Axis("Right_5", 1f));
        // Five idle frames stay well within the second, so the last activation is still waiting
        // when it is cancelled. An earlier one left running would keep HasPendingCalls true.
        scope.Frames(5);

        df.PendingActivation!.Cancel();

        Assert.False(df.HasPendingCalls);
    }

    [Fact]
    public void Lock_on_takes_the_nearest_marker_and_holds_it_until_the_button_is_released()
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        // The hero carries a marker too, at distance 0 from itself. Near is expected, so the
        // followed target's own marker must be passed over.
        target.Owner.AddComponent<Targetable>();
        var (cc, lockOn) = Rig<LockOnTarget>(target);
        var ff = cc.Owner.AddComponent<FreeForm>();
        var near = new SceneObject("Near").AddComponent<Targetable>();
        near.Transform.Position = new Vector3(3f, 0f, 0f);
        var far = new SceneObject("Far").AddComponent<Targetable>();
        far.Transform.Position = new Vector3(0f, 0f, 5f);
        scope.Frame();

        scope.Frames(5, f => f.MouseDown(1));
        Assert.Same(near, lockOn.followTarget);
        Assert.False(ff.cameraEnabled);

        // Far is now 1 from the hero against Near's 3, so a new search while the button is held
        // would switch to it. Only the next press may find it.
        far.Transform.Position = new Vector3(0f, 0f, 1f);
        scope.Frames(60, f => f.MouseDown(1));
        Assert.Same(near, lockOn.followTarget);
        var toNear = near.Transform.Position - cc.Transform.Position;
        Assert.True(Vector3.Angle(toNear, cc.Transform.Forward) < 5f, $"the camera looks along {cc.Transform.Forward}");

        scope.Frame();
        Assert.Null(lockOn.followTarget);
        Assert.True(ff.cameraEnabled);
        scope.Frame(f => f.MouseDown(1));
        Assert.Same(far, lockOn.followTarget);
    }

    [Fact]
    public void The_shoulder_flips_on_the_leaning_key_eased_at_aim_speed_and_eases_back_on_release()
    {
        using var scope = new CameraScope();
        var (cc, shoulder) = Rig<OverTheShoulder>(CameraScope.Target(Vector3.Zero));
        shoulder.maxValue = 1f;
        scope.Frame();
        // The share of the remaining gap closed in each frame. With a rate of 0.1 the first frame
        // goes from 0 to 0.1, and the flip to a goal of -1 then gives 0.1 + (-1.1 * 0.1) = -0.01.
        var rate = CameraScope.Dt * shoulder.aimSpeed;

        scope.Frame(f => f.MouseDown(1));
        Assert.Equal(rate, cc.cameraOffsetVector.x, 4);

        scope.Frame(f => f.MouseDown(1).KeyDown(KeyCode.LeftShift));
        Assert.True(shoulder.left);
        Assert.Equal(rate + ((-1f - rate) * rate), cc.cameraOffsetVector.x, 4);

        // Shift stays down for 60 more frames. Settling at -1 shows that only the press flips the
        // side; a flip on each held frame would keep changing the goal.
        scope.Frames(60, f => f.MouseDown(1).KeyDown(KeyCode.LeftShift));
        Assert.True(shoulder.left);
        Assert.Equal(-1f, cc.cameraOffsetVector.x, 3);

        scope.Frames(200);
        Assert.True(cc.cameraOffsetVector.SqrMagnitude < 1e-9f);
        var rest = cc.cameraOffsetVector;
        scope.Frames(3);
        Assert.Equal(rest, cc.cameraOffsetVector);
    }

    [Theory]
    [InlineData(RuntimePlatformKind.LinuxPlayer, "Right_5", true)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, "Right_4", true)]
    [InlineData(RuntimePlatformKind.LinuxPlayer, "Right_3", false)]
    [InlineData(RuntimePlatformKind.WindowsPlayer, "Right_5", true)]
    [InlineData(RuntimePlatformKind.Android, "Right_3", true)]
    [InlineData(RuntimePlatformKind.Android, "Right_5", false)]
    public void A_missing_stick_axis_disables_the_controller_with_a_warning(RuntimePlatformKind platform, string removed, bool warns)
    {
        using var scope = new CameraScope(platform);
        // The axis is removed and the controller enabled before the first frame, because that
        // frame does the check. Which axes are needed depends on the platform: Android does
        // without Right_5 but not without Right_3.
        Input.RemoveAxis(removed);
        var (_, ff) = Rig<FreeForm>(CameraScope.Target(Vector3.Zero));
        ff.controllerEnabled = true;

        scope.Frame();

        Assert.Equal(warns ? 1 : 0, scope.Warnings(FreeForm.ControllerAxisWarning));
        Assert.Equal(!warns, ff.controllerEnabled);
    }
}
