using Vek;

/// <summary>Base of the racer's states.</summary>
public abstract class AIState : FSMState<AICharacter, EnumAIState>
{
    /// <summary>The machine of the racer, for switching states.</summary>
    protected AIBase? Machine => entity.AI;

    protected void ChangeState(EnumAIState state) => Machine?.ChangeState(state);
}
