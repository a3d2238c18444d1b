/*
 * Runs computer racers beside a player and checks when their script lets them place. The press at
 * the screen centre gets the race going, after which OtherAI compares the swing with its current
 * node and moves its Index on once a piece is laid. The last test covers registration, where a
 * level that already has a player turns a further one into a computer racer.
 */
using Engine;

namespace Game.Tests.Race;

// Computer racers place at exactly their scripted angles: a node's count lets that many passes go by first, and a
// node the swing never reaches stops the racer for good.
public sealed class ComputerRacerTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_node_of_30_degrees_with_count_1_skips_the_first_pass_and_places_exactly_at_30_on_the_second()
    {
        RaceFixture.Level();
        var node = RaceFixture.Node(30f, 1);
        var other = RaceFixture.Racer(EnumAIType.kOther, nodes: node);
        var player = RaceFixture.Racer(EnumAIType.kPlayer, 10f);
        m_scope.Frame();
        var preview = other.Bridge!.NextFragment!;
        // Taken before the press, so that any later change of CurrFragment means a scripted
        // placement.
        var firstPiece = other.Bridge.CurrFragment;
        m_scope.Frame(RaceScope.ScreenCentre);

        var reachedTop = false;
        var placedAfterTop = false;
        m_scope.FramesUntil(() =>
        {
            // Runs after every frame and remembers whether the swing has been at 90. The top lies
            // between the rising and the falling pass through 30 degrees, so a placement after it
            // belongs to the second pass.
            reachedTop |= preview.GetSwingAngle() >= 90f;
            var placed = !ReferenceEquals(other.Bridge.CurrFragment, firstPiece);
            placedAfterTop = placed && reachedTop;
            return placed;
        });

        Assert.True(placedAfterTop, "the first pass through 30 degrees must be let go by");
        Assert.Equal(30f, other.Bridge.CurrFragment!.GetForwardAngle());
        // The count falls on the node object itself: from 1 to 0 for the pass let go by, then to
        // -1 for the placement. A node that has been run no longer holds its first count, so build
        // a new one for each racer.
        Assert.Equal(-1, node.swingCount);
        Assert.Equal(1, ((OtherAI)other.AI!).Index);
        _ = player;
    }

    [Fact]
    public void A_node_outside_the_swing_range_is_never_passed_and_the_racer_waits_for_good()
    {
        RaceFixture.Level();
        var other = RaceFixture.Racer(EnumAIType.kOther, nodes: RaceFixture.Node(120f));
        RaceFixture.Racer(EnumAIType.kPlayer, 10f);
        m_scope.Frame();
        var firstPiece = other.Bridge!.CurrFragment;
        m_scope.Frame(RaceScope.ScreenCentre);
        // 300 frames are 10 seconds, or 900 degrees of swing: five full sweeps between -90 and 90,
        // none of which meets 120.
        m_scope.Frames(300);

        Assert.Same(firstPiece, other.Bridge.CurrFragment);
        Assert.Equal(EnumAIState.kIdle, RaceFixture.State(other));
        Assert.Equal(0, ((OtherAI)other.AI!).Index);
    }

    [Fact]
    public void A_second_racer_registering_as_player_runs_on_its_script_as_a_computer_racer()
    {
        var level = RaceFixture.Level();
        var first = RaceFixture.Racer(EnumAIType.kPlayer);
        var second = RaceFixture.Racer(EnumAIType.kPlayer, 4f);

        Assert.Same(first, level.Player);
        Assert.Equal(EnumAIType.kOther, second.aiType);
        Assert.IsType<OtherAI>(second.AI);
        Assert.IsType<PlayerAI>(first.AI);
        Assert.Equal(1, m_scope.Count("警告：Player已存在，重置AI类型！"));
        // Adding a racer that is already registered must change nothing, so the count stays at 2.
        level.AddCharacter(first);
        Assert.Equal(2, level.Characters.Count);
    }
}
