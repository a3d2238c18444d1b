/*
 * Paints the coin and the gem as stacks of filled shapes, where later fills cover earlier ones, so
 * the order of calls decides what stays visible. Both methods lay out on a 128-unit grid with y
 * growing downwards and scale it by size / 128, which keeps the proportions at another size. Each
 * starts a new canvas, works from shadow and dark rim up to the highlights, and wraps the result
 * as a centred, unsliced sprite.
 */
namespace ContentBuilder.Art;

/// <summary>The gold coin and the diamond gem, the two currencies shown everywhere.</summary>
public static class CurrencyArt
{
    /// <summary>A gold coin with a rim, an inner ring, an embossed star and a shine.</summary>
    public static DrawnSprite Coin(string name, int size = 128)
    {
        var canvas = new RgbaCanvas(size, size);
        var s = size / 128f;
        var c = size / 2f;
        // Raised 2 units to leave room below: at size 128 the centre is 62, so the shade disc
        // under it ends at 62 + 3 + 56 = 121.
        var cy = c - (2f * s);
        canvas.Shadow(Shape.Circle(c, cy, 56f * s), 0f, 4f * s, 6f * s, Palette.Shadow);
        canvas.Fill(Shape.Circle(c, cy + (3f * s), 56f * s), Palette.GoldShade);
        canvas.Fill(Shape.Circle(c, cy, 56f * s), Paint.Vertical(cy - (56f * s), Palette.Gold.Lighter(0.2f), cy + (56f * s), Palette.GoldDeep));
        canvas.Fill(Shape.Circle(c, cy, 46f * s), Paint.Vertical(cy - (46f * s), Palette.Gold.Lighter(0.35f), cy + (46f * s), Palette.Gold.Darker(0.02f)));
        canvas.Fill(Shape.Circle(c, cy, 39f * s).Outline(3f * s), Palette.GoldDeep, 0.6f);
        var star = Shape.Star(c, cy + (1f * s), 24f * s, 10.5f * s, 5).Grow(1.5f * s);
        // The copy 2.5 units lower goes down first, so just its bottom edge shows past the star
        // and makes it look embossed.
        canvas.Fill(star.Translate(0f, 2.5f * s), Palette.GoldShade, 0.55f);
        canvas.Fill(star, Paint.Vertical(cy - (24f * s), Palette.GoldDeep, cy + (24f * s), Palette.GoldShade.Lighter(0.15f)));
        canvas.Fill(Shape.Ellipse(c - (22f * s), cy - (26f * s), 13f * s, 7f * s).Rotate(-35f, c - (22f * s), cy - (26f * s)), ArtColour.White, 0.55f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A faceted blue diamond with a sparkle.</summary>
    public static DrawnSprite Diamond(string name, int size = 128)
    {
        var canvas = new RgbaCanvas(size, size);
        var s = size / 128f;
        (float, float) P(float x, float y) => (x * s, y * s);
        // The facets share these corners plus (50, 46) and (78, 46); moving one means moving it in
        // each polygon and facet line that uses it.
        var outline = Shape.Polygon(P(20, 46), P(40, 24), P(88, 24), P(108, 46), P(64, 110));
        canvas.Shadow(outline, 0f, 4f * s, 6f * s, Palette.Shadow);
        canvas.Fill(outline.Grow(3f * s), Palette.SkyDeep.Darker(0.25f));
        var light = Palette.Sky.Lighter(0.45f);
        var mid = Palette.Sky;
        var deep = Palette.SkyDeep;
        canvas.Fill(Shape.Polygon(P(40, 24), P(88, 24), P(78, 46), P(50, 46)), light);
        canvas.Fill(Shape.Polygon(P(20, 46), P(40, 24), P(50, 46)), mid);
        canvas.Fill(Shape.Polygon(P(88, 24), P(108, 46), P(78, 46)), deep.Lighter(0.2f));
        canvas.Fill(Shape.Polygon(P(20, 46), P(50, 46), P(64, 110)), mid.Darker(0.05f));
        // Light is 45% of the way from mid to white; going 40% back leaves 27%.
        canvas.Fill(Shape.Polygon(P(50, 46), P(78, 46), P(64, 110)), light.Mix(mid, 0.4f));
        canvas.Fill(Shape.Polygon(P(78, 46), P(108, 46), P(64, 110)), deep);
        // Facet lines keep the cut readable at small sizes.
        var edges = Shape.Polyline(1.6f * s, P(20, 46), P(108, 46))
            .Union(Shape.Polyline(1.6f * s, P(40, 24), P(50, 46), P(64, 110), P(78, 46), P(88, 24)));
        canvas.Fill(edges, ArtColour.White, 0.45f);
        canvas.Fill(Shape.Polygon(P(44, 28), P(58, 28), P(52, 40)), ArtColour.White, 0.7f);
        canvas.Fill(Looks.Sparkle(98f * s, 20f * s, 12f * s), ArtColour.White, 0.95f);
        return DrawnSprite.Centred(name, canvas);
    }
}
