using Engine;

namespace Vek;

/// <summary>Base of managers that add themselves to the shared holder object on first use; bound to the holder's scene.</summary>
public abstract class SingletonComponentAutoCreate<T> : Component where T : SingletonComponentAutoCreate<T>
{
    static SingletonComponentAutoCreate() => StaticResets.Register(ResetForTests);

    protected static T? s_instance;

    // The scene-surviving variant keeps the holder (and any object its manager wakes on) across scene loads.
    private static readonly bool s_keepsHolder = typeof(IKeepsHolder).IsAssignableFrom(typeof(T));

    /// <summary>The instance, created on the holder "SingletonObject" when there is none.</summary>
    public static T Instance
    {
        get
        {
            if (!s_instance.IsAlive())
            {
                s_instance = null;
                CreateInstance();
            }
            return s_instance ?? throw SingletonHolderException.For(typeof(T));
        }
    }

    public static void CreateInstance()
    {
        if (s_instance.IsAlive())
            return;
        s_instance = null;
        var holder = SingletonSceneObject.GetObject();
        if (holder is null)
            return;
        if (s_keepsHolder)
            EngineObject.KeepAcrossScenes(holder);
        var adopted = SingletonAdoption.FindLive<T>();
        if (adopted is not null)
        {
            s_instance = adopted;
            return;
        }
        // Waking stores the new component; on an inactive holder it stays asleep and nothing is stored.
        holder.AddComponent<T>();
    }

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
        // Marked before the duplicate check, so even a copy that is then destroyed keeps its object.
        if (s_keepsHolder)
            EngineObject.KeepAcrossScenes(Owner);
        if (s_instance.IsAlive() && !ReferenceEquals(s_instance, this))
        {
            EngineObject.Destroy(this);
            return;
        }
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
