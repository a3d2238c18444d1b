using System.Text;

namespace Engine;

/// <summary>The answer of a packaged-file request: the file's bytes, or the reason it could not be read.</summary>
public sealed class PackagedRead
{
    internal PackagedRead(string path, byte[]? bytes, string? error)
    {
        Path = path;
        Bytes = bytes;
        Error = error;
    }

    /// <summary>The path as requested.</summary>
    public string Path { get; }

    /// <summary>The file's bytes, or null on failure.</summary>
    public byte[]? Bytes { get; }

    /// <summary>Why the read failed, or null on success.</summary>
    public string? Error { get; }

    /// <summary>Always true: packaged reads finish inside the request.</summary>
    public bool IsDone => true;

    /// <summary>True when the bytes were read.</summary>
    public bool Succeeded => Bytes is not null;

    /// <summary>The bytes as UTF-8 text (a leading byte-order mark dropped), or null on failure.</summary>
    public string? Text => Bytes is null ? null : PackagedFiles.DecodeText(Bytes);
}
