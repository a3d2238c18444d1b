using Engine;

namespace Framework.Tests.Geometry;

// A fresh headless host with every engine system, stepped by hand (each frame's delta given by the test).
internal sealed class GeometryScope : HeadlessScope
{
    public GeometryScope() => EngineSystems.InstallAll(Host);

    public void Frame(float delta = 0.02f) => Host.Step(delta);

    public void Frames(int count, float delta = 0.02f) => Host.RunFrames(count, delta);

    /// <summary>Steps frames of <paramref name="delta"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float delta = 0.02f)
    {
        var frames = (int)MathF.Round(seconds / delta);
        Host.RunFrames(frames, delta);
    }
}
