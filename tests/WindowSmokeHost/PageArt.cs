using Engine;

namespace WindowSmokeHost;

// Textures for the sample page, drawn in code so the host needs no files: a rounded box for nine-slicing, a soft disc,
// a ring for the radial badge and a vertical gradient for the background. All white (or greys) so images tint them.
internal static class PageArt
{
    public static Sprite RoundedBox(int size = 64, float radius = 24f)
    {
        var texture = Shape(size, size, (x, y) =>
        {
            var dx = MathF.Max(0f, MathF.Abs(x - (size / 2f)) - ((size / 2f) - radius));
            var dy = MathF.Max(0f, MathF.Abs(y - (size / 2f)) - ((size / 2f) - radius));
            return Coverage(radius - MathF.Sqrt((dx * dx) + (dy * dy)));
        });
        var border = radius + 4f;
        return Sprite.Create(texture, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f, new Vector4(border, border, border, border));
    }

    public static Sprite Disc(int size = 128) => Sprite.FromTexture(Shape(size, size, (x, y) => Coverage((size / 2f) - Distance(x, y, size))));

    public static Sprite Ring(int size = 128, float thickness = 18f) => Sprite.FromTexture(Shape(size, size, (x, y) =>
    {
        var d = Distance(x, y, size);
        return MathF.Min(Coverage((size / 2f) - d), Coverage(d - ((size / 2f) - thickness)));
    }));

    public static Texture2D Gradient(Colour bottom, Colour top, int height = 256)
    {
        var texture = new Texture2D(1, height);
        for (var y = 0; y < height; y++)
            texture.SetPixel(0, y, Colour.Lerp(bottom, top, y / (height - 1f)));
        texture.Apply();
        return texture;
    }

    private static Texture2D Shape(int width, int height, Func<float, float, float> alphaAt)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Colour(1f, 1f, 1f, alphaAt(x + 0.5f, y + 0.5f)));
        }
        texture.Apply();
        return texture;
    }

    private static float Distance(float x, float y, int size)
    {
        var dx = x - (size / 2f);
        var dy = y - (size / 2f);
        return MathF.Sqrt((dx * dx) + (dy * dy));
    }

    // One pixel of anti-aliasing at the edge.
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);
}
