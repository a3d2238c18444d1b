using Engine;

/// <summary>Keeps the label above a racer's head facing the world forward axis whatever way the racer turns.</summary>
public class HeadLabel : Component, ILateUpdate
{
    void ILateUpdate.OnLateFrame() => Transform.Rotation = Quaternion.LookRotation(Vector3.Forward);
}
