/*
 * Draws with the art code and checks single pixels of the result. The first two tests use plain
 * shapes whose coverage can be worked out by hand, the third checks limits on all the shipped
 * sprites, and the last samples the multiplier dial where the pointer would lie. Colours are
 * compared through Distance, which ignores alpha, so AssertColour checks opacity separately.
 */
using ContentBuilder.Art;

namespace ContentBuilder.Tests.Generators;

public class RasteriserTests
{
    private static readonly ArtColour Fill = ArtColour.Hex(0x3D8BFF);
    private static readonly ArtColour Border = ArtColour.Hex(0xFF8A3D);

    [Fact]
    public void A_bordered_rounded_rectangle_is_clear_at_the_corner_opaque_inside_and_bordered_at_the_edge()
    {
        var canvas = new RgbaCanvas(64, 48);
        var box = Shape.RoundedRect(4.5f, 4.5f, 55f, 39f, 14f);
        canvas.Fill(box, Fill);
        canvas.Fill(box.InnerBand(4f), Border);

        // The corner arc has its centre at (18.5, 18.5) and a radius of 14. The middle of this
        // pixel, (5.5, 5.5), is about 18.4 away, so it lies outside the shape.
        Assert.Equal(0f, canvas.GetPixel(5, 5).A);
        AssertColour(Fill, canvas.GetPixel(32, 24));
        // Two pixels inside the left edge, halfway down: in the band.
        AssertColour(Border, canvas.GetPixel(6, 24));
        // Just past the band: the fill again.
        AssertColour(Fill, canvas.GetPixel(10, 24));
        // The edge runs through the middle of pixel column 4: partly covered, not a hard step.
        Assert.InRange(canvas.GetPixel(4, 24).A, 0.4f, 0.85f);
        // Column 3 covers x from 3 to 4, wholly left of the edge at 4.5.
        Assert.Equal(0f, canvas.GetPixel(3, 24).A);
    }

    [Fact]
    public void Shapes_cut_out_of_others_leave_a_clear_hole()
    {
        var canvas = new RgbaCanvas(40, 40);
        canvas.Fill(Shape.Circle(20f, 20f, 18f).Subtract(Shape.Circle(20f, 20f, 8f)), Fill);

        Assert.Equal(0f, canvas.GetPixel(20, 20).A);
        // The middle of this pixel is about 13.5 from the centre, between the hole's radius of 8
        // and the disc's 18.
        AssertColour(Fill, canvas.GetPixel(20, 6));
    }

    [Fact]
    public void Every_shipped_sprite_is_visible_uniquely_named_and_sliced_within_its_size()
    {
        var sprites = UiSpriteSet.Atlas().Concat(UiSpriteSet.Common()).Concat(UiSpriteSet.Currencies()).Concat(RolePortraits.All()).ToList();

        Assert.Contains(sprites, s => s.Name == UiSpriteSet.CommonButton);
        // Ignoring case, so two names that differ only in capitals count as a clash.
        Assert.Equal(sprites.Count, sprites.Select(s => s.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
        foreach (var sprite in sprites)
        {
            var c = sprite.Canvas;
            var b = sprite.Border;
            // Strictly less, so at least one column and one row remain between the borders to be
            // stretched.
            Assert.True(b.Left + b.Right < c.Width && b.Bottom + b.Top < c.Height, $"{sprite.Name}: its border leaves no middle to stretch");
            Assert.InRange(sprite.PivotX, 0f, 1f);
            Assert.InRange(sprite.PivotY, 0f, 1f);
            var bytes = c.ToRgbaBytes();
            // Alpha is the fourth byte of each pixel; one pixel above 100 of 255 is enough.
            Assert.True(Enumerable.Range(0, c.Width * c.Height).Any(i => bytes[(i * 4) + 3] > 100), $"{sprite.Name} is all but invisible");
        }
    }

    [Fact]
    public void The_dial_puts_each_multiplier_under_the_pointer_angles_that_pay_it()
    {
        var dial = MultiplierDial.Dial("dial").Canvas;
        // PivotHeight is measured up from the bottom, while the canvas counts rows down from the
        // top.
        var pivotY = MultiplierDial.Height - MultiplierDial.PivotHeight;
        // Pointer angle z, positive to the left, against the result page's multiplier table.
        foreach (var (angle, multiplier) in new[] { (5f, 8), (-9f, 8), (15f, 4), (-20f, 4), (35f, 2), (-35f, 2) })
        {
            // A point 150 pixels from the pivot along the pointer. At 35 degrees it lies about 86
            // pixels to the left and 123 above; a negative angle makes the sine negative and moves
            // it to the right.
            var a = angle * MathF.PI / 180f;
            var x = (int)((MultiplierDial.Width / 2f) - (150f * MathF.Sin(a)));
            var y = (int)(pivotY - (150f * MathF.Cos(a)));
            var pixel = dial.GetPixel(x, y);
            // The closest of the three sector colours wins, so the pixel need not match any of
            // them exactly.
            var nearest = new[] { 8, 4, 2 }.MinBy(m => Distance(pixel, MultiplierDial.SectorColour(m)));
            Assert.True(nearest == multiplier, $"at {angle} degrees the dial shows {pixel}, the colour of {nearest}x, not {multiplier}x");
        }
    }

    private static float Distance(ArtColour a, ArtColour b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// The tolerance is for the three channels added together, not for each one.
    /// </summary>
    private static void AssertColour(ArtColour expected, ArtColour actual) =>
        Assert.True(Distance(expected, actual) < 0.02f && actual.A > 0.99f, $"expected {expected}, got {actual}");
}
