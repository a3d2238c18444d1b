using Engine;

/// <summary>A trigger volume of the course: the player entering it swings the level camera to <see cref="angle"/>.</summary>
public class CameraTrigger : Component, ITriggerReceiver
{
    public float angle;

    public float duration = 1f;

    void ITriggerReceiver.OnTriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(LevelMgr.TAG_PLAYER))
            LevelMgr.Instance?.Camera?.SwitchForward(angle, duration);
    }

    /// <summary>Draws the heading as a blue line of length 5.</summary>
    public void DrawGizmos() =>
        DebugDraw.Line(Transform.Position, Transform.Position + (Quaternion.AngleAxis(angle, Vector3.Up) * (Vector3.Forward * 5f)), Colour.Blue);
}
