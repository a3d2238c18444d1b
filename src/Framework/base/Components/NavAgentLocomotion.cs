/*
 * Follows the position the navigation agent computes and derives a smoothed local velocity from it
 * to choose between walking and waiting. OnStart stops the agent from moving the object, so
 * OnFrame has to do it.
 */
using Engine;

namespace Vek;

/// <summary>Moves the object along its agent's path itself and tells the animator when walking starts and stops.</summary>
public class NavAgentLocomotion : Component, IFrameUpdate
{
    internal const string WalkTrigger = "walk";
    internal const string WaitTrigger = "wait";
    private const float SmoothSeconds = 0.15f;
    private const float MinDelta = 0.00001f;
    private const float MoveSpeed = 0.5f;

    public Animator? anim;
    public NavAgent? agent;
    public Vector2 smoothDeltaPosition = Vector2.Zero;
    public Vector2 velocity = Vector2.Zero;
    public string? antion;
    public bool isMove;

    protected override void OnStart()
    {
        anim = GetComponentInChildren<Animator>();
        agent = GetComponent<NavAgent>();
        if (agent is not null)
            agent.UpdatePosition = false;
    }

    public void OnFrame()
    {
        if (!agent.IsAlive())
            return;
        var next = agent!.NextPosition;
        var worldDelta = next - Transform.Position;
        // Projects the step onto the object's own right and forward axes, giving sideways and
        // forward movement.
        var delta = new Vector2(Vector3.Dot(Transform.Right, worldDelta), Vector3.Dot(Transform.Forward, worldDelta));

        var dt = Clock.DeltaTime;
        // The blend follows frame time: 0.03 s gives 0.2, and 0.15 s or more takes the new delta
        // whole.
        var smooth = MathF.Max(0f, MathF.Min(1f, dt / SmoothSeconds));
        smoothDeltaPosition = Vector2.Lerp(smoothDeltaPosition, delta, smooth);
        // Keeps the last velocity when almost no time has passed, avoiding a division by zero.
        if (dt > MinDelta)
            velocity = smoothDeltaPosition / dt;

        var shouldMove = velocity.Magnitude > MoveSpeed && agent.RemainingDistance > agent.Radius;
        // Triggers fire on a change of state, not per frame.
        if (shouldMove != isMove)
        {
            if (anim.IsAlive())
                anim!.SetTrigger(shouldMove ? WalkTrigger : WaitTrigger);
            isMove = shouldMove;
        }

        // Must follow the delta above, which needs the old position.
        Transform.Position = next;
    }

    // Present so that animation never moves the object: the agent does.
    public void OnAnimatorMove()
    {
    }
}
