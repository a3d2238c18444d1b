/*
 * Records quads and text into the context's batch. Control and Background work out rects and tints
 * from a style and pass them to Quad and Text, which make each rect absolute, ask ClipFor whether
 * any of it shows, and add it in one of two forms depending on the matrix. Nothing is kept between
 * calls: the frame, matrix, colours and enabled flag are read from the GuiContext each time, so
 * they must be set before the call.
 */
namespace Engine;

// Turns GUI rects (top-left origin, y down, relative to the open frame) into draw items in screen pixels with the
// origin at the bottom left. With an identity matrix the rects are converted directly, so the batch holds plain
// screen rects; otherwise each item carries the matrix as its transform. Items wholly outside the clip are dropped.
internal static class GuiPainter
{
    private static readonly Rect s_fullUv = new(0f, 0f, 1f, 1f);

    public static void Quad(GuiContext ctx, Rect local, Texture? texture, Colour colour, Rect? extraClip = null)
    {
        // A null texture goes on to the batch; a texture that is set but no longer alive drops the
        // quad.
        if (texture is not null && !texture.IsAlive())
            return;
        var abs = ctx.ToAbsolute(local);
        if (!ClipFor(ctx, abs, extraClip, out var clip))
            return;
        if (ctx.MatrixIsIdentity)
            ctx.Batch.AddQuad(ToBottomLeft(ctx, abs), texture, s_fullUv, colour, null, clip);
        else
            ctx.Batch.AddQuad(YUp(abs), ctx.ScreenTransform, texture, s_fullUv, colour, null, clip);
    }

    public static void Text(GuiContext ctx, string text, Rect localBox, GuiStyle style, Colour colour, Rect? extraClip)
    {
        if (text.Length == 0)
            return;
        var abs = ctx.ToAbsolute(localBox);
        if (!ClipFor(ctx, abs, extraClip, out var clip))
            return;
        if (ctx.MatrixIsIdentity)
            ctx.Batch.AddText(text, ToBottomLeft(ctx, abs), style.FontSize, style.FontStyle, colour, clip);
        else
            ctx.Batch.AddText(text, YUp(abs), ctx.ScreenTransform, style.FontSize, style.FontStyle, colour, clip);
    }

    // Background of the state, then the image, then the text, placed by the style's alignment inside its padding.
    public static void Control(GuiContext ctx, Rect position, GuiContent content, GuiStyle style, GuiStyleState state)
    {
        var fade = ctx.Enabled ? 1f : 0.5f;
        var tint = ctx.Colour;
        tint.a *= fade;
        if (state.Background is { } background)
            Quad(ctx, position, background, tint * ctx.BackgroundColour);

        // An image taller than the padded area shrinks with its aspect kept: 32x32 in an area 16
        // high becomes 16x16.
        var inner = style.Padding.Shrink(position);
        var imageSize = GuiStyle.ImageSize(content.Image, inner.height);
        var gap = GuiStyle.Gap(imageSize, content.Text);
        // The image and gap come off the wrap width, as in GuiStyle.ContentSize, so drawn lines
        // break where measured ones did. If no width is left, Wrap returns the text unbroken.
        var text = style.WordWrap ? GuiText.Wrap(content.Text, inner.width - imageSize.x - gap, style.FontSize, style.FontStyle) : content.Text;
        var textSize = text.Length == 0 ? Vector2.Zero : Graphics.MeasureText(text, style.FontSize, style.FontStyle);
        var block = new Vector2(imageSize.x + gap + textSize.x, MathF.Max(imageSize.y, textSize.y));
        // Image, gap and text are aligned as one block; the shorter of the two is then centred
        // vertically within it.
        var corner = Align(inner, block, style.Alignment);
        Rect? clip = style.ClipText ? inner : null;
        var contentTint = tint * ctx.ContentColour;
        if (imageSize.x > 0f && content.Image is { } image)
            Quad(ctx, new Rect(corner.x, corner.y + ((block.y - imageSize.y) * 0.5f), imageSize.x, imageSize.y), image, contentTint, clip);
        if (text.Length > 0)
        {
            var box = new Rect(corner.x + imageSize.x + gap, corner.y + ((block.y - textSize.y) * 0.5f), textSize.x, textSize.y);
            // Only the text takes the state's text colour; the image gets just the content tint.
            Text(ctx, text, box, style, state.TextColour * contentTint, clip);
        }
    }

    public static void Background(GuiContext ctx, Rect position, GuiStyle style)
    {
        if (style.Normal.Background is { } background)
        {
            var tint = ctx.Colour * ctx.BackgroundColour;
            if (!ctx.Enabled)
                tint.a *= 0.5f;
            Quad(ctx, position, background, tint);
        }
    }

    /// <summary>
    /// Relies on UiAnchor values running left to right, then top to bottom, three to a row. With
    /// 100 of width and a block of 40, columns 0, 1 and 2 start at 0, 30 and 60. A block of 140
    /// centred starts at -20, running over both sides equally.
    /// </summary>
    public static Vector2 Align(Rect inner, Vector2 size, UiAnchor anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        var x = inner.x + ((inner.width - size.x) * column * 0.5f);
        var y = inner.y + ((inner.height - size.y) * row * 0.5f);
        return new Vector2(x, y);
    }

    /// <summary>
    /// False means nothing shows; true with a null screenClip means draw unclipped.
    /// </summary>
    private static bool ClipFor(GuiContext ctx, Rect abs, Rect? extraLocal, out Rect? screenClip)
    {
        var frames = ctx.Frames;
        // Only the innermost frame is read, so outer clips count only as far as its clip already
        // includes them.
        var has = frames.Count > 0 && frames[^1].HasClip;
        var clip = has ? frames[^1].Clip : default;
        if (extraLocal is { } extra)
        {
            var e = ctx.ToAbsolute(extra);
            clip = has ? GuiContext.Intersect(clip, e) : e;
            has = true;
        }
        screenClip = null;
        if (!has)
            return true;
        // Both rects are still in absolute GUI space here, before the matrix, so they can be
        // compared directly.
        if (!abs.Overlaps(clip))
            return false;
        screenClip = ClipToScreen(ctx, clip);
        return true;
    }

    /// <summary>
    /// Under a matrix the clip becomes the upright box around its four transformed corners, so a
    /// rotated clip lets more through: a 100x100 square turned 45 degrees gives a box about 141
    /// wide.
    /// </summary>
    private static Rect ClipToScreen(GuiContext ctx, Rect clip)
    {
        if (ctx.MatrixIsIdentity)
            return ToBottomLeft(ctx, clip);
        var m = ctx.Matrix;
        var a = m.MultiplyPoint(new Vector3(clip.xMin, clip.yMin, 0f));
        var b = m.MultiplyPoint(new Vector3(clip.xMax, clip.yMin, 0f));
        var c = m.MultiplyPoint(new Vector3(clip.xMin, clip.yMax, 0f));
        var d = m.MultiplyPoint(new Vector3(clip.xMax, clip.yMax, 0f));
        var xMin = MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x));
        var xMax = MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x));
        var yMin = MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y));
        var yMax = MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y));
        return new Rect(xMin, ctx.ScreenHeight - yMax, xMax - xMin, yMax - yMin);
    }

    /// <summary>
    /// On a 600-high screen, y 10 with height 20 becomes y 570, the rect's bottom edge.
    /// </summary>
    private static Rect ToBottomLeft(GuiContext ctx, Rect abs) => new(abs.x, ctx.ScreenHeight - abs.y - abs.height, abs.width, abs.height);

    /// <summary>
    /// Mirrors y about zero without the screen height: y 10 with height 20 becomes y -30.
    /// </summary>
    private static Rect YUp(Rect abs) => new(abs.x, -(abs.y + abs.height), abs.width, abs.height);
}
