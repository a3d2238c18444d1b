namespace Engine.Raylib;

// Where the game's portrait screen sits in the window: the design aspect kept, the rest a band.
internal static class WindowLayout
{
    /// <summary>Width of the portrait design the UI is laid out for.</summary>
    public const int DesignWidth = ScreenInfo.DefaultWidth;

    /// <summary>Height of the portrait design.</summary>
    public const int DesignHeight = ScreenInfo.DefaultHeight;

    // Room left for the desktop's panels and the window frame.
    private const float MonitorShare = 0.88f;

    /// <summary>The first window size: the design scaled down to fit the monitor (never up), at least 1 x 1.</summary>
    public static (int Width, int Height) InitialSize(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return ((int)(DesignWidth * 0.6f), (int)(DesignHeight * 0.6f));
        var scale = MathF.Min(1f, MathF.Min(monitorWidth * MonitorShare / DesignWidth, monitorHeight * MonitorShare / DesignHeight));
        return (Math.Max(1, (int)MathF.Round(DesignWidth * scale)), Math.Max(1, (int)MathF.Round(DesignHeight * scale)));
    }

    /// <summary>The largest rectangle of the design's aspect centred in the window, from the window's top-left, at least 1 x 1.</summary>
    public static RectInt Letterbox(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        // Integer cross-multiplication decides which side limits, so exact fits stay exact.
        if ((long)windowWidth * DesignHeight <= (long)windowHeight * DesignWidth)
        {
            width = windowWidth;
            height = (int)Math.Round((double)windowWidth * DesignHeight / DesignWidth);
        }
        else
        {
            height = windowHeight;
            width = (int)Math.Round((double)windowHeight * DesignWidth / DesignHeight);
        }
        width = Math.Clamp(width, 1, windowWidth);
        height = Math.Clamp(height, 1, windowHeight);
        return new RectInt((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (pixels from the window's top-left) as a screen point (pixels from the letterbox's bottom-left).</summary>
    public static Vector2 WindowToScreen(Vector2 windowPoint, RectInt letterbox) =>
        PixelRows.TopLeftToBottomLeft(new Vector2(windowPoint.x - letterbox.x, windowPoint.y - letterbox.y), letterbox.height);

    /// <summary>The letterbox's bottom-left corner in the window's own bottom-left pixels (where drawing into the window starts).</summary>
    public static (int X, int Y) ScreenOrigin(RectInt letterbox, int windowHeight) =>
        (letterbox.x, windowHeight - letterbox.y - letterbox.height);
}
