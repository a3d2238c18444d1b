using Engine;
using Vek;

namespace Game.Tests.Race;

// A fresh headless host with every engine system, 1/30 s frames, tweens on the fixed step as the boot sets them,
// scripted input and the lines the test logs.
internal sealed class RaceScope : HeadlessScope
{
    public const float Dt = 1f / 30f;

    public RaceScope()
    {
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        GameSavedTypes.Register();
        SkipLinesSoFar();
    }

    public List<string> Logged => Lines.Select(l => l.Text).ToList();

    /// <summary>One frame, with a press of the primary button at <paramref name="press"/> when given.</summary>
    public void Frame(Vector2? press = null) => ScriptedFrames(1, Dt, press is { } at ? f => f.MouseDown(0, at) : null);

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
}
