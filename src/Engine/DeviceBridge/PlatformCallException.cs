namespace Engine;

/// <summary>Raised when a call on a platform service object names a method it lacks or passes arguments it does not take.</summary>
public sealed class PlatformCallException : InvalidOperationException
{
    /// <summary>Creates the exception.</summary>
    public PlatformCallException() : base("The platform object has no such method.") { }

    /// <summary>Creates the exception with a message.</summary>
    public PlatformCallException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and cause.</summary>
    public PlatformCallException(string message, Exception inner) : base(message, inner) { }
}
