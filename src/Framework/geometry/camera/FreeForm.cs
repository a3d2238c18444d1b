/*
 * Turns pointer or stick input into a yaw and a pitch step and applies both to the camera's own
 * Transform late in the frame. OnStart picks the stick's axis names and probes them. OnLateFrame
 * then runs in a fixed order: ReadInput fills x and y, the wheel changes desiredDistance on the
 * CameraController found on the same object, the steps are smoothed, yaw turns about the target's
 * pivot, and pitch either orbits that pivot or tilts the camera in place.
 */
using Engine;

namespace Tps;

/// <summary>Orbits the camera about the controller's pivot from the mouse, keys or a game controller's right stick,
/// and steps the wanted distance with the scroll wheel; late in the frame.</summary>
public sealed class FreeForm : Component, ILateUpdate
{
    public const string ControllerAxisWarning = "Controller Error - Right axis not set in InputManager. Controller is disabled!";

    /// <summary>
    /// LockOnTarget clears this while it holds a target and sets it again on release. While false,
    /// OnLateFrame returns before ReadInput, so zoom, orbit and cursor state all stay as they were.
    /// </summary>
    public bool cameraEnabled = true;
    public CameraMode cameraMode = CameraMode.Input;
    public List<int> mouseInput = [0, 1];
    public List<KeyCode> keyboardInput = [];
    public bool controllerEnabled;
    public bool controllerInvertY = true;
    public bool mouseInvertY;
    public bool lockMouseCursor = true;
    public float minDistance = 1f;
    public float maxDistance = 5f;
    public Vector2 mouseSensitivity = new(1.5f, 1f);
    public Vector2 controllerSensitivity = new(1f, 0.7f);
    /// <summary>
    /// Both limits are compared with the angle between world up and the camera's forward: 0 looks
    /// straight up, 90 is level, 180 looks straight down.
    /// </summary>
    public float yAngleLimitMin;
    public float yAngleLimitMax = 180f;
    public bool smoothing;
    public float smoothSpeed = 3f;
    public bool forceCharacterDirection;

    [NotSaved] public float x;
    [NotSaved] public float y;
    [NotSaved] public float yAngle;
    [NotSaved] public float angle;
    [NotSaved] public string? rightAxisXName;
    [NotSaved] public string? rightAxisYName;
    [NotSaved] public Vector3 upVector = Vector3.Up;
    [NotSaved] public Vector3 downVector = Vector3.Down;
    /// <summary>
    /// True means the next in-place tilt must call InitSmartPivot first; it is cleared on entering
    /// that mode and set again on leaving it.
    /// </summary>
    [NotSaved] public bool smartPivotInit = true;
    [NotSaved] public float smoothX;
    [NotSaved] public float smoothY;
    [NotSaved] public CameraController? cameraController;

    protected override void OnStart()
    {
        cameraController = GetComponent<CameraController>();
        x = 0f;
        y = 0f;
        smartPivotInit = true;
        upVector = Vector3.Up;
        downVector = Vector3.Down;
        var platform = Platform.Name.ToLowerInvariant();
        if (platform.Contains("windows", StringComparison.Ordinal) || platform.Contains("linux", StringComparison.Ordinal))
        {
            rightAxisXName = "Right_4";
            rightAxisYName = "Right_5";
        }
        else
        {
            rightAxisXName = "Right_3";
            rightAxisYName = "Right_4";
        }
        // Reading both axes once here lets an undefined name switch the controller off at start,
        // instead of throwing from ReadInput during play.
        try
        {
            Input.GetAxis(rightAxisXName);
            Input.GetAxis(rightAxisYName);
        }
        catch (UndefinedAxisException)
        {
            ConsoleLog.Warning(ControllerAxisWarning);
            controllerEnabled = false;
        }
    }

    public void OnLateFrame()
    {
        if (cameraController is not { } cc || !cc.IsAlive() || cc.target is not { } target || !target.IsAlive() || !cameraEnabled)
            return;

        ReadInput();
        var scroll = Input.GetAxis("Mouse ScrollWheel");
        if (scroll < 0f)
            cc.desiredDistance = MathF.Min(cc.desiredDistance + cc.zoomOutStepValue, maxDistance);
        else if (scroll > 0f)
            cc.desiredDistance = MathF.Max(cc.desiredDistance - cc.zoomOutStepValue, minDistance);
        // A negative minDistance would otherwise let zooming in take the distance below zero.
        cc.desiredDistance = MathF.Max(cc.desiredDistance, 0f);

        if (smoothing)
        {
            // Clamped so that a long frame lands on the input rather than overshooting: 0.5 s at
            // speed 3 gives 1.5, used as 1.
            var t = FloatMath.Clamp01(Clock.DeltaTime * smoothSpeed);
            smoothX += (x - smoothX) * t;
            smoothY += (y - smoothY) * t;
        }
        else
        {
            smoothX = x;
            smoothY = y;
        }

        var pivot = target.Position + (target.Rotation * cc.offsetVector);
        Transform.RotateAround(pivot, target.Up, smoothX);

        yAngle = -smoothY;
        // Measured after the yaw and before the pitch. At a limit, a step further out is dropped
        // while a step back passes. With no limit reached, an angle of 3 and a step of -5 become
        // 177 - 180 = -3, which stops exactly at straight up.
        angle = Vector3.Angle(upVector, Transform.Forward);
        if ((angle <= yAngleLimitMin && yAngle < 0f) || (angle >= yAngleLimitMax && yAngle > 0f))
        {
            yAngle = 0f;
        }
        else if (yAngle > 0f && angle + yAngle > 180f)
        {
            // The step would pass straight down: dropped.
            yAngle = 0f;
        }
        else if (yAngle <= 0f && angle + yAngle < 0f)
        {
            // The step would pass straight up: it ends there.
            yAngle = Vector3.Angle(downVector, Transform.Forward) - 180f;
        }

        // With smartPivot on, the orbit continues in normal mode if there is no ground hit, if the
        // raw y is negative (which pitches the view down and lifts the camera), or if the camera
        // is above the pivot's height offset. Otherwise the camera tilts where it stands.
        var normalOrbit = !cc.smartPivot
            || (cc.cameraNormalMode && (!cc.bGroundHit || y < 0f || Transform.Position.y > target.Position.y + cc.offsetVector.y));
        if (normalOrbit)
        {
            Transform.RotateAround(pivot, Transform.Right, yAngle);
        }
        else
        {
            if (smartPivotInit)
            {
                smartPivotInit = false;
                cc.InitSmartPivot();
            }
            // Rotating about its own position changes the view without moving the camera.
            Transform.RotateAround(Transform.Position, Transform.Right, yAngle);
            var pitch = Transform.EulerAngles.x;
            // Leaves the tilt once the pitch passes startingY. The second test catches a pitch
            // that has wrapped through 360 to a small value, such as 359 going to 2.
            if (pitch > cc.startingY || pitch < 90f)
            {
                smartPivotInit = true;
                cc.DisableSmartPivot();
            }
        }

        // Takes the yaw alone, so the target stays upright however the camera is pitched.
        if (forceCharacterDirection)
            target.Rotation = Quaternion.AngleAxis(Transform.EulerAngles.y, Vector3.Up);
    }

    /// <summary>
    /// Overwrites x and y with this frame's step; nothing accumulates between calls.
    /// </summary>
    private void ReadInput()
    {
        if (cameraMode == CameraMode.Always || AnyHeld())
        {
            x = Input.GetAxis("Mouse X") * mouseSensitivity.x;
            y = Input.GetAxis("Mouse Y") * mouseSensitivity.y;
            if (mouseInvertY)
                y = -y;
            if (lockMouseCursor)
            {
                Cursor.Visible = false;
                Cursor.LockState = CursorLockMode.Locked;
            }
        }
        else
        {
            x = 0f;
            y = 0f;
            if (Cursor.LockState == CursorLockMode.Locked)
            {
                Cursor.Visible = true;
                Cursor.LockState = CursorLockMode.None;
            }
        }

        // The stick fills in when the mouse gave exactly zero on both axes, and needs no held
        // button.
        if (controllerEnabled && x == 0f && y == 0f && rightAxisXName is not null && rightAxisYName is not null)
        {
            x = Input.GetAxis(rightAxisXName) * controllerSensitivity.x;
            y = Input.GetAxis(rightAxisYName) * controllerSensitivity.y;
            if (controllerInvertY)
                y = -y;
        }
    }

    private bool AnyHeld()
    {
        foreach (var button in mouseInput)
        {
            // The range test skips list entries that are not valid button indexes before they
            // reach the input call.
            if (button is >= 0 and < InputFrameState.MouseButtonCount && Input.GetMouseButton(button))
                return true;
        }
        foreach (var key in keyboardInput)
        {
            if (Input.GetKey(key))
                return true;
        }
        return false;
    }
}
