namespace Engine;

/// <summary>A code module that could not be loaded, or a type or method that it does not have.</summary>
public sealed class CodeModuleException : Exception
{
    /// <summary>Creates the exception with a message only.</summary>
    public CodeModuleException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public CodeModuleException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public CodeModuleException(string message, Exception inner) : base(message, inner)
    {
    }

    /// <summary>Creates the exception for a named module.</summary>
    public CodeModuleException(string moduleName, string message, Exception? inner) : base(message, inner) => ModuleName = moduleName;

    /// <summary>The module concerned, when known.</summary>
    public string? ModuleName { get; }
}
