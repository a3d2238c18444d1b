using System.Text.Json;

namespace Engine;

/// <summary>The manifest object ("AssetBundleManifest"): every container with its dependencies, hash and variant.</summary>
public sealed class ContainerManifest : EngineObject
{
    /// <summary>The name the manifest object always has, and answers to in <see cref="AssetContainer.Load{T}"/>.</summary>
    public const string ObjectName = "AssetBundleManifest";

    internal const string Format = "container-manifest";
    internal const int FormatVersion = 1;

    private readonly ContainerManifestEntry[] m_entries;
    private readonly Dictionary<string, ContainerManifestEntry> m_byName;

    /// <summary>Creates a manifest; names must be unique and every dependency must be listed itself.</summary>
    public ContainerManifest(IEnumerable<ContainerManifestEntry> containers)
    {
        ArgumentNullException.ThrowIfNull(containers);
        m_entries = containers.ToArray();
        m_byName = new Dictionary<string, ContainerManifestEntry>(StringComparer.Ordinal);
        var problem = Check(m_entries, m_byName);
        if (problem is not null)
            throw new ArgumentException(problem, nameof(containers));
        Name = ObjectName;
    }

    private ContainerManifest(ContainerManifestEntry[] entries, Dictionary<string, ContainerManifestEntry> byName)
    {
        m_entries = entries;
        m_byName = byName;
        Name = ObjectName;
    }

    /// <summary>Every container name, in manifest order.</summary>
    public string[] GetAllContainers() => m_entries.Select(e => e.Name).ToArray();

    /// <summary>The names of the containers that have a variant ("base.variant"); empty when there are none.</summary>
    public string[] GetAllVariantContainers() => m_entries.Where(e => e.Variant is not null).Select(e => e.Name).ToArray();

    /// <summary>The direct dependencies of a container, in manifest order; empty for an unknown name.</summary>
    public string[] GetDirectDependencies(string containerName)
    {
        ArgumentNullException.ThrowIfNull(containerName);
        return m_byName.TryGetValue(containerName, out var entry) ? entry.Dependencies.ToArray() : [];
    }

    /// <summary>Every container a container needs, directly or not: nearest first, each once, never itself.</summary>
    public string[] GetAllDependencies(string containerName)
    {
        ArgumentNullException.ThrowIfNull(containerName);
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { containerName };
        var queue = new Queue<string>();
        queue.Enqueue(containerName);
        // Breadth first with a seen set: cycles end, and the order only depends on the manifest.
        while (queue.Count > 0)
        {
            if (!m_byName.TryGetValue(queue.Dequeue(), out var entry))
                continue;
            foreach (var dependency in entry.Dependencies)
            {
                if (!seen.Add(dependency))
                    continue;
                result.Add(dependency);
                queue.Enqueue(dependency);
            }
        }
        return result.ToArray();
    }

    /// <summary>The content hash of a container; the zero hash for an unknown name.</summary>
    public Hash128 GetHash(string containerName)
    {
        ArgumentNullException.ThrowIfNull(containerName);
        return m_byName.TryGetValue(containerName, out var entry) ? entry.Hash : default;
    }

    /// <summary>Reads a manifest from its UTF-8 JSON; throws <see cref="FormatException"/> naming the bad element.</summary>
    public static ContainerManifest Parse(ReadOnlySpan<byte> utf8)
    {
        using var document = ContentJson.ParseDocument(utf8, "the container manifest");
        var root = document.RootElement;
        ContentJson.RequireFormat(root, Format, FormatVersion, "a container manifest");
        var entries = new List<ContainerManifestEntry>();
        var i = 0;
        foreach (var item in ContentJson.RequireArray(root, "containers", ""))
        {
            var path = $"containers[{i++}]";
            ContentJson.RequireObject(item, path);
            var name = ContentJson.RequireString(item, "name", path);
            if (name.Length == 0)
                throw new FormatException($"{path}.name: a container needs a name.");
            var hashText = ContentJson.RequireString(item, "hash", path);
            if (!Hash128.TryParse(hashText, out var hash))
                throw new FormatException($"{path}.hash: '{hashText}' is not 32 hex digits.");
            var dependencies = ContentJson.StringArray(item, "dependencies", path, optional: true);
            var variant = ContentJson.OptionalString(item, "variant", path);
            entries.Add(new ContainerManifestEntry(name, hash, dependencies, variant));
        }
        var array = entries.ToArray();
        var byName = new Dictionary<string, ContainerManifestEntry>(StringComparer.Ordinal);
        var problem = Check(array, byName);
        if (problem is not null)
            throw new FormatException(problem);
        return new ContainerManifest(array, byName);
    }

    /// <summary>Writes the manifest as UTF-8 JSON, the form <see cref="Parse"/> reads.</summary>
    public byte[] ToUtf8Json()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", Format);
            writer.WriteNumber("version", FormatVersion);
            writer.WriteStartArray("containers");
            foreach (var entry in m_entries)
            {
                writer.WriteStartObject();
                writer.WriteString("name", entry.Name);
                writer.WriteString("hash", entry.Hash.ToString());
                writer.WriteStartArray("dependencies");
                foreach (var dependency in entry.Dependencies)
                    writer.WriteStringValue(dependency);
                writer.WriteEndArray();
                if (entry.Variant is not null)
                    writer.WriteString("variant", entry.Variant);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Fills the name map; returns what is wrong, or null.
    private static string? Check(IReadOnlyList<ContainerManifestEntry> entries, Dictionary<string, ContainerManifestEntry> byName)
    {
        foreach (var entry in entries)
        {
            if (!byName.TryAdd(entry.Name, entry))
                return $"Container '{entry.Name}' is listed twice in the manifest: list each container once.";
            if (entry.Variant is not null && !entry.Name.EndsWith("." + entry.Variant, StringComparison.Ordinal))
                return $"Container '{entry.Name}' has variant '{entry.Variant}' but is not named \"base.{entry.Variant}\": name variant containers after their variant.";
        }
        foreach (var entry in entries)
        {
            foreach (var dependency in entry.Dependencies)
            {
                if (!byName.ContainsKey(dependency))
                    return $"Container '{entry.Name}' depends on '{dependency}', which the manifest does not list: add it or drop the dependency.";
            }
        }
        return null;
    }

    internal override void DestroyNowCore() => IsDestroyed = true;
}
