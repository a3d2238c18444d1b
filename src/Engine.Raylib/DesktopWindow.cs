using System.Diagnostics;

namespace Engine.Raylib;

using RL = Raylib_cs.Raylib;

/// <summary>Runs the engine in a desktop window: a portrait, resizable, letterboxed view of the 750 x 1334 design.</summary>
public static class DesktopWindow
{
    /// <summary>Exit code when no display can be reached.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>Exit code when the window, the set-up or a frame failed.</summary>
    public const int FailureExitCode = 1;

    /// <summary>Longest frame the engine is stepped by; a longer stall (a drag of the window, a debugger) counts as this.</summary>
    public const float MaxFrameSeconds = 0.1f;

    // Frames per second the library aims for when the game leaves it to the platform.
    private const int PlatformFrameRate = 60;

    private static RaylibGraphicsBackend? s_graphics;

    /// <summary>Opens the window titled as given and runs the game until it quits; see <see cref="Run(Func{EngineHost, bool}, DesktopWindowOptions)"/>.</summary>
    public static int Run(Func<EngineHost, bool> boot, string title) => Run(boot, new DesktopWindowOptions { Title = title });

    /// <summary>
    /// Checks for a display, opens the window, installs the window's graphics, input and audio backends on the host,
    /// calls <paramref name="boot"/> (the game's set-up; false ends the run), then loops: events, one engine frame, present,
    /// until the window closes, the game quits, SIGTERM or SIGINT arrives (a quit like closing the window) or the frame
    /// limit is reached.
    /// </summary>
    /// <returns>0 after a normal end; <see cref="NoDisplayExitCode"/> without a display; <see cref="FailureExitCode"/> when the set-up declined or something failed.</returns>
    public static int Run(Func<EngineHost, bool> boot, DesktopWindowOptions options)
    {
        ArgumentNullException.ThrowIfNull(boot);
        ArgumentNullException.ThrowIfNull(options);
        using var probe = new X11Hold();
        var missing = DisplayCheck.MissingDisplay(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), probe.Open);
        if (missing is not null)
        {
            Console.Error.WriteLine(missing);
            return NoDisplayExitCode;
        }

        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (!OpenWindow(options.Title))
        {
            Console.Error.WriteLine("The window could not be opened: the display refused an OpenGL 3.3 window (on Linux, install libgl1 and libgl1-mesa-dri).");
            return FailureExitCode;
        }
        RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
        FitToMonitor();

        using var signals = new QuitSignals();
        var session = new WindowSession(options, signals);
        try
        {
            return session.Run(boot);
        }
        finally
        {
            session.Dispose();
            RL.CloseWindow();
        }
    }

    /// <summary>Saves the screen as drawn so far this frame to a PNG file; call it after the frame's draw (at end of frame).</summary>
    /// <exception cref="InvalidOperationException">No window is running.</exception>
    /// <exception cref="IOException">The file could not be written.</exception>
    public static void Screenshot(string pngPath)
    {
        var graphics = s_graphics ?? throw new InvalidOperationException("No window is running: call Screenshot from inside DesktopWindow.Run.");
        graphics.SaveScreenshot(pngPath);
    }

    // Multisampling is chosen when the window is made, but the renderer is known only once it exists: the window
    // opens hidden without it, and a GPU renderer gets it by opening again; a software one keeps the first window.
    private static bool OpenWindow(string title)
    {
        var (firstWidth, firstHeight) = WindowLayout.InitialSize(0, 0);
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HiddenWindow);
        RL.InitWindow(firstWidth, firstHeight, title);
        if (!RL.IsWindowReady())
            return false;
        var renderer = RendererCheck.CurrentRenderer();
        if (RendererCheck.IsSoftware(renderer))
        {
            RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
            ConsoleLog.Info("Renderer \"" + renderer + "\" is a software one: multisampling off.");
            return true;
        }
        RL.CloseWindow();
        // The library adds configuration flags to the ones it has, so the second window would open hidden as well.
        RL.SetConfigFlags(Raylib_cs.ConfigFlags.Msaa4xHint);
        RL.InitWindow(firstWidth, firstHeight, title);
        if (!RL.IsWindowReady())
            return false;
        RL.ClearWindowState(Raylib_cs.ConfigFlags.HiddenWindow);
        ConsoleLog.Info("Renderer \"" + (renderer.Length > 0 ? renderer : "unknown") + "\": 4x multisampling.");
        return true;
    }

    // The first size: the design scaled to fit the monitor the window opened on, centred on it.
    private static void FitToMonitor()
    {
        var monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        var (w, h) = WindowLayout.InitialSize(mw, mh);
        RL.SetWindowMinSize(Math.Max(1, WindowLayout.DesignWidth / 5), Math.Max(1, WindowLayout.DesignHeight / 5));
        RL.SetWindowSize(w, h);
        if (mw > 0 && mh > 0)
        {
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + ((mw - w) / 2), (int)origin.Y + ((mh - h) / 2));
        }
    }

    // One run of the window: the backends it installed, the window state it reported, and the way back to headless.
    private sealed class WindowSession(DesktopWindowOptions options, QuitSignals signals) : IDisposable
    {
        private readonly DesktopWindowOptions m_options = options;
        private readonly QuitSignals m_signals = signals;
        private EngineHost? m_host;
        private bool m_ownsHost;
        private RaylibGraphicsBackend? m_graphics;
        private RaylibInputBackend? m_input;
        private RaylibAudioBackend? m_audio;
        private (int Width, int Height) m_windowSize = (-1, -1);
        private bool m_focused;
        private bool m_minimised;
        private int m_frameRate;

        public int Run(Func<EngineHost, bool> boot)
        {
            try
            {
                Install();
                if (!boot(m_host!))
                    return FailureExitCode;
                Loop();
                return 0;
            }
#pragma warning disable CA1031 // whatever stops the game is reported and ends the run with a failure code
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
                return FailureExitCode;
            }
        }

        private void Install()
        {
            if (m_options.Host is { IsStopped: false } given)
            {
                m_host = given;
            }
            else if (EngineHost.Current is { IsStopped: false } running)
            {
                m_host = running;
            }
            else
            {
                m_host = EngineHost.Create();
                m_ownsHost = true;
            }
            EngineSystems.InstallAll(m_host);

            m_graphics = new RaylibGraphicsBackend(m_options.FontFile);
            s_graphics = m_graphics;
            Graphics.Backend = m_graphics;
            var raw = X11RawButtons.TryOpen(Environment.GetEnvironmentVariable, out var why);
            ConsoleLog.Info(raw is not null
                ? "Input: keys from the window's key queue; mouse buttons from the X server's raw button events once the first arrives, until then from the window's button state."
                : "Input: keys from the window's key queue; mouse buttons from the window's button state once a frame (no raw button events: " + why + ").");
            m_input = new RaylibInputBackend(raw);
            Input.Backend = m_input;
            if (m_options.UseAudioDevice)
            {
                m_audio = RaylibAudioBackend.TryCreate();
                if (m_audio is null)
                    ConsoleLog.Warning("No audio device could be opened: the game runs silent.");
                else
                    Audio.Backend = m_audio;
            }

            ScreenInfo.IsHeadless = false;
            ScreenInfo.ResolutionRequested += OnResolutionRequested;
            UpdateLayout();
            m_focused = RL.IsWindowFocused();
            m_minimised = RL.IsWindowMinimized();
        }

        private void Loop()
        {
            var host = m_host!;
            var graphics = m_graphics!;
            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed.TotalSeconds;
            var frames = 0;
            ApplyFrameRate();
            var delta = 1f / m_frameRate;
            while (!host.IsStopped)
            {
                if (RL.WindowShouldClose() || m_signals.Received)
                {
                    if (m_signals.Received)
                        ConsoleLog.Info("A quit signal arrived: the game closes as when its window is closed.");
                    host.RaiseQuit();
                    break;
                }
                UpdateLayout();
                UpdateWindowState(host);
                ApplyFrameRate();
                if (!m_minimised || AppInfo.RunInBackground)
                    host.Step(m_options.FixedFrameSeconds > 0f ? m_options.FixedFrameSeconds : delta);
                frames++;
                if (m_options.FrameLimit > 0 && frames >= m_options.FrameLimit)
                {
                    if (m_options.ScreenshotPath is { } path)
                        graphics.SaveScreenshot(path);
                    graphics.Present();
                    host.RaiseQuit();
                    break;
                }
                graphics.Present();
                var now = clock.Elapsed.TotalSeconds;
                delta = (float)Math.Clamp(now - last, 0.0, MaxFrameSeconds);
                last = now;
            }
        }

        private void UpdateLayout()
        {
            var size = (RL.GetScreenWidth(), RL.GetScreenHeight());
            if (size == m_windowSize)
                return;
            m_windowSize = size;
            m_graphics!.SetLayout(size.Item1, size.Item2);
            var box = m_graphics.Letterbox;
            m_input!.Letterbox = box;
            ScreenInfo.SetSize(box.width, box.height);
        }

        private void UpdateWindowState(EngineHost host)
        {
            var minimised = RL.IsWindowMinimized();
            if (minimised != m_minimised)
            {
                m_minimised = minimised;
                host.RaisePause(minimised);
            }
            var focused = RL.IsWindowFocused();
            if (focused != m_focused)
            {
                m_focused = focused;
                host.RaiseFocus(focused);
            }
        }

        private void ApplyFrameRate()
        {
            var rate = AppInfo.TargetFrameRate > 0 ? AppInfo.TargetFrameRate : PlatformFrameRate;
            if (rate == m_frameRate)
                return;
            m_frameRate = rate;
            RL.SetTargetFPS(rate);
        }

        private static void OnResolutionRequested(ScreenResolution request)
        {
            if (request.FullScreen != RL.IsWindowFullscreen())
                RL.ToggleFullscreen();
            if (!request.FullScreen)
                RL.SetWindowSize(request.Width, request.Height);
        }

        public void Dispose()
        {
            ScreenInfo.ResolutionRequested -= OnResolutionRequested;
            if (m_host is { IsStopped: false } host)
                host.RaiseQuit();
            Graphics.Backend = new NullGraphicsBackend();
            Input.Backend = new NullInputBackend();
            m_input?.Dispose();
            if (m_audio is not null)
            {
                Audio.Backend = new NullAudioBackend();
                m_audio.Dispose();
            }
            if (m_ownsHost)
                m_host?.Dispose();
            m_graphics?.Dispose();
            s_graphics = null;
            ScreenInfo.IsHeadless = true;
        }
    }
}
