/*
 * Checks two scene object helpers on a fresh engine host: one sets the active state, the other
 * attaches a child to a parent in one of three ways. The first test counts hook calls with a small
 * component; the second compares the child's local and world values after the move. The host is
 * replaced in the constructor and disposed before the checks end.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class SceneObjectExtentionTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost m_host;

    public SceneObjectExtentionTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
    }

    public void Dispose()
    {
        m_host.Dispose();
        m_checks.End();
    }

    /// <summary>
    /// Counts the enable and disable hooks, so a repeated call that changes nothing can be told
    /// from one that switches the object again.
    /// </summary>
    private sealed class ActivityCounter : Component
    {
        public int Enables;
        public int Disables;

        protected override void OnEnabled() => Enables++;

        protected override void OnDisabled() => Disables++;
    }

    [Fact]
    public void CustomSetActive_with_the_current_value_runs_no_hooks()
    {
        var go = new SceneObject("item");
        var counter = go.AddComponent<ActivityCounter>();

        go.CustomSetActive(true);
        // The one enable comes from adding the component to an active object; setting true again
        // adds none.
        Assert.Equal((1, 0), (counter.Enables, counter.Disables));
        go.CustomSetActive(false);
        go.CustomSetActive(false);
        Assert.Equal((1, 1), (counter.Enables, counter.Disables));
        Assert.False(go.ActiveSelf);
    }

    // The parent sits at (10, 0, 0), turned 90 degrees about y and scaled 2; the child starts at world (1, 2, 3).
    [Theory]
    [InlineData(true, false, "reset")]
    [InlineData(true, true, "reset")]
    [InlineData(false, false, "keep-world")]
    [InlineData(false, true, "copy")]
    public void CustomSetParent_modes(bool reset, bool copy, string mode)
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Quaternion.Euler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new SceneObject("child").Transform;
        // There is no parent yet, so these numbers are both the local and the world values. The
        // copy mode relies on that.
        child.Position = new Vector3(1f, 2f, 3f);
        child.LocalScale = new Vector3(3f, 3f, 3f);

        // The reset flag wins: with both flags true the result is the same as with reset alone,
        // and copy matters only when reset is false.
        child.CustomSetParent(parent, reset, copy);

        Assert.Same(parent, child.Parent);
        switch (mode)
        {
            case "reset":
                VectorAssert.Near(Vector3.Zero, child.LocalPosition);
                VectorAssert.Near(Vector3.One, child.LocalScale);
                VectorAssert.Near(parent.Position, child.Position);
                break;
            case "keep-world":
                VectorAssert.Near(new Vector3(1f, 2f, 3f), child.Position);
                // The world scale of 3 is kept by dividing by the parent's 2, giving 1.5.
                VectorAssert.Near(new Vector3(1.5f, 1.5f, 1.5f), child.LocalScale);
                break;
            default:
                // The old numbers are kept as local values, so in the world the child now moves,
                // turns and grows with its parent.
                VectorAssert.Near(new Vector3(1f, 2f, 3f), child.LocalPosition);
                VectorAssert.Near(new Vector3(3f, 3f, 3f), child.LocalScale);
                Assert.Equal(Quaternion.Identity, child.LocalRotation);
                break;
        }
    }
}
