/*
 * Follows a racer's jump from a fly prop, from the choice of the prop to the landing. The swinging
 * preview sets NextPropsFly when it touches a prop; a press then turns this into CurrPropsFly and
 * aims a piece at it, and the run along that piece ends in the fly state. Flying uses the prop's
 * offset, speed and height, and on landing clears CurrPropsFly and lays a piece at the landing
 * point. Some tests set these attributes by hand to enter the sequence at a later step.
 */
using Engine;

namespace Game.Tests.Race;

// The jump from a fly prop, and the press that aims a piece at one.
public sealed class FlightTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // A prop far from every bridge whose landing point lies 20 ahead of the racer's start.
    private static PropsFly Prop(Vector3 racerStart)
    {
        var obj = new SceneObject("prop");
        // Kept inactive until its collider, animator and flight values are in place, so that the
        // prop starts up complete.
        obj.SetActive(false);
        obj.Transform.Position = new Vector3(50f, 0f, 0f);
        var sphere = obj.AddComponent<SphereCollider>();
        sphere.Radius = 2f;
        sphere.IsTrigger = true;
        var controller = new AnimatorController("prop");
        controller.AddState("attack", new AnimClip("attack", 0.5f));
        obj.AddComponent<Animator>().Controller = controller;
        var prop = obj.AddComponent<PropsFly>();
        // The offset is relative to the prop. For a racer starting at x 0 it is -50 in x, which
        // cancels the prop's own 50 and lands the racer straight ahead.
        prop.offsetPosition = new Vector3(racerStart.x - 50f, 0f, racerStart.z + 20f);
        prop.flySpeed = 20f;
        prop.flyHeight = 10f;
        obj.SetActive(true);
        return prop;
    }

    [Fact]
    public void A_flight_of_20_at_speed_20_and_height_10_lasts_1_s_peaks_at_half_and_lands_from_0_6_s()
    {
        RaceFixture.Level();
        // "jump_prepare" ends within the first frame of the flight, so take-off is at state time 0.
        var lengths = new Dictionary<string, float> { ["jump_prepare"] = 0.01f, ["jump_down"] = 0.4f };
        var player = RaceFixture.Racer(EnumAIType.kPlayer, controller: RaceFixture.Controller(0.2f, lengths));
        var fly = (FlyState)player.AI!.GetState(EnumAIState.kFly);
        m_scope.Frame();
        var start = player.Transform.Position;
        var target = new Vector3(0f, start.y, 20f);
        // The prop has to be set before the state changes, because the flight takes its target,
        // speed and height from it.
        player.Attributes!.CurrPropsFly = Prop(start);
        // Switched after the racer's own step, as a run arriving at a prop does, so the flight starts at time 0.
        new SceneObject("switch").AddComponent<LateSwitch>().Action = () => player.AI.ChangeState(EnumAIState.kFly);

        var samples = new List<(float T, Vector3 Position, string Animation)>();
        // The switch fires within the first frame, so the state is already kFly at the first
        // check. From then on one sample is kept per frame, until the racer leaves the state and
        // the wait ends.
        m_scope.FramesUntil(() =>
        {
            if (RaceFixture.State(player) != EnumAIState.kFly)
                return true;
            samples.Add((fly.curTime - fly.StartTime, player.Transform.Position, player.AniWrapper!.GetCurAniName()));
            return false;
        });

        Assert.Equal(0f, fly.StartTime);
        Assert.Equal(1f, fly.FlyTime, 3);
        Assert.Equal(target, player.Transform.Position);
        Assert.Equal(EnumAIState.kRun, RaceFixture.State(player));
        // Takes the sample nearest to half time. With 30 frames a second and a flight from time 0,
        // the fifteenth step falls on 0.5 s.
        var apex = samples.OrderBy(s => Math.Abs(s.T - 0.5f)).First();
        Assert.Equal(0.5f, apex.T, 3);
        Assert.Equal(start.y + 10f, apex.Position.y, 2);
        Assert.Equal(10f, apex.Position.z, 2);
        // The height is the parabola 4 * 10 * t * (1 - t) over a flight of 20 / 20 = 1 s: 0 at
        // both ends, 7.5 at 0.25 s and 10 at 0.5 s.
        foreach (var (t, position, _) in samples)
            Assert.Equal(start.y + (40f * t) - (40f * t * t), position.y, 3);
        var landing = samples.First(s => s.Animation == "jump_down");
        // The landing clip lasts 0.4 s and has to end with the flight, so it starts at 1 - 0.4 =
        // 0.6 s. The first sample showing it may come up to one frame later.
        Assert.InRange(landing.T, 0.6f - 0.001f, 0.6f + RaceScope.Dt);
        Assert.All(samples.Where(s => s.T < 0.6f - 0.001f), s => Assert.NotEqual("jump_down", s.Animation));
        Assert.Null(player.Attributes.CurrPropsFly);
        // Landing lays a new current piece whose pivot is under the target, so the racer has
        // something to run on.
        Assert.Equal(target.z, player.Bridge!.CurrFragment!.GetPivotPosition().z, 3);
    }

    [Fact]
    public void A_press_with_the_preview_on_a_prop_aims_a_piece_at_it_and_the_racer_flies()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        // The first press gets the racer going; it must be idle again before the next press can
        // place a piece.
        m_scope.Frame(RaceScope.ScreenCentre);
        m_scope.FramesUntil(() => RaceFixture.State(player) == EnumAIState.kIdle);
        var prop = Prop(player.Transform.Position);
        var pivot = player.Bridge!.NextFragment!.GetPivotPosition();
        // Equal steps in x and z from the pivot put the prop at a yaw of 45 degrees. The choice is
        // set by hand below, so the swing need not be at that angle: the piece follows the prop
        // and not the preview.
        prop.Transform.Position = pivot + new Vector3(3f, 0f, 3f);
        player.Attributes!.NextPropsFly = prop;

        m_scope.Frame(RaceScope.ScreenCentre);

        Assert.Same(prop, player.Attributes.CurrPropsFly);
        Assert.Equal(45f, player.Bridge.CurrFragment!.GetForwardAngle(), 3);
        m_scope.FramesUntil(() => RaceFixture.State(player) == EnumAIState.kFly);
    }

    [Fact]
    public void With_the_preview_hidden_a_touched_prop_is_not_taken_and_the_press_is_refused()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame(RaceScope.ScreenCentre);
        m_scope.FramesUntil(() => RaceFixture.State(player) == EnumAIState.kIdle);
        // This press places a piece and so hides the preview, which is the state under test. The
        // assertion below confirms it before the prop is offered.
        m_scope.Frame(RaceScope.ScreenCentre);
        m_scope.Frame();
        Assert.False(player.Bridge!.NextFragment!.Owner.ActiveSelf);
        var current = player.Bridge.CurrFragment;
        player.Attributes!.NextPropsFly = Prop(player.Transform.Position);

        // The refusal shows in three ways: false is returned, neither the taken prop nor the
        // current piece changes, and the device vibrates once.
        Assert.False(player.CreateFragment(false));

        Assert.Null(player.Attributes.CurrPropsFly);
        Assert.Same(current, player.Bridge.CurrFragment);
        Assert.Equal(["vibrate(30)"], RaceScope.Vibrations());
    }

    [Fact]
    public void Only_the_swinging_preview_selects_a_prop_and_leaving_it_clears_the_choice()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame();
        var bridge = player.Bridge!;
        var onPlaced = Prop(Vector3.Zero);
        onPlaced.Transform.Position = bridge.CurrFragment!.GetPivotPosition() + new Vector3(0f, 0f, 1f); // out of the preview's reach
        var ahead = Prop(Vector3.Zero);
        // The prop's sphere has a radius of 2, so 3 ahead of the pivot it covers the stretch from
        // 1 to 5. The preview sweeps into it and out again.
        ahead.Transform.Position = bridge.NextFragment!.GetPivotPosition() + new Vector3(0f, 0f, 3f);

        // Stays true once set. Sees runs after every frame of both waits, so even a single frame
        // with the wrong prop chosen is caught.
        var wrong = false;
        bool Sees(PropsFly? prop)
        {
            wrong |= ReferenceEquals(player.Attributes!.NextPropsFly, onPlaced);
            return ReferenceEquals(player.Attributes.NextPropsFly, prop);
        }
        // 60 frames are one full sweep of 180 degrees, enough to meet the prop straight ahead; the
        // second wait gives the same time for leaving it.
        m_scope.FramesUntil(() => Sees(ahead), 60);
        m_scope.FramesUntil(() => Sees(null), 60);

        Assert.False(wrong, "a placed piece over a prop must not select it");
    }

    /// <summary>
    /// Runs its action once, in the first frame after it is set. The order of 100 puts it behind
    /// components with a lower order, so the racer has already taken its step in that frame.
    /// </summary>
    [ExecutionOrder(100)]
    private sealed class LateSwitch : Component, IFrameUpdate
    {
        public Action? Action { get; set; }

        void IFrameUpdate.OnFrame()
        {
            var action = Action;
            // Cleared before the call, so that the action runs only once and may itself set a new
            // one for the next frame.
            Action = null;
            action?.Invoke();
        }
    }
}
