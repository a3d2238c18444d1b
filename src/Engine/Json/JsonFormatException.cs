using System.Text.Json;

namespace Engine;

/// <summary>A JSON text that could not be read into the requested shape; says where it went wrong.</summary>
public sealed class JsonFormatException : FormatException
{
    /// <summary>Creates the exception with a message only.</summary>
    public JsonFormatException()
    {
    }

    /// <summary>Creates the exception with a message.</summary>
    public JsonFormatException(string message) : base(message)
    {
    }

    /// <summary>Creates the exception with a message and the failure behind it.</summary>
    public JsonFormatException(string message, Exception inner) : base(message, inner)
    {
        if (inner is JsonException json)
        {
            Line = json.LineNumber + 1;
            Position = json.BytePositionInLine + 1;
            Path = json.Path;
        }
    }

    /// <summary>The 1-based line of the failure, when known.</summary>
    public long? Line { get; }

    /// <summary>The 1-based byte position within <see cref="Line"/>, when known.</summary>
    public long? Position { get; }

    /// <summary>The JSON path of the failing value ("$.files.a"), when known.</summary>
    public string? Path { get; }
}
