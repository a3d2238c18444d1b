using System.Globalization;

namespace ContentBuilder.Art;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct ArtColour(float R, float G, float B, float A = 1f)
{
    /// <summary>Fully transparent black.</summary>
    public static ArtColour Clear => new(0f, 0f, 0f, 0f);

    /// <summary>Opaque white.</summary>
    public static ArtColour White => new(1f, 1f, 1f);

    /// <summary>Opaque black.</summary>
    public static ArtColour Black => new(0f, 0f, 0f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static ArtColour Hex(int rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>The same colour with another alpha.</summary>
    public ArtColour WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Blends towards <paramref name="other"/> by <paramref name="t"/> (0 keeps this colour).</summary>
    public ArtColour Mix(ArtColour other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new ArtColour(R + ((other.R - R) * t), G + ((other.G - G) * t), B + ((other.B - B) * t), A + ((other.A - A) * t));
    }

    /// <summary>Mixed towards white by <paramref name="t"/>.</summary>
    public ArtColour Lighter(float t) => Mix(White.WithAlpha(A), t);

    /// <summary>Mixed towards black by <paramref name="t"/>.</summary>
    public ArtColour Darker(float t) => Mix(Black.WithAlpha(A), t);

    /// <inheritdoc/>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}");

    /// <summary>A channel value as a byte, rounded.</summary>
    public static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
