namespace Engine;

/// <summary>Thrown when audio bytes are not a WAV file the engine can read; the message says what to store instead.</summary>
public sealed class AudioFormatException : Exception
{
    /// <summary>Creates the exception.</summary>
    public AudioFormatException() { }

    /// <summary>Creates the exception with a message.</summary>
    public AudioFormatException(string message) : base(message) { }

    /// <summary>Creates the exception with a message and the failure that caused it.</summary>
    public AudioFormatException(string message, Exception innerException) : base(message, innerException) { }
}
