/*
 * Turns the camera a little each frame toward the direction its target faces. OnStart fetches the
 * CameraController on the same object, and OnFrame reads the target from it, picks forward or
 * backward, adds the slope and eases the rotation. Only the rotation is changed here; the
 * controller derives the camera's position from it.
 */
using Engine;

namespace Tps;

/// <summary>Turns the camera to look along the target's heading (or back at it while it walks backwards), tilted with
/// the slope under it.</summary>
public sealed class Follow : Component, IFrameUpdate
{
    public bool follow = true;
    public bool alignOnSlopes = true;
    public float rotationSpeed = 1f;
    public float rotationSpeedSlopes = 0.5f;
    public bool lookBackwards;
    public bool checkMotionForBackwards = true;
    public float backwardsMotionThreshold = 0.05f;
    public float angleThreshold = 170f;
    public Vector3 tiltVector;
    public LayerMask layerMask;

    [NotSaved] public Vector3 prevPosition;
    [NotSaved] public CameraController? cc;

    protected override void OnStart() => cc = GetComponent<CameraController>();

    /// <summary>The signed angle from a to b about n, in degrees.</summary>
    public static float AngleSigned(Vector3 a, Vector3 b, Vector3 n) => CameraController.AngleSigned(a, b, n);

    public void OnFrame()
    {
        if (cc is not { } controller || !controller.IsAlive() || controller.target is not { } target || !target.IsAlive() || !follow)
            return;
        if (checkMotionForBackwards)
        {
            var motion = target.Position - prevPosition;
            // Below the threshold the last choice stands, so a target that stops does not flip the
            // view.
            if (motion.Magnitude > backwardsMotionThreshold)
                lookBackwards = Vector3.Angle(motion, target.Forward) > angleThreshold;
            prevPosition = target.Position;
        }

        // Only the heading is reversed; the tilt is added unchanged in both cases.
        var look = lookBackwards ? tiltVector - target.Forward : target.Forward + tiltVector;
        var goal = Quaternion.LookRotation(look, Vector3.Up);
        if (alignOnSlopes)
        {
            // Without ground within 25 units the normal is straight up, which makes the slope
            // zero.
            var normal = PhysicsWorld.Raycast(new Ray(target.Position, Vector3.Down), out var ground, 25f, layerMask) ? ground.Normal : Vector3.Up;
            var slope = AngleSigned(Vector3.Up, normal, target.Right);
            goal = Quaternion.Slerp(goal, goal * Quaternion.AngleAxis(slope, Vector3.Right), Clock.DeltaTime * rotationSpeedSlopes);
        }
        // At speed 1 a frame of 0.02 s covers 2% of the remaining turn, so the motion slows as it
        // nears the goal.
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Clock.DeltaTime * rotationSpeed);
    }
}
