/*
 * Checks the order in which canvases and their graphics reach the backend, and which graphics are
 * left out. Each test builds a canvas tree with the Image helper, runs a frame through UiScope and
 * reads what CapturingBackend copied. The backend clears its batches when a frame begins, so the
 * asserts after a Frame call see that frame alone. DrawnNames turns quads back into names by tint,
 * which needs a distinct, unfaded colour per image.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiDrawOrderTests
{
    private static UiImage Image(Component parent, string name)
    {
        var image = UiScope.Child<UiImage>(parent, name, new Vector2(10f, 10f));
        image.Owner.Name = name;
        return image;
    }

    // Which image each drawn quad is, read from the tint the image was given.
    private static string[] DrawnNames(CapturingBackend backend, Dictionary<Colour, string> names) =>
        backend.AllItems.Select(i => names[i.Colour]).ToArray();

    [Fact]
    public void Canvases_draw_by_sorting_order_then_hierarchy_and_graphics_by_sibling_order()
    {
        var backend = new CapturingBackend();
        using var scope = new UiScope(backend: backend);
        var a = UiScope.Canvas("A");
        var first = Image(a, "first");
        var second = Image(a, "second");
        var nested = UiScope.Child<UiCanvas>(a, "nested", new Vector2(100f, 100f));
        var inNested = Image(nested, "inNested");
        var after = Image(a, "after");
        var popup = UiScope.Child<UiCanvas>(a, "popup", new Vector2(100f, 100f));
        popup.OverrideSorting = true;
        popup.SortingOrder = 10;
        var inPopup = Image(popup, "inPopup");
        // Made after A but sorted at -5, so it must still draw before A.
        var b = UiScope.Canvas("B", sortingOrder: -5);
        var inB = Image(b, "inB");
        var c = UiScope.Canvas("C");
        var inC = Image(c, "inC");

        var names = new Dictionary<Colour, string>();
        var all = new[] { first, second, inNested, after, inPopup, inB, inC };
        for (var i = 0; i < all.Length; i++)
        {
            // Red runs from 0.1 for first to 0.7 for inC, so no two images share a key; alpha is 1
            // because the lookup needs the drawn colour to equal the key.
            all[i].Colour = new Colour((i + 1) / 10f, 0f, 0f, 1f);
            names[all[i].Colour] = all[i].Owner.Name;
        }
        scope.Frame();

        Assert.Equal(["B", "A", "nested", "C", "popup"], UiCanvas.ActiveCanvases.Select(x => x.Name));
        // Five canvases give four batches: nested does not override sorting, so its image goes out
        // inside A's batch at order 0.
        Assert.Equal([-5, 0, 0, 10], backend.Batches.Select(x => x.SortingOrder));
        Assert.Equal(["inB", "first", "second", "inNested", "after", "inC", "inPopup"], DrawnNames(backend, names));
        Assert.Equal(0, nested.SortingOrder);
        Assert.Same(a, nested.SortingCanvas);
        Assert.Equal([first, second, after], a.GetGraphics());
        Assert.Equal([inNested], nested.GetGraphics());
        Assert.Equal([0, 1, 2, 3], new[] { first, second, inNested, after }.Select(g => g.Depth));

        second.Transform.SetAsFirstSibling();
        // Going from 10 to -10 takes popup below B's -5, so its image moves from last to first.
        popup.SortingOrder = -10;
        scope.Frame();
        Assert.Equal(["inPopup", "inB", "second", "first", "inNested", "after", "inC"], DrawnNames(backend, names));
        Assert.True(UiGraphic.CompareDrawOrder(inPopup, first) < 0);
        Assert.True(UiGraphic.CompareDrawOrder(after, inNested) > 0);
    }

    [Fact]
    public void Hidden_disabled_and_faded_out_graphics_are_not_drawn()
    {
        var backend = new CapturingBackend();
        using var scope = new UiScope(backend: backend);
        var canvas = UiScope.Canvas();
        var shown = Image(canvas, "shown");
        var disabled = Image(canvas, "disabled");
        disabled.Enabled = false;
        var hidden = Image(canvas, "hidden");
        hidden.Owner.SetActive(false);
        var faded = UiScope.Child<UiFadeGroup>(canvas, "faded", new Vector2(50f, 50f));
        faded.Alpha = 0f;
        // A group alpha of 0 stops only the drawing: this image stays in GetGraphics, while the
        // disabled and the inactive one drop out of it.
        var underFaded = Image(faded, "underFaded");
        scope.Frame();

        Assert.Single(backend.AllItems);
        Assert.Equal([shown, underFaded], canvas.GetGraphics());
        Assert.Equal(-1, disabled.Depth);
    }
}
