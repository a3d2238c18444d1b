/*
 * Moves its own object with the pointer, using renderCam or else the main camera. OnDragStart
 * records the coordinate to hold, and OnDrag computes a new position, puts that coordinate back
 * and applies the result. The three actions report the pointer's screen position with z 0, not the
 * object's world position.
 */
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Drags a 3D object on the plane facing the camera, optionally holding one world coordinate.</summary>
public sealed class QoDragable3d : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    [NotSaved] public Action<Vector3>? beginDragAction;
    [NotSaved] public Action<Vector3>? draggingAction;
    [NotSaved] public Action<Vector3>? endDragAction;
    public Camera? renderCam;
    public EAxis lockAxis = EAxis.kNone;

    /// <summary>
    /// Captured once per drag, so changing lockAxis in mid-drag would pin the new axis to the old
    /// axis's value.
    /// </summary>
    private float m_lockValue;

    public void OnDragStart(PointerData data)
    {
        var p = Transform.Position;
        m_lockValue = lockAxis switch
        {
            EAxis.kX => p.x,
            EAxis.kY => p.y,
            EAxis.kZ => p.z,
            _ => m_lockValue,
        };
        beginDragAction?.Invoke(ScreenPoint(data));
    }

    public void OnDrag(PointerData data)
    {
        if ((renderCam ?? Camera.Main) is { } camera)
        {
            // The lock is applied after this: with kY and a start at y = 3, x and z follow the
            // pointer while y stays 3.
            var p = CoordinateHelper.WorldFollowMousePos(Transform, camera, ScreenPoint(data));
            switch (lockAxis)
            {
                case EAxis.kX:
                    p.x = m_lockValue;
                    break;
                case EAxis.kY:
                    p.y = m_lockValue;
                    break;
                case EAxis.kZ:
                    p.z = m_lockValue;
                    break;
                default:
                    break;
            }
            Transform.Position = p;
        }
        // Called even when no camera was found and the object did not move.
        draggingAction?.Invoke(ScreenPoint(data));
    }

    public void OnDragEnd(PointerData data) => endDragAction?.Invoke(ScreenPoint(data));

    private static Vector3 ScreenPoint(PointerData data) => new(data.Position.x, data.Position.y, 0f);
}
#pragma warning restore CA1050
