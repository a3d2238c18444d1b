using Engine;

/// <summary>Keeps the label above a racer's head facing the way the level camera looks (world forward without one), whatever way the racer turns.</summary>
public class HeadLabel : Component, ILateUpdate
{
    // On a course that turns, world forward would show the label edge-on once the camera has swung round.
    void ILateUpdate.OnLateFrame()
    {
        var yaw = LevelMgr.Instance?.Camera is { } camera && camera.IsAlive() ? camera.Transform.EulerAngles.y : 0f;
        Transform.Rotation = Quaternion.Euler(0f, yaw, 0f);
    }
}
