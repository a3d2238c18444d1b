/*
 * Drives a race frame by frame to check when racers start, stop, place a piece and finish. Each
 * test builds a level and its racers through RaceFixture, then moves time on only through m_scope:
 * a frame given a screen point is a press at that point, a frame without one is no press. What the
 * racers did is then read from their state, their bridge's fragments and their attributes. xUnit
 * makes a new instance for each case, so each has its own scope, closed by Dispose.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// The start of a race and the states a racer goes through: nothing moves before the first press, which starts every
// racer at once and places nothing; a piece ends in idle; a press in idle places the next piece.
public sealed class RaceStartTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void Nobody_moves_before_the_first_press_and_that_press_starts_everyone_without_placing()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer, -4f);
        var other = RaceFixture.Racer(EnumAIType.kOther, 4f, nodes: RaceFixture.Node(0f));
        var starts = 0;
        CrossCtxEvtManager.AddEvtListener(CrossConst.LEVEL_START, _ => starts++);
        m_scope.Frames(20);

        Assert.Equal(new Vector3(-4f, 0f, 0f), player.Transform.Position);
        Assert.Equal(new Vector3(4f, 0f, 0f), other.Transform.Position);
        Assert.Equal(EnumAIState.kInit, RaceFixture.State(player));
        Assert.True(player.Bridge!.NextFragment!.IsSwinging, "the preview swings before the start");
        // Kept to compare by reference after the press: a start that also placed a piece would
        // leave another current fragment or a passed one.
        var firstPiece = player.Bridge.CurrFragment;

        m_scope.Frame(RaceScope.ScreenCentre);

        // Two racers share one start event; a count of two would mean that each racer sent its
        // own.
        Assert.Equal(1, starts);
        Assert.Equal(EnumAIState.kRun, RaceFixture.State(player));
        Assert.Equal(EnumAIState.kRun, RaceFixture.State(other));
        Assert.Same(firstPiece, player.Bridge.CurrFragment);
        Assert.Empty(player.Bridge.PassedFragments);
    }

    [Fact]
    public void A_piece_walked_to_its_end_gives_idle_and_a_press_there_places_and_runs_again()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame(RaceScope.ScreenCentre);
        // The walk is waited for by state, not by a fixed number of frames, so the test does not
        // depend on the walking speed.
        m_scope.FramesUntil(() => RaceFixture.State(player) == EnumAIState.kIdle);
        var end = player.Transform.Position;
        // The racer moves in frame-sized steps, so it may overshoot the end by up to 0.2 but may
        // not stop short of it.
        Assert.InRange(end.z, 0.5f + RaceFixture.PieceLength, 0.5f + RaceFixture.PieceLength + 0.2f);
        Assert.True(player.Bridge!.NextFragment!.Owner.ActiveSelf, "the next preview swings at the end");

        m_scope.Frame(RaceScope.ScreenCentre);

        Assert.Equal(EnumAIState.kRun, RaceFixture.State(player));
        // The walked piece counts as passed once the next is placed. The starting press placed
        // nothing, so there is exactly one.
        Assert.Single(player.Bridge.PassedFragments);
        Assert.False(player.Bridge.NextFragment.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(EnumAIState.kIdle)]
    [InlineData(EnumAIState.kFly)]
    [InlineData(EnumAIState.kRun)]
    public void Entering_the_finish_line_switches_to_finish_from_any_state(EnumAIState from)
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        m_scope.Frame();
        player.AI!.ChangeState(from);
        // The trigger is made after the state is forced, so the next frame reports the entry while
        // the racer is in the state under test.
        var line = RaceFixture.Box("Line", LevelMgr.TAG_LINE, new Vector3(0f, 1f, 0f), new Vector3(20f, 14f, 1f), trigger: true);
        m_scope.Frame();

        Assert.Equal(EnumAIState.kFinish, RaceFixture.State(player));
        Assert.Equal(1, player.Attributes!.Rank);
        Assert.Equal(1f, player.Attributes.Progress);
        _ = line;
    }

    [Fact]
    public void A_press_over_the_ui_neither_starts_the_race_nor_places()
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer);
        new SceneObject("Events").AddComponent<UiEventHub>();
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        canvas.Owner.AddComponent<UiHitTester>();
        var box = new SceneObject("Button") { Layer = Layers.NameToLayer("UI") };
        box.Transform.SetParent(canvas.Transform, false);
        var rect = box.AddComponent<UiRect>();
        // With both anchors and the pivot at zero, the 100 by 100 box covers 0 to 100 on each axis
        // from the canvas corner: the press at (50, 50) lands on it, the one at the screen centre
        // does not.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 100f);
        box.AddComponent<UiHitArea>();
        m_scope.Frames(2);

        m_scope.Frame(new Vector2(50f, 50f));
        Assert.Equal(EnumAIState.kInit, RaceFixture.State(player));

        // A frame without a press separates the two, so the next one counts as a new press and not
        // as the first still held.
        m_scope.Frame();
        m_scope.Frame(RaceScope.ScreenCentre);
        Assert.Equal(EnumAIState.kRun, RaceFixture.State(player));
    }
}
