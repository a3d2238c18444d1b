using System.Reflection;

namespace Engine;

/// <summary>An object in a scene: a name, a transform, flags and an ordered list of components.</summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<Component> m_components = new();
    // Counts changes of the component list, so what is worked out from it once knows when it is stale.
    internal int m_componentsVersion;
    internal bool m_activeSelf = true;
    internal bool m_activeInHierarchy;
    internal Scene? m_scene;
    internal bool m_isTemplate;
    private int m_layer;
    private string m_tag = "Untagged";

    /// <summary>Creates an active object in the active scene (or, with no engine running, detached).</summary>
    public SceneObject(string name = "New Object") : this(name, EngineHost.Current?.Scenes.ActiveScene, template: false) { }

    /// <summary>Creates an object and adds components of the given types to it.</summary>
    public SceneObject(string name, params Type[] componentTypes) : this(name)
    {
        foreach (var type in componentTypes)
            AddComponent(type);
    }

    internal SceneObject(string name, Scene? scene, bool template)
    {
        Name = name;
        m_isTemplate = template;
        Transform = new Transform();
        Transform.m_owner = this;
        m_components.Add(Transform);
        if (scene is not null && !template)
        {
            scene.AddRoot(this);
            m_activeInHierarchy = true;
        }
        else
        {
            m_activeInHierarchy = false;
        }
    }

    /// <summary>The object's transform, always its first component.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => m_activeSelf;

    /// <summary>True when this object and all its ancestors are active and it lives in a loaded scene.</summary>
    public bool ActiveInHierarchy => m_activeInHierarchy;

    /// <summary>The scene holding the object, or null for templates and detached objects.</summary>
    public Scene? Scene => Transform.Root.Owner.m_scene;

    /// <summary>True for template trees, which never wake and never run.</summary>
    public bool IsTemplate => Transform.Root.Owner.m_isTemplate;

    /// <summary>Layer index 0..31.</summary>
    public int Layer
    {
        get => m_layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is an index from 0 to 31.");
            m_layer = value;
        }
    }

    /// <summary>The object's tag; only defined tags may be set.</summary>
    public string Tag
    {
        get => m_tag;
        set
        {
            Tags.Require(value);
            m_tag = value;
        }
    }

    /// <summary>True when the tag equals the given one (case-sensitive).</summary>
    public bool CompareTag(string tag) => string.Equals(m_tag, tag, StringComparison.Ordinal);

    /// <summary>Number of components, transform included.</summary>
    public int ComponentCount => m_components.Count;

    /// <summary>Sets the own active flag, running enable/disable hooks and first wakes across the subtree.</summary>
    public void SetActive(bool active)
    {
        if (m_activeSelf == active)
            return;
        EngineThread.Assert();
        m_activeSelf = active;
        var host = EngineHost.Current;
        if (host is not null) host.Lifecycle.RefreshActivation(this);
        else Lifecycle.RefreshActivationDetached(this);
    }

    /// <summary>Sets the layer on this object and all descendants.</summary>
    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.Owner.SetLayerRecursively(layer);
    }

    /// <summary>Adds a component; on an active object it wakes inside this call.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component by type; on an active object it wakes inside this call.</summary>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        EngineThread.Assert();
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add {type.Name} to destroyed object '{Name}'.");
        var component = CreateAttached(type);
        if (EngineHost.Current is { } host)
            host.Lifecycle.AfterAdd(component);
        return component;
    }

    /// <summary>Gets the first component of a type, or adds one.</summary>
    public T GetOrAddComponent<T>() where T : Component => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Gets the first component of a type, or adds one.</summary>
    public Component GetOrAddComponent(Type type) => GetComponent(type) ?? AddComponent(type);

    // Attaches without lifecycle: used by AddComponent and by loaders, which wake later in file order.
    internal Component CreateAttached(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        if (type == typeof(Transform))
            throw new InvalidOperationException("Every object already has exactly one Transform.");
        foreach (var required in ComponentTypeInfo.Get(type).Required)
        {
            if (GetComponent(required) is null)
                AddComponent(required);
        }
        var component = (Component)TypeActivator.Create(type);
        component.m_owner = this;
        component.m_executionOrder = ComponentTypeInfo.Get(type).ExecutionOrder;
        component.m_sequence = Lifecycle.NextSequence();
        m_components.Add(component);
        m_componentsVersion++;
        return component;
    }

    /// <summary>Gets the first component assignable to T.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in m_components)
        {
            if (c is T t && !c.IsDestroyed)
                return t;
        }
        return null;
    }

    /// <summary>Gets the first component assignable to the type.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in m_components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        }
        return null;
    }

    /// <summary>Adds every component assignable to T to the list.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in m_components)
        {
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
        }
    }

    /// <summary>Every component assignable to T.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of T on this object or its descendants, depth-first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !m_activeInHierarchy && !IsTemplate)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.Owner.m_activeSelf)
                continue;
            if (child.Owner.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>First component of a type on this object or its descendants, depth-first.</summary>
    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var c in GetComponentsInChildren<Component>(includeInactive))
        {
            if (type.IsInstanceOfType(c))
                return c;
        }
        return null;
    }

    /// <summary>First component of a type on this object or its ancestors.</summary>
    public Component? GetComponentInParent(Type type, bool includeInactive = false)
    {
        ArgumentNullException.ThrowIfNull(type);
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.Owner.m_activeInHierarchy && !IsTemplate)
                continue;
            if (t.Owner.GetComponent(type) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of T on this object and its descendants, depth-first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !m_activeSelf)
            return;
        GetComponents(results);
        foreach (var child in Transform.Children)
            child.Owner.CollectInChildren(results, includeInactive);
    }

    /// <summary>First component of T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.Owner.m_activeInHierarchy && !IsTemplate)
                continue;
            if (t.Owner.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Calls a parameterless method of that name on every component of this object and its active descendants.</summary>
    public void Broadcast(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (!m_activeInHierarchy)
            return;
        Send(methodName);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.Owner.m_activeInHierarchy)
                child.Owner.Broadcast(methodName);
        }
    }

    /// <summary>Calls a parameterless method of that name on every component of this object; silent without receivers.</summary>
    public void Send(string methodName)
    {
        foreach (var c in m_components.ToArray())
        {
            if (c.IsDestroyed)
                continue;
            var method = ComponentTypeInfo.Get(c.GetType()).FindMessage(methodName);
            method?.Invoke(c, null);
        }
    }

    /// <summary>Finds an active object by name in the loaded scenes and kept objects; a path with "/" walks from a root.</summary>
    public static SceneObject? Find(string name) => EngineHost.RequireCurrent().Scenes.FindActive(name);

    /// <summary>Finds every live component of T in the loaded scenes and kept objects.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        EngineHost.RequireCurrent().Scenes.FindAllComponents<T>(includeInactive);

    /// <summary>Finds any object by exact name in loaded scenes and kept objects, inactive ones included.</summary>
    public static SceneObject? FindAnywhere(string name) => EngineHost.RequireCurrent().Scenes.FindAnywhere(name);

    internal override void DestroyNowCore()
    {
        if (EngineHost.Current is { } host) host.Lifecycle.DestroyObjectNow(this);
        else Lifecycle.DestroyObjectDetached(this);
    }

    internal static MethodInfo? FindMessageMethod(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
}
