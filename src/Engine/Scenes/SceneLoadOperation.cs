namespace Engine;

/// <summary>An asynchronous scene load or unload; progress stops at 0.9 while activation is held.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string sceneName, LoadSceneMode mode, bool unload, int frames)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = unload;
        FramesLeft = Math.Max(1, frames);
        TotalFrames = FramesLeft;
    }

    /// <summary>The scene being loaded or unloaded.</summary>
    public string SceneName { get; }

    /// <summary>The load mode.</summary>
    public LoadSceneMode Mode { get; }

    /// <summary>True for an unload.</summary>
    public bool IsUnload { get; }

    internal int FramesLeft { get; set; }
    internal int TotalFrames { get; }

    /// <summary>When false, loading stops at 0.9 until it is set to true.</summary>
    public bool AllowActivation { get; set; } = true;

    /// <inheritdoc />
    public bool IsDone { get; internal set; }

    /// <inheritdoc />
    public float Progress { get; internal set; }

    /// <summary>The loaded scene once done (null for unloads).</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Raised once when the operation is done.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
