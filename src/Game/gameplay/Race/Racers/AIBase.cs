using Engine;
using Vek;

/// <summary>A racer's controller: the state machine over its five states, stepped once a frame, and its contact handlers.</summary>
public abstract class AIBase : FSMMachine<AICharacter, EnumAIState>
{
    private readonly AICharacter m_character;

    protected AIBase(AICharacter character) : base(character)
    {
        m_character = character;
    }

    public AICharacter Character => m_character;

    /// <summary>Registers the five states and enters the initial one.</summary>
    protected void BuildStates()
    {
        RegisterState(new InitState());
        RegisterState(new IdleState());
        RegisterState(new RunState());
        RegisterState(new FlyState());
        RegisterState(new FinishState());
        ChangeState(EnumAIState.kInit);
    }

    public virtual void Tick() => FSMUpdate();

    public virtual void CollisionEnter(Contact collision)
    {
    }

    public virtual void CollisionStay(Contact collision)
    {
    }

    public virtual void CollisionExit(Contact collision)
    {
    }

    public virtual void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(LevelMgr.TAG_LINE))
            ChangeState(EnumAIState.kFinish);
    }

    public virtual void TriggerStay(Collider other)
    {
    }

    public virtual void TriggerExit(Collider other)
    {
    }
}
