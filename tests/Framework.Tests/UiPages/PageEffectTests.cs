/*
 * Checks the life of a particle effect attached to a UI page, from AddEffect until its timer, its
 * page or a manual removal ends it. Each test shows a page first, because the effect needs a live
 * one, and then compares the sorting orders still held in the layer. An order left behind or given
 * back twice would change that list.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class PageEffectTests
{
    private static UIInfo Page() => new("Pages", "fx", typeof(TopView), UI.s_popWin);

    [Fact]
    public void An_effect_plays_its_particles_under_its_parent_and_goes_when_its_time_is_up()
    {
        using var scope = new UiPageScope();
        var page = Page();
        scope.Manager.ShowUI(page);
        var parent = page.uiObj!.Transform.Find("body")!.Owner;

        var fx = scope.Manager.AddEffect(page, UiPagesContentSource.Bundle, UiPagesContentSource.Effect, parent, 0.5f, new Vector3(1f, 2f, 0f))!;
        var copy = fx.Owner;
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 0f), copy.Transform.LocalPosition);
        Assert.False(fx.isUI);
        // The list holds 1000 and 1050 once the effect is gone, so the effect had taken the next
        // step of 50.
        Assert.Equal(1100, fx.order);
        Assert.All(copy.GetComponentsInChildren<ParticleEffect>(), p => Assert.True(p.IsPlaying));

        scope.Frames(30);
        Assert.False(copy.IsAlive());
        Assert.Equal("1000,1050", scope.Orders(UILayer.HighLayer));
    }

    [Fact]
    public void An_effect_whose_page_closes_first_goes_with_it_and_its_timer_then_does_nothing()
    {
        using var scope = new UiPageScope();
        var page = Page();
        scope.Manager.ShowUI(page);
        var fx = scope.Manager.AddEffect(page, UiPagesContentSource.Bundle, UiPagesContentSource.Effect, page.uiObj!, 0.5f)!;
        Assert.Equal(Vector3.Zero, fx.Owner.Transform.LocalPosition);

        scope.Manager.CloseUI(page);
        Assert.False(fx.IsAlive());
        Assert.Equal("1000", scope.Orders(UILayer.HighLayer));
        var shown = scope.Manager.AddEffect(new UIInfo("Pages", "other", typeof(HideView), UI.s_popWin), UiPagesContentSource.Bundle,
            UiPagesContentSource.Effect, new SceneObject("holder"), 1f);
        Assert.Null(shown); // no live page: nothing kept, no order held
        // Reopens the page before the old effect's timer is due. When it fires, it must not give
        // back the order the page now holds.
        scope.Manager.ShowUI(page);
        scope.Frames(30);

        Assert.Equal("1000,1050", scope.Orders(UILayer.HighLayer));
        Assert.DoesNotContain(scope.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);
    }

    [Fact]
    public void A_manual_removal_gives_back_the_order_and_a_missing_effect_is_logged()
    {
        using var scope = new UiPageScope();
        var page = Page();
        scope.Manager.ShowUI(page);
        // The five-second life keeps the timer from being what removes the effect.
        var fx = scope.Manager.AddEffect(page, UiPagesContentSource.Bundle, UiPagesContentSource.Effect, page.uiObj!, 5f)!;

        scope.Manager.RemoveEffectManual(page, fx);
        scope.Manager.RemoveEffectManual(page, null);

        Assert.False(fx.IsAlive());
        Assert.Equal("1000,1050", scope.Orders(UILayer.HighLayer));
        // The two removals together write this line once.
        Assert.Equal(1, scope.Count("====returneffectmanularemove"));
    }
}
