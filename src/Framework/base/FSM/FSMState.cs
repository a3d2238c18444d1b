using Engine;

namespace Vek;

/// <summary>Base of one state of an owner's <see cref="FSMMachine{TOwner, TStateId}"/>; measures the time spent in it.</summary>
/// <remarks>Concrete states override <see cref="StateID"/> and call the base hooks to keep <see cref="curTime"/>.</remarks>
public abstract class FSMState<TOwner, TStateId> where TStateId : struct
{
    /// <summary>The machine's owner, given on registration.</summary>
    public TOwner entity { get; private set; } = default!;

    /// <summary>Seconds of scaled time spent in the state since it was entered.</summary>
    public float curTime { get; set; }

    /// <summary>The id the state is registered under; every concrete state must give its own.</summary>
    public virtual TStateId StateID => throw new ArgumentException("State ID not spicified in child class");

    public void RegisterState(TOwner owner) => entity = owner;

    public virtual void Enter() => curTime = 0f;

    public virtual void Execute() => curTime += Clock.DeltaTime;

    public virtual void Exit() => curTime = 0f;
}
