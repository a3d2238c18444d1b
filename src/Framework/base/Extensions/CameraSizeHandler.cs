/*
 * On start the camera is sized first and moved second, because the move needs both the camera
 * found and the size set by the first step.
 */
using Engine;

namespace Vek;

/// <summary>Fits an orthographic camera to a design width and, optionally, keeps the design bottom edge in place.</summary>
public sealed class CameraSizeHandler : Component
{
    public Camera? cam;
    public float height;
    public float width;
    public bool keepBottomPos;
    public Transform? thisTransform;
    public float posDiff;
    public Vector3 targetPos;

    protected override void OnStart()
    {
        UpdateCameraSize();
        UpdatePosition();
    }

    public void UpdateCameraSize()
    {
        cam ??= GetComponent<Camera>();
        if (cam is null || ScreenInfo.Width <= 0)
            return;
        // The orthographic size is half the visible height: width 10 on a 1000 by 2000 screen
        // gives 10.
        cam.OrthographicSize = width / ScreenInfo.Width * ScreenInfo.Height * 0.5f;
    }

    public void UpdatePosition()
    {
        thisTransform ??= Transform;
        if (cam is null)
            return;
        // With height 16 and size 10 this is -2, so the camera rises by 2 and its bottom edge
        // stays 8 below the old centre.
        posDiff = (height * 0.5f) - cam.OrthographicSize;
        var position = thisTransform.Position;
        targetPos = new Vector3(position.x, position.y - posDiff, position.z);
        if (keepBottomPos)
            thisTransform.Position = targetPos;
    }
}
