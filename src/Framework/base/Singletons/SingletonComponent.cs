using Engine;

namespace Vek;

/// <summary>Base of scene-placed managers bound to their scene: the first copy to wake is the instance.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    static SingletonComponent() => StaticResets.Register(ResetForTests);

    protected static T? s_instance;
    protected static int instance_count;

    /// <summary>The woken instance, or null before one wakes or after it is gone; never creates.</summary>
    public static T? Instance => s_instance.IsAlive() ? s_instance : null;

    /// <summary>Components of T that woke and were not destroyed yet, duplicates included.</summary>
    public static int InstanceCount => instance_count;

    /// <summary>Set-up hook of the instance; duplicates never run it.</summary>
    protected virtual void Init() { }

    protected override void OnWake()
    {
        instance_count++;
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
        instance_count--;
        if (instance_count <= 0)
        {
            instance_count = 0;
            s_instance = null;
        }
    }

    internal static void ResetForTests()
    {
        s_instance = null;
        instance_count = 0;
    }
}
