/*
 * Checks the root canvas's scale factor and its size in design units on different screens. Each
 * test runs a frame after setting the screen or the scaler, and only then reads the scale. The
 * canvas size is the screen size divided by the scale, so the two must agree: 1080 / 1.44 = 750.
 */
namespace Engine.Tests.UI.Core;

public sealed class UiScalerTests
{
    // Expected values worked out from the log-space blend of width and height ratios against 750 x 1334.
    [Theory]
    [InlineData(1080, 1920, 0f, 1.44f, 750f, 1333.3333f)]
    [InlineData(1080, 1920, 0.5f, 1.43964f, 750.1875f, 1333.6666f)]
    [InlineData(1080, 1920, 1f, 1.43928f, 750.375f, 1334f)]
    [InlineData(1080, 2340, 0f, 1.44f, 750f, 1625f)]
    [InlineData(1080, 2340, 0.5f, 1.58932f, 679.536f, 1472.3281f)]
    [InlineData(1080, 2340, 1f, 1.754123f, 615.6923f, 1334f)]
    [InlineData(750, 1334, 0f, 1f, 750f, 1334f)]
    [InlineData(750, 1334, 0.5f, 1f, 750f, 1334f)]
    [InlineData(750, 1334, 1f, 1f, 750f, 1334f)]
    public void Root_canvas_scales_to_the_screen(int width, int height, float match, float scale, float canvasWidth, float canvasHeight)
    {
        using var scope = new UiScope(width, height);
        var canvas = UiScope.Canvas(match: match);
        scope.Frame();
        var root = canvas.GetComponent<UiRect>()!;

        // On 1080 x 2340 the ratios are 1080 / 750 = 1.44 and 2340 / 1334 = 1.754123. Match 0
        // takes the first, 1 the second, and 0.5 their geometric mean, sqrt(1.44 x 1.754123) =
        // 1.58932, which gives a width of 1080 / 1.58932 = 679.536.
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(canvasWidth, root.Rect.width, 2);
        Assert.Equal(canvasHeight, root.Rect.height, 2);
        Assert.Equal(new Vector3(width / 2f, height / 2f, 0f), canvas.Transform.Position);
        Assert.Equal(scale, canvas.Transform.LocalScale.x, 4);
    }

    [Fact]
    public void Scale_follows_the_screen_and_pages_keep_design_units()
    {
        using var scope = new UiScope();
        var canvas = UiScope.Canvas();
        // Width 0 with x anchors from 0 to 1 means the full canvas width, so the size reads 750 on
        // both screens.
        var banner = UiScope.Child(canvas, "banner", new Vector2(0f, 100f));
        banner.AnchorMin = new Vector2(0f, 1f);
        banner.AnchorMax = Vector2.One;
        banner.Pivot = new Vector2(0.5f, 1f);
        scope.Frame();
        Assert.Equal(new Vector2(750f, 100f), banner.Size);

        ScreenInfo.SetSize(1080, 2340);
        scope.Frame();
        Span<Vector3> corners = stackalloc Vector3[4];
        banner.GetWorldCorners(corners);
        Assert.Equal(new Vector2(750f, 100f), banner.Size);
        Assert.Equal(2340f, corners[1].y, 2);          // still at the top of the taller screen
        Assert.Equal(1080f, corners[2].x, 2);          // and across its whole width
        Assert.Equal(2340f - 144f, corners[0].y, 2);   // 100 design units at scale 1.44
    }

    [Fact]
    public void Constant_pixel_size_and_bad_values()
    {
        using var scope = new UiScope(1080, 1920);
        var canvas = UiScope.Canvas();
        var scaler = canvas.GetComponent<UiScaler>()!;
        scaler.ScaleMode = UiScaleMode.ConstantPixelSize;
        scaler.ConstantScaleFactor = 2f;
        scope.Frame();
        Assert.Equal(2f, canvas.ScaleFactor);
        // The reference resolution plays no part in this mode: 1080 / 2 = 540 and 1920 / 2 = 960.
        Assert.Equal(new Vector2(540f, 960f), canvas.GetComponent<UiRect>()!.Size);

        Assert.Throws<ArgumentOutOfRangeException>(() => scaler.ReferenceResolution = new Vector2(0f, 1334f));
        Assert.Throws<ArgumentOutOfRangeException>(() => scaler.ConstantScaleFactor = 0f);
        // Out of range is handled differently here: the two setters above throw, while this one
        // clamps 3 to 1.
        scaler.MatchWidthOrHeight = 3f;
        Assert.Equal(1f, scaler.MatchWidthOrHeight);
    }
}
