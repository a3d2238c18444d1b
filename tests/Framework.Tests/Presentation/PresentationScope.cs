using Engine;
using Vek;

namespace Framework.Tests.Presentation;

// A fresh headless host with every engine system, fixed 0.02 s frames (one fixed step each), tweens on the fixed
// step as the boot sets them, a seeded random source, a cleared input script and the lines the test logs.
internal sealed class PresentationScope : HeadlessScope
{
    public const float Dt = 0.02f;

    public PresentationScope(RuntimePlatformKind platform = RuntimePlatformKind.LinuxPlayer)
    {
        Input.Backend = new NullInputBackend();
        Platform.Current = platform;
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        Rng.InitState(1234);
        SkipLinesSoFar();
    }

    public List<(string Text, LogKind Kind)> Logged => Lines.Select(l => (l.Text, l.Kind)).ToList();

    public void Frame(Action<InputFrameState>? raw = null) => ScriptedFrames(1, Dt, raw);

    public void Frames(int count) => Host.RunFrames(count, Dt);
}
