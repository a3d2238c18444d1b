namespace Vek;

/// <summary>An owner's state machine: states registered by id, one current state, the previous one remembered.</summary>
public class FSMMachine<TOwner, TStateId> where TStateId : struct
{
    private readonly TOwner m_owner;
    private readonly Dictionary<TStateId, FSMState<TOwner, TStateId>> m_stateDic = new();
    private FSMState<TOwner, TStateId>? m_currentState;
    private FSMState<TOwner, TStateId>? m_previousState;
    private FSMState<TOwner, TStateId>? m_globalState;

    public FSMMachine(TOwner owner)
    {
        m_owner = owner;
    }

    public TOwner Owner => m_owner;

    public FSMState<TOwner, TStateId>? CurrentState => m_currentState;

    public FSMState<TOwner, TStateId>? PreviousState => m_previousState;

    // Nothing sets it in this system; kept so an owner may run one state above the current one.
    public FSMState<TOwner, TStateId>? GlobalState
    {
        get => m_globalState;
        set => m_globalState = value;
    }

    /// <summary>Gives the state its owner and stores it under its id; null gives null. A second state with the same id throws.</summary>
    public FSMState<TOwner, TStateId>? RegisterState(FSMState<TOwner, TStateId>? state)
    {
        if (state is null)
            return null;
        state.RegisterState(m_owner);
        m_stateDic.Add(state.StateID, state);
        return state;
    }

    /// <summary>The state registered under the id.</summary>
    /// <exception cref="KeyNotFoundException">No state is registered under the id.</exception>
    public FSMState<TOwner, TStateId> GetState(TStateId stateID) =>
        m_stateDic.TryGetValue(stateID, out var state)
            ? state
            : throw new KeyNotFoundException("There is no State assiciated with that definition");

    /// <summary>Exits the current state and enters the given one; nothing happens when it is already current.</summary>
    public void ChangeState(FSMState<TOwner, TStateId>? state)
    {
        if (ReferenceEquals(state, m_currentState))
            return;
        m_previousState = m_currentState;
        m_currentState?.Exit();
        m_currentState = state;
        m_currentState?.Enter();
    }

    /// <summary>Changes to the state registered under the id and returns it.</summary>
    public FSMState<TOwner, TStateId> ChangeState(TStateId stateID)
    {
        var state = GetState(stateID);
        ChangeState(state);
        return state;
    }

    /// <summary>The current state's id, or the id type's zero value when nothing is current.</summary>
    public TStateId GetCurrentState() => m_currentState is null ? default : m_currentState.StateID;

    /// <summary>Runs the global state when one is set, otherwise the current state. The owner calls it every frame.</summary>
    public void FSMUpdate()
    {
        if (m_globalState is not null)
            m_globalState.Execute();
        else
            m_currentState?.Execute();
    }
}
