using System.Globalization;
using Engine;
using Vek;

namespace WindowSmokeHost;

// Captures the zone from the screen on frame 3 and from the camera on frame 5, and prints one line per texture:
// "capture <source> <format> <width>x<height> rgb <r> <g> <b> spread <largest channel distance from the mean>".
internal sealed class CaptureProbe : Component, IFrameUpdate
{
    private ScreenshotManager? m_manager;
    private Camera? m_camera;
    private int m_frame;

    public void Set(ScreenshotManager manager, Camera camera)
    {
        m_manager = manager;
        m_camera = camera;
    }

    void IFrameUpdate.OnFrame()
    {
        m_frame++;
        if (m_manager is null)
            return;
        if (m_frame == 3)
            m_manager.Capture(texture => Print("screen", texture));
        else if (m_frame == 5)
            m_manager.Capture(texture => Print("camera", texture), m_camera);
    }

    private static void Print(string source, Texture2D texture)
    {
        var pixels = texture.GetPixels();
        var n = pixels.Length;
        float r = 0f, g = 0f, b = 0f;
        foreach (var p in pixels)
        {
            r += p.r;
            g += p.g;
            b += p.b;
        }
        r /= n;
        g /= n;
        b /= n;
        var spread = 0f;
        foreach (var p in pixels)
            spread = MathF.Max(spread, MathF.Max(MathF.Abs(p.r - r), MathF.Max(MathF.Abs(p.g - g), MathF.Abs(p.b - b))));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"capture {source} {texture.Format} {texture.Width}x{texture.Height} rgb {Byte(r)} {Byte(g)} {Byte(b)} spread {Byte(spread)}"));
    }

    private static int Byte(float channel) => (int)MathF.Round(channel * 255f);
}
