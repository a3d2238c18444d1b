/*
 * Turns strings into textured glyph quads, or just their size, using an ordered list of font
 * faces. Create guarantees at least one face, because the first sets the line height and baseline
 * for the whole text. Measure and Draw step through a string with the same NextCodePoint and
 * AdvanceEm, which keeps measured widths equal to the pen's movement. Draw goes over the text
 * twice: first to tell faces which code points they need, then to fetch atlases and emit quads.
 */
namespace Engine.Raylib;

using Rlgl = Raylib_cs.Rlgl;

// Lays text out and draws it with the font chain: each code point takes the first face that has it. Metrics come
// from the font files themselves, so measuring needs no GPU and matches what is drawn.
internal sealed class TextRenderer : IDisposable
{
    private const int TabSpaces = 4;

    private readonly List<FontFace> m_faces;
    private readonly Dictionary<int, FontFace> m_choice = new();

    private TextRenderer(List<FontFace> faces) => m_faces = faces;

    /// <summary>The faces in the order they are tried.</summary>
    public IReadOnlyList<FontFace> Faces => m_faces;

    /// <summary>Finds and reads the fonts; with none usable, the library's built-in font and one warning.</summary>
    public static TextRenderer Create(string? namedFile, IReadOnlyList<string> folders)
    {
        var chain = FontLocator.Locate(namedFile, folders, out var warning);
        if (warning is not null)
            ConsoleLog.Warning(warning);
        var faces = new List<FontFace>();
        foreach (var path in chain)
        {
            // A file that cannot be read or parsed costs a warning and is left out; the others
            // keep their order.
            try
            {
                faces.Add(FontFace.FromFile(TrueTypeFile.Load(path)));
            }
            catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                ConsoleLog.Warning(ex.Message);
            }
        }
        if (faces.Count == 0)
        {
            ConsoleLog.Warning("No TrueType font was found in " + string.Join(", ", folders)
                + ": text is drawn with the built-in ASCII font. Install fonts-droid-fallback and fonts-dejavu-core, or set "
                + FontLocator.EnvironmentVariable + " to a .ttf or .otf file.");
            faces.Add(FontFace.LibraryDefault());
        }
        return new TextRenderer(faces);
    }

    /// <summary>Width and height in pixels of the text at a font size (one em); lines split at '\n'.</summary>
    public Vector2 Measure(string text, int fontSize)
    {
        if (text.Length == 0 || fontSize <= 0)
            return Vector2.Zero;
        float widest = 0f, line = 0f;
        var lines = 1;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodePoint(text, ref i);
            if (cp == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0f;
                lines++;
                continue;
            }
            line += AdvanceEm(cp) * fontSize;
        }
        // The last line has no '\n' to close it, so it is compared here. A text ending in '\n'
        // counts one more, empty line.
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * m_faces[0].LineHeight * fontSize);
    }

    /// <summary>
    /// Adds the text's glyph quads to the library's current batch. <paramref name="place"/> maps text pixels (origin at
    /// the top-left of the first line, y up) into the batch's coordinates; with <paramref name="snap"/> glyphs start on whole pixels.
    /// </summary>
    public void Draw(string text, int fontSize, in Matrix4x4 place, Colour colour, bool snap)
    {
        if (text.Length == 0 || fontSize <= 0)
            return;
        // Needs are registered for the whole string before the second loop asks for an atlas.
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodePoint(text, ref i);
            if (!IsBlank(cp))
                FaceFor(cp).Need(cp);
        }
        var (r, g, b, a) = colour.ToBytes();
        var primary = m_faces[0];
        var lineStep = primary.LineHeight * fontSize;
        // y grows upward from the top of the first line, so baselines are negative: ascent 0.9 at
        // size 20 gives -18.
        var baseline = -primary.Ascent * fontSize;
        var pen = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = NextCodePoint(text, ref i);
            if (cp == '\n')
            {
                pen = 0f;
                baseline -= lineStep;
                continue;
            }
            var advance = AdvanceEm(cp) * fontSize;
            // Capping at 0xFFFF stops the cast from dropping high bits: U+12003 would otherwise
            // become 0x2003, a space, and not be drawn.
            if (IsBlank(cp) || char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)))
            {
                pen += advance;
                continue;
            }
            var face = FaceFor(cp);
            var atlas = face.AtlasFor(fontSize);
            // A glyph that is not in an atlas is skipped, but the pen still advances, so the
            // layout agrees with Measure.
            if (atlas is not null && atlas.TryGetGlyph(cp, out var source, out var offset, out _))
            {
                var k = fontSize / atlas.EmPixels;
                var left = pen + (offset.x * k);
                // offset.y counts down from this face's own ascent, while baseline comes from the
                // first face, so mixed faces stand on one line. With baseline -18, ascent 1.0,
                // size 20, offset 5 and k 1, top is -18 + 20 - 5 = -3.
                var top = baseline + (face.Ascent * fontSize) - (offset.y * k);
                EmitGlyph(atlas, source, left, top, source.width * k, source.height * k, place, snap, r, g, b, a);
            }
            pen += advance;
        }
    }

    private static void EmitGlyph(GlyphAtlas atlas, Rect source, float left, float top, float width, float height,
        in Matrix4x4 place, bool snap, byte r, byte g, byte b, byte a)
    {
        var topLeft = place.MultiplyPoint3x4(new Vector3(left, top, 0f));
        Vector3 topRight, bottomLeft, bottomRight;
        if (snap)
        {
            // Only this corner goes through the matrix and is rounded; the others are pixel
            // distances from it, so a scale or rotation in place does not reach the glyph's size
            // or direction.
            topLeft = new Vector3(MathF.Round(topLeft.x), MathF.Round(topLeft.y), topLeft.z);
            topRight = topLeft + new Vector3(width, 0f, 0f);
            bottomLeft = topLeft - new Vector3(0f, height, 0f);
            bottomRight = bottomLeft + new Vector3(width, 0f, 0f);
        }
        else
        {
            topRight = place.MultiplyPoint3x4(new Vector3(left + width, top, 0f));
            bottomLeft = place.MultiplyPoint3x4(new Vector3(left, top - height, 0f));
            bottomRight = place.MultiplyPoint3x4(new Vector3(left + width, top - height, 0f));
        }
        float tw = atlas.Width, th = atlas.Height;
        float u0 = source.x / tw, u1 = (source.x + source.width) / tw;
        float v0 = source.y / th, v1 = (source.y + source.height) / th;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(atlas.TextureId);
        Rlgl.Begin(Raylib_cs.DrawMode.Quads);
        Rlgl.Color4ub(r, g, b, a);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex3f(topLeft.x, topLeft.y, topLeft.z);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex3f(bottomLeft.x, bottomLeft.y, bottomLeft.z);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex3f(bottomRight.x, bottomRight.y, bottomRight.z);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex3f(topRight.x, topRight.y, topRight.z);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Tab is tested first because IsBlank covers it too and would give zero. It is a fixed number
    /// of spaces wide, not a jump to a column.
    /// </summary>
    private float AdvanceEm(int cp)
    {
        if (cp == '\t')
            return TabSpaces * FaceFor(' ').Advance(' ');
        return IsBlank(cp) ? 0f : FaceFor(cp).Advance(cp);
    }

    /// <summary>
    /// Takes the first face that has the code point, else the first unbroken one, else the first of
    /// all. The choice is cached, but searched for again once its face is broken.
    /// </summary>
    private FontFace FaceFor(int cp)
    {
        if (m_choice.TryGetValue(cp, out var chosen) && !chosen.IsBroken)
            return chosen;
        chosen = m_faces.Find(f => f.Has(cp)) ?? m_faces.Find(f => !f.IsBroken) ?? m_faces[0];
        m_choice[cp] = chosen;
        return chosen;
    }

    // Characters that take no room: controls, the zero-width space and the byte order mark.
    private static bool IsBlank(int cp) => cp < 0x20 || cp is 0x200B or 0xFEFF || (cp >= 0x7F && cp < 0xA0);

    /// <summary>
    /// Joins a surrogate pair and leaves i on its second half, so the caller's i++ moves past both:
    /// D83D DE00 gives 0x1F600. A lone surrogate is returned as it stands.
    /// </summary>
    private static int NextCodePoint(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            return char.ConvertToUtf32(c, text[++i]);
        return c;
    }

    public void Dispose()
    {
        foreach (var face in m_faces)
            face.Dispose();
        m_faces.Clear();
        m_choice.Clear();
    }
}
