/*
 * Presses the replay page's buttons and steps frames, then checks the gold, the labels and what
 * was published. Boot sets the gold to an exact balance, Open shows the page and hands back its
 * view, and a recorder from Record collects each TRY_NEXT argument. The recorder has to exist
 * before the first press, since it sees only what is published while it is alive. Frames are
 * counted at 30 to the second, so the countdown spans 150 of them.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The replay offer over the built first level: five seconds to pay 200 gold, take the free way or decline; whichever
// comes first, the countdown's end included, asks for the next level exactly once.
public sealed class ReplayScreenTests
{
    [Fact]
    public void Short_of_gold_the_pay_shows_the_toast_and_the_countdown_still_leads_on_once_after_one()
    {
        // One short of the price, the nearest balance that has to be refused.
        using var scope = Boot(199);
        var view = Open();
        using var next = Record(NotificationHotfix.TRY_NEXT);
        var shown = new List<string>();

        Click(view.btn_reward);
        scope.Step();
        Assert.True(IsUp(UI.s_toastView));
        Assert.Equal(BaseReplayMediator.NOT_ENOUGH, Mediator<Vek.ToastMediator>(Vek.ToastMediator.NAME).view!.m_tipText!.Text);
        // Five seconds of frames plus three to spare; the loop ends as soon as the event arrives.
        for (var i = 0; i < 30 * 5 + 3 && next.Args.Count == 0; i++)
        {
            // A text is stored only when it differs from the last one, so the list holds the
            // sequence of labels and not one entry per frame.
            if (shown.Count == 0 || shown[^1] != view.txt_djs!.Text)
                shown.Add(view.txt_djs!.Text);
            scope.Step();
        }
        // Two more seconds, in which a second publication would show up.
        scope.Step(60);

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.Equal([0], next.Args.Cast<int>());
        Assert.Equal(199, GameData.Instance().GetCurCurrency().gold);
    }

    [Theory]
    [InlineData(500, 300, "300")]
    [InlineData(200, 0, "0")]
    public void Paying_at_two_seconds_takes_200_once_and_nothing_later_publishes_again(int balance, int left, string text)
    {
        using var scope = Boot(balance);
        // The page stays up without the scene flow, so its countdown runs out after the way is taken.
        var flow = (GameManager)AppFacade.Instance!.RetrieveMediator(GameManager.NAME)!;
        // Only the flow's listener goes; the recorder added below still receives the event.
        GameCtxEvtManager.RemoveEvtListener(NotificationHotfix.TRY_NEXT, flow.TryNext);
        var view = Open();
        using var next = Record(NotificationHotfix.TRY_NEXT);
        scope.Step(60);

        // Paying comes first and the later presses must do nothing. From 500 a second payment
        // would leave 100 instead of 300; from 200 the balance just covers the price.
        Click(view.btn_reward);
        Click(view.btn_free);
        Click(view.btn_nothanks);
        Click(view.btn_reward);
        var count = view.txt_djs!.Text;
        // Together with the 60 frames before the presses this makes 210, well past the countdown's
        // end at 150.
        scope.Step(150);

        Assert.Equal([0], next.Args.Cast<int>());
        Assert.Equal(left, GameData.Instance().GetCurCurrency().gold);
        Assert.Equal(text, view.gold_number!.Text);
        // A grey free button would mean that its press still ran after the payment.
        Assert.False(view.btn_free!.Owner.GetComponent<QoGrey>()!.GetIsGrey());
        Assert.Equal(count, view.txt_djs.Text);
        Assert.False(view.btn_reward!.Interactable || view.btn_free.Interactable || view.btn_nothanks!.Interactable);
    }

    [Fact]
    public void The_free_way_greys_its_button_leads_on_once_and_a_second_press_does_nothing()
    {
        using var scope = Boot(500);
        var view = Open();
        using var next = Record(NotificationHotfix.TRY_NEXT);
        var grey = view.btn_free!.Owner.GetComponent<QoGrey>()!;
        Assert.False(grey.GetIsGrey());

        Click(view.btn_free);
        Click(view.btn_free);
        // Outlasts the whole countdown, so its end is shown not to publish a second time.
        scope.Step(170);

        Assert.True(grey.GetIsGrey());
        Assert.Equal([0], next.Args.Cast<int>());
        Assert.Equal(500, GameData.Instance().GetCurCurrency().gold);
    }

    private static FlowScope Boot(int gold)
    {
        var scope = new FlowScope();
        scope.BootPastToastGap();
        // AddCurrency takes a difference, so the current gold is subtracted: to reach 199 from 50
        // it adds 149, and from a higher balance the amount is negative.
        GameData.Instance().AddCurrency(new Currency(gold - GameData.Instance().GetCurCurrency().gold, 0));
        return scope;
    }

    private static ReplayView Open()
    {
        UIManager.Instance.ShowUI(BaseReplayMediator.s_view, null, null, true);
        return Mediator<BaseReplayMediator>(BaseReplayMediator.NameMediator).view!;
    }
}
