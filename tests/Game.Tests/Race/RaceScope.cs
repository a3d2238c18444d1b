using Engine;
using Vek;

namespace Game.Tests.Race;

// A fresh headless host with every engine system, 1/30 s frames, tweens on the fixed step as the boot sets them,
// scripted input, console capture, and all process-wide state reset on both ends; it fails at its end on an error
// line the test did not declare.
internal sealed class RaceScope : IDisposable
{
    public const float Dt = 1f / 30f;

    private readonly TestChecks m_checks;

    public RaceScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Host = EngineHost.Create();
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        GameSavedTypes.Register();
        ConsoleLog.AddHandler(OnLog);
    }

    public EngineHost Host { get; }

    public List<string> Logged { get; } = [];

    public int Count(string text)
    {
        lock (Logged)
            return Logged.Count(l => l.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>One frame, with a press of the primary button at <paramref name="press"/> when given.</summary>
    public void Frame(Vector2? press = null)
    {
        if (press is { } at)
            InputScript.Enqueue(f => f.MouseDown(0, at));
        else
            InputScript.Enqueue(_ => { });
        Host.Step(Dt);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Frame();
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="limit"/> frames.</summary>
    public int FramesUntil(Func<bool> done, int limit = 900)
    {
        for (var frame = 1; frame <= limit; frame++)
        {
            Frame();
            if (done())
                return frame;
        }
        throw new InvalidOperationException("The condition never held within " + limit + " frames.");
    }

    public static Vector2 ScreenCentre => new(ScreenInfo.Width / 2f, ScreenInfo.Height / 2f);

    /// <summary>The vibrations asked of the device so far, as "vibrate(ms)".</summary>
    public static string[] Vibrations() =>
        PlatformServices.GetSystemService("vibrator")!.Calls.Where(c => c.Method == "vibrate").Select(c => c.ToString()).ToArray();

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(OnLog);
        Host.Dispose();
        m_checks.End();
    }

    private void OnLog(string text, string stackTrace, LogKind kind)
    {
        lock (Logged)
            Logged.Add(text);
    }
}
