/*
 * Shows the shared alert page on a headless host and checks what each kind of alert makes of it:
 * its texts, its visible buttons and what a tap does. The scope shows the page and then sends a
 * notification that names the kind, and the helpers reach the page's widgets by path through
 * UI.s_alertView. The page has to be up before a helper is called. Layout checks also need a frame
 * to run first, because positions are settled during frames.
 */
using Engine;
using Vek;

namespace Framework.Tests.FrameworkPages;

public sealed class AlertPageTests
{
    private static T Widget<T>(string path) where T : Component =>
        UI.s_alertView.uiObj!.Transform.Find(path)!.Owner.GetComponent<T>()!;

    /// <summary>
    /// Invokes the button's handlers directly, without hit testing, so a button that is hidden or
    /// disabled can be tapped as well.
    /// </summary>
    private static void Click(string path) => Widget<UiButton>(path).OnClick.Invoke();

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so the mean of their x values is the middle: 100
    /// and 300 give 200. World corners make widgets with different parents comparable.
    /// </summary>
    private static float CentreX(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[0].x + corners[2].x) / 2f;
    }

    [Theory]
    [InlineData(NotificationConstant.GAME_WIN, AlertTexts.WIN_TITLE, AlertTexts.WIN_CONTENT, AlertTexts.WIN_SURE, AlertTexts.WIN_CANCEL)]
    [InlineData(NotificationConstant.OFFLINE_RECONNECT, AlertTexts.OFFLINE_TITLE, AlertTexts.OFFLINE_CONTENT, "确 定", "取 消")]
    public void Each_kind_sets_its_texts(string notification, string title, string content, string sure, string cancel)
    {
        using var scope = new PagesScope();
        scope.Alert(notification);

        Assert.Equal(title, Widget<UiText>("goBg/txtTitle").Text);
        Assert.Equal(content, Widget<UiText>("goBg/txtContent").Text);
        Assert.Equal(sure, Widget<UiText>("goBg/horizontal/btnSure/sureText").Text);
        Assert.Equal(cancel, Widget<UiText>("goBg/horizontal/btnCancel/cancelText").Text);
    }

    /// <summary>
    /// The kinds are opposites here: a win stays open on the sure button and closes on the others,
    /// while the reconnect alert closes on sure and ignores the close button.
    /// </summary>
    [Theory]
    [InlineData(NotificationConstant.GAME_WIN, "goBg/horizontal/btnSure", true)]
    [InlineData(NotificationConstant.GAME_WIN, "goBg/horizontal/btnCancel", false)]
    [InlineData(NotificationConstant.GAME_WIN, "btnClose", false)]
    [InlineData(NotificationConstant.OFFLINE_RECONNECT, "goBg/horizontal/btnSure", false)]
    [InlineData(NotificationConstant.OFFLINE_RECONNECT, "btnClose", true)]
    public void A_tap_closes_the_alert_as_its_kind_says(string notification, string button, bool staysOpen)
    {
        using var scope = new PagesScope();
        scope.Alert(notification);
        // The page is held from before the tap, so the check below concerns the page that was
        // tapped.
        var page = UI.s_alertView.uiObj;
        Click(button);

        Assert.Equal(staysOpen, page.IsAlive());
        // The mediator has to go together with the page and stay as long as it does.
        Assert.Equal(staysOpen, scope.Facade.HasMediator(AlertMediator.NAME));
    }

    [Fact]
    public void OfflineReconnect_leaves_only_the_sure_button_centred_on_the_panel()
    {
        using var scope = new PagesScope();
        // Starting with a win shows both buttons, so the reconnect notification below must
        // rearrange a page that is already open.
        scope.Alert(NotificationConstant.GAME_WIN);
        scope.Step();
        var sure = Widget<UiRect>("goBg/horizontal/btnSure");
        var panel = Widget<UiRect>("goBg");
        Assert.True(CentreX(sure) < CentreX(panel) - 50f, "With both buttons the sure button sits left of the centre.");

        scope.Facade.SendNotification(NotificationConstant.OFFLINE_RECONNECT);
        // Checked before any frame runs: handling the notification must itself set the button's
        // local x to zero.
        Assert.Equal(0f, sure.Transform.LocalPosition.x);
        scope.Step(); // the row lays its one remaining child out again

        Assert.False(Widget<UiImage>("goBg/horizontal/btnCancel").Owner.ActiveSelf);
        Assert.False(Widget<UiImage>("btnClose").Enabled);
        Assert.True(sure.Owner.ActiveInHierarchy);
        Assert.Equal(CentreX(panel), CentreX(sure), 2);
        Assert.Equal(0f, sure.Transform.LocalPosition.x, 2);
    }

    [Fact]
    public void The_page_finds_every_widget_and_logs_no_missing_one()
    {
        using var scope = new PagesScope();
        scope.Alert(NotificationConstant.GAME_WIN);
        var mediator = (AlertMediator)scope.Facade.RetrieveMediator(AlertMediator.NAME)!;
        var view = mediator.view!;

        Assert.Equal(EnumAlertViewType.KWin, mediator.m_EnumAlertViewType);
        Assert.All(new object?[]
        {
            view.m_alpha, view.m_imgBg, view.m_btnClose, view.m_goBg, view.m_horizontal, view.m_btnSure, view.m_sureText,
            view.m_btnCancel, view.m_cancelText, view.m_txtTitle, view.m_txtContent,
        }, Assert.NotNull);
        // A failed widget lookup leaves a line in the log, so this covers lookups beyond the
        // fields listed above.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("can't not find", StringComparison.Ordinal));
        Assert.Same(scope.Layer(UILayer.HighLayer), UI.s_alertView.uiObj!.Transform.Parent);
    }
}
