namespace Engine.Tests.Physics;

public sealed class TriggerEventTests : IDisposable
{
    private readonly PhysicsScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    public enum Side
    {
        Static,
        Kinematic,
        Dynamic,
    }

    // Two overlapping boxes: which kind of event, if any, the first step delivers to both of them.
    [Theory]
    [InlineData(false, Side.Static, false, Side.Static, "none")]
    [InlineData(true, Side.Static, true, Side.Static, "none")]
    [InlineData(true, Side.Static, false, Side.Static, "none")]
    [InlineData(false, Side.Kinematic, false, Side.Static, "none")]
    [InlineData(false, Side.Kinematic, false, Side.Kinematic, "none")]
    [InlineData(false, Side.Kinematic, true, Side.Static, "enter")]
    [InlineData(true, Side.Kinematic, false, Side.Static, "enter")]
    [InlineData(true, Side.Kinematic, true, Side.Kinematic, "enter")]
    [InlineData(false, Side.Dynamic, true, Side.Static, "enter")]
    [InlineData(false, Side.Dynamic, false, Side.Static, "hit")]
    [InlineData(false, Side.Dynamic, false, Side.Kinematic, "hit")]
    [InlineData(false, Side.Dynamic, false, Side.Dynamic, "hit")]
    public void Which_pairs_fire(bool aTrigger, Side aSide, bool bTrigger, Side bSide, string expected)
    {
        var a = PhysicsScope.Box("a", Vector3.Zero, trigger: aTrigger);
        var b = PhysicsScope.Box("b", new Vector3(0.5f, 0f, 0f), trigger: bTrigger);
        if (aSide != Side.Static)
            PhysicsScope.Body(a, aSide == Side.Kinematic);
        if (bSide != Side.Static)
            PhysicsScope.Body(b, bSide == Side.Kinematic);

        var heard = m_scope.StepAndTake();

        Assert.Equal(expected == "none" ? [] : new[] { $"a:{expected}:b", $"b:{expected}:a" }, heard);
    }

    // Shapes are kept between steps while nothing they depend on changes: each kind of change still parts two
    // resting shapes at the next step.
    [Theory]
    [InlineData("box size")]
    [InlineData("box centre")]
    [InlineData("sphere radius")]
    [InlineData("parent moved")]
    [InlineData("own scale")]
    public void A_change_between_steps_that_parts_two_resting_shapes_ends_their_overlap(string change)
    {
        var zone = PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        var ball = PhysicsScope.Sphere("ball", new Vector3(0.8f, 0f, 0f));
        PhysicsScope.Body(ball, kinematic: true);
        var holder = new SceneObject("holder").Transform;
        zone.Transform.SetParent(holder, true);
        Assert.Equal(["zone:enter:ball", "ball:enter:zone"], m_scope.StepAndTake());
        Assert.Equal(["zone:stay:ball", "ball:stay:zone"], m_scope.StepAndTake());

        switch (change)
        {
            case "box size": zone.Size = new Vector3(0.2f, 1f, 1f); break;
            case "box centre": zone.Centre = new Vector3(-2f, 0f, 0f); break;
            case "sphere radius": ball.Radius = 0.1f; break;
            case "parent moved": holder.Position = new Vector3(0f, 0f, 5f); break;
            case "own scale": zone.Transform.LocalScale = new Vector3(0.2f, 1f, 1f); break;
            default: throw new ArgumentException(change, nameof(change));
        }

        Assert.Equal(["zone:exit:ball", "ball:exit:zone"], m_scope.StepAndTake());
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_each_other()
    {
        var a = PhysicsScope.Box("racer", Vector3.Zero);
        PhysicsScope.Body(a, kinematic: true);
        var child = PhysicsScope.Box("feet", Vector3.Zero, trigger: true);
        child.Transform.SetParent(a.Transform);

        Assert.Empty(m_scope.StepAndTake());
    }

    // A kinematic box moved by code through a static trigger, one step per position: enter once, stay while inside, exit once.
    [Fact]
    public void A_box_moved_through_a_trigger_enters_stays_and_exits_once()
    {
        PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        var mover = PhysicsScope.Box("mover", new Vector3(-3f, 0f, 0f));
        PhysicsScope.Body(mover, kinematic: true);
        var seen = new List<string>();

        foreach (var x in new[] { -2f, -0.9f, 0f, 0.9f, 2f, 3f })
        {
            mover.Transform.Position = new Vector3(x, 0f, 0f);
            seen.Add(string.Join(" ", m_scope.StepAndTake()));
        }

        Assert.Equal(
            [
                "",
                "zone:enter:mover mover:enter:zone",
                "zone:stay:mover mover:stay:zone",
                "zone:stay:mover mover:stay:zone",
                "zone:exit:mover mover:exit:zone",
                "",
            ],
            seen);
    }

    // Leaving one zone and entering another in the same step: the exit is told first, although the new
    // zone's pair comes first in id order; the lasting pair after both.
    [Fact]
    public void Within_a_step_exits_come_before_enters_and_enters_before_stays()
    {
        PhysicsScope.Box("next", new Vector3(3f, 0f, 0f), trigger: true);
        PhysicsScope.Box("wide", new Vector3(1.5f, 0f, 0f), new Vector3(6f, 1f, 1f), trigger: true);
        PhysicsScope.Box("first", Vector3.Zero, trigger: true);
        var mover = PhysicsScope.Box("mover", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        PhysicsScope.Body(mover, kinematic: true);
        m_scope.StepAndTake();

        mover.Transform.Position = new Vector3(3f, 0f, 0f);

        Assert.Equal(
            [
                "first:exit:mover", "mover:exit:first",
                "next:enter:mover", "mover:enter:next",
                "wide:stay:mover", "mover:stay:wide",
            ],
            m_scope.StepAndTake());
    }

    public enum Removal
    {
        DeactivateMover,
        DeactivateZone,
        DisableCollider,
    }

    [Theory]
    [InlineData(Removal.DeactivateMover)]
    [InlineData(Removal.DeactivateZone)]
    [InlineData(Removal.DisableCollider)]
    public void Switching_a_side_off_inside_invents_no_exit_and_switching_it_on_again_enters_afresh(Removal removal)
    {
        var zone = PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        var mover = PhysicsScope.Box("mover", Vector3.Zero);
        PhysicsScope.Body(mover, kinematic: true);
        m_scope.StepAndTake();
        Action<bool> set = removal switch
        {
            Removal.DeactivateMover => on => mover.Owner.SetActive(on),
            Removal.DeactivateZone => on => zone.Owner.SetActive(on),
            _ => on => mover.Enabled = on,
        };

        set(false);
        var whileOff = m_scope.StepAndTake().Concat(m_scope.StepAndTake());
        set(true);
        var afterwards = m_scope.StepAndTake();

        Assert.Empty(whileOff);
        Assert.Equal(["zone:enter:mover", "mover:enter:zone"], afterwards);
    }

    // Switching off and on again between two steps still counts as leaving: the pair starts over.
    [Fact]
    public void Off_and_on_between_steps_gives_a_fresh_enter_not_a_stay()
    {
        PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        var mover = PhysicsScope.Box("mover", Vector3.Zero);
        PhysicsScope.Body(mover, kinematic: true);
        m_scope.StepAndTake();

        mover.Owner.SetActive(false);
        mover.Owner.SetActive(true);

        Assert.Equal(["zone:enter:mover", "mover:enter:zone"], m_scope.StepAndTake());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_a_side_invents_no_exit(bool deferred)
    {
        PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        var mover = PhysicsScope.Box("mover", Vector3.Zero);
        PhysicsScope.Body(mover, kinematic: true);
        m_scope.StepAndTake();

        if (deferred) EngineObject.Destroy(mover.Owner);
        else EngineObject.DestroyNow(mover.Owner);

        Assert.Empty(m_scope.StepAndTake());
        Assert.Empty(m_scope.StepAndTake());
    }

    // A pick-up hidden by the first racer that reaches it is not reported to a second racer arriving in the same step.
    [Fact]
    public void A_side_hidden_by_an_earlier_receiver_in_the_step_gets_no_further_events()
    {
        var coin = PhysicsScope.Box("coin", Vector3.Zero, trigger: true);
        var first = PhysicsScope.Box("first", new Vector3(0.2f, 0f, 0f));
        var second = PhysicsScope.Box("second", new Vector3(-0.2f, 0f, 0f));
        PhysicsScope.Body(first, kinematic: true);
        PhysicsScope.Body(second, kinematic: true);
        first.Owner.GetComponent<Listener>()!.OnEnter = other => other.Owner.SetActive(false);

        Assert.Equal(["coin:enter:first", "first:enter:coin"], m_scope.StepAndTake());
    }

    // A deferred destroy keeps the object running to the end of the frame, but physics already lets it go,
    // so a coin destroyed in one fixed step is not taken again in the next step of the same frame.
    [Fact]
    public void An_object_being_destroyed_takes_no_part_in_the_rest_of_the_frame()
    {
        var coin = PhysicsScope.Box("coin", Vector3.Zero, trigger: true);
        coin.Owner.GetComponent<Listener>()!.OnEnter = _ => EngineObject.Destroy(coin.Owner);
        var racer = PhysicsScope.Box("racer", Vector3.Zero);
        PhysicsScope.Body(racer, kinematic: true);

        m_scope.Host.Step(Clock.FixedDeltaTime * 2f);

        Assert.Equal(["coin:enter:racer", "racer:enter:coin"], PhysicsScope.Journal);
        Assert.False(coin.IsAlive());
    }

    // A collider on a child of the body's object: the child's receivers and the body object's receivers both hear it.
    [Fact]
    public void Events_reach_the_collider_object_and_the_body_object_of_both_sides()
    {
        var racer = new SceneObject("racer");
        racer.AddComponent<Listener>();
        PhysicsScope.Body(racer.AddComponent<SphereCollider>(), kinematic: true);
        var hand = PhysicsScope.Box("hand", new Vector3(2f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        hand.Transform.SetParent(racer.Transform);
        PhysicsScope.Box("coin", new Vector3(2f, 0f, 0f), trigger: true);

        Assert.Equal(["hand:enter:coin", "racer:enter:coin", "coin:enter:hand"], m_scope.StepAndTake());
    }

    // Each side keeps its receivers from when it joined: a listener added to the body's object or removed from the
    // collider's object between steps must show from the next step.
    [Fact]
    public void Receivers_added_or_removed_after_joining_count_from_the_next_step()
    {
        var racer = new SceneObject("racer");
        PhysicsScope.Body(racer.AddComponent<SphereCollider>(), kinematic: true);
        var hand = PhysicsScope.Box("hand", new Vector3(2f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        hand.Transform.SetParent(racer.Transform);
        PhysicsScope.Box("coin", new Vector3(2f, 0f, 0f), trigger: true);
        Assert.Equal(["hand:enter:coin", "coin:enter:hand"], m_scope.StepAndTake());

        racer.AddComponent<Listener>();
        EngineObject.DestroyNow(hand.Owner.GetComponent<Listener>()!);

        Assert.Equal(["racer:stay:coin", "coin:stay:hand"], m_scope.StepAndTake());
    }

    [Fact]
    public void Disabled_receivers_hear_nothing_and_a_throwing_receiver_does_not_stop_the_others()
    {
        m_scope.Expect("System.InvalidOperationException: receiver fault");
        var zone = PhysicsScope.Box("zone", Vector3.Zero, trigger: true);
        zone.Owner.GetComponent<Listener>()!.Enabled = false;
        var mover = PhysicsScope.Box("mover", Vector3.Zero);
        PhysicsScope.Body(mover, kinematic: true);
        mover.Owner.GetComponent<Listener>()!.OnEnter = _ => throw new InvalidOperationException("receiver fault");
        mover.Owner.AddComponent<Listener>();

        var heard = m_scope.StepAndTake();

        Assert.Equal(["mover:enter:zone", "mover:enter:zone"], heard);
    }
}
