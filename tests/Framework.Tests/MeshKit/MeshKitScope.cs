using Engine;

namespace Framework.Tests.MeshKit;

// A fresh headless host with every engine system on a manual clock.
internal sealed class MeshKitScope : HeadlessScope
{
    public MeshKitScope() => EngineSystems.InstallAll(Host);

    public void Frames(int count, float dt = 0.02f) => Host.RunFrames(count, dt);
}
