/*
 * Tests the multiplier zones directly through MultipleOf, and the rest by opening the page with a
 * rank, pressing its buttons and stepping frames at 30 to the second. Open needs a booted level
 * and returns the mediator together with its view. Expected payments are worked out from the
 * level's own reward row, read by Rewards, and from the gold held before the press. Signed brings
 * angles into the range from -180 up to but not including 180, so that readings on both sides of
 * zero compare.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The result page over the built first level: the reward of the rank, the swinging dial, the video button that pays
// the reward again times the pointer's multiplier, and the next button.
public sealed class ResultScreenTests
{
    /// <summary>
    /// The values sit in pairs on either side of each limit: 9.19 still gives 8 while 9.2 gives 4,
    /// and 25.4 gives 2. The negative side has its own limits, -9.8 and -26.3, and there too the
    /// limit itself belongs to the lower multiplier.
    /// </summary>
    [Theory]
    [InlineData(0f, 8)]
    [InlineData(5f, 8)]
    [InlineData(9.19f, 8)]
    [InlineData(9.2f, 4)]
    [InlineData(25.39f, 4)]
    [InlineData(25.4f, 2)]
    [InlineData(-9.79f, 8)]
    [InlineData(-9.8f, 4)]
    [InlineData(-26.29f, 4)]
    [InlineData(-26.3f, 2)]
    [InlineData(-180f, 2)]
    public void The_multiplier_follows_the_uneven_dial_zones(float z, int multiple) =>
        Assert.Equal(multiple, BaseResultMediator.MultipleOf(z));

    [Fact]
    public void Opening_shows_the_rank_reward_and_balance_swings_the_pointer_and_reveals_next_after_a_second()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        // Brings the balance to exactly 1234 by adding the difference; four digits make the
        // thousands separator show.
        GameData.Instance().AddCurrency(new Currency(1234 - GameData.Instance().GetCurCurrency().gold, 0));
        var rewards = Rewards();

        var (mediator, view) = Open(2);
        // Read before the first step, while the pointer is still at its starting angle.
        Assert.Equal(40f, Signed(view.pointer_sphere!.Transform.LocalEulerAngles.z), 3);
        var fly = mediator.m_currencyCollect!;
        Assert.Equal((view.coins!.Transform, view.img_box!.Transform), (fly.startTarget, fly.collectTarget));
        // The pattern fails on a missing template and on a visible one: the icon that the flying
        // coins are made from must itself stay inactive.
        Assert.True(fly.cnt > 0 && fly.minTimeToCollect > 0f && fly.iconTemplate is { Owner.ActiveSelf: false });
        Assert.NotNull(view.btn_video!.Owner.GetComponent<QoGrey>()!.greyMats);

        // Ranks count from 1, so rank 2 earns the entry at index 1.
        Assert.Equal((rewards[1].ToString(System.Globalization.CultureInfo.InvariantCulture), "1,234"), (view.lbl_coins!.Text, view.txt_gold!.Text));
        Assert.Equal(1, Playing("victory1"));
        var angles = new List<float>();
        // Stops two frames short of a second, while the next button must still be hidden; the four
        // further steps below carry it past.
        for (var i = 0; i < 28; i++)
        {
            scope.Step();
            angles.Add(Signed(view.pointer_sphere!.Transform.LocalEulerAngles.z));
        }
        Assert.False(view.btn_next_pos!.Owner.ActiveSelf);
        // The pointer has to move down from its start, and the extra 0.01 leaves room for float
        // error at the ends of the swing.
        Assert.True(angles[^1] < angles[0] && angles.All(a => a <= 40.01f && a >= -40.01f));
        scope.Step(4);
        Assert.True(view.btn_next_pos.Owner.ActiveSelf);
        Assert.False(view.btn_video.Owner.GetComponent<QoGrey>()!.GetIsGrey());
    }

    [Theory]
    [InlineData(5f, 8)]
    [InlineData(20f, 4)]
    [InlineData(-30f, 2)]
    [InlineData(180f, 2)]
    public void The_video_button_stops_the_pointer_and_pays_the_reward_times_its_multiplier_once(float z, int multiple)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, view) = Open(1);
        var gold = GameData.Instance().GetCurCurrency().gold;
        var reward = Rewards()[0];
        var pointer = view.pointer_sphere!.Transform;
        // No frame passes between placing the pointer and the press, so the swing cannot move it
        // out of the zone under test.
        pointer.LocalEulerAngles = new Vector3(0f, 0f, z);

        Click(view.btn_video);
        // The second press must pay nothing; the gold below allows for a single payment.
        Click(view.btn_video);
        scope.Step(5);

        Assert.Equal(multiple, mediator.m_multiple);
        Assert.Equal(gold + (reward * multiple), GameData.Instance().GetCurCurrency().gold);
        Assert.Equal(RankText(gold + (reward * multiple)), view.txt_gold!.Text);
        // Still the same after five frames, so the swing has stopped. Both sides go through Signed
        // because 180 turns into -180.
        Assert.Equal(Signed(z), Signed(pointer.LocalEulerAngles.z), 3);
        Assert.True(view.btn_video!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
        Assert.False(view.btn_video.Enabled);
        Assert.NotNull(view.gameObject!.Transform.Find(UICurrencyCollect.ContainerName));
    }

    [Fact]
    public void Without_a_rank_the_page_shows_no_reward_says_so_and_the_video_only_greys()
    {
        using var scope = new FlowScope();
        // Registered before the page opens, because opening it without a rank is what writes this
        // message.
        scope.Expect("the result page was opened without an int rank (none): showing a");
        scope.BootToLevel();
        var gold = GameData.Instance().GetCurCurrency().gold;

        var (mediator, view) = Open(null);
        Click(view.btn_video);
        scope.Step(5);

        Assert.Equal((0, "0"), (mediator.m_reward, view.lbl_coins!.Text));
        Assert.Contains(scope.Boot.Texts, t => t.Contains("without an int rank", StringComparison.Ordinal));
        Assert.True(view.btn_video!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
        // With no reward the button turns grey but stays enabled, unlike after a payment, and no
        // coin container is created.
        Assert.True(view.btn_video.Enabled);
        Assert.Equal(gold, GameData.Instance().GetCurCurrency().gold);
        Assert.Null(view.gameObject!.Transform.Find(UICurrencyCollect.ContainerName));
    }

    [Fact]
    public void Next_asks_for_the_next_level_once_however_often_it_is_pressed()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var counter = GameData.Instance().GetCurId();
        var (_, view) = Open(1);
        // Goes just past the first second, when the next button has been revealed.
        scope.Step(32);
        using var next = Record(NotificationHotfix.TRY_NEXT);

        // Two presses fall in the same frame and a third comes a frame later, so both kinds of
        // repeat are covered.
        Click(view.btn_next_pos);
        Click(view.btn_next_pos);
        scope.Step();
        Click(view.btn_next_pos);

        Assert.Equal([0], next.Args.Cast<int>());
        scope.StepUntil(FlowScope.LevelPageUp, 90, "the next level did not come up");
        Assert.Equal(counter + 1, GameData.Instance().GetCurId());
    }

    [Fact]
    public void Closing_within_the_first_second_stops_the_swing_and_the_reveal()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var (mediator, view) = Open(1);
        // The object is fetched before the close, so that it can still be examined afterwards.
        var next = view.btn_next_pos!.Owner;
        scope.Step(10);

        UIManager.Instance.CloseUI(BaseResultMediator.s_view);
        // With the ten frames before the close this makes 50, beyond the 30 at which a timer left
        // running would reveal the button.
        scope.Step(40);

        Assert.False(mediator.m_tween!.IsActive);
        Assert.False(mediator.m_timeHandler.Active);
        // Either outcome is accepted; the destroyed state is tested first so that ActiveSelf is
        // not read from a destroyed object.
        Assert.True(next.IsDestroyed || !next.ActiveSelf);
    }

    private static (BaseResultMediator Mediator, ResultView View) Open(object? rank)
    {
        UIManager.Instance.ShowUI(BaseResultMediator.s_view, _ => { }, rank, true);
        var mediator = Mediator<BaseResultMediator>(BaseResultMediator.NameMediator);
        return (mediator, mediator.view!);
    }

    /// <summary>
    /// One entry per rank, with rank 1 at index 0, taken from the config row of the current level.
    /// </summary>
    private static List<int> Rewards() => ConfigPool.Get<LevelConfig>()!.GetLevelByID(GameData.Instance().GetConfigId(false))!.rewardArray;

    private static string RankText(int value) => value.ToString("#,0", System.Globalization.CultureInfo.CurrentCulture);

    /// <summary>
    /// For example 320 becomes -40 and 180 becomes -180, while 40 stays as it is.
    /// </summary>
    private static float Signed(float z) => z >= 180f ? z - 360f : z;
}
