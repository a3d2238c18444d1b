namespace Engine;

/// <summary>A set of layers as a 32-bit mask, one bit per layer.</summary>
/// <param name="value">The mask bits.</param>
public struct LayerMask(int value) : IEquatable<LayerMask>
{
    /// <summary>The mask bits; bit n stands for layer n.</summary>
    public int Value { get; set; } = value;

    /// <summary>Wraps mask bits.</summary>
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Unwraps the mask bits.</summary>
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// <summary>Compares two masks bit for bit.</summary>
    public static bool operator ==(LayerMask left, LayerMask right) => left.Value == right.Value;

    /// <summary>Compares two masks bit for bit.</summary>
    public static bool operator !=(LayerMask left, LayerMask right) => left.Value != right.Value;

    /// <summary>Wraps mask bits.</summary>
    public static LayerMask FromInt32(int value) => new(value);

    /// <summary>Unwraps the mask bits.</summary>
    public readonly int ToInt32() => Value;

    /// <summary>Whether the mask includes <paramref name="layer"/> (0..31).</summary>
    /// <exception cref="ArgumentOutOfRangeException">The layer is outside 0..31.</exception>
    public readonly bool Contains(int layer)
    {
        // Without this check 1 << 32 would silently wrap to layer 0.
        if ((uint)layer >= Layers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layer indices run from 0 to 31.");
        }

        return (Value & (1 << layer)) != 0;
    }

    /// <inheritdoc/>
    public readonly bool Equals(LayerMask other) => Value == other.Value;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => Value;

    /// <inheritdoc/>
    public override readonly string ToString() => Value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
