namespace Engine.Raylib.Tests;

// A window screenshot read at places of the 750 x 1334 design screen. The texture's rows run up from the bottom.
// Both window test projects compile this file.
internal sealed class DesignShot
{
    private const float Width = 750f;
    private const float Height = 1334f;

    private readonly Texture2D m_shot;
    private readonly bool m_fromTopLeft;

    private DesignShot(Texture2D shot, bool fromTopLeft)
    {
        m_shot = shot;
        m_fromTopLeft = fromTopLeft;
    }

    /// <summary>Places are design units from the canvas centre, y up, as pages are built.</summary>
    public static DesignShot FromCentre(Texture2D shot) => new(shot, fromTopLeft: false);

    /// <summary>Places are GUI pixels of the design screen, top-left origin, y down.</summary>
    public static DesignShot FromTopLeft(Texture2D shot) => new(shot, fromTopLeft: true);

    public void AssertColour(float x, float y, string what, Func<byte, byte, byte, bool> test)
    {
        var (px, py) = Pixel(x, y);
        var (r, g, b, _) = m_shot.GetPixel(px, py).ToBytes();
        Assert.True(test(r, g, b), $"At ({x}, {y}) {what} should show, but the pixel is ({r}, {g}, {b}).");
    }

    /// <summary>The pixels passing the test inside the box from (x0, y0) to (x1, y1).</summary>
    public int Count(float x0, float y0, float x1, float y1, Func<byte, byte, byte, bool> test)
    {
        var (ax, ay) = Pixel(x0, y0);
        var (bx, by) = Pixel(x1, y1);
        var count = 0;
        for (var y = Math.Max(0, Math.Min(ay, by)); y < Math.Min(m_shot.Height, Math.Max(ay, by)); y++)
        {
            for (var x = Math.Max(0, Math.Min(ax, bx)); x < Math.Min(m_shot.Width, Math.Max(ax, bx)); x++)
            {
                var (r, g, b, _) = m_shot.GetPixel(x, y).ToBytes();
                if (test(r, g, b))
                    count++;
            }
        }
        return count;
    }

    private (int X, int Y) Pixel(float x, float y) => m_fromTopLeft
        ? ((int)(x * m_shot.Width / Width), (int)((Height - y) * m_shot.Height / Height))
        : ((int)((x + Width / 2f) * m_shot.Width / Width), (int)((y + Height / 2f) * m_shot.Height / Height));
}
