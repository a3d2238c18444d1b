/*
 * Checks that clip components cut both drawing and hit tests for whatever lies beneath them. Each
 * test builds a small canvas tree, runs a frame so the capturing backend records draw items, and
 * compares their clip rectangles with screen coordinates worked out by hand. The canvas centre is
 * (375, 667) on screen, and centred children are measured from it.
 */
namespace Engine.Tests.UI.Graphics;

public sealed class UiClipTests
{
    [Fact]
    public void Clips_cut_drawing_and_hits_below_them_and_nest()
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var canvas = Core.UiScope.Canvas();
        var viewport = Core.UiScope.Child<UiClip>(canvas, "viewport", new Vector2(400f, 200f));
        var frame = viewport.Owner.AddComponent<UiImage>();
        // Inner alone spans x 525..625 and y 467..867. The viewport spans x 175..575 and y
        // 567..767, so only their overlap remains visible.
        var inner = Core.UiScope.Child<UiClip>(viewport, "inner", new Vector2(100f, 400f), new Vector2(200f, 0f));
        var row = Core.UiScope.Child<UiImage>(inner, "row", new Vector2(600f, 50f));
        var page = Core.UiScope.Child<UiCanvas>(viewport, "page", new Vector2(50f, 50f));
        page.OverrideSorting = true;
        page.SortingOrder = 5;
        var onPage = Core.UiScope.Child<UiImage>(page, "onPage", new Vector2(20f, 20f));
        scope.Frame();

        var items = backend.Batches.SelectMany(b => b.Items).ToArray();
        Assert.Equal(3, items.Length);
        Assert.False(items[0].HasClip);                                        // the viewport's own image is not cut
        Assert.Equal(Rect.MinMaxRect(525f, 567f, 575f, 767f), items[1].ClipRect); // both clips: x 525..575, y 567..767
        Assert.Equal(Rect.MinMaxRect(175f, 567f, 575f, 767f), items[2].ClipRect); // a page canvas inside the viewport is cut too

        // IsVisibleAt weighs the clips above a graphic, not the graphic's own bounds. At x 600 the
        // point is past the viewport's right edge, 575, so the combined clip rejects it.
        Assert.True(UiClip.IsVisibleAt(row, new Vector2(550f, 667f), null));
        Assert.False(UiClip.IsVisibleAt(row, new Vector2(600f, 667f), null));   // inside the row, outside the inner clip
        Assert.False(UiClip.IsVisibleAt(onPage, new Vector2(375f, 800f), null));
        Assert.True(UiClip.IsVisibleAt(frame, new Vector2(100f, 100f), null));  // nothing above the viewport clips it

        // No frame runs after this, so the next answer must come from the current flag and not
        // from the last drawn state.
        viewport.Enabled = false;
        Assert.True(UiClip.IsVisibleAt(onPage, new Vector2(375f, 800f), null));
    }

    [Fact]
    public void A_stencil_mask_clips_like_a_rectangle_and_can_hide_its_own_graphic()
    {
        var backend = new Core.CapturingBackend();
        using var scope = new Core.UiScope(backend: backend);
        var mask = Core.UiScope.Child<UiStencilMask>(Core.UiScope.Canvas(), "mask", new Vector2(100f, 100f));
        var shape = mask.Owner.AddComponent<UiImage>();
        mask.ShowMaskGraphic = false;
        Core.UiScope.Child<UiImage>(mask, "content", new Vector2(300f, 300f));
        scope.Frame();

        var item = Assert.Single(backend.AllItems);
        Assert.Equal(Rect.MinMaxRect(325f, 617f, 425f, 717f), item.ClipRect);
        Assert.Contains(shape, shape.Canvas!.GetGraphics()); // hidden, but still there for hits
    }
}
