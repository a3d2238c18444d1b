namespace Engine;

/// <summary>One container as the manifest lists it: its name, content hash, direct dependencies and variant.</summary>
public sealed class ContainerManifestEntry
{
    /// <summary>Creates an entry; a variant container is named "base.variant".</summary>
    public ContainerManifestEntry(string name, Hash128 hash, IEnumerable<string>? dependencies = null, string? variant = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Hash = hash;
        Dependencies = dependencies?.ToArray() ?? [];
        Variant = string.IsNullOrEmpty(variant) ? null : variant;
    }

    /// <summary>The container's name, as the files are found under.</summary>
    public string Name { get; }

    /// <summary>The hash of the container's content.</summary>
    public Hash128 Hash { get; }

    /// <summary>The containers this one needs open, in build order.</summary>
    public IReadOnlyList<string> Dependencies { get; }

    /// <summary>The variant name, or null for an ordinary container.</summary>
    public string? Variant { get; }
}
