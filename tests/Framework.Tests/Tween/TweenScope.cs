using Engine;
using Vek;

namespace Framework.Tests.Tween;

// A fresh headless host with every engine system on a manual clock (the test gives each frame's delta).
internal sealed class TweenScope : HeadlessScope
{
    public TweenScope()
    {
        EngineSystems.InstallAll(Host);
        Rng.InitState(7);
    }

    public void Frame(float delta = 0.02f) => Host.Step(delta);

    public void Frames(int count, float delta = 0.02f) => Host.RunFrames(count, delta);
}
