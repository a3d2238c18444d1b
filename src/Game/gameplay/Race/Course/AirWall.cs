/*
 * Turns a path, given by the child order of PathParent, into box walls grouped under one object.
 * CreateFenceWall replaces the group and has TraversePath hand each pair of neighbouring points to
 * CreateWall, which builds a segment and passes it back to be moved into the group. DrawGizmos
 * walks the same pairs, so its outline matches the path a rebuild would use.
 */
using Engine;

/// <summary>Builds a fence of invisible wall segments through the children of <see cref="PathParent"/>; run while building a level.</summary>
public class AirWall : Component
{
    private const string GroupName = "AirWall";

    public Vector2 Size = new(1f, 10f);

    public float BareSize = 0.5f;

    public SceneObject? PathParent;

    public bool IsClose;

    public bool IsGizmos;

    public SceneObject? airWallTemplate;

    public float airGroudHeight = 2f;

    /// <summary>(Re)builds the fence: the old "AirWall" group goes at once.</summary>
    public void CreateFenceWall()
    {
        // Without a path the existing fence stays; with fewer than two points it is replaced by an
        // empty group.
        if (PathParent is null)
            return;
        if (Transform.Find(GroupName) is { } old)
            EngineObject.DestroyNow(old.Owner);
        var group = new SceneObject(GroupName);
        group.Transform.Position = Vector3.Zero;
        group.Transform.LocalScale = Vector3.One;
        TraversePath((a, b) => CreateWall(a, b, segment => segment.Transform.SetParent(group.Transform, true)));
        group.Transform.SetParent(Transform, true);
    }

    public void TraversePath(Action<Transform, Transform> onTraverse)
    {
        ArgumentNullException.ThrowIfNull(onTraverse);
        if (PathParent is null)
            return;
        var points = PathParent.Transform.Children;
        var n = points.Count;
        if (n < 2)
            return;
        for (var i = 1; i <= n; i++)
        {
            var a = points[i - 1];
            // The last round only closes the loop: three points give 0-1 and 1-2, plus 2-0 when
            // IsClose is set.
            if (i == n && !IsClose)
                break;
            onTraverse(a, i == n ? points[0] : points[i]);
        }
    }

    /// <summary>One wall segment between two points, its length along the segment object's local x axis.</summary>
    public void CreateWall(Transform pos1, Transform pos2, Action<SceneObject>? onCreate)
    {
        ArgumentNullException.ThrowIfNull(pos1);
        ArgumentNullException.ThrowIfNull(pos2);
        var segment = new SceneObject(pos1.Owner.Name + "->" + pos2.Owner.Name);
        var p1 = pos1.Position;
        var p2 = pos2.Position;
        var len = Vector3.Distance(p1, p2);
        if (airWallTemplate is not null)
        {
            var wall = EngineObject.Copy(airWallTemplate, Vector3.Zero, Quaternion.Identity);
            // BareSize lengthens the wall by half at each end, so neighbours overlap at corners:
            // points 4 apart with 0.5 give 4.5.
            wall.Transform.LocalScale = new Vector3(len + BareSize, 1f, Size.x);
            wall.Transform.SetParent(segment.Transform, false);
            if (wall.GetComponent<BoxCollider>() is { } box)
            {
                box.Size = new Vector3(1f, Size.y, 1f);
                // Sinks the box below the path by airGroudHeight: height 10 and 2 put the centre
                // at 3, spanning -2 to 8.
                box.Centre = new Vector3(0f, (Size.y * 0.5f) - airGroudHeight, 0f);
            }
        }
        segment.Transform.SetParent(Transform, false);
        var delta = p2 - p1;
        // Coinciding points would divide by zero; the segment then stays at p1.
        var unit = len < 0.00001f ? Vector3.Zero : delta / len;
        segment.Transform.Position = p1 + (unit * (len / 2f));
        segment.Transform.Rotation = Quaternion.Euler(0f, WallYaw(p1, p2), 0f);
        onCreate?.Invoke(segment);
    }

    /// <summary>The yaw that lays a segment's local x axis along p1 to p2.</summary>
    public static float WallYaw(Vector3 p1, Vector3 p2)
    {
        var len = Vector3.Distance(p1, p2);
        if (len < 0.00001f)
            return 0f;
        // Rounding could push the ratio just past 1, where Asin returns NaN.
        var angle = MathF.Asin(Math.Clamp((p1.z - p2.z) / len, -1f, 1f)) * (180f / MathF.PI);
        // Asin covers only -90 to 90, so the sign flips when p2 lies towards negative x. From the
        // origin, (1, 0, 1) gives -45 and (-1, 0, 1) gives 45; the latter points the axis from p2
        // to p1, which covers the same centred stretch.
        return p1.x - p2.x > 0f ? -angle : angle;
    }

    /// <summary>Draws the fence's outline when <see cref="IsGizmos"/> is set.</summary>
    public void DrawGizmos()
    {
        if (!IsGizmos || PathParent is null)
            return;
        TraversePath((a, b) => DebugDraw.Line(a.Position, b.Position, Colour.White));
    }
}
