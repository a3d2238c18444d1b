using System.Globalization;

namespace Engine;

/// <summary>A linear RGBA colour with float channels, normally in [0, 1]; == compares with a small tolerance.</summary>
public struct Colour : IEquatable<Colour>
{
    /// <summary>Red channel.</summary>
    public float r;

    /// <summary>Green channel.</summary>
    public float g;

    /// <summary>Blue channel.</summary>
    public float b;

    /// <summary>Alpha (opacity) channel; 1 is opaque.</summary>
    public float a;

    /// <summary>Opaque colour from red, green and blue.</summary>
    public Colour(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    /// <summary>Colour from all four channels.</summary>
    public Colour(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Opaque white.</summary>
    public static Colour White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static Colour Black => new(0f, 0f, 0f);

    /// <summary>Opaque red.</summary>
    public static Colour Red => new(1f, 0f, 0f);

    /// <summary>Opaque green.</summary>
    public static Colour Green => new(0f, 1f, 0f);

    /// <summary>Opaque blue.</summary>
    public static Colour Blue => new(0f, 0f, 1f);

    /// <summary>Opaque yellow (1, 1, 0).</summary>
    public static Colour Yellow => new(1f, 1f, 0f);

    /// <summary>Opaque cyan (0, 1, 1).</summary>
    public static Colour Cyan => new(0f, 1f, 1f);

    /// <summary>Opaque magenta (1, 0, 1).</summary>
    public static Colour Magenta => new(1f, 0f, 1f);

    /// <summary>Opaque mid grey (0.5, 0.5, 0.5).</summary>
    public static Colour Grey => new(0.5f, 0.5f, 0.5f);

    /// <summary>Fully transparent black.</summary>
    public static Colour Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Perceived brightness with Rec. 601 luma weights (0.299, 0.587, 0.114); alpha ignored.</summary>
    public readonly float Grayscale => (0.299f * r) + (0.587f * g) + (0.114f * b);

    /// <summary>Channel-wise sum.</summary>
    public static Colour operator +(Colour x, Colour y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);

    /// <summary>Channel-wise difference.</summary>
    public static Colour operator -(Colour x, Colour y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);

    /// <summary>Channel-wise product (tinting).</summary>
    public static Colour operator *(Colour x, Colour y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>Scales every channel, alpha included.</summary>
    public static Colour operator *(Colour c, float d) => new(c.r * d, c.g * d, c.b * d, c.a * d);

    /// <summary>Scales every channel, alpha included.</summary>
    public static Colour operator *(float d, Colour c) => c * d;

    /// <summary>Divides every channel, alpha included.</summary>
    public static Colour operator /(Colour c, float d) => new(c.r / d, c.g / d, c.b / d, c.a / d);

    /// <summary>True when the colours are within about 1e-5 of each other.</summary>
    public static bool operator ==(Colour x, Colour y) => (Vector4)x == (Vector4)y;

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(Colour x, Colour y) => !(x == y);

    /// <summary>As (r, g, b, a).</summary>
    public static implicit operator Vector4(Colour c) => new(c.r, c.g, c.b, c.a);

    /// <summary>Interpolates from x to y with t clamped to [0, 1].</summary>
    public static Colour Lerp(Colour x, Colour y, float t) => LerpUnclamped(x, y, FloatMath.Clamp01(t));

    /// <summary>Interpolates from x to y; t may extrapolate.</summary>
    public static Colour LerpUnclamped(Colour x, Colour y, float t) => x + ((y - x) * t);

    /// <summary>Colour from 8-bit channels (0..255).</summary>
    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>8-bit channels, each clamped to [0, 1] then rounded to the nearest of 0..255.</summary>
    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>Parses "RRGGBB" or "RRGGBBAA" hex, with or without a leading '#', any letter case; alpha defaults to opaque.</summary>
    public static Colour FromHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (!TryFromHex(hex, out Colour colour))
        {
            throw new FormatException($"'{hex}' is not a colour: use \"#RRGGBB\" or \"#RRGGBBAA\" with hex digits 0-9/A-F, e.g. \"#FF8800\".");
        }

        return colour;
    }

    /// <summary>Like <see cref="FromHex"/> but reports failure instead of throwing.</summary>
    public static bool TryFromHex(string? hex, out Colour colour)
    {
        colour = default;
        if (hex is null)
        {
            return false;
        }

        ReadOnlySpan<char> digits = hex.AsSpan();
        if (digits.Length > 0 && digits[0] == '#')
        {
            digits = digits[1..];
        }

        if (digits.Length is not (6 or 8))
        {
            return false;
        }

        Span<byte> channels = stackalloc byte[4];
        channels[3] = 255;
        for (int i = 0; i < digits.Length / 2; i++)
        {
            if (!byte.TryParse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out channels[i]))
            {
                return false;
            }
        }

        colour = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    /// <summary>Upper-case "RRGGBB" without '#'; alpha is dropped.</summary>
    public readonly string ToHexDigits()
    {
        (byte red, byte green, byte blue, _) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"{red:X2}{green:X2}{blue:X2}");
    }

    /// <summary>Upper-case "RRGGBBAA" without '#'.</summary>
    public readonly string ToHexDigitsWithAlpha()
    {
        (byte red, byte green, byte blue, byte alpha) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"{red:X2}{green:X2}{blue:X2}{alpha:X2}");
    }

    /// <inheritdoc/>
    public readonly bool Equals(Colour other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Colour other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    /// <summary>"RGBA(r, g, b, a)" with three decimals, culture-invariant.</summary>
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");

    private static byte ToByte(float channel) => (byte)MathF.Round(FloatMath.Clamp01(channel) * 255f);
}
