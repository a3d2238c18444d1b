using System.Text;

namespace Engine;

/// <summary>A text or raw-bytes asset: the stored bytes and their UTF-8 text.</summary>
public sealed class TextAsset : EngineObject
{
    private readonly byte[] m_bytes;
    private string? m_text;

    internal TextAsset(byte[] bytes) => m_bytes = bytes;

    /// <summary>Makes a text asset from bytes (copied), named as given; content tools use it for assets they write.</summary>
    public static TextAsset FromBytes(string name, ReadOnlySpan<byte> bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        return new TextAsset(bytes.ToArray()) { Name = name };
    }

    /// <summary>The bytes as stored.</summary>
    public ReadOnlyMemory<byte> Bytes => m_bytes;

    /// <summary>The bytes read as UTF-8 (a leading byte-order mark dropped).</summary>
    public string Text => m_text ??= DecodeText(m_bytes);

    private static string DecodeText(ReadOnlySpan<byte> bytes)
    {
        var bom = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(bom))
            bytes = bytes[bom.Length..];
        return Encoding.UTF8.GetString(bytes);
    }

    internal override void DestroyNowCore() => IsDestroyed = true;
}
