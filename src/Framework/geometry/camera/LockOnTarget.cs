/*
 * Runs a small lock-on cycle from mouse button 1. While it is held, OnFrame calls Pick if there is
 * no living followTarget, then turns the camera a little further toward it each frame. FreeForm on
 * the same object is disabled through cameraEnabled during the lock, so the two do not both rotate
 * the camera.
 */
using Engine;

namespace Tps;

/// <summary>While aiming (mouse button 1 held), turns the camera toward the <see cref="Targetable"/> nearest the
/// followed target and holds it until release, pausing the free orbit meanwhile.</summary>
public sealed class LockOnTarget : Component, IFrameUpdate
{
    public Targetable? followTarget;
    public float rotationSpeed = 3f;
    public Vector3 tiltVector;

    [NotSaved] public List<Targetable> targets = [];
    [NotSaved] public CameraController? cc;
    [NotSaved] public FreeForm? ff;
    [NotSaved] public SortTargetables? sortTargetsMethod;

    protected override void OnStart()
    {
        cc = GetComponent<CameraController>();
        ff = GetComponent<FreeForm>();
        sortTargetsMethod = new SortTargetables();
    }

    public void OnFrame()
    {
        if (Input.GetMouseButton(1))
        {
            if (followTarget is not { } locked || !locked.IsAlive())
            {
                followTarget = null;
                Pick();
            }
            if (followTarget is { } aim && aim.IsAlive())
            {
                // Reached once a target exists, so with nothing to lock onto the free orbit keeps
                // working.
                if (ff is { } orbit && orbit.IsAlive())
                    orbit.cameraEnabled = false;
                var d = aim.Transform.Position + aim.offset - Transform.Position;
                // Covers a fraction of the remaining turn: at 0.02 s and speed 3, 6% per frame, so
                // it eases in.
                Transform.Rotation = Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(d, Vector3.Up), Clock.DeltaTime * rotationSpeed);
            }
        }
        else if (followTarget is not null)
        {
            followTarget = null;
            if (ff is { } orbit && orbit.IsAlive())
                orbit.cameraEnabled = true;
        }
    }

    /// <summary>
    /// Leaves followTarget null when the controller has no living target or no candidate remains;
    /// OnFrame then tries again next frame while the button is held.
    /// </summary>
    private void Pick()
    {
        targets = SceneObject.FindAll<Targetable>();
        if (cc is not { } controller || !controller.IsAlive() || controller.target is not { } followed || !followed.IsAlive())
            return;
        // The followed target's own marker would lock the camera onto the target itself.
        targets.RemoveAll(t => ReferenceEquals(t.Transform, followed) || t.Transform.IsChildOf(followed));
        if (targets.Count == 0)
            return;
        // Distance is taken from the followed target, not from the camera.
        var ranked = targets.Select(t => new TargetableWithDistance(t, Vector3.Distance(t.Transform.Position, followed.Position))).ToList();
        ranked.Sort(sortTargetsMethod ??= new SortTargetables());
        followTarget = ranked[0].target;
    }
}
