/*
 * Keeps the state behind four creature interfaces in protected fields, exposed through virtual
 * properties, and leaves damage, death, recovery and removal to derived classes.
 */
using Engine;

namespace Vek;

/// <summary>A creature hosted by a behaviour binder: it attacks, is hit, lies down, floats and recovers; derived
/// creatures say how.</summary>
public abstract class BaseCreature : ComponentLikeEntity, ICreature, IAttackable, IHitable, IRecable
{
    /// <summary>
    /// Null until a derived class assigns it, as SelfObject has no setter; the same holds for
    /// _selfTrans.
    /// </summary>
    protected SceneObject? _selfObject;
    protected Transform? _selfTrans;
    protected List<IHitable>? _hitableList;
    protected IHitable? _curAtkableTarget;
    protected float _atkCdTime;
    /// <summary>
    /// Starts true, so a creature counts as alive even before Start runs.
    /// </summary>
    protected bool _isAlive = true;
    protected bool _isLaydown;
    protected bool _isInvincible;
    protected bool _isInAir;
    protected float _curFloatTime;
    protected float _recCDTime;

    /// <summary>
    /// Empty and without a base call, so calling base.Start() from a derived class runs no
    /// ComponentLikeEntity code.
    /// </summary>
    public override void Start() { }

    public override void OnDestroy() { }

    public virtual SceneObject? SelfObject => _selfObject;

    public virtual Transform? SelfTrans => _selfTrans;

    public abstract void RemoveSelf();

    public virtual List<IHitable>? TargetsInAtk
    {
        // Returns the stored list itself, so a caller's edits change this creature's targets; null
        // until set.
        get => _hitableList;
        set => _hitableList = value;
    }

    public virtual IHitable? CurAtkableTarget
    {
        get => _curAtkableTarget;
        set => _curAtkableTarget = value;
    }

    public virtual float AtkCdTime
    {
        get => _atkCdTime;
        set => _atkCdTime = value;
    }

    public abstract void KillSelf();

    public virtual bool IsAlive
    {
        get => _isAlive;
        // Only stores the flag: setting false calls neither Death nor KillSelf.
        set => _isAlive = value;
    }

    public virtual bool IsLaydown
    {
        get => _isLaydown;
        set => _isLaydown = value;
    }

    public virtual bool IsInvincible
    {
        get => _isInvincible;
        set => _isInvincible = value;
    }

    public virtual bool IsInAir
    {
        get => _isInAir;
        set => _isInAir = value;
    }

    public virtual float CurFloatTime
    {
        get => _curFloatTime;
        set => _curFloatTime = value;
    }

    public abstract void HandleDamage(double damage, string desc, IAttackable attack, EnumDamageType damageType, int skillType);

    public abstract void Death();

    public virtual float RecCDTime
    {
        get => _recCDTime;
        // Only stored; this class never counts it down or calls Rec.
        set => _recCDTime = value;
    }

    public abstract void Rec();
}
