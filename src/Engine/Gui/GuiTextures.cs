namespace Engine;

// Small textures the GUI draws itself: solid fills for skin backgrounds and the console's kind icons,
// drawn as flat shapes so they read on a dark panel at any scale.
internal static class GuiTextures
{
    public const int IconSize = 32;

    public static Texture2D Solid(string name, Colour colour)
    {
        var texture = new Texture2D(4, 4) { Name = name, WrapMode = TextureWrapMode.Clamp };
        var pixels = new Colour[16];
        Array.Fill(pixels, colour);
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    // A pale disc with three dark text lines: an ordinary message.
    public static Texture2D LogIcon(string name) => Icon(name, (x, y) =>
    {
        if (!InDisc(x, y, 14f))
            return Colour.Clear;
        var onLine = x is >= 9 and <= 22 && (y is 10 or 11 or 15 or 16 or 20 or 21);
        return onLine ? new Colour(0.25f, 0.25f, 0.28f) : new Colour(0.86f, 0.87f, 0.9f);
    });

    // An amber triangle, point up, with a dark exclamation mark.
    public static Texture2D WarningIcon(string name) => Icon(name, (x, y) =>
    {
        // Rows start at the bottom: the base is at y = 3 and the apex at y = 29.
        var halfWidth = (29 - y) * 0.55f;
        if (y < 3 || y > 29 || MathF.Abs(x + 0.5f - 16f) > halfWidth)
            return Colour.Clear;
        var mark = x is 15 or 16 && (y is >= 6 and <= 7 || y is >= 10 and <= 22);
        return mark ? new Colour(0.15f, 0.12f, 0.05f) : new Colour(1f, 0.78f, 0.12f);
    });

    // A red disc with a white cross.
    public static Texture2D ErrorIcon(string name) => Icon(name, (x, y) =>
    {
        if (!InDisc(x, y, 14f))
            return Colour.Clear;
        var dx = x + 0.5f - 16f;
        var dy = y + 0.5f - 16f;
        var cross = MathF.Abs(MathF.Abs(dx) - MathF.Abs(dy)) < 2f && MathF.Abs(dx) < 8f;
        return cross ? Colour.White : new Colour(0.9f, 0.2f, 0.18f);
    });

    private static Texture2D Icon(string name, Func<int, int, Colour> shade)
    {
        var texture = new Texture2D(IconSize, IconSize) { Name = name, WrapMode = TextureWrapMode.Clamp };
        var pixels = new Colour[IconSize * IconSize];
        for (var y = 0; y < IconSize; y++)
        {
            for (var x = 0; x < IconSize; x++)
                pixels[(y * IconSize) + x] = shade(x, y);
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    private static bool InDisc(int x, int y, float radius)
    {
        var dx = x + 0.5f - 16f;
        var dy = y + 0.5f - 16f;
        return (dx * dx) + (dy * dy) <= radius * radius;
    }
}
