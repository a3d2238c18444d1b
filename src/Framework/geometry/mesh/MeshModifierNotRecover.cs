using Engine;

namespace Vek;

/// <summary>A <see cref="MeshModifier"/> whose first target follows the point of the "Plane" layer the player touches, so a finger draws the dents.</summary>
public sealed class MeshModifierNotRecover : MeshModifier
{
    private const float RayLength = 1000f;

    /// <summary>Moves the first target to the touched ground, then presses for every target while the first one is active.</summary>
    public override void OnFixedStep()
    {
        // Without a target there is nothing to move or press with.
        if (targets.Count == 0 || !targets[0].IsAlive())
            return;
        var first = targets[0];
        if (GameInputManager.IsTouchBegin() && TouchedPlane(out var hit))
        {
            first.Owner.SetActive(true);
            first.Position = new Vector3(hit.x, first.Position.y, hit.z);
        }
        if (GameInputManager.IsTouchMoveing() && TouchedPlane(out hit))
            first.Position = new Vector3(hit.x, first.Position.y, hit.z);
        if (first.Owner.ActiveSelf)
            PressAllTargets();
    }

    private static bool TouchedPlane(out Vector3 point)
    {
        point = default;
        if (Camera.Main is not { } camera)
            return false;
        var ray = camera.ScreenPointToRay(GameInputManager.TouchPostion());
        if (!PhysicsWorld.Raycast(ray, out var hit, RayLength, Layers.GetMask("Plane")))
            return false;
        point = hit.Point;
        return true;
    }
}
