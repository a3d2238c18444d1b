namespace Engine;

/// <summary>A type name in data (or a type being written) that is not in the <see cref="SavedTypes"/> registry.</summary>
public sealed class UnknownSavedTypeException : SceneDataException
{
    /// <summary>Creates the exception.</summary>
    public UnknownSavedTypeException() { }

    /// <summary>Creates the exception with a message.</summary>
    public UnknownSavedTypeException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public UnknownSavedTypeException(string message, Exception inner) : base(message, inner) { }

    /// <summary>Creates the exception for a type name met at an element path (null when not reading data).</summary>
    public UnknownSavedTypeException(string typeName, string? elementPath)
        : base(elementPath, $"no saved type is registered under '{typeName}'. Only registered types can be created from data: register it with SavedTypes.Register(typeof(...)) at start-up, or fix the name.")
    {
        TypeName = typeName;
    }

    /// <summary>The unknown type name (or the unregistered type's full name).</summary>
    public string TypeName { get; } = "";
}
