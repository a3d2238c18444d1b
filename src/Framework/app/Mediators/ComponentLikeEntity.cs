using Engine;

namespace Vek;

/// <summary>A plain object that behaves like a component while a <see cref="BehaviourBinder"/> hosts it.</summary>
public abstract class ComponentLikeEntity : IComponentLike
{
    // Kept for callers; the binder does not read it.
    public bool enable = true;
    public bool needUpdate;
    public Transform? transform;

    public abstract void Start();

    public virtual void Update() { }

    public virtual void OnEnable() { }

    public virtual void OnDisable() { }

    public virtual void LateUpdate() { }

    public virtual void FixedUpdate() { }

    public abstract void OnDestroy();
}
