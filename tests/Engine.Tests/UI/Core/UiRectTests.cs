/*
 * Checks the two-way link between a UiRect's anchors, pivot, offsets and size and its transform's
 * position, and how both follow the parent. The tests build small trees with UiScope, set a few
 * values and compare the rectangle, local position or world corners. Many of them read before a
 * frame has run, so the values must be right on reading and not just after layout; a later Frame
 * call then checks that layout leaves them in place. In the corner arrays, index 0 is bottom-left,
 * 1 top-left and 2 top-right.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiRectTests
{
    // Parent: the root canvas at the design size, 750 x 1334 with a centred pivot, so its rect is (-375, -667, 750, 1334).
    [Theory]
    [InlineData("centred", 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 100f, 50f, -50f, -25f, 100f, 50f, 10f, 20f)]
    [InlineData("stretched with margins", 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, -365f, -647f, 730f, 1294f, 0f, 0f)]
    [InlineData("top-left corner", 0f, 1f, 0f, 1f, 0f, 1f, 15f, -25f, 200f, 80f, 0f, -80f, 200f, 80f, -360f, 642f)]
    [InlineData("bottom bar", 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -100f, 120f, -325f, 0f, 650f, 120f, 0f, -637f)]
    [InlineData("right half, right pivot", 0.5f, 0f, 1f, 1f, 1f, 0.5f, -10f, 0f, 0f, 0f, -375f, -667f, 375f, 1334f, 365f, 0f)]
    public void Anchors_pivot_and_offsets_give_rect_and_local_position(string name,
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float rectX, float rectY, float rectW, float rectH, float localX, float localY)
    {
        using var scope = new UiScope();
        var canvas = UiScope.Canvas();
        var rect = UiScope.Child(canvas, name, Vector2.Zero);
        rect.AnchorMin = new Vector2(minX, minY);
        rect.AnchorMax = new Vector2(maxX, maxY);
        rect.Pivot = new Vector2(pivotX, pivotY);
        rect.AnchoredPosition = new Vector2(posX, posY);
        rect.SizeDelta = new Vector2(sizeX, sizeY);

        // Size is the anchors' span plus SizeDelta, and the local position is the pivot's point
        // within that span plus the anchored position. For the bottom bar the width is 750 - 100 =
        // 650 and the local y is -667 + 30 = -637. Rect is measured from the pivot, so with pivot
        // x 0.5 it starts at -325.
        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), rect.Rect);
        Assert.Equal(new Vector3(localX, localY, 0f), rect.Transform.LocalPosition);
        // A layout pass must neither move the rectangle nor rewrite the anchored position.
        scope.Frame();
        Assert.Equal(new Vector3(localX, localY, 0f), rect.Transform.LocalPosition);
        Assert.Equal(new Vector2(posX, posY), rect.AnchoredPosition);
    }

    [Fact]
    public void Offsets_edit_corners_and_read_back()
    {
        using var scope = new UiScope();
        var rect = UiScope.Child(UiScope.Canvas(), "panel", Vector2.Zero);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        // The anchors span the whole parent, so the two offsets are the gaps from its bottom-left
        // and top-right corners.
        rect.OffsetMin = new Vector2(10f, 20f);
        rect.OffsetMax = new Vector2(-30f, -40f);

        // SizeDelta is OffsetMax minus OffsetMin: -30 - 10 = -40 and -40 - 20 = -60. With a
        // centred pivot the position is their midpoint, (10 - 30) / 2 = -10.
        Assert.Equal(new Vector2(-40f, -60f), rect.SizeDelta);
        Assert.Equal(new Vector2(-10f, -10f), rect.AnchoredPosition);
        Assert.Equal(new Rect(-355f, -637f, 710f, 1274f), rect.Rect);
        Assert.Equal(new Vector2(10f, 20f), rect.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), rect.OffsetMax);
    }

    [Fact]
    public void Size_helpers_edit_one_axis()
    {
        using var scope = new UiScope();
        var rect = UiScope.Child(UiScope.Canvas(), "bar", new Vector2(10f, 10f));
        rect.AnchorMin = new Vector2(0f, 0.5f);
        rect.AnchorMax = new Vector2(1f, 0.5f);
        // The anchors already span 750 across, so a width of 300 is stored as 300 - 750 = -450,
        // and the height stays 10.
        rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 300f);
        Assert.Equal(new Vector2(300f, 10f), rect.Size);
        Assert.Equal(-450f, rect.SizeDelta.x);

        // Moves both y anchors to the parent's top edge; the centred pivot then lies 10 + 100 / 2
        // = 60 below it.
        rect.SetInsetAndSizeFromParentEdge(RectEdge.Top, 10f, 100f);
        Assert.Equal(new Vector2(1f, 1f), new Vector2(rect.AnchorMin.y, rect.AnchorMax.y));
        Assert.Equal(-60f, rect.AnchoredPosition.y);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Assert.Equal(1334f - 10f, corners[1].y, 3); // top-left sits 10 below the screen's top
        Assert.Equal(1334f - 110f, corners[0].y, 3);
    }

    [Fact]
    public void Rect_is_known_while_inactive()
    {
        using var scope = new UiScope();
        var canvas = UiScope.Canvas();
        var panel = UiScope.Child(canvas, "top", new Vector2(600f, 200f));
        var bar = UiScope.Child(panel, "pb", Vector2.Zero);
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1f, 0f);
        bar.SizeDelta = new Vector2(-40f, 30f);
        // Switched off before the first frame, so no layout pass has seen the bar active. Its size
        // still follows the parent: 600 - 40 = 560 wide, and 30 high because both y anchors are 0.
        panel.Owner.SetActive(false);
        scope.Frame();

        Assert.False(bar.Owner.ActiveInHierarchy);
        Assert.Equal(new Vector2(560f, 30f), bar.Size);
        Assert.Equal(new Rect(-280f, -15f, 560f, 30f), bar.Rect);
    }

    [Fact]
    public void Moving_the_transform_on_one_axis_moves_the_anchored_position()
    {
        using var scope = new UiScope();
        var rect = UiScope.Child(UiScope.Canvas(), "button", new Vector2(100f, 40f), new Vector2(120f, -30f));
        var p = rect.Transform.LocalPosition;
        // With centred anchors the anchored position equals the local one, so x 0 must read back
        // as (0, -30), and the next frame must not return x to 120.
        rect.Transform.LocalPosition = new Vector3(0f, p.y, p.z);

        Assert.Equal(new Vector2(0f, -30f), rect.AnchoredPosition);
        scope.Frame();
        Assert.Equal(0f, rect.Transform.LocalPosition.x);

        // The z value has no anchor and goes straight to the local position.
        rect.AnchoredPosition3D = new Vector3(5f, 6f, -7f);
        Assert.Equal(new Vector3(5f, 6f, -7f), rect.Transform.LocalPosition);
    }

    [Fact]
    public void Resizing_a_parent_moves_anchored_children()
    {
        using var scope = new UiScope();
        var panel = UiScope.Child(UiScope.Canvas(), "panel", new Vector2(400f, 400f));
        var corner = UiScope.Child(panel, "close", new Vector2(40f, 40f), new Vector2(-10f, -10f));
        // The parent's top-right corner is half its size from the centre, so x is 400 / 2 - 10 =
        // 190.
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        Assert.Equal(new Vector3(190f, 190f, 0f), corner.Transform.LocalPosition);

        // No frame runs before the next read, so the child must follow at once: 600 / 2 - 10 = 290
        // and 200 / 2 - 10 = 90.
        panel.SizeDelta = new Vector2(600f, 200f);
        Assert.Equal(new Vector3(290f, 90f, 0f), corner.Transform.LocalPosition);
    }

    /// <summary>
    /// A scale of 0 in the data marks the design-size case, where the card is offset by (10, 20)
    /// and expected unscaled: its left edge is 375 + 10 - 50 = 335. In the other case it is 540 -
    /// 50 x 1.44 = 468.
    /// </summary>
    [Theory]
    [InlineData(750, 1334, 0f, 0f, 335f, 662f)]
    [InlineData(1080, 1920, 1.44f, 1.44f, 468f, 924f)]
    public void World_corners_follow_the_canvas_scale(int width, int height, float sx, float sy, float blX, float blY)
    {
        using var scope = new UiScope(width, height);
        var rect = UiScope.Child(UiScope.Canvas(), "card", new Vector2(100f, 50f), sx == 0f ? new Vector2(10f, 20f) : Vector2.Zero);
        scope.Frame();
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);

        Assert.Equal(blX, corners[0].x, 2);
        Assert.Equal(blY, corners[0].y, 2);
        var expectedWidth = sx == 0f ? 100f : 100f * sx;
        var expectedHeight = sy == 0f ? 50f : 50f * sy;
        Assert.Equal(expectedWidth, corners[2].x - corners[0].x, 2);
        Assert.Equal(expectedHeight, corners[2].y - corners[0].y, 2);
    }

    [Fact]
    public void Copies_keep_a_new_position_and_re_anchor_in_a_new_parent()
    {
        using var scope = new UiScope();
        var canvas = UiScope.Canvas();
        var small = UiScope.Child(canvas, "small", new Vector2(200f, 200f), new Vector2(-200f, 0f));
        var large = UiScope.Child(canvas, "large", new Vector2(400f, 400f), new Vector2(150f, 0f));
        var icon = UiScope.Child(small, "icon", new Vector2(20f, 20f), new Vector2(-5f, -5f));
        icon.AnchorMin = icon.AnchorMax = Vector2.One;
        scope.Frame();

        // Copied under another parent without moving: the same anchoring there (5 in from its top-right corner).
        var moved = EngineObject.Copy(icon.Owner, large.Transform, false).GetComponent<UiRect>()!;
        scope.Frame();
        Assert.Equal(new Vector2(-5f, -5f), moved.AnchoredPosition);
        // The large panel's corner is 200 from its centre, and 200 - 5 = 195.
        Assert.Equal(new Vector3(195f, 195f, 0f), moved.Transform.LocalPosition);

        // Copied and then put somewhere: it stays there.
        var placed = EngineObject.Copy(icon.Owner, small.Transform, false).GetComponent<UiRect>()!;
        // Set before the copy has been through a frame; that frame must not pull it back to the
        // anchored position it was copied with.
        placed.Transform.Position = large.Transform.Position;
        scope.Frame();
        Assert.Equal(large.Transform.Position, placed.Transform.Position);

        // Built in code and positioned before its rectangle is first read: the position is kept.
        var made = new SceneObject("made");
        made.Transform.SetParent(large.Transform, false);
        made.Transform.LocalPosition = new Vector3(30f, 40f, 0f);
        var rect = made.AddComponent<UiRect>();
        scope.Frame();
        Assert.Equal(new Vector3(30f, 40f, 0f), made.Transform.LocalPosition);
        // The anchors are centred by default, so the kept local position reads back unchanged.
        Assert.Equal(new Vector2(30f, 40f), rect.AnchoredPosition);
    }
}
