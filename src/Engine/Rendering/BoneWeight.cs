namespace Engine;

/// <summary>Up to four bones moving one skinned vertex, with weights that normally add up to 1.</summary>
public struct BoneWeight : IEquatable<BoneWeight>
{
    /// <summary>Index of the first bone (into the renderer's bones and the mesh's bind poses).</summary>
    public int BoneIndex0 { get; set; }

    /// <summary>Index of the second bone.</summary>
    public int BoneIndex1 { get; set; }

    /// <summary>Index of the third bone.</summary>
    public int BoneIndex2 { get; set; }

    /// <summary>Index of the fourth bone.</summary>
    public int BoneIndex3 { get; set; }

    /// <summary>Weight of the first bone.</summary>
    public float Weight0 { get; set; }

    /// <summary>Weight of the second bone.</summary>
    public float Weight1 { get; set; }

    /// <summary>Weight of the third bone.</summary>
    public float Weight2 { get; set; }

    /// <summary>Weight of the fourth bone.</summary>
    public float Weight3 { get; set; }

    /// <summary>Exact equality.</summary>
    public static bool operator ==(BoneWeight a, BoneWeight b) => a.Equals(b);

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(BoneWeight a, BoneWeight b) => !a.Equals(b);

    /// <summary>The same weights with every bone index moved by an offset (for combined meshes).</summary>
    public readonly BoneWeight WithIndexOffset(int offset) => this with
    {
        BoneIndex0 = BoneIndex0 + offset,
        BoneIndex1 = BoneIndex1 + offset,
        BoneIndex2 = BoneIndex2 + offset,
        BoneIndex3 = BoneIndex3 + offset,
    };

    /// <inheritdoc/>
    public readonly bool Equals(BoneWeight other) =>
        BoneIndex0 == other.BoneIndex0 && BoneIndex1 == other.BoneIndex1 && BoneIndex2 == other.BoneIndex2 && BoneIndex3 == other.BoneIndex3
        && Weight0.Equals(other.Weight0) && Weight1.Equals(other.Weight1) && Weight2.Equals(other.Weight2) && Weight3.Equals(other.Weight3);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is BoneWeight other && Equals(other);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(BoneIndex0, BoneIndex1, BoneIndex2, BoneIndex3, Weight0, Weight1, Weight2, Weight3);
}
