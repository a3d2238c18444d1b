using System.Buffers;
using System.Text;

namespace Engine;

/// <summary>A string hash that never changes between runs, processes or machines (unlike string.GetHashCode), for save data and ids.</summary>
public static class StableHash
{
    private const uint OffsetBasis = 2166136261;
    private const uint Prime = 16777619;

    /// <summary>32-bit FNV-1a over the UTF-8 bytes of text (lone surrogates become U+FFFD), as an int.</summary>
    public static int Of(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int maxBytes = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[]? rented = null;
        Span<byte> buffer = maxBytes <= 512 ? stackalloc byte[512] : (rented = ArrayPool<byte>.Shared.Rent(maxBytes));
        try
        {
            int count = Encoding.UTF8.GetBytes(text, buffer);
            uint hash = OffsetBasis;
            foreach (byte b in buffer[..count])
            {
                hash = unchecked((hash ^ b) * Prime);
            }

            return unchecked((int)hash);
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }
}
