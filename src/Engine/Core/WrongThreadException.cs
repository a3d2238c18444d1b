namespace Engine;

/// <summary>Raised when an engine call is made off the main thread.</summary>
public sealed class WrongThreadException : InvalidOperationException
{
    /// <summary>Creates the exception.</summary>
    public WrongThreadException() { }

    /// <summary>Creates the exception with a message.</summary>
    public WrongThreadException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public WrongThreadException(string message, Exception inner) : base(message, inner) { }
}
