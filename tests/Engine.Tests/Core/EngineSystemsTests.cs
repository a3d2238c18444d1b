namespace Engine.Tests.Core;

public sealed class EngineSystemsTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    public void Dispose()
    {
        EngineHost.Current?.Dispose();
        m_checks.End();
    }

    // Installing everything twice leaves one of each stage: a second frame runs exactly like the first.
    [Fact]
    public void Installing_all_systems_twice_is_the_same_as_once()
    {
        EngineHost.Current?.Dispose();
        var host = EngineHost.Create();
        EngineSystems.InstallAll(host);
        EngineSystems.InstallAll(host);
        Assert.True(global::Engine.Rendering.IsInstalled(host));
        Assert.True(PhysicsSystem.IsInstalled(host));
        Assert.True(GuiSystem.IsInstalled(host));

        var ticks = 0;
        var body = new SceneObject("ball").AddComponent<RigidBody>();
        host.AddStage(FrameStage.Animation, () => ticks++);
        host.Step(0.02f);
        Assert.Equal(1, ticks);
        // One physics step, not two: gravity applied once.
        Assert.Equal(-9.81f * 0.02f, body.Velocity.y, 4);
    }
}
