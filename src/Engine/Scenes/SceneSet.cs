/*
 * Tracks which scenes can be loaded, which are loaded and which one is active, and runs loads and
 * unloads. A name resolves to a populate callback, and Load runs that callback on a fresh Scene
 * inside a wake batch, then raises SceneLoaded. The async calls only queue an operation; Advance,
 * called once per frame, counts it down and then goes through the same Load or Unload. The
 * kept-objects scene stays outside the loaded list, so a Single load does not unload it, and
 * searches visit it last.
 */
namespace Engine;

// The host's scenes: the built-in list, scenes offered by containers, the loaded scenes and the kept-objects scene.
internal sealed class SceneSet
{
    public const string KeptSceneName = "KeptAcrossScenes";

    private readonly EngineHost m_host;
    private readonly List<(string Name, Action<Scene> Populate)> m_builtIn = new();
    private readonly Dictionary<string, (string Path, Action<Scene> Populate)> m_offered = new(StringComparer.Ordinal);
    private readonly List<Scene> m_loaded = new();
    private readonly List<SceneLoadOperation> m_pending = new();

    /// <summary>
    /// Starts with an empty scene that is loaded and active, so ActiveScene has a value before the
    /// first load.
    /// </summary>
    public SceneSet(EngineHost host)
    {
        m_host = host;
        Kept = new Scene(KeptSceneName, KeptSceneName, -1);
        ActiveScene = new Scene("Untitled", "builtin/Untitled", -1);
        m_loaded.Add(ActiveScene);
    }

    public Scene Kept { get; }
    public Scene ActiveScene { get; set; }
    public IReadOnlyList<Scene> Loaded => m_loaded;
    public int LoadFrames { get; set; } = 3;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene, Scene>? ActiveSceneChanged;

    public int BuiltInCount => m_builtIn.Count;

    public string BuiltInName(int index) => m_builtIn[index].Name;

    public void RegisterBuiltIn(string name, Action<Scene> populate)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(populate);
        // Replacing in place keeps indexes stable: after registering A, B and A again, A is still
        // 0 and B still 1.
        var at = m_builtIn.FindIndex(b => b.Name == name);
        if (at >= 0) m_builtIn[at] = (name, populate);
        else m_builtIn.Add((name, populate));
    }

    public void Offer(string name, string path, Action<Scene> populate) => m_offered[name] = (path, populate);

    public void Withdraw(string name) => m_offered.Remove(name);

    public bool Exists(string name) => m_offered.ContainsKey(name) || m_builtIn.Exists(b => b.Name == name);

    public void Keep(SceneObject obj)
    {
        var root = obj.Transform.Root.Owner;
        if (!ReferenceEquals(root, obj))
            ConsoleLog.Warning($"Only root objects can be kept across scenes: keeping '{root.Name}', the root of '{obj.Name}'.");
        if (ReferenceEquals(root.m_scene, Kept) || root.m_isTemplate)
            return;
        // Removal must come first: AddRoot points m_scene at Kept, so in the other order this line
        // would take the root out of Kept again.
        root.m_scene?.RemoveRoot(root);
        Kept.AddRoot(root);
    }

    public Scene Load(string name, LoadSceneMode mode)
    {
        EngineThread.Assert();
        // Resolved before anything is unloaded, so an unknown name throws with the current scenes
        // untouched.
        var (path, index, populate) = Resolve(name);
        if (mode == LoadSceneMode.Single)
            UnloadAllForSingle();
        var scene = new Scene(name, path, index);
        m_loaded.Add(scene);
        // UnloadAllForSingle leaves ActiveScene alone, so the new scene takes over here, before
        // populate runs. An additive load keeps the active scene.
        if (mode == LoadSceneMode.Single)
        {
            SetActive(scene);
            m_host.TimeState.SceneLoadTime = m_host.TimeState.Time;
        }
        // The finally closes the batch even when populate throws; on success it closes before
        // SceneLoaded is raised.
        m_host.Lifecycle.BeginWakeBatch();
        try
        {
            populate(scene);
        }
        finally
        {
            m_host.Lifecycle.EndWakeBatch();
        }
        Raise(SceneLoaded, scene, mode);
        return scene;
    }

    /// <summary>
    /// Nothing loads until Advance has counted the frames down. Load resolves the name again then,
    /// so it uses whatever is registered at that moment.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode)
    {
        EngineThread.Assert();
        Resolve(name); // fail early on unknown names
        var op = new SceneLoadOperation(name, mode, unload: false, LoadFrames);
        m_pending.Add(op);
        return op;
    }

    public SceneLoadOperation? UnloadAsync(string name)
    {
        EngineThread.Assert();
        var scene = m_loaded.Find(s => s.Name == name);
        if (scene is null)
            return null;
        // The mode is only a filler for the constructor: Advance does not read it for unloads.
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, unload: true, 1);
        m_pending.Add(op);
        return op;
    }

    // The frame's scene-load point: advance pending operations, activate those that may.
    public void Advance()
    {
        if (m_pending.Count == 0)
            return;
        // Iterates a copy because finished operations are removed inside the loop, and callbacks
        // may queue new ones, which then wait for the next call.
        foreach (var op in m_pending.ToArray())
        {
            // With three frames, successive calls give progress of about 0.3, 0.6 and then 0.9.
            if (op.FramesLeft > 0)
                op.FramesLeft--;
            // Divide first, so the last frame gives exactly 0.9 (0.9f * 3 / 3 is 0.8999999 in single precision).
            op.Progress = 0.9f * ((float)(op.TotalFrames - op.FramesLeft) / op.TotalFrames);
            // A held operation stays pending at 0.9 and is tested again on each call, without
            // blocking those queued after it.
            if (op.FramesLeft > 0 || !op.AllowActivation)
                continue;
            // Removed before the work starts, so an exception that escapes from populate cannot
            // make the operation run again.
            m_pending.Remove(op);
            if (op.IsUnload)
            {
                // Looked up by name again because the scene may have gone since the request; the
                // operation finishes either way.
                var scene = m_loaded.Find(s => s.Name == op.SceneName);
                if (scene is not null) Unload(scene);
            }
            else
            {
                try
                {
                    op.Scene = Load(op.SceneName, op.Mode);
                }
                catch (SceneNotFoundException ex)
                {
                    // Its container went away while it loaded: report and finish without a scene.
                    ConsoleLog.Error(ex.Message);
                }
            }
            op.Finish();
        }
    }

    private (string Path, int Index, Action<Scene> Populate) Resolve(string name)
    {
        // A built-in scene wins over an offered one of the same name. Offered scenes get index -1.
        var builtIn = m_builtIn.FindIndex(b => b.Name == name);
        if (builtIn >= 0)
            return ("builtin/" + name, builtIn, m_builtIn[builtIn].Populate);
        if (m_offered.TryGetValue(name, out var offered))
            return (offered.Path, -1, offered.Populate);
        throw new SceneNotFoundException(name);
    }

    private void UnloadAllForSingle()
    {
        // With keepOneLoaded true, unloading A and then B would first activate B and then add an
        // Untitled scene, raising ActiveSceneChanged each time.
        foreach (var scene in m_loaded.ToArray())
            Unload(scene, keepOneLoaded: false);
    }

    public void Unload(Scene scene, bool keepOneLoaded = true)
    {
        // Objects are destroyed while the scene still counts as loaded; SceneUnloaded comes last,
        // when a replacement active scene is already in place.
        foreach (var root in scene.m_roots.ToArray())
            EngineObject.DestroyNow(root);
        scene.IsLoaded = false;
        m_loaded.Remove(scene);
        if (ReferenceEquals(ActiveScene, scene) && keepOneLoaded)
        {
            // Something must stay active so that new objects have a scene to join.
            if (m_loaded.Count == 0) m_loaded.Add(new Scene("Untitled", "builtin/Untitled", -1));
            SetActive(m_loaded[0]);
        }
        Raise(SceneUnloaded, scene);
    }

    public void SetActive(Scene scene)
    {
        if (ReferenceEquals(ActiveScene, scene))
            return;
        var old = ActiveScene;
        // Assigned before the handlers run, so they already see the new scene in ActiveScene.
        ActiveScene = scene;
        var handlers = ActiveSceneChanged;
        handlers?.Invoke(old, scene);
    }

    public IEnumerable<Scene> SearchOrder()
    {
        foreach (var s in m_loaded.ToArray())
            yield return s;
        yield return Kept;
    }

    public SceneObject? FindActive(string name)
    {
        if (name.Contains('/', StringComparison.Ordinal))
        {
            // A name with a slash is a path from a root: "/A/B/C" looks for roots named A and
            // passes "B/C" to Transform.Find, while "/A" matches roots only.
            var trimmed = name.TrimStart('/');
            var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
            var rootName = slash < 0 ? trimmed : trimmed[..slash];
            foreach (var scene in SearchOrder())
            {
                foreach (var root in scene.m_roots)
                {
                    if (root.Name != rootName) continue;
                    var hit = slash < 0 ? root.Transform : root.Transform.Find(trimmed[(slash + 1)..]);
                    if (hit is not null && hit.Owner.ActiveInHierarchy) return hit.Owner;
                }
            }
            return null;
        }
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.m_roots)
            {
                if (FindIn(root, name, activeOnly: true) is { } hit) return hit;
            }
        }
        return null;
    }

    /// <summary>
    /// Compares the whole name at any depth, so a slash has no path meaning here.
    /// </summary>
    public SceneObject? FindAnywhere(string name)
    {
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.m_roots)
            {
                if (FindIn(root, name, activeOnly: false) is { } hit) return hit;
            }
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject obj, string name, bool activeOnly)
    {
        // An inactive object ends the search of its whole branch. A destroyed one is not returned,
        // but its children are still searched.
        if (activeOnly && !obj.ActiveInHierarchy) return null;
        if (obj.Name == name && !obj.IsDestroyed) return obj;
        foreach (var child in obj.Transform.m_children)
        {
            if (FindIn(child.Owner, name, activeOnly) is { } hit) return hit;
        }
        return null;
    }

    public List<T> FindAllComponents<T>(bool includeInactive) where T : class
    {
        var results = new List<T>();
        foreach (var scene in SearchOrder())
        {
            foreach (var root in scene.m_roots)
            {
                foreach (var c in root.GetComponentsInChildren<T>(includeInactive))
                {
                    // T may be an interface, so the cast goes through object to reach the
                    // component's state.
                    var comp = (Component)(object)c;
                    // Without includeInactive, components that have not woken yet are left out as
                    // well.
                    if (comp.m_woken || includeInactive)
                    {
                        if (!comp.IsPendingDestroy() && !comp.Owner.IsPendingDestroy())
                            results.Add(c);
                    }
                }
            }
        }
        return results;
    }

    private static void Raise(Action<Scene, LoadSceneMode>? handlers, Scene scene, LoadSceneMode mode)
    {
        if (handlers is null) return;
        // Calls each handler separately, since invoking the combined delegate would stop at the
        // first exception.
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene, LoadSceneMode>)h)(scene, mode);
            }
#pragma warning disable CA1031 // one failing listener must not stop the others
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }

    /// <summary>
    /// Lets Unload return normally when a listener throws, so a Single load still gets through its
    /// remaining scenes.
    /// </summary>
    private static void Raise(Action<Scene>? handlers, Scene scene)
    {
        if (handlers is null) return;
        foreach (var h in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)h)(scene);
            }
#pragma warning disable CA1031 // one failing listener must not stop the others
            catch (Exception ex)
#pragma warning restore CA1031
            {
                ConsoleLog.Exception(ex);
            }
        }
    }
}
