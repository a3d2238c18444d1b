namespace Engine;

/// <summary>A packaged-file path that is not inside the package: rooted, or climbing out with "..".</summary>
public sealed class PackagedPathException : ArgumentException
{
    /// <summary>Creates the exception with a message only.</summary>
    public PackagedPathException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public PackagedPathException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public PackagedPathException(string message, Exception inner) : base(message, inner)
    {
    }
}
