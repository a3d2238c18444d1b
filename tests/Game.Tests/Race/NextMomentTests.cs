namespace Game.Tests.Race;

// When the next preview starts swinging: at the end of the piece (nextMoment 1), or part way along it, so a press
// in the second half lets the racer walk on without stopping.
public sealed class NextMomentTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData(1f, false)]
    [InlineData(0.5f, true)]
    public void A_press_in_the_second_half_of_a_piece_places_only_when_the_next_swing_has_begun(float nextMoment, bool places)
    {
        RaceFixture.Level();
        var player = RaceFixture.Racer(EnumAIType.kPlayer, nextMoment: nextMoment);
        var run = (RunState)player.AI!.GetState(EnumAIState.kRun);
        m_scope.Frame(RaceScope.ScreenCentre);
        m_scope.FramesUntil(() => RaceFixture.State(player) == EnumAIState.kIdle);
        m_scope.Frame(RaceScope.ScreenCentre);
        var second = player.Bridge!.CurrFragment;
        m_scope.FramesUntil(() => run.Progress > 0.6f);

        m_scope.Frame(RaceScope.ScreenCentre);

        Assert.Equal(places, !ReferenceEquals(second, player.Bridge.CurrFragment));
        Assert.Equal(places ? [] : ["vibrate(30)"], RaceScope.Vibrations());
        // 20 frames: the rest of this piece (about 10) and less than half of a next one (24 in all).
        var idled = false;
        for (var i = 0; i < 20; i++)
        {
            m_scope.Frame();
            idled |= RaceFixture.State(player) == EnumAIState.kIdle;
        }
        Assert.Equal(!places, idled);
    }
}
