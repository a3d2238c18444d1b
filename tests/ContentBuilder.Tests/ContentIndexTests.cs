/*
 * Cross-checks the index files of the built test set, using one as evidence against another and
 * both against the bytes on disk. ReadManifestText gives the bundle list that most of the checks
 * start from, and ReadBuildInfo gives the lookup from short keys to asset paths. The shared
 * ContentScope must exist before any bundle is opened, since it installs the systems that decode
 * the content, and it closes them again in Dispose.
 */
using System.Text.Json;
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// Manifest.txt, buildInfo.json, meta.json and the platform manifest agree with each other and with the files on disk.
public sealed class ContentIndexTests : IDisposable
{
    private readonly ContentScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    // Manifest.txt as the game reads it: a line with ':' starts a bundle (its name is the text before it); other lines, tabs removed, are asset paths.
    private static List<(string Bundle, List<string> Assets)> ReadManifestText()
    {
        // For example, "a.qo:", a tab with "x.png" and a final newline split into three lines: the
        // first opens bundle a.qo, the second adds x.png to it, and the empty third is skipped. An
        // asset line ahead of any bundle line would throw, because there is no last bundle to add
        // to.
        var manifest = ContentScope.OpenBundle(ContentScope.Bundle("manifest.qo"));
        var text = manifest.Load<TextAsset>("Manifest.txt")!.Text;
        var bundles = new List<(string Bundle, List<string> Assets)>();
        foreach (var line in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (line.Length == 0)
                continue;
            if (line.Contains(':', StringComparison.Ordinal))
                bundles.Add((line[..line.IndexOf(':', StringComparison.Ordinal)], []));
            else
                bundles[^1].Assets.Add(line.TrimStart('\t'));
        }
        // The text is already split into strings, so the result outlives the bundle, and callers
        // are free to open bundles of their own.
        manifest.Unload(true);
        return bundles;
    }

    private static Dictionary<string, string[]> ReadBuildInfo() =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(File.ReadAllBytes(Path.Combine(ContentScope.BundleFolder, "buildInfo.json")))!;

    [Fact]
    public void Every_listed_bundle_holds_exactly_its_listed_assets()
    {
        var listed = ReadManifestText();

        // A bundle named twice would make the distinct count smaller than the list.
        Assert.Equal(listed.Select(b => b.Bundle).Distinct().Count(), listed.Count);
        // The manifest bundle cannot be found through its own text; readers must know its name
        // beforehand.
        Assert.DoesNotContain(listed, b => b.Bundle == "manifest.qo");
        foreach (var (bundle, assets) in listed)
        {
            var container = ContentScope.OpenBundle(ContentScope.Bundle(bundle));
            Assert.Equal(bundle, container.Name);
            // Assets and scenes come from two separate calls, so they are joined before comparing.
            // Both sides are lower-cased and sorted, which ignores case and order but still
            // catches a missing, extra or repeated entry.
            var held = container.GetAllAssetNames().Concat(container.GetAllScenePaths().Select(p => p.ToLowerInvariant())).Order(StringComparer.Ordinal);
            Assert.Equal(assets.Select(a => a.ToLowerInvariant()).Order(StringComparer.Ordinal), held);
            container.Unload(true);
        }
    }

    [Fact]
    public void Every_lookup_key_is_lower_case_and_every_candidate_is_a_listed_asset()
    {
        // The set is case-sensitive and keeps the manifest's spelling, so a candidate path that
        // differs only in case fails below.
        var assets = ReadManifestText().SelectMany(b => b.Assets).ToHashSet(StringComparer.Ordinal);
        var lookup = ReadBuildInfo();

        Assert.All(lookup, entry =>
        {
            Assert.Equal(entry.Key.ToLowerInvariant(), entry.Key);
            Assert.NotEmpty(entry.Value);
            Assert.All(entry.Value, path => Assert.Contains(path, assets));
        });
        Assert.Equal([SampleNames.Template], lookup["sample@crate"]);
        Assert.Equal([SampleNames.Scene], lookup["sample@sample"]);
        Assert.Equal([SampleNames.Atlas], lookup["sample_ui@sample_ui"]);
        // Order counts here: the default greeting comes first and the br variant after it.
        Assert.Equal([SampleNames.GreetingDefault, SampleNames.GreetingBr], lookup["sample@greeting"]);
        Assert.True(Directory.Exists(Path.Combine(ContentScope.BundleFolder, "assets", "bundleediting", "ext", "br")));
    }

    [Fact]
    public void The_platform_manifest_lists_every_bundle_with_its_hash_and_dependencies()
    {
        // Manifest.txt leaves out its own bundle, but the platform manifest must list it, so the
        // name is added before sorting.
        var bundles = ReadManifestText().Select(b => b.Bundle).Append("manifest.qo").Order(StringComparer.Ordinal).ToArray();
        var platform = AssetContainer.Open(ContentScope.Bundle(ContentBuild.Platform))!;

        var manifest = platform.Load<ContainerManifest>(ContainerManifest.ObjectName)!;

        Assert.Equal(bundles, manifest.GetAllContainers().Order(StringComparer.Ordinal));
        Assert.Empty(manifest.GetAllVariantContainers());
        // Hashes are worked out again from the files on disk, so a bundle rewritten after the
        // manifest was made shows up here.
        foreach (var bundle in bundles)
            Assert.Equal(ContentLayoutWriter.Hash(File.ReadAllBytes(ContentScope.Bundle(bundle))), manifest.GetHash(bundle));
        Assert.Empty(manifest.GetAllDependencies("sample.qo"));
    }

    [Fact]
    public void Meta_lists_every_packaged_file_with_its_hash_and_size_as_text()
    {
        using var meta = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(ContentScope.Folder, "meta.json")));
        // Paths are made relative with forward slashes to match the names in meta.json. That file
        // does not list itself, and the build stamp is not packaged content, so both are left out.
        var files = Directory.EnumerateFiles(ContentScope.Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentScope.Folder, f).Replace('\\', '/'))
            .Where(f => f is not "meta.json" and not ".content-stamp")
            .Order(StringComparer.Ordinal)
            .ToArray();

        Assert.Equal(1, meta.RootElement.GetProperty("version").GetInt32());
        var listed = meta.RootElement.GetProperty("files");
        Assert.Equal(files, listed.EnumerateObject().Select(p => p.Name).Order(StringComparer.Ordinal));
        foreach (var file in files)
        {
            var bytes = File.ReadAllBytes(Path.Combine(ContentScope.Folder, file));
            var entry = listed.GetProperty(file);
            // The size must be a JSON string such as "120", not the number 120.
            Assert.Equal(JsonValueKind.String, entry.GetProperty("size").ValueKind);
            Assert.Equal(bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), entry.GetProperty("size").GetString());
            Assert.Equal(ContentLayoutWriter.HashText(bytes), entry.GetProperty("hash").GetString());
        }
        Assert.Contains(SampleNames.LooseFile, files);
    }
}
