/*
 * Tests small scene helpers: switching an object on or off only on a real change, attaching a
 * child to a parent in three ways, and a quadratic curve. HookCounter makes activation changes
 * countable, and the parent test turns the resulting pose into text so that one expected string
 * covers position, yaw and scale.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.Components;

public sealed class SceneObjectExtentionTests : IDisposable
{
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private sealed class HookCounter : Component
    {
        public int Enables;
        public int Disables;

        protected override void OnEnabled() => Enables++;

        protected override void OnDisabled() => Disables++;
    }

    [Fact]
    public void CustomSetActive_changes_the_flag_only_when_it_differs()
    {
        var obj = new SceneObject("Item");
        var hooks = obj.AddComponent<HookCounter>();

        // Adding the component gives the first enable and this call changes nothing. The first
        // false disables once, the second is ignored, and the last true enables again, which makes
        // 2 and 1.
        obj.CustomSetActive(true);
        obj.CustomSetActive(false);
        obj.CustomSetActive(false);
        obj.CustomSetActive(true);

        Assert.Equal((2, 1, true), (hooks.Enables, hooks.Disables, obj.ActiveSelf));
        Assert.Throws<ArgumentNullException>(() => SceneObjectExtention.CustomSetActive(null!, true));
    }

    // The parent sits at (10, 0, 0), turned 90 degrees about y and scaled 2; the child starts at world (1, 2, 3),
    // turned 30 degrees about y, scale 3.
    [Theory]
    [InlineData(true, false, "pos=(0,0,0) yaw=0 scale=1")]
    [InlineData(true, true, "pos=(0,0,0) yaw=0 scale=1")]
    [InlineData(false, true, "pos=(1,2,3) yaw=30 scale=3")]
    [InlineData(false, false, "world=(1,2,3) worldYaw=30 lossy=3")]
    public void CustomSetParent_resets_keeps_world_or_keeps_local(bool reset, bool copy, string expected)
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("Child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.Rotation = Quaternion.Euler(0, 30, 0);
        child.LocalScale = new Vector3(3, 3, 3);

        child.CustomSetParent(parent, reset, copy);

        Assert.Same(parent, child.Parent);
        // The expected text itself selects the space to measure: world values for the case that
        // keeps the world pose, local values otherwise. The remainder by 360 turns a yaw that
        // rounds up to 360 into 0.
        var text = expected.StartsWith("world", StringComparison.Ordinal)
            ? $"world={R(child.Position)} worldYaw={Math.Round(child.EulerAngles.y)} lossy={Math.Round(child.LossyScale.x, 3)}"
            : $"pos={R(child.LocalPosition)} yaw={Math.Round(child.LocalEulerAngles.y) % 360} scale={Math.Round(child.LocalScale.x, 3)}";
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Adding 0 turns a negative zero left by rounding into plain 0, which would otherwise print as
    /// "-0" and fail the comparison.
    /// </summary>
    private static string R(Vector3 v) => $"({Math.Round(v.x, 3) + 0},{Math.Round(v.y, 3) + 0},{Math.Round(v.z, 3) + 0})";

    [Fact]
    public void Bezier2_starts_at_p0_ends_at_p2_and_halfway_weighs_p1_twice()
    {
        var p0 = new Vector3(0, 0, 0);
        var p1 = new Vector3(2, 4, 0);
        var p2 = new Vector3(4, 0, 8);
        var curve = new CommonUtility.Bezier2(p0, p1, p2);

        Assert.Equal(p0, curve.GetPointAtTime(0));
        Assert.Equal(p2, curve.GetPointAtTime(1));
        // At one half the weights are 1/4, 2/4 and 1/4: (0 + 4 + 4, 0 + 8 + 0, 0 + 0 + 8) / 4
        // gives (2, 2, 2).
        Assert.Equal((p0 + (2 * p1) + p2) / 4, curve.GetPointAtTime(0.5f));
    }
}
