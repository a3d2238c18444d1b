/// <summary>Waiting at the end of a piece while the preview swings.</summary>
public class IdleState : AIState
{
    public override EnumAIState StateID => EnumAIState.kIdle;

    public override void Enter()
    {
        base.Enter();
        entity.AniWrapper?.CrossFade("idlePose", 0.2f, null, false);
        entity.Animator?.Update(0f);
    }
}
