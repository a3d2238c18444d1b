/*
 * Tests the geometry of Transform: rotation conventions, conversion between local and world space,
 * and the freshness of cached world values. Most tests build one object or a small parent chain
 * inside a HostScope and compare results within a tolerance through Near. The cache test works
 * differently: it builds two identical trees with Chain, reads just one of them, applies the same
 * Change to both and demands bit-exact agreement from World.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by the length of the difference. A NaN component makes the comparison false, so it
    /// fails the assertion instead of slipping through.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True((expected - actual).Magnitude < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(30f, 0.5f, 0.8660254f)]
    public void Turning_about_up_by_theta_points_forward_at_sin_cos(float yaw, float x, float z)
    {
        using var scope = new HostScope();
        var t = new SceneObject("o").Transform;
        t.Rotation = Quaternion.Euler(0, yaw, 0);
        Near(new Vector3(x, 0, z), t.Forward);
        // With x as the first argument the angle is measured from +z towards +x, matching yaw.
        // Atan2 answers within -180 to 180, so a yaw of 180 may read back as -180; DeltaAngle
        // treats the two as equal.
        var readBack = MathF.Atan2(t.Forward.x, t.Forward.z) * FloatMath.Rad2Deg;
        Assert.Equal(0f, FloatMath.DeltaAngle(readBack, yaw), 3);
    }

    [Theory]
    [InlineData(-40f, 0f, 0f, 320f, 0f, 0f)]
    [InlineData(0f, 370f, 0f, 0f, 10f, 0f)]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(0f, -90f, -15f, 0f, 270f, 345f)]
    public void Euler_angles_read_back_in_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        using var scope = new HostScope();
        var t = new SceneObject("o").Transform;
        // Input may lie outside one turn: -40 must read back as 320 and 370 as 10.
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        Assert.Equal(ex, e.x, 2);
        Assert.Equal(ey, e.y, 2);
        Assert.Equal(ez, e.z, 2);
        // The upper bound excludes 360 itself, which has to be reported as 0.
        Assert.InRange(e.x, 0f, 360f - 1e-4f);
    }

    [Fact]
    public void Points_and_directions_go_through_the_parent_chain_and_back()
    {
        using var scope = new HostScope();
        var parent = new SceneObject("p").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Quaternion.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("c").Transform;
        // Passing false keeps the child's local values, so the local position set next is measured
        // in the parent's turned and scaled space.
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(3, 2, 3), child.Position); // (0,0,1) scaled 2, turned to +x, moved
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // A direction is only turned and keeps its length, while the vector on the next line also
        // takes the scale and comes out twice as long.
        Near(Vector3.Right, parent.TransformDirection(Vector3.Forward));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.Forward));
        Near(Vector3.Forward, parent.InverseTransformDirection(Vector3.Right));
        Near(child.Position, child.LocalToWorldMatrix.MultiplyPoint(Vector3.Zero));
        Near(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void Zero_scale_gives_no_nan()
    {
        using var scope = new HostScope();
        var t = new SceneObject("o").Transform;
        // The flattened axis has no inverse, and a plain division by its scale would give infinity
        // or NaN. The result on that axis must be exactly 0.
        t.LocalScale = new Vector3(1, 1, 0);
        var local = t.InverseTransformPoint(new Vector3(1, 1, 1));
        Assert.False(float.IsNaN(local.x) || float.IsNaN(local.y) || float.IsNaN(local.z));
        Assert.Equal(0f, local.z);
    }

    [Fact]
    public void Up_setter_turns_by_the_shortest_arc_and_accepts_non_unit_input()
    {
        using var scope = new HostScope();
        var t = new SceneObject("o").Transform;
        t.Rotation = Quaternion.Euler(0, 90, 0);
        // After the yaw of 90, forward is +x and up is +y. The shortest arc from +y to +z turns
        // about +x, which is forward itself, so forward must stay put. The length of 5 must not
        // matter.
        t.Up = new Vector3(0, 0, 5);
        Near(Vector3.Forward, t.Up);
        Near(new Vector3(1, 0, 0), t.Forward);
    }

    [Fact]
    public void Look_at_rotate_around_and_forward_setter()
    {
        using var scope = new HostScope();
        var t = new SceneObject("o").Transform;
        t.LookAt(new Vector3(5, 0, 0));
        Near(Vector3.Right, t.Forward);

        t.Forward = new Vector3(0, 0, -3);
        Near(Vector3.Back, t.Forward);

        // Rotation and position are set afresh so the orbit has round numbers: (0,0,1) turned 90
        // degrees about up lands on (1,0,0), and the object's own facing turns with it.
        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(0, 0, 1);
        t.RotateAround(Vector3.Zero, Vector3.Up, 90);
        Near(new Vector3(1, 0, 0), t.Position);
        Near(Vector3.Right, t.Forward);

        t.Rotation = Quaternion.Identity;
        // Rotate adds to the current rotation, so two turns of 45 degrees end at 90.
        t.Rotate(new Vector3(0, 45, 0));
        t.Rotate(new Vector3(0, 45, 0));
        Near(Vector3.Right, t.Forward);
    }

    // World values are kept between reads; a tree read before a change above it must give exactly what an
    // identical tree never read before gives.
    [Theory]
    [InlineData("move root")]
    [InlineData("turn root")]
    [InlineData("scale root")]
    [InlineData("move middle")]
    [InlineData("re-parent middle, keeping world placement")]
    [InlineData("re-parent middle, keeping local placement")]
    [InlineData("detach leaf")]
    [InlineData("world position of leaf")]
    public void World_values_read_before_a_change_above_match_a_tree_never_read(string change)
    {
        using var scope = new HostScope();
        var read = Chain();
        var fresh = Chain();
        // Fills the cached values of the whole tree, including Other, which becomes the new parent
        // in two of the cases. The fresh tree must not be read here, or both trees would share the
        // same stale state.
        foreach (var t in new[] { read.Leaf, read.Middle, read.Root, read.Other })
            _ = World(t);

        Change(change, read);
        Change(change, fresh);

        // A mismatch means some value outlived a change above it. The middle is compared too,
        // since a change may refresh one level and miss another.
        Assert.Equal(World(fresh.Leaf), World(read.Leaf));
        Assert.Equal(World(fresh.Middle), World(read.Middle));
    }

    private static (Transform Root, Transform Middle, Transform Leaf, Transform Other) Chain()
    {
        // Turns on several axes and an uneven scale make each level count, so a stale parent value
        // shows up in the leaf's numbers.
        var root = new SceneObject("root").Transform;
        root.LocalPosition = new Vector3(1f, 2f, 3f);
        root.LocalRotation = Quaternion.Euler(10f, 20f, 30f);
        root.LocalScale = new Vector3(2f, 1f, 0.5f);
        var middle = new SceneObject("middle").Transform;
        middle.SetParent(root, false);
        middle.LocalPosition = new Vector3(0f, 1f, 0f);
        middle.LocalRotation = Quaternion.Euler(0f, 45f, 0f);
        var leaf = new SceneObject("leaf").Transform;
        leaf.SetParent(middle, false);
        leaf.LocalPosition = new Vector3(0.5f, 0f, 2f);
        leaf.LocalScale = new Vector3(3f, 3f, 3f);
        // Stands outside the chain with its own placement, turn and scale, so moving the middle
        // under it changes what the middle and leaf inherit.
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(-4f, 0f, 7f);
        other.LocalRotation = Quaternion.Euler(0f, -60f, 5f);
        other.LocalScale = new Vector3(0.25f, 4f, 1f);
        return (root, middle, leaf, other);
    }

    private static void Change(string change, (Transform Root, Transform Middle, Transform Leaf, Transform Other) tree)
    {
        switch (change)
        {
            case "move root": tree.Root.LocalPosition += new Vector3(0f, 0f, 5f); break;
            case "turn root": tree.Root.Rotate(new Vector3(0f, 90f, 0f)); break;
            case "scale root": tree.Root.LocalScale = new Vector3(1f, 2f, 3f); break;
            case "move middle": tree.Middle.LocalPosition = new Vector3(2f, 0f, 0f); break;
            case "re-parent middle, keeping world placement": tree.Middle.SetParent(tree.Other, true); break;
            case "re-parent middle, keeping local placement": tree.Middle.SetParent(tree.Other, false); break;
            case "detach leaf": tree.Leaf.SetParent(null, true); break;
            case "world position of leaf": tree.Leaf.Position = new Vector3(9f, 8f, 7f); break;
            // A misspelt row must fail here; otherwise two unchanged trees would be compared and
            // the test would pass.
            default: throw new ArgumentException(change, nameof(change));
        }
    }

    // Exact floats, so a kept value that differs in the last bit fails.
    private static float[] World(Transform t)
    {
        var m = t.LocalToWorldMatrix;
        var p = t.Position;
        var r = t.Rotation;
        var s = t.LossyScale;
        // Position, rotation, scale and matrix give 3 + 4 + 3 + 16 = 26 floats, compared one by
        // one.
        return [p.x, p.y, p.z, r.x, r.y, r.z, r.w, s.x, s.y, s.z,
            m.m00, m.m01, m.m02, m.m03, m.m10, m.m11, m.m12, m.m13, m.m20, m.m21, m.m22, m.m23, m.m30, m.m31, m.m32, m.m33];
    }
}
