/*
 * Checks the life of a toast page: what it shows, when it closes and which requests reach it. Each
 * test opens its own PagesScope, raises a toast through it and steps frames by hand, so a due time
 * can be pinned to an exact frame. The page is read through the static UI.s_toastView, whose uiObj
 * becomes null once the page has closed, so tests that inspect a page after its close keep their
 * own reference to it.
 */
using Engine;
using Vek;

namespace Framework.Tests.FrameworkPages;

// Frames are 0.125 s, so 8 frames are one second of scaled time.
public sealed class ToastPageTests
{
    private const int Second = 8;

    /// <summary>
    /// Looks the label up afresh on each call, so it reads the page that is open at that moment;
    /// with no page open, the null-forgiving lookup would throw.
    /// </summary>
    private static UiText TipText() =>
        UI.s_toastView.uiObj!.Transform.Find("bgImg/tipText")!.Owner.GetComponent<UiText>()!;

    [Fact]
    public void A_toast_shows_its_text_under_the_high_layer_and_is_gone_two_seconds_later()
    {
        using var scope = new PagesScope();
        scope.Toast("已保存", 2f);
        var page = UI.s_toastView.uiObj;

        Assert.True(page.IsAlive());
        Assert.Same(scope.Layer(UILayer.HighLayer), page!.Transform.Parent);
        Assert.Equal("已保存", TipText().Text);
        Assert.Equal("panel_toast", page.Transform.Find("bgImg")!.Owner.GetComponent<UiImage>()!.Sprite?.Name);
        // Two seconds are 16 frames: after 15 the page must still be there, and the 16th closes
        // it.
        scope.Step((2 * Second) - 1);
        Assert.True(page.IsAlive());
        scope.Step(1);
        Assert.False(page.IsAlive());
        Assert.Null(UI.s_toastView.uiObj);
        Assert.False(scope.Facade.HasMediator(ToastMediator.NAME));
    }

    [Fact]
    public void A_second_request_replaces_the_text_and_the_page_closes_two_seconds_after_it()
    {
        using var scope = new PagesScope();
        scope.Toast("first", 2f);
        var page = UI.s_toastView.uiObj;
        scope.Step(Second);
        scope.Toast("second", 2f);

        Assert.Same(page, UI.s_toastView.uiObj);
        Assert.Equal("second", TipText().Text);
        scope.Step(Second + 1); // past the first request's two seconds
        Assert.True(page.IsAlive());
        // This makes 9 + 6 = 15 frames since the second request, one short of its two seconds; the
        // next single step reaches 16.
        scope.Step(Second - 2);
        Assert.True(page.IsAlive());
        scope.Step(1);
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void A_toast_page_closed_early_takes_its_pending_close_with_it()
    {
        using var scope = new PagesScope();
        scope.Toast("old", 2f);
        scope.Step(Second);
        UIManager.Instance.CloseUI(UI.s_toastView);
        scope.Toast("new", 2f);
        var page = UI.s_toastView.uiObj;

        scope.Step(Second + 1); // the old close would have come due here
        Assert.True(page.IsAlive());
        Assert.Equal("new", TipText().Text);
        // The new toast has now had 9 + 8 = 17 frames, one more than its two seconds need.
        scope.Step(Second);
        Assert.False(page.IsAlive());
    }

    [Fact]
    public void Other_notifications_and_bodies_are_ignored()
    {
        using var scope = new PagesScope();
        scope.Toast("kept", 2f);
        var mediator = (ToastMediator)scope.Facade.RetrieveMediator(ToastMediator.NAME)!;
        // The notification name is right but the body is a plain string, so only the body's type
        // can cause it to be ignored.
        scope.Facade.SendNotification(NotificationConstant.TOAST_NOTI, "not a request");
        // Here the body is a valid request and the name is wrong. Its 0.1 s is shorter than one
        // frame, so had it been accepted, the page would be gone after the second stepped below.
        mediator.HandleNotification(NotificationConstant.GAME_WIN, new ToastAttr("other", 0.1f), null);

        Assert.Equal("kept", TipText().Text);
        Assert.Equal("kept", mediator.m_toastAtt!.text);
        scope.Step(Second);
        Assert.True(UI.s_toastView.uiObj.IsAlive());
    }
}
