/*
 * Checks UIUtility.ShowToast in a booted level by reading back the label of the toast view. Every
 * test gets its own FlowScope, booted in the constructor, steps frames between calls and compares
 * what Shown finds. A null from Shown means the view is down or has no such label.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The game's toast helper over the framework's toast page, on real time.
public sealed class ToastTests : IDisposable
{
    private readonly FlowScope m_scope = new();

    public ToastTests()
    {
        m_scope.BootToLevel();
        // Clear of the start-up window whatever the boot took.
        m_scope.Step(60);
    }

    public void Dispose() => m_scope.Dispose();

    private string? Shown() =>
        ScreenProbe.IsUp(UI.s_toastView) ? UI.s_toastView.gameView?.Owner.Transform.Find("bgImg/tipText")?.Owner.GetComponent<UiText>()?.Text : null;

    [Fact]
    public void A_toast_inside_the_gap_is_dropped_and_one_after_it_shows()
    {
        UIUtility.ShowToast("first", 5f);
        m_scope.Step(2);
        Assert.Equal("first", Shown());

        m_scope.Step(28);
        UIUtility.ShowToast("too soon", 5f);
        m_scope.Step(2);
        Assert.Equal("first", Shown());

        // "too soon" came 30 steps after "first"; this brings the next call to 62 steps after it.
        m_scope.Step(30);
        UIUtility.ShowToast("later", 5f);
        m_scope.Step(2);
        Assert.Equal("later", Shown());
    }

    [Fact]
    public void An_empty_text_shows_nothing_and_does_not_restart_the_gap()
    {
        UIUtility.ShowToast("", 5f);
        UIUtility.ShowToast(null, 5f);
        // Still zero, so neither call started a gap that would drop "shown".
        Assert.Equal(0f, UIUtility.m_Time);

        UIUtility.ShowToast("shown", 1.5f);
        m_scope.Step(2);
        Assert.Equal("shown", Shown());
        m_scope.Step(48);

        Assert.Null(Shown());
    }
}
