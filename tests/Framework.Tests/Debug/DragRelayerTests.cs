using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class DragRelayerTests : IDisposable
{
    private static readonly Vector2 Start = new(300, 300);
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private DragRelayer Relay(Action fired)
    {
        var relay = new SceneObject("Relay").AddComponent<DragRelayer>();
        relay.UseItemEvent = fired;
        m_scope.Frame(s => s.MouseDown(0, Start));
        return relay;
    }

    [Theory]
    [InlineData(0, 20, 0, true)]
    [InlineData(0, 21, 1, false)]
    [InlineData(20, 21, 1, false)]
    [InlineData(25, 30, 0, false)]
    [InlineData(-21, 0, 0, false)]
    [InlineData(0, -60, 0, true)]
    public void Upward_fires_once_sideways_cancels(float dx, float dy, int expectedFires, bool stillWaiting)
    {
        int fires = 0;
        var relay = Relay(() => fires++);

        m_scope.Frame(s => s.MouseDown(0, Start + new Vector2(dx, dy)));
        m_scope.Frame(s => s.MouseDown(0, Start + new Vector2(dx, dy)));

        Assert.Equal(expectedFires, fires);
        Assert.Equal(stillWaiting, relay.Owner.IsAlive());
    }

    [Fact]
    public void Releasing_without_a_drag_cancels()
    {
        int fires = 0;
        var relay = Relay(() => fires++);
        m_scope.Frame(s => s.MouseAt(Start));
        m_scope.Frame();
        Assert.False(relay.Owner.IsAlive());
        Assert.Equal(0, fires);
    }
}
