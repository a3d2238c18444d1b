using Engine;

namespace Tps;

/// <summary>Switches <see cref="Follow"/> off while the player orbits with <see cref="FreeForm"/>, and back on
/// <see cref="timeToActivate"/> after the last orbit frame, or sooner when the target moves or a mouse button is released.</summary>
public sealed class DisableFollow : Component, IFrameUpdate
{
    public bool activateMotionCheck = true;
    public bool activateTimeCheck = true;
    public bool activateMouseCheck = true;
    public float timeToActivate = 1f;
    public float motionThreshold = 0.05f;

    [NotSaved] public CameraController? cameraController;
    [NotSaved] public FreeForm? freeForm;
    [NotSaved] public Follow? follow;
    [NotSaved] public bool followDisabled;
    [NotSaved] public Vector3 prevPosition;

    // One pending activation at most: restarted on every orbit frame, so it fires after the last one.
    private ScheduledCall? m_activation;

    internal ScheduledCall? PendingActivation => m_activation is { IsPending: true } call ? call : null;

    protected override void OnStart()
    {
        cameraController = GetComponent<CameraController>();
        freeForm = GetComponent<FreeForm>();
        follow = GetComponent<Follow>();
        followDisabled = follow is not null && !follow.follow;
    }

    public void OnFrame()
    {
        if (cameraController is not { } cc || !cc.IsAlive() || freeForm is not { } ff || !ff.IsAlive() || follow is not { } fw || !fw.IsAlive())
            return;
        var target = cc.target is { } t && t.IsAlive() ? t : null;
        var orbiting = OrbitInput();
        if (orbiting)
        {
            fw.follow = false;
            followDisabled = true;
        }
        if (orbiting || followDisabled)
        {
            if (activateMotionCheck && target is not null && Vector3.Distance(target.Position, prevPosition) > motionThreshold)
            {
                Activate();
            }
            if (activateTimeCheck && (orbiting || PendingActivation is null))
                Schedule();
            if (activateMouseCheck && (Input.GetMouseButtonUp(0) || Input.GetMouseButtonUp(1)))
                Activate();
        }
        if (target is not null)
            prevPosition = target.Position;
    }

    /// <summary>Turns <see cref="Follow"/> back on unless the player is still orbiting, in which case it waits again.</summary>
    public void ActivateFollow()
    {
        m_activation = null;
        if (freeForm is not { } ff || !ff.IsAlive() || follow is not { } fw || !fw.IsAlive())
            return;
        if (!OrbitInput())
            Activate();
        else
            Schedule();
    }

    private bool OrbitInput() => freeForm!.x != 0f || freeForm.y != 0f;

    private void Activate()
    {
        follow!.follow = true;
        followDisabled = false;
    }

    private void Schedule()
    {
        m_activation?.Cancel();
        m_activation = CallLater(ActivateFollow, timeToActivate);
    }
}
