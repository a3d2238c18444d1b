/*
 * Lays out a build in memory as a sorted map from path to bytes; ContentFolder.Replace puts such
 * an output on disk. Lay first gathers failures from the build, from BuildInfo and from
 * CheckRequired, and throws them together before it writes a bundle. The order after that follows
 * the hashes: content bundles, the manifest bundle, the platform manifest that holds the hashes of
 * both, then the lookup table, scenes and loose files, and finally meta.json, which hashes what
 * came before it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;

namespace ContentBuilder;

// Turns a finished build into the files of the content folder (docs/content.md). Everything is ordered by name,
// so the same build gives the same bytes.
internal static class ContentLayoutWriter
{
    private static readonly JsonWriterOptions Indented = new() { Indented = true };

    public static ContentOutput Lay(ContentBuild build, int version)
    {
        // A copy, so that the checks below can add to it without changing the build's own list.
        var failures = new List<ContentFailure>(build.Failures);
        // Must run before CheckRequired, which tests required keys against this lookup.
        var lookup = BuildInfo(build.Assets, failures);
        CheckRequired(build, lookup, failures);
        if (failures.Count > 0)
            throw new ContentBuildException(failures);

        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        // Groups are sorted by container, while assets inside a group keep the order in which they
        // were added. The list serves both the bundles and the manifest text, which therefore
        // agree in order.
        var containers = build.Assets.GroupBy(a => a.Container).OrderBy(g => g.Key, StringComparer.Ordinal).ToList();
        var manifestEntries = new List<ContainerManifestEntry>();
        foreach (var group in containers)
        {
            var writer = new AssetContainerWriter(group.Key);
            foreach (var asset in group)
                writer.Add(asset.FileName, asset.Path, asset.Kind, asset.TypeName, asset.Bytes, asset.Dependencies);
            var bytes = WriteBundle(writer);
            files.Add(ContentLayout.Bundle(group.Key), bytes);
            // A dependency key has the form "container:file", so "level.qo:start.scene" yields
            // "level.qo". A key without a colon would make the slice throw. The container's own
            // name is dropped, leaving the other containers it refers to.
            var dependencies = group.SelectMany(a => a.Dependencies)
                .Select(key => key[..key.IndexOf(':', StringComparison.Ordinal)])
                .Where(c => c != group.Key)
                .Distinct(StringComparer.Ordinal)
                .Order(StringComparer.Ordinal);
            // The hash is taken over the finished bundle, prefix included, so it matches the file
            // as stored.
            manifestEntries.Add(new ContainerManifestEntry(group.Key, Hash(bytes), dependencies));
        }

        var manifestText = ManifestText(containers);
        var manifestWriter = new AssetContainerWriter(ContentLayout.ManifestBundleName);
        manifestWriter.Add(ContentLayout.ManifestText, ContentLayout.ManifestText, AssetKinds.Text, typeof(TextAsset).FullName!, manifestText);
        var manifestBundle = WriteBundle(manifestWriter);
        files.Add(ContentLayout.ManifestBundle, manifestBundle);
        manifestEntries.Add(new ContainerManifestEntry(ContentLayout.ManifestBundleName, Hash(manifestBundle)));

        var platform = new AssetContainerWriter(ContentBuild.Platform);
        // Sorted again because the manifest bundle's entry was appended after the content bundles.
        var manifest = new ContainerManifest(manifestEntries.OrderBy(e => e.Name, StringComparer.Ordinal));
        platform.Add(ContainerManifest.ObjectName, ContainerManifest.ObjectName, AssetKinds.Manifest, typeof(ContainerManifest).FullName!, manifest.ToUtf8Json());
        using (var stream = new MemoryStream())
        {
            platform.WriteTo(stream); // the platform manifest has no prefix: it is opened at offset 0
            files.Add(ContentLayout.PlatformManifest, stream.ToArray());
        }

        files.Add(ContentLayout.BuildInfo, BuildInfoJson(lookup));

        foreach (var (name, bytes) in build.BuiltInScenes)
            files.Add(ContentLayout.BuiltInScene(name), bytes);
        // The list keeps the build's own scene order, one name per line, and is left out when
        // there are no scenes.
        if (build.BuiltInScenes.Count > 0)
            files.Add(ContentLayout.SceneList, Encoding.UTF8.GetBytes(string.Concat(build.BuiltInScenes.Select(s => s.Name + "\n"))));

        foreach (var (path, bytes) in build.Files)
        {
            // The map compares paths by exact case, so this scan is what finds a clash such as
            // "a.txt" with "A.txt", which would be one file on a case-insensitive disk. Loose
            // files added earlier in the loop take part in the comparison.
            if (files.Keys.Any(p => string.Equals(p, path, StringComparison.OrdinalIgnoreCase)))
                throw new ContentBuildException(path, "the builder writes a file of this path itself; put the file elsewhere");
            files.Add(path, bytes);
        }

        // Has to come last, since it records the hash and size of each file in the map at this
        // point.
        files.Add(ContentLayout.Meta, MetaJson(files, version));
        return new ContentOutput(files);
    }

    private static byte[] WriteBundle(AssetContainerWriter writer)
    {
        using var stream = new MemoryStream();
        writer.WriteTo(stream, BundlePrefix.Create());
        return stream.ToArray();
    }

    // "level.qo:" starts a bundle, then one tab-led line per asset path, in the order the assets were added.
    private static byte[] ManifestText(IEnumerable<IGrouping<string, BuiltAsset>> containers)
    {
        var text = new StringBuilder();
        foreach (var group in containers)
        {
            text.Append(group.Key).Append(":\n");
            foreach (var asset in group)
                text.Append('\t').Append(asset.Path).Append('\n');
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    // Lookup key "bundle@stem" (lower case) -> candidate asset paths. Several candidates are allowed only as language
    // variants, because the game picks among them by the language folder name the path contains.
    internal static SortedDictionary<string, List<string>> BuildInfo(IReadOnlyList<BuiltAsset> assets, List<ContentFailure> failures)
    {
        var byKey = new SortedDictionary<string, List<BuiltAsset>>(StringComparer.Ordinal);
        void Add(string key, BuiltAsset asset)
        {
            if (!byKey.TryGetValue(key, out var list))
                byKey.Add(key, list = []);
            list.Add(asset);
        }
        foreach (var asset in assets)
        {
            // The key uses the plain bundle name rather than the container, so language variants
            // stored in different containers meet under one key.
            Add(AssetPathRules.LookupKey(asset.Bundle, asset.Stem), asset);
            var own = AssetPathRules.LookupKey(asset.Bundle, asset.Bundle);
            // An atlas can also be found by its bundle's name: icons.atlas in bundle "ui" is
            // listed as "ui@icons" and "ui@ui". When both keys are the same, a second entry would
            // look like a duplicate asset, hence the test.
            if (asset.IsAtlas && AssetPathRules.LookupKey(asset.Bundle, asset.Stem) != own)
                Add(own, asset);
        }

        var lookup = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var (key, list) in byKey)
        {
            if (list.Count > 1 && CheckVariants(key, list) is { } problem)
            {
                // The key stays out of the lookup, so if it is also required, CheckRequired adds a
                // failure of its own for it.
                failures.Add(new ContentFailure(list[^1].Path, problem));
                continue;
            }
            // Variants come out in the language picker's order whatever order they were added in:
            // Br, Default, En-us becomes Default, En-us, Br.
            lookup.Add(key, list
                .OrderBy(a => LanguageRank(a.Language))
                .Select(a => a.Path)
                .ToList());
        }
        return lookup;
    }

    /// <summary>
    /// Returns the first problem found, or null when the candidates can share the key. The test for
    /// a missing language comes first because the later steps rely on each asset having one.
    /// </summary>
    private static string? CheckVariants(string key, List<BuiltAsset> list)
    {
        var paths = string.Join(", ", list.Select(a => a.Path));
        if (list.Any(a => a.Language is null))
            return $"lookup key '{key}' would name several assets ({paths}); the game resolves a key to one asset unless every one is a language variant under \"{AssetPathRules.LanguageRoot}<Language>/\": rename one";
        var languages = list.Select(a => a.Language!).ToList();
        if (languages.Distinct(StringComparer.Ordinal).Count() != languages.Count)
            return $"lookup key '{key}' has two assets of one language ({paths}); keep one asset per language and file name";
        if (!languages.Contains(AssetPathRules.DefaultLanguage, StringComparer.Ordinal))
            return $"lookup key '{key}' has language variants but none under \"{AssetPathRules.LanguageRoot}{AssetPathRules.DefaultLanguage}/\"; add the default one, which every other language falls back to";
        // The game picks a variant by plain text search for the language folder, so no path may contain another language's folder name.
        foreach (var asset in list)
        {
            foreach (var language in AssetPathRules.Languages)
            {
                // The default language is matched as a bare word, so a Br asset in a folder
                // "DefaultIcons" is refused. The others need the slash: "Br/" is found in
                // ".../Jp/Br/a.png" but not in a file name such as "Bridge.png".
                var marker = language == AssetPathRules.DefaultLanguage ? language : language + "/";
                if (language != asset.Language && asset.Path.Contains(marker, StringComparison.Ordinal))
                    return $"'{asset.Path}' also contains \"{marker}\", so the game could take it for the {language} variant of '{key}'; rename the folder or file";
            }
        }
        return null;
    }

    /// <summary>
    /// Assets without a language rank -1 and so sort ahead of Default, which has index 0.
    /// </summary>
    private static int LanguageRank(string? language) =>
        language is null ? -1 : AssetPathRules.Languages.ToList().IndexOf(language);

    private static void CheckRequired(ContentBuild build, SortedDictionary<string, List<string>> lookup, List<ContentFailure> failures)
    {
        foreach (var (what, key) in build.Required)
        {
            // An '@' marks a lookup key, lowered first because the table's keys are lower case.
            // Any other key must match exactly: a built-in scene name, a loose file's path, or a
            // bundle's path under the bundle folder.
            var found = key.Contains('@', StringComparison.Ordinal)
                ? lookup.ContainsKey(key.ToLowerInvariant())
                : build.BuiltInScenes.Any(s => s.Name == key)
                    || build.Files.ContainsKey(key)
                    || build.Assets.Any(a => ContentLayout.Bundle(a.Container) == key);
            if (!found)
                failures.Add(new ContentFailure(key, $"the code looks up {what} as '{key}', and the build has nothing under that name: add it, or fix the name"));
        }
    }

    private static byte[] BuildInfoJson(SortedDictionary<string, List<string>> lookup)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer; the stream is complete
        // only after that.
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            foreach (var (key, paths) in lookup)
            {
                w.WriteStartArray(key);
                foreach (var path in paths)
                    w.WriteStringValue(path);
                w.WriteEndArray();
            }
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    // Every packaged file but meta.json itself: relative path -> { hash, size as decimal text }.
    private static byte[] MetaJson(SortedDictionary<string, byte[]> files, int version)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Indented))
        {
            w.WriteStartObject();
            w.WriteNumber("version", version);
            w.WriteStartObject("files");
            foreach (var (path, bytes) in files)
            {
                w.WriteStartObject(path);
                // The same digest text is parsed for the platform manifest, so a bundle has one
                // hash in both places.
                w.WriteString("hash", HashText(bytes));
                w.WriteString("size", bytes.Length.ToString(CultureInfo.InvariantCulture));
                w.WriteEndObject();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    // 128 bits of SHA-256: the engine's manifests keep 128-bit hashes.
    internal static Hash128 Hash(byte[] bytes) => Hash128.Parse(HashText(bytes));

    /// <summary>
    /// Keeps the first 16 of the 32 digest bytes, giving 32 lower-case hex digits.
    /// </summary>
    internal static string HashText(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16));
}
