/*
 * Tests when toasts are accepted, when they close, and what the alert's buttons do, on both the
 * framework's pages and the game's own mediators. Toast tests start from BootPastTheGap, so that a
 * toast from the boot cannot block the first one, and then count frames: 45 frames make 1.5
 * seconds. TipText, IsUp and Mediator read the result. Alert tests use OpenAlert, which opens the
 * game's alert first, then the framework's, and sends the notification that fills them. Both are
 * up at once, so the order of opening matters.
 */
using Engine;
using Game.Tests.Flow;
using Vek;
using static Game.Tests.Screens.ScreenProbe;

namespace Game.Tests.Screens;

// The game's toast operation on the framework's toast page, the game's own toast mediator, and the game's alert over
// the built content. Time is the manual clock: one frame is 1/30 s of scaled and real time alike.
public sealed class ToastAndAlertTests
{
    /// <summary>
    /// The gap of 1.5 s is 45 frames, and the rows stand on either side of it: 44 frames after the
    /// first toast the second is dropped, after 46 it is shown.
    /// </summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(44, false)]
    [InlineData(46, true)]
    [InlineData(60, true)]
    public void A_toast_within_a_second_and_a_half_of_the_last_accepted_one_is_dropped(int framesLater, bool shown)
    {
        using var scope = BootPastTheGap();
        // Five seconds keep the first toast on screen through the longest wait, so a dropped
        // second toast leaves "first" to be read.
        UIUtility.ShowToast("first", 5f);
        scope.Step();
        Assert.Equal("first", TipText());

        // One frame has already passed since the first toast, hence the minus one.
        scope.Step(framesLater - 1);
        UIUtility.ShowToast("second", 5f);
        scope.Step();

        Assert.Equal(shown ? "second" : "first", TipText());
    }

    [Fact]
    public void An_empty_text_shows_nothing_and_does_not_restart_the_gap()
    {
        using var scope = BootPastTheGap();
        UIUtility.ShowToast("first", 0.2f);
        scope.Step(30);
        UIUtility.ShowToast("", 5f);
        UIUtility.ShowToast(null, 5f);
        // The first toast is now 46 frames old but the empty ones only 16. If those had restarted
        // the gap, "third" would be dropped below.
        scope.Step(16);
        Assert.False(IsUp(UI.s_toastView));

        UIUtility.ShowToast("third", 5f);
        scope.Step();

        Assert.Equal("third", TipText());
    }

    [Fact]
    public void A_toast_closes_its_show_time_after_it_was_shown()
    {
        using var scope = BootPastTheGap();
        UIUtility.ShowToast("Insufficient amount", 1.5f);
        scope.Step();
        // The framework's mediator keeps the game's own attribute object, so the game's type has
        // to be one the framework accepts.
        Assert.IsType<ToastAttr>(Mediator<Vek.ToastMediator>(Vek.ToastMediator.NAME).m_toastAtt);

        // With the frame above this makes 44 frames, or 1.47 s, just short of the show time; three
        // more give 1.57 s.
        scope.Step(43);
        Assert.True(IsUp(UI.s_toastView));
        scope.Step(3);
        Assert.False(IsUp(UI.s_toastView));
    }

    [Fact]
    public void The_games_toast_page_shows_each_text_and_a_later_toast_moves_the_close()
    {
        using var scope = BootPastTheGap();
        // The framework's page is the one that closes; the game's mediator alone answers the toasts here.
        UIManager.Instance.ShowUI(UI.s_toastView, null, null, true);
        // Removed after its page is shown, so the page stays up while its mediator no longer
        // reacts to the toasts sent below.
        AppFacade.Instance!.RemoveMediator(Vek.ToastMediator.NAME);
        UIManager.Instance.ShowUI(s_gameToast, null, null, true);
        var view = Mediator<ToastMediator>(ToastMediator.NameMediator).view!;

        AppFacade.Instance.SendNotification(NotificationConstant.TOAST_NOTI, new ToastAttr("one", 2f));
        scope.Step(30);
        // Sent at frame 30 with 2 s to show, this moves the close from frame 60 to frame 90. The
        // page is therefore still up at frame 70 and gone at frame 95.
        AppFacade.Instance.SendNotification(NotificationConstant.TOAST_NOTI, new Vek.ToastAttr("two", 2f));
        AppFacade.Instance.SendNotification(NotificationConstant.TOAST_NOTI, "not a toast");
        // A wrong payload and a wrong notification name must both be ignored; taking up "three"
        // would change the text and close the page after three frames.
        AppFacade.Instance.SendNotification("SomethingElse", new ToastAttr("three", 0.1f));
        scope.Step(40);

        Assert.Equal("two", view.tipText!.Text);
        Assert.True(IsUp(UI.s_toastView));
        scope.Step(25);
        Assert.False(IsUp(UI.s_toastView));
    }

    [Fact]
    public void After_a_win_sure_keeps_the_alert_and_cancel_goes_home_and_stops_the_reconnect()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var alert = OpenAlert(NotificationConstant.GAME_WIN);
        // Starts listening after the alert is open, so the count covers only what the taps send.
        using var stop = NotificationProbe.Listen(NotificationConstant.STOP_SOCKET_RECONNECT);
        Assert.Equal((AlertTexts.WIN_TITLE, AlertTexts.WIN_SURE, AlertTexts.WIN_CANCEL),
            (alert.view!.txtTitle!.Text, alert.view.sureText!.Text, alert.view.cancelText!.Text));

        // After a win, sure has no visible effect here: the alert stays and no stop notification
        // goes out. Only cancel leads to the login page.
        Tap(alert.view.btnSure);
        Assert.True(IsUp(UI.s_alertView));
        Assert.Equal(0, stop.Count);

        Tap(alert.view.btnCancel);

        Assert.False(IsUp(UI.s_alertView));
        Assert.True(IsUp(BaseLoginMediator.s_view));
        Assert.Equal(1, stop.Count);
    }

    [Fact]
    public void Offline_leaves_only_sure_centred_and_it_closes_the_alert_without_going_home()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var alert = OpenAlert(NotificationConstant.OFFLINE_RECONNECT);
        var view = alert.view!;

        Assert.Equal(AlertTexts.OFFLINE_TITLE, view.txtTitle!.Text);
        Assert.False(view.btnCancel!.Owner.ActiveSelf);
        Assert.False(view.btnClose!.Enabled);
        Assert.Equal(0f, view.btnSure!.Transform.LocalPosition.x);
        // Tap calls the click event even on a disabled button, so this also shows that the handler
        // itself keeps the alert open.
        Tap(view.btnClose);
        Assert.True(IsUp(UI.s_alertView));

        Tap(view.btnSure);

        Assert.False(IsUp(UI.s_alertView));
        Assert.False(IsUp(BaseLoginMediator.s_view));
    }

    /// <summary>
    /// Includes buttons that leave the alert open, such as close when offline, because the sound
    /// must not depend on the button's action.
    /// </summary>
    [Theory]
    [InlineData(NotificationConstant.GAME_WIN, "sure")]
    [InlineData(NotificationConstant.GAME_WIN, "close")]
    [InlineData(NotificationConstant.OFFLINE_RECONNECT, "sure")]
    [InlineData(NotificationConstant.OFFLINE_RECONNECT, "close")]
    public void Every_alert_button_plays_the_button_sound_whether_or_not_it_acts(string kind, string button)
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        var view = OpenAlert(kind).view!;
        var before = Playing("button");

        Tap(button == "sure" ? view.btnSure : view.btnClose);

        Assert.Equal(before + 1, Playing("button"));
    }

    // The game's pages have no page record of their own: these stand in for one.
    private static readonly UIInfo s_gameToast = new(ToastView.AB_NAME, ToastView.VIEW_NAME, typeof(ToastView), UI.s_popWin);
    private static readonly UIInfo s_gameAlert = new(AlertView.AB_NAME, AlertView.VIEW_NAME, typeof(AlertView), UI.s_topWin);

    private static FlowScope BootPastTheGap()
    {
        var scope = new FlowScope();
        scope.BootPastToastGap();
        return scope;
    }

    /// <summary>
    /// Gives null while the page is down, so a closed toast's old text cannot pass for one on
    /// screen.
    /// </summary>
    private static string? TipText() =>
        IsUp(UI.s_toastView) ? Mediator<Vek.ToastMediator>(Vek.ToastMediator.NAME).view?.m_tipText?.Text : null;

    // The framework's alert is the page the buttons close; the game's alert, opened first, answers the same notification.
    private static AlertMediator OpenAlert(string kind)
    {
        UIManager.Instance.ShowUI(s_gameAlert, null, null, true);
        var alert = Mediator<AlertMediator>(AlertMediator.NameMediator);
        UIManager.Instance.ShowUI(UI.s_alertView, null, null, true);
        AppFacade.Instance!.SendNotification(kind);
        return alert;
    }

    /// <summary>
    /// The views hold only the button's image, so the button is looked up on the same object.
    /// </summary>
    private static void Tap(UiImage? face) => face!.Owner.GetComponent<UiButton>()!.OnClick.Invoke();
}
