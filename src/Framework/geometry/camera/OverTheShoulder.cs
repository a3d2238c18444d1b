/*
 * Eases offsetValue toward a shoulder position while aiming and back to baseOffset afterwards,
 * handing each result to the CameraController as cameraOffsetVector.
 */
using Engine;

namespace Tps;

/// <summary>Slides the camera sideways while aiming (mouse button 1 held), to the other shoulder on <see cref="changeLeaning"/>.</summary>
public sealed class OverTheShoulder : Component, IFrameUpdate
{
    public float maxValue;
    public float aimSpeed = 7f;
    public float releaseSpeed = 7f;
    public bool left;
    public KeyCode changeLeaning = KeyCode.LeftShift;
    public Vector3 baseOffset;
    public Vector3 slideAxis = new(1f, 0f, 0f);
    public Vector3 additionalAxisMovement;
    public CameraController? cc;

    [NotSaved] public Vector3 offsetValue;

    protected override void OnStart()
    {
        offsetValue = Vector3.Zero;
        // Keeps a controller that was already assigned and living.
        if (!cc.IsAlive())
            cc = GetComponent<CameraController>();
    }

    public void OnFrame()
    {
        Vector3 goal;
        float rate;
        if (Input.GetMouseButton(1))
        {
            if (Input.GetKeyDown(changeLeaning))
                left = !left;
            // With maxValue 0.5 and the default axis, left gives x = -0.5 and right gives 0.5,
            // before the two added offsets.
            goal = (slideAxis * (left ? -maxValue : maxValue)) + baseOffset + additionalAxisMovement;
            rate = aimSpeed;
        }
        else
        {
            // An offset shorter than 1e-5 counts as settled, so the controller's vector is left
            // untouched until the next aim.
            if (offsetValue.SqrMagnitude < 1e-10f)
                return;
            goal = baseOffset;
            rate = releaseSpeed;
        }
        offsetValue += (goal - offsetValue) * FloatMath.Clamp01(Clock.DeltaTime * rate);
        if (cc is { } controller && controller.IsAlive())
            controller.cameraOffsetVector = offsetValue;
    }
}
