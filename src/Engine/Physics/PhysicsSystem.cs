namespace Engine;

/// <summary>Hooks physics into a host: the fixed-step simulation and the saved collider and body types.</summary>
/// <remarks>
/// Each fixed step, after the fixed pass: dynamic bodies take their queued forces and gravity and move; then every
/// overlap is found again from where the objects stand now (code and tweens move them between steps), dynamic bodies
/// are pushed out of static and kinematic solids, and the changes since the previous step are told.
/// <list type="bullet">
/// <item>A trigger pair needs a trigger on one side and a body (kinematic counts) on one side; a solid pair needs a
/// dynamic body on one side. Two static colliders, or two colliders of one body, never pair.</item>
/// <item>Events go to the enabled <see cref="ITriggerReceiver"/> or <see cref="ICollisionReceiver"/> components of
/// the collider's object and, when its body sits on another object (an ancestor), of the body's object too; both
/// sides of a pair hear it, the side with the lower collider instance id first.</item>
/// <item>Order within a step: every exit, then every enter, then every stay; within each, pairs by (lower, higher)
/// collider instance id. Stays come every step while the pair lasts.</item>
/// <item>A collider that is disabled, whose object is deactivated, or that is destroyed or waiting to be destroyed
/// drops its pairs without exit events; switched on again inside, it enters afresh. A pair whose side left during
/// earlier events of the same step is not told.</item>
/// </list>
/// </remarks>
public static class PhysicsSystem
{
    private static EngineHost? s_host;

    /// <summary>Installs physics on the host; installing again on the same host does nothing, and a new host starts a fresh world (default gravity, no overlaps).</summary>
    public static void Install(EngineHost host)
    {
        if (!HostSlot.Claim(ref s_host, host))
            return;
        PhysicsWorld.Reset();
        SavedTypes.Register<BoxCollider>();
        SavedTypes.Register<SphereCollider>();
        SavedTypes.Register<CapsuleCollider>();
        SavedTypes.Register<MeshCollider>();
        SavedTypes.Register<RigidBody>();
        SavedTypes.Register<OutlinePaths2D>();
        host.AddStage(FrameStage.Physics, static () => PhysicsStep.Run(PhysicsWorld.StepSeconds));
    }

    /// <summary>True when <see cref="Install"/> ran for the host.</summary>
    public static bool IsInstalled(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return ReferenceEquals(s_host, host);
    }
}
