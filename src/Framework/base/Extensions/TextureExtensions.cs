using Engine;

namespace Vek;

/// <summary>Pixel drawing into readable textures; the caller applies the texture.</summary>
public static class TextureExtensions
{
    public static void DrawLine(this Texture2D texture, Vector2 p1, Vector2 p2, Colour col)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var endX = (int)p2.x;
        var endY = (int)p2.y;
        var length = (p2 - p1).Magnitude;
        var step = length > 0f ? 1f / length : 1f;
        var t = 0f;
        while (true)
        {
            var point = Vector2.Lerp(p1, p2, t);
            var x = (int)point.x;
            var y = (int)point.y;
            texture.SetPixel(x, y, col);
            // Lerp stops at p2, so reaching t = 1 always ends the walk.
            if ((x == endX && y == endY) || t >= 1f)
                break;
            t += step;
        }
    }

    public static void DrawBigDot(this Texture2D texture, int x, int y, int radius, Colour color)
    {
        ArgumentNullException.ThrowIfNull(texture);
        for (var px = x - radius; px <= x + radius; px++)
        {
            for (var py = y - radius; py <= y + radius; py++)
            {
                if (px >= 0 && py >= 0 && px < texture.Width && py < texture.Height)
                    texture.SetPixel(px, py, color);
            }
        }
    }
}
