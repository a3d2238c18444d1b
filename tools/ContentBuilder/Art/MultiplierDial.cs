namespace ContentBuilder.Art;

/// <summary>
/// The result page's multiplier dial: the sectors follow the pointer-angle table the page reads (z in degrees,
/// positive turns the pointer left): 8x from -9.8 to 9.2, 4x up to 25.4 and down to -26.3, 2x beyond.
/// </summary>
public static class MultiplierDial
{
    /// <summary>Dial sprite width in pixels.</summary>
    public const int Width = 440;

    /// <summary>Dial sprite height in pixels.</summary>
    public const int Height = 252;

    /// <summary>Distance of the pointer's pivot (the semicircle's centre) above the sprite's bottom edge, in pixels.</summary>
    public const float PivotHeight = 24f;

    /// <summary>Outer radius of the coloured sectors, in pixels.</summary>
    public const float SectorRadius = 186f;

    /// <summary>The five sectors from left to right: multiplier, the pointer angles bounding it, and where its label belongs.</summary>
    public static IReadOnlyList<DialSector> Sectors { get; } =
    [
        new(2, 25.4f, 90f, 42f),
        new(4, 9.2f, 25.4f, 17.3f),
        new(8, -9.8f, 9.2f, 0f),
        new(4, -26.3f, -9.8f, -18f),
        new(2, -90f, -26.3f, -42f),
    ];

    /// <summary>The colour of a multiplier's sectors: gold for 8x, pink for 4x, violet for 2x.</summary>
    public static ArtColour SectorColour(int multiplier) => multiplier switch { 8 => Palette.Gold, 4 => Palette.Pink, _ => Palette.Violet };

    /// <summary>A label's position for a sector, in pixels from the pointer's pivot (x right, y up), at <paramref name="radius"/>.</summary>
    public static (float X, float Y) LabelOffset(DialSector sector, float radius = 140f)
    {
        ArgumentNullException.ThrowIfNull(sector);
        var a = sector.LabelAngle * MathF.PI / 180f;
        return (-radius * MathF.Sin(a), radius * MathF.Cos(a));
    }

    /// <summary>The dial: a semicircular plate with a gold rim and one coloured sector per multiplier; pivot at the pointer's hub.</summary>
    public static DrawnSprite Dial(string name)
    {
        var canvas = new RgbaCanvas(Width, Height);
        const float cx = Width / 2f;
        const float cy = Height - PivotHeight;
        var half = Shape.Rect(0f, 0f, Width, cy + 14f);
        var plate = Shape.Circle(cx, cy, 210f).Intersect(half).Union(Shape.RoundedRect(cx - 210f, cy - 10f, 420f, 24f, 12f));
        canvas.Shadow(plate, 0f, 5f, 8f, Palette.Shadow);
        canvas.Fill(plate, Paint.Vertical(cy - 210f, Palette.Gold.Lighter(0.2f), cy + 14f, Palette.GoldDeep));
        canvas.Fill(plate.Grow(-8f), Paint.Vertical(cy - 200f, Palette.Indigo.Darker(0.1f), cy, Palette.Night));
        foreach (var sector in Sectors)
        {
            var colour = SectorColour(sector.Multiplier);
            // Pointer angle z sits at screen angle -90 - z (0 = right, clockwise positive with y down).
            var shape = Shape.Wedge(cx, cy, SectorRadius, -90f - sector.To, -90f - sector.From).Subtract(Shape.Circle(cx, cy, 62f));
            canvas.Fill(shape, Paint.Radial(cx, cy, SectorRadius, colour.Darker(0.2f), colour.Lighter(0.25f)));
        }
        foreach (var sector in Sectors.Skip(1))
        {
            var a = (-90f - sector.To) * MathF.PI / 180f;
            canvas.Fill(Shape.Capsule(cx + (60f * MathF.Cos(a)), cy + (60f * MathF.Sin(a)), cx + (SectorRadius * MathF.Cos(a)), cy + (SectorRadius * MathF.Sin(a)), 4f), Palette.Cream);
        }
        canvas.Fill(Shape.Circle(cx, cy, SectorRadius).Outline(4f).Intersect(half), Palette.Cream);
        canvas.Fill(Shape.Circle(cx, cy, 62f).Intersect(half), Paint.Vertical(cy - 62f, Palette.Indigo, cy, Palette.Night));
        canvas.Fill(Shape.Circle(cx, cy, 62f).Outline(4f).Intersect(half), Palette.Cream);
        for (var i = 0; i <= 12; i++)
        {
            var a = (-180f + (i * 15f)) * MathF.PI / 180f;
            canvas.Fill(Shape.Circle(cx + (198f * MathF.Cos(a)), cy + (198f * MathF.Sin(a)), 3f), ArtColour.White, 0.8f);
        }
        return new DrawnSprite(name, canvas, 0.5f, PivotHeight / Height, NineSlice.None);
    }

    /// <summary>The needle pointing up from its hub; its pivot is the hub's centre.</summary>
    public static DrawnSprite Pointer(string name)
    {
        const int w = 56;
        const int h = 200;
        const float hub = 172f;
        var canvas = new RgbaCanvas(w, h);
        var needle = Shape.Polygon((w / 2f, 10f), ((w / 2f) + 11f, hub), ((w / 2f) - 11f, hub)).Grow(2f);
        canvas.Shadow(needle, 2f, 3f, 4f, Palette.Shadow);
        canvas.Fill(needle.Grow(2.5f), Palette.Ink);
        canvas.Fill(needle, Paint.Linear((w / 2f) - 12f, 0f, (w / 2f) + 12f, 0f, ArtColour.White, Palette.Lilac.Darker(0.1f)));
        canvas.Fill(Shape.Polygon((w / 2f, 12f), ((w / 2f) + 11f, hub), (w / 2f, hub)), Palette.Red.Darker(0.05f), 0.9f);
        canvas.Fill(Shape.Polygon((w / 2f, 12f), ((w / 2f) - 11f, hub), (w / 2f, hub)), Palette.Red.Lighter(0.2f), 0.9f);
        var cap = Shape.Circle(w / 2f, hub, 22f);
        canvas.Shadow(cap, 0f, 3f, 4f, Palette.Shadow);
        canvas.Fill(cap, Paint.Vertical(hub - 22f, Palette.Gold.Lighter(0.25f), hub + 22f, Palette.GoldDeep));
        canvas.Fill(Shape.Circle(w / 2f, hub, 9f), Palette.GoldShade);
        canvas.Fill(Shape.Circle((w / 2f) - 3f, hub - 4f, 3f), ArtColour.White, 0.7f);
        return new DrawnSprite(name, canvas, 0.5f, (h - hub) / h, NineSlice.None);
    }
}
