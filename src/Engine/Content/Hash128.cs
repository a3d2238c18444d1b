using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Engine;

/// <summary>A 128-bit content hash, written as 32 hex digits; the manifest keeps one per container.</summary>
public readonly struct Hash128 : IEquatable<Hash128>
{
    private readonly uint m_u0;
    private readonly uint m_u1;
    private readonly uint m_u2;
    private readonly uint m_u3;

    /// <summary>Creates a hash from its four 32-bit parts, most significant first.</summary>
    public Hash128(uint u0, uint u1, uint u2, uint u3)
    {
        m_u0 = u0;
        m_u1 = u1;
        m_u2 = u2;
        m_u3 = u3;
    }

    /// <summary>True for any hash but the all-zero one (which stands for "no hash").</summary>
    public bool IsValid => (m_u0 | m_u1 | m_u2 | m_u3) != 0;

    /// <summary>Parses 32 hex digits (either case); throws <see cref="FormatException"/> for anything else.</summary>
    public static Hash128 Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!TryParse(text, out var hash))
            throw new FormatException($"'{text}' is not a 128-bit hash: write exactly 32 hex digits (0-9, a-f).");
        return hash;
    }

    /// <summary>Parses 32 hex digits (either case); false for anything else.</summary>
    public static bool TryParse([NotNullWhen(true)] string? text, out Hash128 hash)
    {
        hash = default;
        if (text is null || text.Length != 32)
            return false;
        Span<uint> parts = stackalloc uint[4];
        for (var i = 0; i < 4; i++)
        {
            // Hex digits only: no sign, spaces or "0x" get through.
            if (!uint.TryParse(text.AsSpan(i * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out parts[i]))
                return false;
        }
        hash = new Hash128(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    /// <summary>The 32 lower-case hex digits.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{m_u0:x8}{m_u1:x8}{m_u2:x8}{m_u3:x8}");

    /// <inheritdoc />
    public bool Equals(Hash128 other) => m_u0 == other.m_u0 && m_u1 == other.m_u1 && m_u2 == other.m_u2 && m_u3 == other.m_u3;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Hash128 other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(m_u0, m_u1, m_u2, m_u3);

    /// <summary>True when both hashes are equal.</summary>
    public static bool operator ==(Hash128 left, Hash128 right) => left.Equals(right);

    /// <summary>True when the hashes differ.</summary>
    public static bool operator !=(Hash128 left, Hash128 right) => !left.Equals(right);
}
