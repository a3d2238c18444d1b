namespace Engine;

/// <summary>Scene loading and lookup on the running engine host.</summary>
public static class Scenes
{
    /// <summary>The file ending of scene data files and scene assets; a scene is named by its file name without it.</summary>
    public const string FileSuffix = ".scene";

    private static SceneSet Set => EngineHost.RequireCurrent().Scenes;

    /// <summary>The active scene (new objects join it).</summary>
    public static Scene ActiveScene => Set.ActiveScene;

    /// <summary>Makes a loaded scene the active one.</summary>
    public static void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded)
            throw new InvalidOperationException($"Scene '{scene.Name}' is not loaded.");
        Set.SetActive(scene);
    }

    /// <summary>Number of loaded scenes (the kept-objects scene not included).</summary>
    public static int SceneCount => Set.Loaded.Count;

    /// <summary>A loaded scene by index.</summary>
    public static Scene GetSceneAt(int index) => Set.Loaded[index];

    /// <summary>A loaded scene by name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var s in Set.Loaded)
        {
            if (s.Name == name) return s;
        }
        return null;
    }

    /// <summary>The scene that holds objects kept across scene loads.</summary>
    public static Scene KeptScene => Set.Kept;

    /// <summary>Number of scenes in the built-in list.</summary>
    public static int BuiltInCount => Set.BuiltInCount;

    /// <summary>The name of a built-in scene by index.</summary>
    public static string BuiltInName(int index) => Set.BuiltInName(index);

    /// <summary>Adds (or replaces) a built-in scene; the first one registered has index 0.</summary>
    public static void RegisterBuiltIn(string name, Action<Scene> populate) => Set.RegisterBuiltIn(name, populate);

    /// <summary>Offers a scene held by an open container under its name.</summary>
    public static void Offer(string name, string path, Action<Scene> populate) => Set.Offer(name, path, populate);

    /// <summary>Withdraws a container scene (its container was unloaded).</summary>
    public static void Withdraw(string name) => Set.Withdraw(name);

    /// <summary>True when a scene of that name can be loaded.</summary>
    public static bool CanLoad(string name) => Set.Exists(name);

    /// <summary>Loads a scene now: wakes run inside the call, starts on the next frame.</summary>
    public static Scene Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Set.Load(name, mode);

    /// <summary>Starts loading a scene over the next frames.</summary>
    public static SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Set.LoadAsync(name, mode);

    /// <summary>Starts unloading a loaded scene; null when no scene of that name is loaded.</summary>
    public static SceneLoadOperation? UnloadAsync(string name) => Set.UnloadAsync(name);

    /// <summary>Frames a headless load takes before it reaches 0.9 (default 3).</summary>
    public static int LoadFrames
    {
        get => Set.LoadFrames;
        set => Set.LoadFrames = Math.Max(1, value);
    }

    /// <summary>Raised after a scene's wakes and before its starts.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Set.SceneLoaded += value;
        remove => Set.SceneLoaded -= value;
    }

    /// <summary>Raised after a scene's objects are destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Set.SceneUnloaded += value;
        remove => Set.SceneUnloaded -= value;
    }

    /// <summary>Raised when the active scene changes (old, new).</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => Set.ActiveSceneChanged += value;
        remove => Set.ActiveSceneChanged -= value;
    }

    /// <summary>Asks every unused asset to be released; returns a finished operation.</summary>
    public static IAsyncOperation UnloadUnusedAssets()
    {
        var host = EngineHost.RequireCurrent();
        host.RaiseUnloadUnusedAssets();
        return CompletedOperation.Instance;
    }
}
