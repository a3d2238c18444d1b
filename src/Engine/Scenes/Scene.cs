namespace Engine;

/// <summary>A loaded (or once loaded) scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    private static int s_nextHandle;
    internal readonly List<SceneObject> m_roots = new();

    internal Scene(string name, string path, int buildIndex)
    {
        Name = name;
        Path = path;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Where it came from ("builtin/NAME" or the container asset path).</summary>
    public string Path { get; }

    /// <summary>Index in the built-in list, or −1 for container scenes and the kept-objects scene.</summary>
    public int BuildIndex { get; }

    /// <summary>A unique id for this load of the scene.</summary>
    public int Handle { get; }

    /// <summary>True until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Number of root objects.</summary>
    public int RootCount => m_roots.Count;

    /// <summary>The root objects in order.</summary>
    public SceneObject[] GetRootObjects() => m_roots.ToArray();

    /// <summary>Adds the root objects to a list.</summary>
    public void GetRootObjects(List<SceneObject> results) => results.AddRange(m_roots);

    /// <summary>Creates an active root object in this scene.</summary>
    public SceneObject CreateObject(string name)
    {
        EngineThread.Assert();
        if (!IsLoaded)
            throw new InvalidOperationException($"Scene '{Name}' is unloaded: create objects in a loaded scene.");
        return new SceneObject(name, this, template: false);
    }

    internal void AddRoot(SceneObject obj)
    {
        obj.m_scene = this;
        m_roots.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        m_roots.Remove(obj);
        if (ReferenceEquals(obj.m_scene, this))
            obj.m_scene = null;
    }

    internal int RootIndexOf(SceneObject obj) => m_roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!m_roots.Remove(obj))
            return;
        m_roots.Insert(Math.Clamp(index, 0, m_roots.Count), obj);
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
