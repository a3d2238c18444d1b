/*
 * Converts a container's name and asset lines to and from the JSON stored in its index entry.
 * Parse goes from format header to container name to single asset lines, and only then looks for
 * clashes between lines, so an index it returns has passed every check. ToUtf8Json checks nothing
 * and writes what it holds. ClashChecker keeps the state of the clash rules: FindClash runs a
 * whole list through a new one, while AssetContainerWriter holds one and feeds it each asset as it
 * is added, so both sides refuse the same clashes.
 */
using System.Text.Json;

namespace Engine;

// index.json: the container's name and its asset lines. Parse and Write are each other's inverse.
internal sealed class ContainerIndex
{
    public const string Format = "asset-container";
    public const int FormatVersion = 1;

    /// <summary>
    /// Stores both arguments as given, without checks or a copy, so callers must have validated
    /// them and must not change the list afterwards.
    /// </summary>
    public ContainerIndex(string name, IReadOnlyList<ContainerIndexEntry> entries)
    {
        Name = name;
        Entries = entries;
    }

    public string Name { get; }

    public IReadOnlyList<ContainerIndexEntry> Entries { get; }

    // Throws FormatException with the element path and the fix.
    public static ContainerIndex Parse(ReadOnlySpan<byte> utf8)
    {
        using var document = ContentJson.ParseDocument(utf8, ContainerNames.IndexEntry);
        var root = document.RootElement;
        ContentJson.RequireFormat(root, Format, FormatVersion, "an asset container index");
        var name = ContentJson.RequireString(root, "name", "");
        // The name checks return null when all is well, so a match here means a problem text to
        // wrap.
        if (ContainerNames.CheckContainerName(name) is { } badName)
            throw new FormatException("name: " + badName + ".");
        var entries = new List<ContainerIndexEntry>();
        var i = 0;
        foreach (var item in ContentJson.RequireArray(root, "assets", ""))
        {
            // The counter moves on before any check, so the first item is reported as assets[0]
            // and the second as assets[1].
            var path = $"assets[{i++}]";
            ContentJson.RequireObject(item, path);
            var entry = new ContainerIndexEntry(
                ContentJson.RequireString(item, "name", path),
                ContentJson.RequireString(item, "path", path),
                ContentJson.RequireString(item, "kind", path),
                ContentJson.RequireString(item, "type", path),
                ContentJson.RequireString(item, "entry", path),
                ContentJson.StringArray(item, "dependencies", path, optional: true));
            if (ContainerNames.CheckAsset(entry.Name, entry.Path, entry.Kind, entry.TypeName, entry.Entry) is { } badAsset)
                throw new FormatException($"{path}: {badAsset}.");
            entries.Add(entry);
        }
        if (FindClash(entries) is { } clash)
            throw new FormatException("assets: " + clash + ".");
        return new ContainerIndex(name, entries);
    }

    /// <summary>
    /// Stops at the first clash in list order; null means there is none, also for an empty list.
    /// </summary>
    public static string? FindClash(IReadOnlyList<ContainerIndexEntry> entries)
    {
        var checker = new ClashChecker();
        foreach (var e in entries)
        {
            if (checker.Add(e) is { } clash)
                return clash;
        }
        return null;
    }

    public byte[] ToUtf8Json()
    {
        using var buffer = new MemoryStream();
        // The JSON writer holds back output until it is flushed, so its block must end before the
        // buffer is copied, or the result would be cut short.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", Format);
            writer.WriteNumber("version", FormatVersion);
            writer.WriteString("name", Name);
            writer.WriteStartArray("assets");
            foreach (var e in Entries)
            {
                writer.WriteStartObject();
                writer.WriteString("name", e.Name);
                writer.WriteString("path", e.Path);
                writer.WriteString("kind", e.Kind);
                writer.WriteString("type", e.TypeName);
                writer.WriteString("entry", e.Entry);
                // Written even when empty, although Parse also accepts a line without it.
                writer.WriteStartArray("dependencies");
                foreach (var d in e.Dependencies)
                    writer.WriteStringValue(d);
                writer.WriteEndArray();
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    // Finds lines that a lookup could not tell apart, or that would share stored bytes.
    public sealed class ClashChecker
    {
        private readonly HashSet<string> m_names = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> m_paths = new(StringComparer.OrdinalIgnoreCase);
        private readonly HashSet<string> m_entries = new(StringComparer.Ordinal);
        private readonly HashSet<string> m_scenes = new(StringComparer.Ordinal);
        private bool m_hasManifest;

        // Returns what clashes (and adds nothing), or null after adding the line.
        public string? Add(ContainerIndexEntry e)
        {
            // Callers load by file name, so two files of one name in different folders would be ambiguous.
            if (m_names.Contains(e.Name))
                return $"two assets are named '{e.Name}' (names match ignoring case): rename one";
            if (m_paths.Contains(e.Path))
                return $"two assets have the path '{e.Path}' (ignoring case): rename one";
            if (m_entries.Contains(e.Entry))
                return $"asset '{e.Name}' shares archive entry '{e.Entry}' with another asset: give every asset its own entry";
            // Compares scenes only with scenes: kind "scene" assets Arena.scene and Arena.data
            // pass the name check but both have the stem Arena, while a text asset Arena.txt does
            // not clash.
            if (e.Kind == AssetKinds.Scene && m_scenes.Contains(e.Stem))
                return $"two scenes would be offered as '{e.Stem}': rename one";
            if (e.Kind == AssetKinds.Manifest && m_hasManifest)
                return "more than one manifest asset: a container holds at most one";
            // Recording starts only after the last check, so a refused asset leaves no trace and
            // the caller can add a renamed one to the same checker.
            m_names.Add(e.Name);
            m_paths.Add(e.Path);
            m_entries.Add(e.Entry);
            if (e.Kind == AssetKinds.Scene)
                m_scenes.Add(e.Stem);
            // Once true it stays true, whatever kinds follow.
            m_hasManifest |= e.Kind == AssetKinds.Manifest;
            return null;
        }
    }
}
