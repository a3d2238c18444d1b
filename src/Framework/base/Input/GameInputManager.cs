using Engine;

namespace Vek;

/// <summary>
/// One answer for "the pointer" on both platforms: the left mouse button on the desktop, the first touch on a phone.
/// </summary>
public static class GameInputManager
{
    private const string AxisX = "Mouse X";
    private const string AxisY = "Mouse Y";

    private static bool OnPhone => Platform.IsPhone;

    public static bool IsClickTouch()
    {
        if (!OnPhone)
            return Input.GetMouseButtonUp(0);
        return Input.TouchCount == 1 && Input.GetTouch(0).Phase == TouchPhase.Ended;
    }

    public static bool IsTouchBegin()
    {
        if (!OnPhone)
            return Input.GetMouseButtonDown(0);
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began;
    }

    public static bool IsTouchEnd()
    {
        if (!OnPhone)
            return Input.GetMouseButtonUp(0);
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended;
    }

    public static bool IsTouchMoveing()
    {
        if (!OnPhone)
            return Input.GetMouseButton(0);
        return Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved;
    }

    public static float GetAxisX() => Input.GetAxis(AxisX);

    public static float GetAxisY() => Input.GetAxis(AxisY);

    public static bool IsTouchMoved() => GetAxisX() != 0f || GetAxisY() != 0f;

    public static bool IsTouchedUI()
    {
        var hub = UiEventHub.Current;
        if (hub is null)
            return false;
        if (!OnPhone)
            return hub.IsPointerOverUI();
        return Input.TouchCount > 0 && hub.IsPointerOverUI(Input.GetTouch(0).FingerId);
    }

    /// <summary>The pointer's screen position; on a phone the first touch with z = 0.</summary>
    /// <remarks>
    /// A phone with no finger down answers the last known touch position (zero before any touch): the engine keeps
    /// the phone's pointer where the last finger left, so callers that ask without a press get a sane point.
    /// </remarks>
    public static Vector3 TouchPostion()
    {
        if (!OnPhone)
            return Input.MousePosition;
        var p = Input.TouchCount > 0 ? (Vector3)Input.GetTouch(0).Position : Input.MousePosition;
        return new Vector3(p.x, p.y, 0f);
    }
}
