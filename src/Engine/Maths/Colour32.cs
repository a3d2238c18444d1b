namespace Engine;

/// <summary>An RGBA colour of four bytes, 0..255 per channel.</summary>
public readonly struct Colour32 : IEquatable<Colour32>
{
    /// <summary>Colour from four byte channels.</summary>
    public Colour32(byte r, byte g, byte b, byte a)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>Red channel.</summary>
    public byte R { get; }

    /// <summary>Green channel.</summary>
    public byte G { get; }

    /// <summary>Blue channel.</summary>
    public byte B { get; }

    /// <summary>Alpha channel; 255 is opaque.</summary>
    public byte A { get; }

    /// <summary>Each channel clamped to [0, 1], times 255, rounded to the nearest byte (ties to even).</summary>
    public static Colour32 FromColour(Colour c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>The float colour of these bytes (each channel / 255).</summary>
    public Colour ToColour() => new(R / 255f, G / 255f, B / 255f, A / 255f);

    /// <summary>Channel equality.</summary>
    public static bool operator ==(Colour32 x, Colour32 y) => x.Equals(y);

    /// <summary>Channel inequality.</summary>
    public static bool operator !=(Colour32 x, Colour32 y) => !x.Equals(y);

    /// <summary>Channel equality.</summary>
    public bool Equals(Colour32 other) => R == other.R && G == other.G && B == other.B && A == other.A;

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Colour32 other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(R, G, B, A);

    /// <inheritdoc/>
    public override string ToString() => $"RGBA({R}, {G}, {B}, {A})";

    private static byte ToByte(float channel)
    {
        // NaN reads as 0, as a clamped channel would.
        var clamped = float.IsNaN(channel) ? 0f : Math.Clamp(channel, 0f, 1f);
        return (byte)Math.Round(clamped * 255d, MidpointRounding.ToEven);
    }
}
