namespace Engine;

/// <summary>One asset's stored form as a decoder sees it: its index fields, its bytes and its container.</summary>
public sealed class AssetBlob
{
    private readonly List<EngineObject> m_subAssets = new();

    internal AssetBlob(AssetContainer container, ContainerIndexEntry entry, byte[] bytes)
    {
        Container = container;
        Name = entry.Name;
        Path = entry.Path;
        Kind = entry.Kind;
        TypeName = entry.TypeName;
        Dependencies = entry.Dependencies;
        Bytes = bytes;
    }

    /// <summary>The container the asset is read from.</summary>
    public AssetContainer Container { get; }

    /// <summary>The asset's file name with extension.</summary>
    public string Name { get; }

    /// <summary>The asset's full path as the content builder wrote it.</summary>
    public string Path { get; }

    /// <summary>The asset's kind.</summary>
    public string Kind { get; }

    /// <summary>The full name of the type the decoded object must be (or derive from).</summary>
    public string TypeName { get; }

    /// <summary>The dependencies listed for the asset in the index.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>The asset's stored bytes (checked against the archive's checksum).</summary>
    public ReadOnlyMemory<byte> Bytes { get; }

    internal IReadOnlyList<EngineObject> SubAssets => m_subAssets;

    /// <summary>Adds an object that belongs to this asset (a sprite of a texture, say); it keeps the name the decoder gave it.</summary>
    public void AddSubAsset(EngineObject subAsset)
    {
        ArgumentNullException.ThrowIfNull(subAsset);
        m_subAssets.Add(subAsset);
    }
}
