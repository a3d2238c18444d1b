/*
 * Holds a racer still until the level start event, which switches it to running; leaving the state
 * drops the listener.
 */
using Vek;

/// <summary>Before the start: idle pose, waiting for "LevelStart".</summary>
public class InitState : AIState
{
    public override EnumAIState StateID => EnumAIState.kInit;

    public override void Enter()
    {
        base.Enter();
        // A kinematic body is not moved by gravity or forces, so the racer stays where its
        // transform is put.
        if (entity.Rigidbody is { } body)
            body.IsKinematic = true;
        entity.AniWrapper?.Play("idlePose", null, false);
        CrossCtxEvtManager.AddEvtListener(CrossConst.LEVEL_START, OnLevelStart);
    }

    public override void Exit()
    {
        base.Exit();
        StopListening();
    }

    public void StopListening() => CrossCtxEvtManager.RemoveEvtListener(CrossConst.LEVEL_START, OnLevelStart);

    public void OnLevelStart(object? data) => ChangeState(EnumAIState.kRun);
}
