/*
 * Registering with the facade runs OnRegister, which calls the three setup hooks in turn; the
 * remaining hooks are empty here and wait for a host to call them.
 */
namespace Vek;

/// <summary>Base of every screen mediator: page hooks plus a fixed registration order (data, data binding, events).</summary>
public class GameMediator : Mvc.Mediator
{
    public bool IsOpenUpdate;

    public GameMediator() : this(NAME, null) { }

    public GameMediator(string? mediatorName) : this(mediatorName, null) { }

    /// <summary>
    /// A null name falls back to the inherited "Mediator", so two unnamed mediators share one key
    /// and the facade's map keeps the first.
    /// </summary>
    public GameMediator(string? mediatorName, object? viewComponent) : base(mediatorName ?? NAME, viewComponent) { }

    public override void OnRegister()
    {
        Log.Info("OnRegister GameMediator:" + MediatorName);
        InitData();
        BindUIData();
        BindUIEvent();
    }

    public override void OnRemove()
    {
        Log.Info("Remove GameMediator:" + MediatorName);
    }

    /// <summary>
    /// GlobalBehaviourManger hooks this and the next two methods to its binder only when needUpdate
    /// is true.
    /// </summary>
    public virtual void Update() { }

    public virtual void FixedUpdate() { }

    public virtual void LateUpdate() { }

    public virtual void Start() { }

    public virtual void InitData() { }

    public virtual void BindUIEvent() { }

    public virtual void BindUIData() { }

    public virtual void OpenAniEnd() { }

    public virtual void WinFocus() { }

    public virtual void WinClose() { }

    public virtual void PrewarmComplete() { }
}
