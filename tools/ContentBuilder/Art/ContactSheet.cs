namespace ContentBuilder.Art;

/// <summary>Lays sprites out on one page-coloured sheet so the whole set can be looked at together.</summary>
public static class ContactSheet
{
    /// <summary>Draws the sprites in rows, each on a tile of the page background, at most <paramref name="width"/> pixels wide.</summary>
    public static RgbaCanvas Compose(IReadOnlyList<DrawnSprite> sprites, int width = 1400, int gap = 12)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        var placements = new List<(DrawnSprite Sprite, int X, int Y)>();
        int x = gap, y = gap, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            var w = sprite.Canvas.Width;
            var h = sprite.Canvas.Height;
            if (x + w + gap > width && x > gap)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }
            placements.Add((sprite, x, y));
            x += w + gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        var height = Math.Max(1, y + rowHeight + gap);
        var sheet = new RgbaCanvas(width, height);
        sheet.Fill(Shape.Rect(0f, 0f, width, height), Paint.Vertical(0f, Palette.Indigo, height, Palette.Night));
        foreach (var (sprite, px, py) in placements)
        {
            // Alternate light tiles show edges that would vanish on indigo.
            var tile = Shape.Rect(px - 3f, py - 3f, sprite.Canvas.Width + 6f, sprite.Canvas.Height + 6f);
            sheet.Fill(tile, ArtColour.White, (px / 100 + py / 100) % 2 == 0 ? 0.06f : 0.14f);
            sheet.DrawCanvas(sprite.Canvas, px, py);
        }
        return sheet;
    }
}
