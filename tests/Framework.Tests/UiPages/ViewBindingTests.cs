/*
 * Tests ViewBinder and GameView directly, with no UIManager in the scope: the default opening
 * animation, the release of sorting orders on destruction, the two ways Create gets a binder, and
 * widget lookup by path. Since no manager runs, the tests do its part themselves, such as building
 * the order lists, passing orders to SetSortingArg and constructing views.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class ViewBindingTests
{
    [Fact]
    public void The_default_open_animation_ends_at_exactly_one_after_four_tenths_then_calls_back_once()
    {
        using var scope = new UiPageScope(withManager: false);
        var binder = new SceneObject("page").AddComponent<ViewBinder>();
        var ends = 0;
        binder.openAniEndCallback = () => ends++;

        binder.RunDefaultAni();
        // The scale drops to zero within the call, before any frame runs, so the page is not seen
        // at full size first.
        Assert.Equal(Vector3.Zero, binder.Transform.LocalScale);
        scope.Frames(15); // 0.3 s: the overshoot
        Assert.Equal(1.01f, binder.Transform.LocalScale.x, 4);
        Assert.Equal(0, ends);
        // 15 + 5 frames of 0.02 s make 0.4 s, the full length. The scale must then be exactly one,
        // with no rest of the overshoot.
        scope.Frames(5);

        Assert.Equal(Vector3.One, binder.Transform.LocalScale);
        Assert.Equal(1, ends);
        // Another 0.1 s shows that the end callback does not repeat.
        scope.Frames(5);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void Destroying_a_page_gives_back_its_order_and_the_one_below_and_an_unordered_page_gives_back_nothing()
    {
        using var scope = new UiPageScope(withManager: false);
        var root = scope.Root;
        root.GenSortingOrderList();
        var first = new SceneObject("first").AddComponent<ViewBinder>();
        first.SetSortingArg(UILayer.MidLayer, true, root.SetOrder(UILayer.MidLayer, first.Owner, false));
        var second = new SceneObject("second").AddComponent<ViewBinder>();
        // The layer hands out 100 but the binder is told 101, so giving back its own number alone
        // would leave 100 listed.
        second.SetSortingArg(UILayer.MidLayer, true, root.SetOrder(UILayer.MidLayer, second.Owner, false) + 1);
        var unordered = new SceneObject("unordered").AddComponent<ViewBinder>();
        // Carries 50, the order that first really holds, but with the flag off. Destroying it must
        // leave 50 in the list.
        unordered.SetSortingArg(UILayer.MidLayer, false, 50);

        EngineObject.DestroyNow(unordered.Owner);
        Assert.Equal("0,50,100", scope.Orders(UILayer.MidLayer));
        EngineObject.DestroyNow(second.Owner); // holds 101: 101 is not listed, 100 below it goes
        Assert.Equal("0,50", scope.Orders(UILayer.MidLayer));
        // Holds 50 itself; the one below, 49, is not listed, and asking to release it changes
        // nothing.
        EngineObject.DestroyNow(first.Owner);
        Assert.Equal("0", scope.Orders(UILayer.MidLayer));
    }

    [Fact]
    public void Create_copies_a_template_tied_to_its_asset_or_takes_an_object_and_enables_its_binder()
    {
        using var scope = new UiPageScope(withManager: false);
        scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");

        var copied = ViewBinder.Create(UiPagesContentSource.Bundle, UiPagesContentSource.Plain)!;
        Assert.True(copied.Enabled);
        Assert.False(copied.Owner.IsTemplate);
        var record = Assets.assets.Single(a => a.assetPath!.EndsWith("framePage.template", StringComparison.Ordinal));
        // The copy is paired with the record of the asset it came from, so the link between object
        // and asset can be found again when the copy is destroyed.
        Assert.Contains(ReleaseAssetOnDestroy.Instance.relationList, d => d.go == copied.Owner && d.asset == record);

        var obj = new SceneObject("given");
        var binder = obj.AddComponent<ViewBinder>();
        binder.Enabled = false;
        // A binder already on the object is reused and switched on, not joined by a second one.
        // The bare object below has none and gets one added.
        Assert.Same(binder, ViewBinder.Create(obj));
        Assert.True(binder.Enabled);
        Assert.NotNull(ViewBinder.Create(new SceneObject("bare")).Owner.GetComponent<ViewBinder>());

        Assert.Null(ViewBinder.Create(UiPagesContentSource.Bundle, "noSuchPage"));
    }

    [Fact]
    public void A_view_finds_its_widgets_by_path_names_missing_ones_and_calls_its_object_gameObject()
    {
        using var scope = new UiPageScope(withManager: false);
        // Constructed by hand, so Start does not run and no mediator is registered; the
        // constructor alone sets vb and pageObject.
        var view = new StackView();

        Assert.Same(view.pageObject, view.gameObject);
        Assert.NotNull(GameView.FindUI<UiButton>(view.vb!.Transform, "btn_close"));
        // The closable page has its button at the top level, so the nested path finds nothing: the
        // result is null and the path is logged once.
        Assert.Null(GameView.FindUI<UiButton>(view.vb.Transform, "pl_mes/btn_close"));
        Assert.Equal(1, scope.Count("can't not find pl_mes/btn_close"));
    }
}
