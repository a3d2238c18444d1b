/*
 * Plays the chest page through its buttons: OpenBoxes presses chests one after another and waits
 * for the coins of each, and Buttons reads which controls are showing. Boot seeds the random
 * source, and Open shows the page and can switch off the lucky skin so that each chest pays coins.
 * Payments are checked against the mediator's list of amounts and the gold held before. The last
 * two tests leave the page aside and look at the limit on how many chests can have different
 * amounts.
 */
using System.Globalization;
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The chest-key page over the built first level: three keys open three of nine chests, each paying its own amount of
// 10 to 50 coins or the lucky skin; two refills; leaving asks for the next level once. The random source is seeded.
public sealed class RewardScreenTests
{
    [Fact]
    public void Spent_keys_offer_a_refill_twice_with_one_record_each_then_only_thanks_and_leaving_leads_on_once()
    {
        using var scope = Boot();
        var (mediator, view) = Open(withSkin: false);
        var gold = GameData.Instance().GetCurCurrency().gold;

        // Uses up the three keys, which is what brings up the refill offer.
        OpenBoxes(scope, mediator, 0, 1, 2);
        Assert.Equal((false, false, true, true, false), Buttons(view));
        Assert.All(mediator.keyList, k => Assert.False(k.ActiveSelf));
        // The record is written when the offer appears, not when it is taken: the count is already
        // 1 before the refill button is pressed, and 2 before the second refill.
        Assert.Equal(1, RefillRecords(scope));

        Click(view.btn_key);
        Assert.Equal((true, true, false, false, false), Buttons(view));
        Assert.All(mediator.keyList, k => Assert.True(k.ActiveSelf));
        OpenBoxes(scope, mediator, 3, 4, 5);
        Assert.Equal(2, RefillRecords(scope));
        Click(view.btn_key);
        OpenBoxes(scope, mediator, 6, 7, 8);

        Assert.Equal((false, false, false, false, true), Buttons(view));
        // The third time the keys run out there is no offer, so the count stays at 2.
        Assert.Equal(2, RefillRecords(scope));
        var paid = mediator.m_coinsList;
        // No amount is given twice: nine chests hold nine different values.
        Assert.Equal(9, paid.Distinct().Count());
        Assert.All(paid, c => Assert.InRange(c, 10, 50));
        Assert.Equal(gold + paid.Sum(), GameData.Instance().GetCurCurrency().gold);
        Assert.Equal("+" + paid[4].ToString(CultureInfo.InvariantCulture), mediator.boxCoinTxtList[4].GetComponent<UiText>()!.Text);

        using var next = Record(NotificationHotfix.TRY_NEXT);
        // Three presses on two different buttons, yet only one event may go out, here with the
        // argument 1.
        Click(view.btn_thanks);
        Click(view.btn_thanks);
        Click(view.back);
        Assert.Equal([1], next.Args.Cast<int>());
        Assert.False(IsUp(BaseRewardMediator.s_view));
    }

    [Fact]
    public void A_chest_tapped_while_coins_fly_is_ignored_and_the_gold_counts_up_in_a_second()
    {
        using var scope = Boot();
        var (mediator, view) = Open(withSkin: false);
        var gold = GameData.Instance().GetCurCurrency().gold;
        var fly = mediator.currencyCollect!;
        Assert.True(fly.cnt > 0 && fly.minTimeToCollect > 0f && !fly.Enabled);

        Click(Box(mediator, 0));
        // Pressed in the same frame, while the first chest's coins are in the air. The press costs
        // no key, so two of three are left, and the chest stays closed.
        Click(Box(mediator, 1));
        Assert.Equal((2, true, true), (mediator.m_currKey, fly.Enabled, mediator.boxList[1].ActiveSelf));
        // Half of the one-second count, so the label must lie strictly between the old and the new
        // balance.
        scope.Step(15);
        var halfway = int.Parse(view.txt_gold!.Text, NumberStyles.AllowThousands, CultureInfo.CurrentCulture);
        scope.StepUntil(() => !fly.Enabled, 90, "the coins did not land");
        // The coins can land before the label has finished counting, so some frames are added
        // before the total is read.
        scope.Step(20);

        var total = gold + mediator.m_coinsList[0];
        Assert.InRange(halfway, gold + 1, total - 1);
        Assert.Equal(total.ToString("#,0", CultureInfo.CurrentCulture), view.txt_gold.Text);
        // The chest ignored earlier now opens and takes the key count from 2 to 1.
        Click(Box(mediator, 1));
        Assert.Equal(1, mediator.m_currKey);
    }

    [Fact]
    public void The_last_closed_chest_holds_the_skin_while_it_is_still_inside()
    {
        using var scope = Boot();
        GameData.Instance().SetSkinId("7|");
        var (mediator, view) = Open(withSkin: true);

        for (var i = 0; i < 9; i++)
        {
            // Keys run out after three and after six chests, so both refills are used to reach all
            // nine.
            if (mediator.m_currKey == 0)
                Click(view.btn_key);
            OpenBoxes(scope, mediator, i);
        }

        Assert.Equal(1, mediator.boxSkinList.Count(s => s.ActiveSelf));
        Assert.Equal(8, mediator.boxCoinList.Count(c => c.ActiveSelf));
        // The won id is added behind the one already held, and each id is closed by a bar.
        Assert.Equal("7|10001|", GameData.Instance().GetSkinId());
        Assert.Contains(scope.Boot.Texts, t => t.Contains("当前皮肤id:10001", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refill_answer_other_than_one_says_no_advertising_and_changes_nothing()
    {
        using var scope = Boot();
        var (mediator, view) = Open(withSkin: false);
        OpenBoxes(scope, mediator, 0, 1, 2);

        // Gives the answer to the mediator directly, since pressing the refill button in these
        // tests grants the keys.
        mediator.AdReward(0);
        scope.Step();

        Assert.Equal(0, mediator.m_currKey);
        Assert.Equal((false, false, true, true, false), Buttons(view));
        Assert.Equal(BaseRewardMediator.NO_ADVERTISING, Mediator<Vek.ToastMediator>(Vek.ToastMediator.NAME).view!.m_tipText!.Text);
    }

    /// <summary>
    /// From 10 to 50, both included, there are 41 different amounts, so a 42nd box could not have
    /// one of its own.
    /// </summary>
    [Theory]
    [InlineData(41, false)]
    [InlineData(42, true)]
    public void The_content_refuses_a_grid_with_more_boxes_than_amounts(int boxes, bool refused) =>
        Assert.Equal(refused, ContentBuilder.GameContent.GamePagesSource.RewardGridProblem(boxes) is not null);

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Chests_beyond_the_number_of_amounts_stay_shut_instead_of_drawing_forever(int boxes, int bound)
    {
        using var scope = Boot();
        // The message is expected only in the case where one box is left without an amount.
        if (boxes > bound)
            scope.Expect("the reward grid has 3 boxes but only 2 different amounts (10 to 11)");
        // Made by hand without a page. The limits and the boxes have to be in place before
        // BindUIEvent, which draws the amounts for them.
        var mediator = new BaseRewardMediator(null) { minCoins = 10, maxCoins = 11 };
        for (var i = 0; i < boxes; i++)
            mediator.boxList.Add(new SceneObject("box" + i).AddComponent<UiButton>().Owner);

        mediator.BindUIEvent();

        Assert.Equal((bound, bound), (mediator.m_coinsList.Count, mediator.m_clickNums));
        // Sorted first, because the order in which the amounts are drawn is random.
        Assert.Equal([10, 11], mediator.m_coinsList.Order());
    }

    private static FlowScope Boot()
    {
        var scope = new FlowScope();
        scope.BootPastToastGap();
        // Seeded after the boot, so that random numbers used while booting cannot shift the
        // sequence the chests get.
        Rng.InitState(36);
        return scope;
    }

    // Without the skin, every chest pays coins: the skin needs a skin id of 1 or more.
    private static (BaseRewardMediator Mediator, RewardView View) Open(bool withSkin)
    {
        UIManager.Instance.ShowUI(BaseRewardMediator.s_view, null, null, true);
        var mediator = Mediator<BaseRewardMediator>(BaseRewardMediator.NameMediator);
        if (!withSkin)
            mediator.luckySkinId = 0;
        // Nine usable chests and three keys are what the chest numbers in these tests rely on.
        Assert.Equal((9, 3, 9), (mediator.boxList.Count, mediator.keyList.Count, mediator.m_clickNums));
        return (mediator, mediator.view!);
    }

    /// <summary>
    /// The wait is needed because a chest pressed while coins still fly is ignored; without it the
    /// following chests would stay shut.
    /// </summary>
    private static void OpenBoxes(FlowScope scope, BaseRewardMediator mediator, params int[] boxes)
    {
        foreach (var i in boxes)
        {
            Click(Box(mediator, i));
            scope.StepUntil(() => !mediator.currencyCollect!.Enabled, 90, "the coins of box " + i + " did not land");
        }
    }

    private static UiButton Box(BaseRewardMediator mediator, int i) => mediator.boxList[i].GetComponent<UiButton>()!;

    /// <summary>
    /// Reads the visible state in a fixed order, so that one tuple comparison covers the five
    /// controls together.
    /// </summary>
    private static (bool Keys, bool Choose, bool Refill, bool NoThanks, bool Thanks) Buttons(RewardView view) =>
        (view.key_bg!.Owner.ActiveSelf, view.img_choose!.Owner.ActiveSelf, view.btn_key!.Owner.ActiveSelf,
            view.img_no_thanks!.Owner.ActiveSelf, view.btn_thanks!.Owner.ActiveSelf);

    /// <summary>
    /// Searches the messages since the boot, so the count only grows within a test.
    /// </summary>
    private static int RefillRecords(FlowScope scope) =>
        scope.Boot.Texts.Count(t => t.Contains("======Analysis", StringComparison.Ordinal) && t.Contains("2001", StringComparison.Ordinal));
}
