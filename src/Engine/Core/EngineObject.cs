namespace Engine;

/// <summary>Base of everything the engine names and destroys: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private static int s_nextId;
    private string m_name = "";

    /// <summary>Creates an object with a fresh instance id.</summary>
    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>The object's name.</summary>
    public virtual string Name
    {
        get => m_name;
        set => m_name = value ?? "";
    }

    /// <summary>A process-wide unique id, never reused.</summary>
    public int InstanceId { get; }

    /// <summary>Hides the object from hierarchy listings (debug views only).</summary>
    public bool HiddenFromHierarchy { get; set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from a deferred destroy request until the end of the frame that destroys it.</summary>
    public bool DestroyRequested { get; internal set; }

    /// <summary>Destroys the object at the end of the frame (or after a scaled delay); tolerant of a gone object.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        var host = EngineHost.Current;
        if (host is null)
        {
            target.DestroyNowCore();
            return;
        }
        host.RequestDestroy(target, delaySeconds);
    }

    /// <summary>Destroys the object at once, running its disable and destroy hooks inside the call.</summary>
    public static void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        EngineThread.Assert();
        target.DestroyNowCore();
    }

    /// <summary>Marks a root object (or the root of the given object) to survive single scene loads.</summary>
    public static void KeepAcrossScenes(EngineObject? target)
    {
        var obj = target switch
        {
            SceneObject o => o,
            Component c => c.Owner,
            _ => null,
        };
        if (obj is null || obj.IsDestroyed)
            return;
        EngineHost.RequireCurrent().Scenes.Keep(obj);
    }

    /// <summary>Copies an object (a scene object tree or a component's whole object) at its saved placement.</summary>
    public static T Copy<T>(T original) where T : EngineObject => ObjectCopier.Copy(original, null, null, null, false);

    /// <summary>Copies an object under a parent, keeping its local placement.</summary>
    public static T Copy<T>(T original, Transform? parent) where T : EngineObject =>
        ObjectCopier.Copy(original, parent, null, null, false);

    /// <summary>Copies an object under a parent, keeping its world placement when asked.</summary>
    public static T Copy<T>(T original, Transform? parent, bool keepWorldPlacement) where T : EngineObject =>
        ObjectCopier.Copy(original, parent, null, null, keepWorldPlacement);

    /// <summary>Copies an object at a world pose, optionally under a parent.</summary>
    public static T Copy<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        ObjectCopier.Copy(original, parent, position, rotation, true);

    internal abstract void DestroyNowCore();

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({GetType().Name})";
}
