namespace Engine;

/// <summary>Raised when a scene name is neither built in nor offered by an open container.</summary>
public sealed class SceneNotFoundException : Exception
{
    /// <summary>Creates the exception.</summary>
    public SceneNotFoundException() { }

    /// <summary>Creates the exception for a scene name.</summary>
    public SceneNotFoundException(string sceneName)
        : base($"Scene '{sceneName}' is not in the built-in list and no open container holds it: register it with Scenes.RegisterBuiltIn or open its container first.") { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public SceneNotFoundException(string message, Exception inner) : base(message, inner) { }
}
