/*
 * Opens the failure page over a freshly booted level and checks its sound, its balance text and
 * its two buttons. Each test owns a FlowScope and must boot it before calling Open, which shows
 * the page and returns its view.
 */
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The failure page over the built first level: music, jingle, balance, and the two buttons that replay the level.
public sealed class FailedScreenTests
{
    [Fact]
    public void Opening_mutes_the_music_plays_the_jingle_and_shows_the_balance_grouped()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        // Adding the difference brings the gold to exactly 12500 whatever the boot left: from 300
        // it would add 12200.
        GameData.Instance().AddCurrency(new Currency(12500 - GameData.Instance().GetCurCurrency().gold, 0));
        SoundMgr.Instance.TurnBgAudio(false);

        var view = Open();

        Assert.True(MusicMuted());
        Assert.Equal(1, Playing("failure"));
        Assert.Equal("12,500", view.txt_gold!.Text);
    }

    [Fact]
    public void With_effects_off_the_jingle_stays_silent_but_the_music_is_still_muted()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        SoundMgr.Instance.SetSoundEffect(false);
        SoundMgr.Instance.TurnBgAudio(false);

        Open();

        Assert.True(MusicMuted());
        Assert.Equal(0, Playing("failure"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_button_asks_once_for_the_same_level_and_closes_the_page(bool retry)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var counter = GameData.Instance().GetCurId();
        var view = Open();
        // Recording begins after the page is open, so only what the click sends is counted.
        using var again = Record(NotificationHotfix.TRY_AGAIN);
        using var next = Record(NotificationHotfix.TRY_NEXT);

        Click(retry ? view.btn_video : view.img_next);

        Assert.Equal([0], again.Args.Cast<int>());
        Assert.Empty(next.Args);
        Assert.False(IsUp(BaseFailedMediator.s_view));
        scope.StepUntil(FlowScope.LevelPageUp, 90, "the level did not come back");
        // Read after the level is back, so an advance made during the reload would show too.
        Assert.Equal(counter, GameData.Instance().GetCurId());
    }

    /// <summary>
    /// The view is read with no step in between, so the page has to be up by the time ShowUI
    /// returns.
    /// </summary>
    private static FailedView Open()
    {
        UIManager.Instance.ShowUI(BaseFailedMediator.s_view, _ => { }, null, true);
        return Mediator<BaseFailedMediator>(BaseFailedMediator.NameMediator).view!;
    }
}
