using Engine;

namespace Vek;

/// <summary>Base of scene-placed managers that survive scene loads: the first copy to wake keeps its object.</summary>
public abstract class SingletonComponentNoDestroy<T> : Component where T : SingletonComponentNoDestroy<T>
{
    static SingletonComponentNoDestroy() => StaticResets.Register(ResetForTests);

    protected static T? s_instance;

    /// <summary>The woken instance, or null before one wakes or after it is gone; never creates.</summary>
    public static T? Instance => s_instance.IsAlive() ? s_instance : null;

    public static void ReleaseInstance()
    {
        if (s_instance is null)
            return;
        EngineObject.Destroy(s_instance);
        s_instance = null;
    }

    protected virtual void Init() { }

    protected override void OnWake()
    {
        if (s_instance.IsAlive() && !ReferenceEquals(s_instance, this))
        {
            EngineObject.Destroy(this);
            return;
        }
        EngineObject.KeepAcrossScenes(Owner);
        s_instance = (T)this;
        Init();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    internal static void ResetForTests() => s_instance = null;
}
