/*
 * Feeds short literal texts to Manifest.Load and checks the lists and lookups that result. The
 * constructor starts the checks and then hooks Capture into the console log, so every line logged
 * during a test lands in m_lines; Dispose undoes both in reverse order. A test that provokes an
 * error announces it with Expect before it reads the text. Read returns a fresh Manifest, but the
 * index map behind it is static.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManifest;

// Reading "Manifest.txt": bundle lines, tab-led asset lines, line ends, duplicates and stray lines.
public sealed class ManifestTests : IDisposable
{
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly TestChecks m_checks;

    public ManifestTests()
    {
        m_checks = TestChecks.Begin();
        ConsoleLog.AddHandler(Capture);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        m_checks.End();
    }

    private static Manifest Read(string text)
    {
        var manifest = new Manifest();
        manifest.Load(new StringReader(text));
        return manifest;
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Four_lines_give_two_bundles_each_holding_the_asset_below_it(string eol)
    {
        // The third line shows that a bundle name ends at the colon and the rest is dropped. The
        // fourth has no leading tab and still counts as an asset of b.qo.
        var manifest = Read(string.Join(eol, "a.qo:", "\tAssets/A/x.png", "b.qo: anything here", "Assets/B/y.txt") + eol);

        Assert.Equal(["a.qo", "b.qo"], manifest.allBundles);
        Assert.Equal(["Assets/A/x.png", "Assets/B/y.txt"], manifest.allAssets);
        Assert.Equal("a.qo", manifest.GetBundleName("Assets/A/x.png"));
        Assert.Equal("b.qo", manifest.GetBundleName("Assets/B/y.txt"));
        Assert.Equal(["Assets/B/y.txt"], manifest.GetBundleAssets("b.qo"));
        Assert.True(manifest.ContainsBundle("b.qo"));
        Assert.False(manifest.ContainsBundle("b.qo: anything here"));
        Assert.Empty(m_lines);
    }

    [Fact]
    public void A_repeated_bundle_is_logged_kept_twice_and_joins_its_first_list()
    {
        m_checks.Expect("发现重复的包名字，需要检查：a.qo");
        var manifest = Read("a.qo:\n\tAssets/A/1.txt\nb.qo:\n\tAssets/B/2.txt\na.qo:\n\t\tAssets/A/3.txt\n");

        Assert.Equal(["a.qo", "b.qo", "a.qo"], manifest.allBundles);
        // The map holds a position in allBundles, so the asset below the repeated line gets 2, the
        // third entry. That entry is again "a.qo", which is why the name lookup still works and
        // why the repeat has to stay in the list.
        Assert.Equal(2, Manifest.amap["Assets/A/3.txt"]);
        Assert.Equal("a.qo", manifest.GetBundleName("Assets/A/3.txt"));
        Assert.Equal(["Assets/A/1.txt", "Assets/A/3.txt"], manifest.GetBundleAssets("a.qo"));
        Assert.Equal([("发现重复的包名字，需要检查：a.qo", LogKind.Error)], m_lines);
    }

    [Fact]
    public void An_asset_before_any_bundle_is_skipped_with_an_error_and_blank_lines_are_ignored()
    {
        m_checks.Expect("Manifest.txt line 2: asset 'Assets/Stray/s.txt' comes before any");
        var manifest = Read("\nAssets/Stray/s.txt\n\na.qo:\n\n\tAssets/A/1.txt\n");

        Assert.Equal(["Assets/A/1.txt"], manifest.allAssets);
        Assert.False(manifest.ContainsAsset("Assets/Stray/s.txt"));
        Assert.Equal(string.Empty, manifest.GetBundleName("Assets/Stray/s.txt"));
        var (text, kind) = Assert.Single(m_lines);
        Assert.Equal(LogKind.Error, kind);
        Assert.Contains("Assets/Stray/s.txt", text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_later_listing_of_the_same_asset_wins_and_a_reload_forgets_the_old_file()
    {
        var manifest = Read("a.qo:\n\tAssets/X/x.txt\nb.qo:\n\tAssets/X/x.txt\n");
        Assert.Equal("b.qo", manifest.GetBundleName("Assets/X/x.txt"));

        // Loading again on the same instance replaces the contents instead of adding to them, so
        // x.txt and both earlier bundles are forgotten.
        manifest.Load(new StringReader("c.qo:\n\tAssets/C/c.txt\n"));

        Assert.Equal(["c.qo"], manifest.allBundles);
        Assert.Equal(string.Empty, manifest.GetBundleName("Assets/X/x.txt"));
        Assert.False(manifest.ContainsBundle("a.qo"));
    }

    /// <summary>
    /// Just the folders are cut off, so "sample_ui.atlas.png" keeps both of its dots. Null gives an
    /// empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("Assets/Res/Level/start.scene", "start.scene")]
    [InlineData("Assets/Tests/SampleUi/sample_ui.atlas.png", "sample_ui.atlas.png")]
    [InlineData("plain.txt", "plain.txt")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_object_name_is_the_file_name_with_its_extension(string? path, string expected) =>
        Assert.Equal(expected, new Manifest().GetAssetName(path));

    [Fact]
    public void Unlisted_names_answer_empty_or_fail_clearly()
    {
        var manifest = Read("a.qo:\n\tAssets/A/1.txt\n");

        Assert.Equal(string.Empty, manifest.GetBundleName("Assets/A/missing.txt"));
        Assert.Equal(string.Empty, manifest.GetBundleName(null));
        // The two lookups differ on unknown names: an unlisted or null asset gives an empty bundle
        // name, while an unlisted bundle throws. Bundle names are case-sensitive, so "A.qo" does
        // not find "a.qo".
        var ex = Assert.Throws<UnknownBundleException>(() => manifest.GetBundleAssets("A.qo"));
        Assert.Contains("'A.qo'", ex.Message, StringComparison.Ordinal);
    }

    private void Capture(string text, string stackTrace, LogKind kind) => m_lines.Add((text, kind));
}
