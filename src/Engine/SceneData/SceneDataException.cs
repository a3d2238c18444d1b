namespace Engine;

/// <summary>Scene data that cannot be read or written: the message names the bad element's path and how to fix it.</summary>
public class SceneDataException : Exception
{
    /// <summary>Creates the exception.</summary>
    public SceneDataException() { }

    /// <summary>Creates the exception with a message.</summary>
    public SceneDataException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public SceneDataException(string message, Exception inner) : base(message, inner) { }

    /// <summary>Creates the exception for an element path ("roots[0].components[1].fields.speed") and a problem.</summary>
    public SceneDataException(string? elementPath, string problem, Exception? inner = null)
        : base(string.IsNullOrEmpty(elementPath) ? problem : elementPath + ": " + problem, inner)
    {
        ElementPath = elementPath;
    }

    /// <summary>Path of the element at fault, or null when the problem is not tied to one.</summary>
    public string? ElementPath { get; }
}
