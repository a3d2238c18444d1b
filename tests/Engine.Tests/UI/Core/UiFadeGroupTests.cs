/*
 * Checks how nested fade groups combine, for drawn alpha and for raycasts and interaction. Both
 * tests hang an image under an inner group, an outer group and a canvas, and vary the two groups.
 * The alpha test needs a frame because it reads drawn quads; the blocking test asks UiFadeGroup
 * directly and runs none.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiFadeGroupTests
{
    /// <summary>
    /// The drawn alpha is outer x inner x the image's own, so 0.5 x 0.5 x 1 gives 0.25. An inner
    /// group that ignores its parents drops the outer factor, leaving 0.8; a disabled inner group
    /// counts as 1, leaving 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, true, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, false, true, 1f, 0.25f)]
    [InlineData(0.5f, 0.8f, true, true, 1f, 0.8f)]
    [InlineData(0.5f, 1f, false, true, 0.5f, 0.25f)]
    [InlineData(0.5f, 0.5f, false, false, 1f, 0.5f)]
    public void Alpha_multiplies_down_the_tree(float outerAlpha, float innerAlpha, bool innerIgnoresParents, bool innerEnabled,
        float imageAlpha, float drawnAlpha)
    {
        var backend = new CapturingBackend();
        using var scope = new UiScope(backend: backend);
        var outer = UiScope.Child<UiFadeGroup>(UiScope.Canvas(), "outer", new Vector2(300f, 300f));
        outer.Alpha = outerAlpha;
        var inner = UiScope.Child<UiFadeGroup>(outer, "inner", new Vector2(200f, 200f));
        inner.Alpha = innerAlpha;
        inner.IgnoreParentGroups = innerIgnoresParents;
        inner.Enabled = innerEnabled;
        var image = UiScope.Child<UiImage>(inner, "image", new Vector2(50f, 50f));
        image.Colour = new Colour(1f, 1f, 1f, imageAlpha);
        var text = UiScope.Child<UiText>(inner, "label", new Vector2(200f, 40f));
        text.Text = "Go";
        scope.Frame();

        var items = backend.AllItems.ToArray();
        Assert.Equal(2, items.Length);
        Assert.Equal(drawnAlpha, items[0].Colour.a, 5);
        // The label's own alpha is 1, so dividing out the image's alpha leaves the groups'
        // product: 0.25 / 0.5 = 0.5 in the fourth case.
        Assert.Equal(drawnAlpha / imageAlpha, items[1].Colour.a, 5);
        Assert.Equal(drawnAlpha / imageAlpha, UiFadeGroup.AlphaAt(text.Owner), 5);
    }

    /// <summary>
    /// A false flag on either group blocks the image, unless the inner group ignores its parents:
    /// in the last case the outer false no longer counts.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, true, false)]
    public void Blocking_and_interaction_stop_at_groups_that_ignore_their_parents(bool outerBlocks, bool innerBlocks, bool innerIgnoresParents, bool blocked)
    {
        using var scope = new UiScope();
        var outer = UiScope.Child<UiFadeGroup>(UiScope.Canvas(), "outer", new Vector2(300f, 300f));
        outer.BlocksRaycasts = outerBlocks;
        outer.Interactable = outerBlocks;
        var inner = UiScope.Child<UiFadeGroup>(outer, "inner", new Vector2(200f, 200f));
        inner.BlocksRaycasts = innerBlocks;
        inner.Interactable = innerBlocks;
        inner.IgnoreParentGroups = innerIgnoresParents;
        var image = UiScope.Child<UiImage>(inner, "image", new Vector2(50f, 50f));

        Assert.Equal(blocked, UiFadeGroup.IsRaycastBlocked(image.Owner));
        Assert.Equal(!blocked, UiFadeGroup.IsInteractable(image.Owner));
    }
}
