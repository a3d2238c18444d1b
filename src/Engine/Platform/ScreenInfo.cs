namespace Engine;

/// <summary>The screen as the game sees it; the window backend keeps it up to date, and without one it is a fixed virtual screen.</summary>
public static class ScreenInfo
{
    static ScreenInfo() => StaticResets.Register(ResetToDefaults);

    /// <summary><see cref="SleepTimeout"/> value that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="SleepTimeout"/> value that follows the device's own setting.</summary>
    public const int SystemSetting = -2;

    /// <summary>Default width: the portrait reference resolution.</summary>
    public const int DefaultWidth = 750;

    /// <summary>Default height: the portrait reference resolution.</summary>
    public const int DefaultHeight = 1334;

    /// <summary>Default dots per inch, that of the reference phone screen.</summary>
    public const float DefaultDpi = 326f;

    private static int s_width = DefaultWidth;
    private static int s_height = DefaultHeight;
    private static float s_dpi = DefaultDpi;
    private static Rect? s_safeArea;
    private static int s_sleepTimeout = SystemSetting;

    /// <summary>Raised with the new width and height after <see cref="SetSize"/> changes them.</summary>
    public static event Action<int, int>? SizeChanged;

    /// <summary>Raised by <see cref="SetResolution"/> so the window backend can apply the request.</summary>
    public static event Action<ScreenResolution>? ResolutionRequested;

    /// <summary>Width in pixels.</summary>
    public static int Width => s_width;

    /// <summary>Height in pixels.</summary>
    public static int Height => s_height;

    /// <summary>Dots per inch of the screen.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value set is not a positive finite number.</exception>
    public static float Dpi
    {
        get => s_dpi;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Dpi must be a positive finite number.");
            }

            s_dpi = value;
        }
    }

    /// <summary>The area not covered by notches or rounded corners, in pixels with the origin at the bottom left; the full screen unless set.</summary>
    public static Rect SafeArea
    {
        get => s_safeArea ?? new Rect(0f, 0f, s_width, s_height);
        set => s_safeArea = value;
    }

    /// <summary>The screen orientation.</summary>
    public static ScreenOrientationKind Orientation { get; set; } = ScreenOrientationKind.Portrait;

    /// <summary>Seconds of inactivity before the screen dims, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is zero or below -2.</exception>
    public static int SleepTimeout
    {
        get => s_sleepTimeout;
        set
        {
            if (value is 0 or < SystemSetting)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(value), value, "Use a positive number of seconds, ScreenInfo.NeverSleep or ScreenInfo.SystemSetting.");
            }

            s_sleepTimeout = value;
        }
    }

    /// <summary>Whether the game fills the screen.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>True while no window backend drives the screen; then <see cref="SetResolution"/> applies the size itself. The backend sets it false.</summary>
    public static bool IsHeadless { get; set; } = true;

    /// <summary>The last request made through <see cref="SetResolution"/>, or null.</summary>
    public static ScreenResolution? RequestedResolution { get; private set; }

    /// <summary>Sets the size in pixels and raises <see cref="SizeChanged"/> when it differs; called by the window backend.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A dimension is not positive.</exception>
    public static void SetSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (width == s_width && height == s_height)
        {
            return;
        }

        s_width = width;
        s_height = height;
        SizeChanged?.Invoke(width, height);
    }

    /// <summary>Records a resolution request and raises <see cref="ResolutionRequested"/>; when headless, also applies it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A dimension is not positive.</exception>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var request = new ScreenResolution(width, height, fullScreen);
        RequestedResolution = request;
        ResolutionRequested?.Invoke(request);
        if (IsHeadless)
        {
            FullScreen = fullScreen;
            SetSize(width, height);
        }
    }

    /// <summary>Restores the default virtual screen; event subscriptions are kept.</summary>
    public static void ResetToDefaults()
    {
        s_width = DefaultWidth;
        s_height = DefaultHeight;
        s_dpi = DefaultDpi;
        s_safeArea = null;
        Orientation = ScreenOrientationKind.Portrait;
        s_sleepTimeout = SystemSetting;
        FullScreen = false;
        IsHeadless = true;
        RequestedResolution = null;
    }
}
