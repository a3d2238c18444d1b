using Engine;
using Xunit;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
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
        t.EulerAngles = new Vector3(x, y, z);
        var e = t.EulerAngles;
        Assert.Equal(ex, e.x, 2);
        Assert.Equal(ey, e.y, 2);
        Assert.Equal(ez, e.z, 2);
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
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(3, 2, 3), child.Position); // (0,0,1) scaled 2, turned to +x, moved
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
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

        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(0, 0, 1);
        t.RotateAround(Vector3.Zero, Vector3.Up, 90);
        Near(new Vector3(1, 0, 0), t.Position);
        Near(Vector3.Right, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 45, 0));
        t.Rotate(new Vector3(0, 45, 0));
        Near(Vector3.Right, t.Forward);
    }
}
