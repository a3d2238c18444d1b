/*
 * Checks the table that maps a "bundle@asset" key to its candidate paths. The first tests call
 * MakeKey, PickCandidate and Parse on small literal inputs. The last one parses the built
 * buildInfo.json and compares it with the asset list inside manifest.qo, so it needs the test
 * content to be built beforehand. Reading that list fills static name maps, which Dispose clears
 * after each test.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManifest;

// The lookup table "buildInfo.json": keys, language candidates, and agreement with the built content.
public sealed class BuildInfoTests : IDisposable
{
    /// <summary>
    /// The order matters: the built table is compared with this array element by element, with the
    /// Default path first.
    /// </summary>
    private static readonly string[] s_greeting =
    [
        "Assets/BundleEditing/Ext/Default/Sample/greeting.txt",
        "Assets/BundleEditing/Ext/Br/Sample/greeting.txt",
    ];

    // The name maps are shared by every reader, so each test leaves them empty.
    public void Dispose() => Manifest.ResetMaps();

    private static string ContentFolder => Path.Combine(AppContext.BaseDirectory, TestContent.TestSet.FolderName, "AssetBundles", "StandaloneWindows");

    [Theory]
    [InlineData("Level", "start", "level@start")]
    [InlineData("res_uicommon", "res_uicommon", "res_uicommon@res_uicommon")]
    [InlineData("Common", "Alpha", "common@alpha")]
    public void Keys_are_bundle_at_asset_in_lower_case(string bundle, string asset, string key) =>
        Assert.Equal(key, BuildInfo.MakeKey(bundle, asset));

    /// <summary>
    /// The current language is passed with a trailing slash and the default folder without one.
    /// "Br/" picks the path with the Br folder, while "Zh-cn/" matches neither path and so ends at
    /// Default.
    /// </summary>
    [Theory]
    [InlineData("Br/", "Assets/BundleEditing/Ext/Br/Sample/greeting.txt")]
    [InlineData("Default/", "Assets/BundleEditing/Ext/Default/Sample/greeting.txt")]
    [InlineData("Zh-cn/", "Assets/BundleEditing/Ext/Default/Sample/greeting.txt")]
    [InlineData("", "Assets/BundleEditing/Ext/Default/Sample/greeting.txt")]
    public void The_current_language_wins_else_the_default_folder(string curLang, string expected) =>
        Assert.Equal(expected, BuildInfo.PickCandidate(s_greeting, curLang, "Default"));

    [Fact]
    public void Single_empty_and_defaultless_lists_resolve_as_documented()
    {
        // A lone candidate is returned even though its path names neither Br nor Default. With two
        // candidates and no match for either folder, the answer is empty rather than the first
        // path.
        Assert.Equal("Assets/Only/one.txt", BuildInfo.PickCandidate(["Assets/Only/one.txt"], "Br/", "Default"));
        Assert.Equal(string.Empty, BuildInfo.PickCandidate([], "Br/", "Default"));
        Assert.Equal(string.Empty, BuildInfo.PickCandidate(["Assets/Jp/a.txt", "Assets/En-us/a.txt"], "Br/", "Default"));
    }

    /// <summary>
    /// The rows are a root that is not an object, a value that is not a list, a list item that is
    /// not a string, and text that breaks off. Each must surface as the same exception type, not as
    /// a raw JSON error.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"a@b\": \"Assets/a.txt\"}")]
    [InlineData("{\"a@b\": [1]}")]
    [InlineData("{\"a@b\": [")]
    public void A_malformed_table_fails_saying_to_rebuild(string json)
    {
        var ex = Assert.Throws<BuildInfoFormatException>(() => BuildInfo.Parse(json));
        Assert.Contains("rebuild the content", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_built_table_answers_asset_and_atlas_keys_with_paths_the_asset_list_holds()
    {
        var table = BuildInfo.Parse(File.ReadAllText(Path.Combine(ContentFolder, "buildInfo.json")));
        var manifest = ReadBuiltManifest();

        Assert.Equal(["Assets/Tests/Sample/crate.template"], table["sample@crate"]);
        Assert.Equal(["Assets/Tests/SampleUi/sample_ui.spriteatlas"], table["sample_ui@sample_ui"]);
        Assert.Equal(s_greeting, table["sample@greeting"]);
        Assert.Equal("sample_ui.qo", manifest.GetBundleName(table["sample_ui@sample_ui"][0]));
        foreach (var (key, candidates) in table)
        {
            // MakeKey lowers its result, so a stored key with a capital letter could not be found
            // through it.
            Assert.Equal(key.ToLowerInvariant(), key);
            Assert.All(candidates, path => Assert.True(manifest.ContainsAsset(path), path + " is not in Manifest.txt"));
        }
    }

    private static Manifest ReadBuiltManifest()
    {
        var container = AssetContainer.OpenBundle(Path.Combine(ContentFolder, "manifest.qo"))!;
        try
        {
            // The text is parsed fully before the finally block unloads the container, so the
            // returned manifest does not need the container open.
            var manifest = new Manifest();
            manifest.Load(new StringReader(container.Load<TextAsset>("Manifest.txt")!.Text));
            return manifest;
        }
        finally
        {
            container.Unload(true);
        }
    }
}
