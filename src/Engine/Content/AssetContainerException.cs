namespace Engine;

/// <summary>Raised when a container file or one of its assets cannot be read; the message names the file, the asset and the fix.</summary>
public sealed class AssetContainerException : Exception
{
    /// <summary>Creates the exception.</summary>
    public AssetContainerException() { }

    /// <summary>Creates the exception with a message.</summary>
    public AssetContainerException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and the failure that caused it.</summary>
    public AssetContainerException(string message, Exception innerException) : base(message, innerException) { }
}
