/*
 * Checks how UIRoot2d hands out and takes back sorting orders, and how it finds layers, without a
 * UIManager. The order tests call GenSortingOrderList themselves, then request and release orders
 * and compare the layer's list.
 */
using Engine;
using Vek;

namespace Framework.Tests.UiPages;

public sealed class UIRoot2dOrderTests
{
    [Fact]
    public void Pages_in_a_layer_climb_by_fifty_with_masks_just_below_and_a_released_order_is_reused()
    {
        using var scope = new UiPageScope(withManager: false);
        var root = scope.Root;
        root.GenSortingOrderList();
        var seen = new List<(int Page, int Mask)>();
        for (var i = 0; i < 3; i++)
        {
            var page = root.SetOrder(UILayer.HighLayer, new SceneObject("p" + i), false);
            seen.Add((page, root.SetOrder(UILayer.HighLayer, new SceneObject("m" + i), true)));
        }
        Assert.Equal([(1050, 1049), (1100, 1099), (1150, 1149)], seen);
        // The current order is that of the last request, here a mask, not the highest page order.
        Assert.Equal(1149, root.CurSortingOrder);

        // Releasing the top order leaves 1100 as the highest, so the next pick is 1150 again.
        // Releasing 1100 from the middle leaves 1150 on top, so the next is 1200 and the gap stays
        // open.
        root.RemoveSortingOrder(UILayer.HighLayer, 1150);
        Assert.Equal(1150, root.GenerateSortingOrder(UILayer.HighLayer, false));
        root.RemoveSortingOrder(UILayer.HighLayer, 1100);
        Assert.Equal(1200, root.GenerateSortingOrder(UILayer.HighLayer, false));

        // A mask gets one less than the layer's highest order, here the bare base of -1000, and is
        // not added to the list.
        Assert.Equal(-1001, root.GenerateSortingOrder(UILayer.LowLayer, true));
        Assert.Equal("-1000", scope.Orders(UILayer.LowLayer));
    }

    [Fact]
    public void Unknown_releases_and_a_second_list_build_change_nothing()
    {
        using var scope = new UiPageScope(withManager: false);
        var root = scope.Root;
        root.GenSortingOrderList();
        root.GenerateSortingOrder(UILayer.MidLayer, false);

        // 75 was not handed out, so there is nothing to remove.
        root.RemoveSortingOrder(UILayer.MidLayer, 75);
        root.RemoveSortingOrder(UILayer.MidLayer, 0); // the base is never handed out
        root.GenSortingOrderList();

        Assert.Equal("0,50", scope.Orders(UILayer.MidLayer));
        Assert.Equal("1000", scope.Orders(UILayer.HighLayer));
    }

    [Fact]
    public void Layers_are_found_by_name_and_a_bad_index_is_logged()
    {
        using var scope = new UiPageScope(withManager: false);
        scope.Expect("Error layer index 7");

        Assert.Equal("HighestLayer", scope.Root.GetLayerByIndex(3)!.Owner.Name);
        Assert.Null(scope.Root.GetLayerByIndex(7));
        Assert.Equal(1, scope.Count("Error layer index 7"));
    }
}
