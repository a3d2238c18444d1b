/*
 * Drives the bridge of a single racer through its controller and checks both the swinging preview
 * and the pieces laid from it. The constructor builds the level, then the racer, then runs one
 * frame, so Preview and CurrFragment can be read from the first line of a test. Placing a piece
 * makes it the current fragment and hides the preview until SwingNext brings it back, so tests
 * that place repeatedly depend on that order. Pieces left behind go through AddPassedFragment to
 * the passed list and from there to the pool, which PopInsFromPool draws on before copying a new
 * piece.
 */
using Engine;

namespace Game.Tests.Race;

// Bridge building on one racer: the swing and its range, placements (copying the preview, aimed at a point, forced
// or refused over an obstacle) and the recycling of pieces left behind.
public sealed class BridgeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so the scope and the racer are
    /// not shared between cases and Dispose closes the scope after each one.
    /// </summary>
    private readonly RaceScope m_scope = new();
    private readonly AICharacter m_racer;

    public BridgeTests()
    {
        RaceFixture.Level();
        m_racer = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame();
    }

    private BridgeController Bridge => m_racer.Bridge!;

    private BridgeFragment Preview => Bridge.NextFragment!;

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void The_swing_clamps_exactly_at_both_ends_and_turns_there()
    {
        var angles = new List<float>();
        // At 3 degrees a frame a sweep of 180 degrees takes 60 frames, so 130 frames reach both
        // ends wherever the swing starts and leave a sample after the first 90 for the turn check.
        for (var i = 0; i < 130; i++)
        {
            m_scope.Frame();
            angles.Add(Preview.GetSwingAngle());
        }

        // Compared without tolerance: a step that would pass the end has to be cut to exactly 90
        // or -90, and IndexOf below relies on finding that exact value.
        Assert.Equal(90f, angles.Max());
        Assert.Equal(-90f, angles.Min());
        var top = angles.IndexOf(90f);
        Assert.True(angles[top + 1] < 90f, "the swing turns back at 90");
        Assert.Equal(3f, angles[1] - angles[0], 3); // 90 degrees a second at 30 frames a second
    }

    [Fact]
    public void Consecutive_previews_start_their_swings_from_opposite_ends()
    {
        var starts = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            Assert.True(Bridge.PlaceImmediate(true));
            // The forced placement has hidden the preview, and SwingNext starts it again. No frame
            // runs before the angle is read, so the value is the bare starting end and not one
            // step on.
            Bridge.SwingNext();
            starts.Add(Preview.GetSwingAngle());
        }

        Assert.Equal([90f, -90f, 90f], starts);
    }

    /// <summary>
    /// A range that leaves out zero is stretched to it: 30 to 90 becomes 0 to 90 and starts at 0,
    /// while -90 to -30 becomes -90 to 0 and starts at 0 in reverse. An end beyond a full turn
    /// loses 360 degrees: 400 becomes 40 and -400 becomes -40. The reverse flag picks the upper end
    /// as the start, otherwise the lower one.
    /// </summary>
    [Theory]
    [InlineData(30f, 90f, false, 0f)]
    [InlineData(-90f, 400f, true, 40f)]
    [InlineData(-400f, 90f, false, -40f)]
    [InlineData(-90f, -30f, true, 0f)]
    public void Init_keeps_zero_inside_the_range_and_wraps_ends_beyond_a_turn(float from, float to, bool reverse, float startAngle)
    {
        Preview.Init(Bridge, Vector3.Zero, 0f, from, to, 90f);
        Preview.StartSwing(reverse);

        Assert.Equal(startAngle, Preview.GetSwingAngle());
    }

    /// <summary>
    /// Yaw counts from +z towards +x, so straight ahead is 0 and +x is 90. The case (-10, -10)
    /// gives -135, which needs both signs and would be lost with a plain quotient of x and z.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 90f)]
    [InlineData(-10f, 0f, -90f)]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 10f, 45f)]
    [InlineData(-10f, -10f, -135f)]
    public void PlaceForward_heads_for_the_target_by_yaw_atan2_x_z(float dx, float dz, float heading)
    {
        var pivot = Preview.GetPivotPosition();
        Bridge.PlaceForward(pivot + new Vector3(dx, 0f, dz), 1f);

        var piece = Bridge.CurrFragment!;
        Assert.Equal(heading, piece.GetForwardAngle(), 3);
        var reach = piece.rightNode!.Transform.Position - piece.leftNode!.Transform.Position;
        // The second argument of PlaceForward is the gap kept before the target. For (10, 10) the
        // target is 14.142 away, the piece reaches 13.142, and each axis gets 10 / 14.142 * 13.142
        // = 9.293.
        var length = MathF.Sqrt((dx * dx) + (dz * dz));
        Assert.Equal(dx / length * (length - 1f), reach.x, 3);
        Assert.Equal(dz / length * (length - 1f), reach.z, 3);
        Assert.False(Preview.Owner.ActiveSelf);
    }

    [Fact]
    public void PlaceForward_towards_a_point_nearer_than_the_distance_gives_a_tenth_of_a_piece()
    {
        var pivot = Preview.GetPivotPosition();
        // The target lies 0.5 away with a gap of 1, which would leave a length of -0.5. The z
        // scale stops at 0.1 instead, so the piece cannot turn inside out.
        Bridge.PlaceForward(pivot + new Vector3(0f, 0f, 0.5f), 1f);

        Assert.Equal(0.1f, Bridge.CurrFragment!.Transform.LocalScale.z, 5);
    }

    [Fact]
    public void PlaceForward_with_the_preview_hidden_does_nothing()
    {
        // The forced placement is here for its side effect: it hides the preview, and PlaceForward
        // then has nothing to aim with and must leave the current piece alone.
        Bridge.PlaceImmediate(true);
        var current = Bridge.CurrFragment;

        Bridge.PlaceForward(new Vector3(0f, 0f, 30f), 1f);

        Assert.Same(current, Bridge.CurrFragment);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 1)]
    public void Over_an_obstacle_a_forced_placement_copies_the_preview_and_a_refused_one_flashes_and_vibrates(
        bool force, bool placed, int vibrations)
    {
        // The swing is set to 0 and stopped so the preview lies along +z, where the box 2 ahead of
        // the pivot is under it. The frame after the box is made lets the overlap be noticed;
        // without it IsSafePlace would not yet have changed.
        Preview.SetSwingAngle(0f);
        Preview.StopSwing();
        var obstacle = RaceFixture.Box("rock", LevelMgr.TAG_OBSTRACTE, Preview.GetPivotPosition() + new Vector3(0f, 0f, 2f), Vector3.One);
        m_scope.Frame();
        Assert.False(Preview.IsSafePlace);
        var current = Bridge.CurrFragment;

        Assert.Equal(placed, Bridge.PlaceImmediate(force));

        // The return value and the change of current piece must agree: a refusal leaves the same
        // object in CurrFragment, a forced placement swaps it.
        Assert.Equal(placed, !ReferenceEquals(current, Bridge.CurrFragment));
        Assert.Equal(vibrations, RaceScope.Vibrations().Length);
        Assert.Equal(!placed, Preview.GetComponent<FlashColor>()!.IsPlaying);
        if (vibrations > 0)
            Assert.Equal("vibrate(30)", RaceScope.Vibrations()[0]);
        _ = obstacle;
    }

    [Fact]
    public void Hiding_the_preview_over_an_obstacle_clears_the_overlap_list()
    {
        Preview.SetSwingAngle(0f);
        Preview.StopSwing();
        RaceFixture.Box("rock", LevelMgr.TAG_OBSTRACTE, Preview.GetPivotPosition() + new Vector3(0f, 0f, 2f), Vector3.One);
        m_scope.Frame();
        Assert.Single(Preview.OverlappedObstacles);

        // No frame runs between hiding and the check, so the list has to be emptied by the
        // deactivation itself and cannot wait for the obstacle to report that it was left.
        Preview.Owner.SetActive(false);

        Assert.True(Preview.IsSafePlace);
    }

    [Fact]
    public void A_passed_piece_still_on_screen_holds_back_the_recycling_of_every_newer_one()
    {
        // ToArray matters: the query pops pieces from the pool, and enumerating it again later
        // would pop other ones.
        var pieces = Enumerable.Range(0, 4).Select(_ => Bridge.PopInsFromPool()!).ToArray();
        SetVisible(pieces[0], true);
        SetVisible(pieces[1], false);
        SetVisible(pieces[2], false);
        foreach (var piece in pieces.Take(3))
            Bridge.AddPassedFragment(piece);
        Bridge.AddPassedFragment(pieces[3]);
        // pieces[1] and pieces[2] are off screen, yet nothing is pooled, because recycling begins
        // at the oldest passed piece and stops at pieces[0], which is still visible.
        Assert.Empty(Bridge.PoolFragments);

        SetVisible(pieces[0], false);
        var fifth = Bridge.PopInsFromPool()!;
        // Adding a piece is what triggers the recycling. The pop just before could not have
        // returned pieces[0], since it is found in the pool only after this call.
        Bridge.AddPassedFragment(fifth);

        Assert.Equal(pieces.Take(3), Bridge.PoolFragments);
        Assert.Equal([pieces[3], fifth], Bridge.PassedFragments);
        Assert.False(pieces[1].Owner.ActiveSelf);
        // The pool hands out its oldest entry first and switches it on again; the other two keep
        // their order.
        Assert.Same(pieces[0], Bridge.PopInsFromPool());
        Assert.True(pieces[0].Owner.ActiveSelf);
        Assert.Equal(pieces.Skip(1).Take(2), Bridge.PoolFragments);
    }

    [Fact]
    public void A_warmed_pool_serves_the_first_placements_then_pieces_are_copied_again()
    {
        // The constructor has already registered a player, so this racer ends up as a computer
        // racer. warmPieces has to be set before the frame below, in which the pool is filled and
        // the first piece taken from it.
        var racer = RaceFixture.Racer(EnumAIType.kPlayer, x: 5f);
        var bridge = racer.Bridge!;
        bridge.warmPieces = 3;
        m_scope.Frame();

        // The first piece came from the pool: two warmed pieces are left, hidden.
        var warmed = bridge.PoolFragments.ToArray();
        Assert.Equal(2, warmed.Length);
        Assert.All(warmed, p => Assert.False(p.Owner.ActiveSelf));
        // Hidden pool pieces are children of bridgesRoot too. Taking one therefore leaves the
        // child count as it is, and only a fresh copy raises it by one.
        var pieces = bridge.bridgesRoot!.Transform.ChildCount;

        foreach (var expected in warmed)
        {
            Assert.True(bridge.PlaceImmediate(true));
            Assert.Same(expected, bridge.CurrFragment);
            Assert.True(expected.Owner.ActiveSelf);
        }
        Assert.Empty(bridge.PoolFragments);
        Assert.Equal(pieces, bridge.bridgesRoot.Transform.ChildCount);

        Assert.True(bridge.PlaceImmediate(true));
        Assert.DoesNotContain(bridge.CurrFragment, warmed);
        Assert.Equal(pieces + 1, bridge.bridgesRoot.Transform.ChildCount);
    }

    [Fact]
    public void A_pooled_piece_gets_its_first_scale_back()
    {
        Bridge.PlaceImmediate(true);
        var widened = Bridge.CurrFragment!;
        // A placed piece is widened by 0.02 in x. Without the reset on return to the pool, that
        // amount would add up with each reuse.
        Assert.Equal(widened.InitScale.x + 0.02f, widened.Transform.LocalScale.x, 5);

        Bridge.PushInsToPool(widened);

        Assert.Equal(widened.InitScale, widened.Transform.LocalScale);
    }

    /// <summary>
    /// Reports visibility by hand through the listener interface, so the recycling tests decide
    /// what is on screen without needing a camera.
    /// </summary>
    private static void SetVisible(BridgeFragment piece, bool visible)
    {
        IVisibilityListener listener = piece;
        if (visible)
            listener.OnBecameVisible();
        else
            listener.OnBecameInvisible();
    }
}
