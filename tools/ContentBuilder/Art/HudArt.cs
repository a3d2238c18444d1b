namespace ContentBuilder.Art;

/// <summary>Race and page furniture: progress bar, position markers, switches, badges, flags and light effects.</summary>
public static class HudArt
{
    /// <summary>Width of the bar's fill, the range the level screen moves the player's marker over.</summary>
    public const int BarFillWidth = 332;

    /// <summary>The progress bar's track: a dark pill with a white rim; its ends stay round when stretched.</summary>
    public static DrawnSprite BarFrame(string name)
    {
        const int w = BarFillWidth + 16;
        const int h = 44;
        var canvas = new RgbaCanvas(w, h);
        var outer = Shape.RoundedRect(2f, 2f, w - 4f, h - 4f, (h - 4f) / 2f);
        canvas.Shadow(outer, 0f, 2f, 4f, Palette.Shadow);
        canvas.Fill(outer, ArtColour.White);
        var track = outer.Grow(-5f);
        canvas.Fill(track, Paint.Vertical(7f, Palette.Night.Lighter(0.05f), h - 7f, Palette.Indigo.Darker(0.2f)));
        canvas.Fill(Shape.RoundedRect(9f, 8f, w - 18f, 6f, 3f), ArtColour.Black, 0.2f);
        return DrawnSprite.Sliced(name, canvas, new NineSlice(22, 20, 22, 20));
    }

    /// <summary>The bar's fill: an orange-to-gold pill with a gloss stripe, cut by the fill amount (not sliced).</summary>
    public static DrawnSprite BarFill(string name)
    {
        const int w = BarFillWidth;
        const int h = 28;
        var canvas = new RgbaCanvas(w, h);
        var pill = Shape.RoundedRect(1f, 1f, w - 2f, h - 2f, (h - 2f) / 2f);
        canvas.Fill(pill, Paint.Linear(0f, 0f, w, 0f, Palette.Accent, Palette.Gold));
        canvas.Fill(pill.Intersect(Shape.Rect(0f, h * 0.55f, w, h)), Palette.AccentEdge, 0.35f);
        canvas.Fill(Shape.RoundedRect(10f, 5f, w - 20f, 6f, 3f), ArtColour.White, 0.5f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A map pin marking a racer's place along the bar; its pivot is the pin's tip.</summary>
    public static DrawnSprite Marker(string name, ArtColour colour, ArtColour edge)
    {
        const int w = 64;
        const int h = 80;
        var canvas = new RgbaCanvas(w, h);
        var head = Shape.Circle(32f, 28f, 22f);
        var pin = head.Union(Shape.Polygon((14f, 38f), (50f, 38f), (32f, 74f)).Grow(1f));
        canvas.Shadow(pin, 0f, 3f, 4f, Palette.Shadow);
        canvas.Fill(pin.Grow(3f), ArtColour.White);
        canvas.Fill(pin, Paint.Vertical(6f, colour.Lighter(0.2f), 74f, edge));
        canvas.Fill(Shape.Circle(32f, 28f, 10f), ArtColour.White);
        canvas.Fill(Shape.Ellipse(24f, 17f, 6f, 3.5f).Rotate(-30f, 24f, 17f), ArtColour.White, 0.5f);
        return new DrawnSprite(name, canvas, 0.5f, 3f / h, NineSlice.None);
    }

    /// <summary>An on/off switch: a green pill with the knob right (on) or a grey one with the knob left (off).</summary>
    public static DrawnSprite Switch(string name, bool on)
    {
        const int w = 128;
        const int h = 72;
        var canvas = new RgbaCanvas(w, h);
        var pill = Shape.RoundedRect(6f, 8f, w - 12f, h - 18f, (h - 18f) / 2f);
        var face = on ? Palette.Go : Palette.Grey;
        var edge = on ? Palette.GoEdge : Palette.GreyEdge;
        canvas.Shadow(pill, 0f, 3f, 4f, Palette.Shadow);
        canvas.Fill(pill.Grow(1f), edge);
        canvas.Fill(pill.Grow(-2f), Paint.Vertical(8f, face.Darker(0.12f), h - 10f, face.Lighter(0.1f)));
        var knobX = on ? w - 6f - ((h - 18f) / 2f) : 6f + ((h - 18f) / 2f);
        var knob = Shape.Circle(knobX, 8f + ((h - 18f) / 2f), ((h - 18f) / 2f) + 3f);
        canvas.Shadow(knob, 0f, 3f, 4f, Palette.Shadow);
        canvas.Fill(knob, Paint.Vertical(4f, ArtColour.White, h - 6f, Palette.Lilac));
        canvas.Fill(knob.InnerBand(1.5f), Palette.LilacDeep);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A round badge with a gold rim and an indigo face, behind level numbers and ranks.</summary>
    public static DrawnSprite Badge(string name, ArtColour face)
    {
        const int size = 96;
        var canvas = new RgbaCanvas(size, size);
        var outer = Shape.Circle(48f, 46f, 42f);
        canvas.Shadow(outer, 0f, 4f, 5f, Palette.Shadow);
        canvas.Fill(outer, Paint.Vertical(4f, Palette.Gold.Lighter(0.2f), 88f, Palette.GoldDeep));
        canvas.Fill(Shape.Circle(48f, 46f, 34f), Paint.Vertical(12f, face.Lighter(0.25f), 80f, face.Darker(0.1f)));
        canvas.Fill(Shape.Circle(48f, 46f, 34f).InnerBand(2f), ArtColour.Black, 0.15f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A chequered finish flag on a pole.</summary>
    public static DrawnSprite FinishFlag(string name)
    {
        const int size = 96;
        var canvas = new RgbaCanvas(size, size);
        var pole = Shape.RoundedRect(18f, 10f, 7f, 78f, 3f);
        canvas.Shadow(pole, 0f, 2f, 3f, Palette.Shadow);
        canvas.Fill(pole.Grow(1.5f), Palette.Ink);
        canvas.Fill(pole, ArtColour.Hex(0xE8E3F5));
        var cloth = Shape.FromDistance((x, y) => Shape.Rect(25f, 14f, 58f, 40f).Distance(x, y - (3f * MathF.Sin((x - 25f) / 9f))));
        canvas.Shadow(cloth, 0f, 3f, 3f, Palette.Shadow);
        canvas.Fill(cloth.Grow(2f), Palette.Ink);
        canvas.Fill(cloth, Paint.FromFunction((x, y) =>
        {
            var wave = y - (3f * MathF.Sin((x - 25f) / 9f));
            var cell = ((int)MathF.Floor((x - 25f) / 9.7f) + (int)MathF.Floor((wave - 14f) / 10f)) & 1;
            return cell == 0 ? ArtColour.White : Palette.Ink;
        }));
        canvas.Fill(Shape.Circle(21.5f, 9f, 5f), Palette.Gold);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>Soft white light rays behind rewards (tint and rotate them).</summary>
    public static DrawnSprite Rays(string name)
    {
        const int size = 256;
        const float c = size / 2f;
        var canvas = new RgbaCanvas(size, size);
        Shape? rays = null;
        for (var i = 0; i < 12; i++)
        {
            var ray = Shape.Polygon((c, c), (c - 18f, -20f), (c + 18f, -20f)).Rotate(i * 30f, c, c);
            rays = rays is null ? ray : rays.Union(ray);
        }
        canvas.FillSoft(rays!.Intersect(Shape.Circle(c, c, c - 6f)), Paint.Radial(c, c, c, ArtColour.White.WithAlpha(0.85f), ArtColour.White.WithAlpha(0f)), 3f);
        canvas.FillSoft(Shape.Circle(c, c, 40f), Paint.Radial(c, c, 60f, ArtColour.White, ArtColour.White.WithAlpha(0f)), 30f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A soft white glow disc.</summary>
    public static DrawnSprite Glow(string name)
    {
        const int size = 128;
        var canvas = new RgbaCanvas(size, size);
        canvas.FillSoft(Shape.Circle(64f, 64f, 40f), Paint.Radial(64f, 64f, 64f, ArtColour.White, ArtColour.White.WithAlpha(0f)), 44f);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A crisp white disc for tinting.</summary>
    public static DrawnSprite Disc(string name)
    {
        const int size = 128;
        var canvas = new RgbaCanvas(size, size);
        canvas.Fill(Shape.Circle(64f, 64f, 63f), ArtColour.White);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A crisp white ring for tinting (radial fills, badges).</summary>
    public static DrawnSprite Ring(string name)
    {
        const int size = 128;
        var canvas = new RgbaCanvas(size, size);
        canvas.Fill(Shape.Circle(64f, 64f, 54f).Outline(18f), ArtColour.White);
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>A white rounded box for tinting, nine-sliced.</summary>
    public static DrawnSprite RoundedBox(string name)
    {
        const int size = 64;
        var canvas = new RgbaCanvas(size, size);
        canvas.Fill(Shape.RoundedRect(0f, 0f, size, size, 24f), ArtColour.White);
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(28));
    }

    /// <summary>The page background: a vertical indigo gradient strip to stretch over the screen.</summary>
    public static DrawnSprite Background(string name)
    {
        const int w = 8;
        const int h = 256;
        var canvas = new RgbaCanvas(w, h);
        canvas.Fill(Shape.Rect(-1f, -1f, w + 2f, h + 2f), Paint.Vertical(0f, Palette.Indigo, h, Palette.Night));
        return DrawnSprite.Centred(name, canvas);
    }

    /// <summary>An opaque white square: the generic image for solid tinted areas and masks.</summary>
    public static DrawnSprite WhiteSquare(string name)
    {
        const int size = 16;
        var canvas = new RgbaCanvas(size, size);
        canvas.Fill(Shape.Rect(-1f, -1f, size + 2f, size + 2f), ArtColour.White);
        return DrawnSprite.Sliced(name, canvas, NineSlice.All(4));
    }
}
