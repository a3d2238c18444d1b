/*
 * Exercises the bundle registry and its helpers without any built content. Tests set the static
 * fields of Bundles and BundleLogger directly, or create a bundle by hand, and then check return
 * values, counts and log lines. The constructor begins the checks before it hooks Capture into the
 * log, and Dispose unhooks it before ending them. Errors that a test provokes are announced with
 * Expect before the call that logs them.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// The registry without content: variant choice from a manifest built from data, addresses, data paths, and the log switch.
public sealed class BundleRegistryTests : IDisposable
{
    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly TestChecks m_checks;

    public BundleRegistryTests()
    {
        m_checks = TestChecks.Begin();
        ConsoleLog.AddHandler(Capture);
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        m_checks.End();
    }

    /// <summary>
    /// One base name with two variants, hd listed before sd, and one bundle without a variant; the
    /// order decides the tie.
    /// </summary>
    private static ContainerManifest VariantManifest() => new(
    [
        new ContainerManifestEntry("hero.hd", default, null, "hd"),
        new ContainerManifestEntry("hero.sd", default, null, "sd"),
        new ContainerManifestEntry("level.qo", default),
    ]);

    /// <summary>
    /// With no active variant both heroes tie, so hero.hd wins as the first entry and a warning is
    /// logged. With hd and sd active, a request for hero.sd still becomes hero.hd, because the
    /// active order outranks the suffix asked for. A bundle without variants keeps its name.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "hero", "hero.hd", true)]
    [InlineData(new[] { "sd" }, "hero", "hero.sd", false)]
    [InlineData(new[] { "hd", "sd" }, "hero.sd", "hero.hd", false)]
    [InlineData(new[] { "sd" }, "level.qo", "level.qo", false)]
    public void Variants_follow_the_active_order_and_a_tie_takes_the_first_with_a_warning(string[] active, string name, string expected, bool warns)
    {
        Bundles.s_manifest = VariantManifest();
        Bundles.activeVariants = active;

        Assert.Equal(expected, Bundles.RemapVariantName(name));
        var warnings = m_lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Text).ToList();
        if (warns)
            Assert.Equal(["Ambigious asset bundle variant chosen because there was no matching active variant: hero.hd"], warnings);
        else
            Assert.Empty(warnings);
    }

    [Fact]
    public void Without_a_manifest_no_bundle_loads()
    {
        Assert.Null(Bundles.Load("level.qo"));
        Assert.Null(Bundles.LoadAsync("level.qo"));
        Assert.Empty(Bundles.bundles);
    }

    [Fact]
    public void An_address_bundle_is_never_fetched_and_fails_at_once()
    {
        m_checks.Expect("https://example.invalid/level.qo LoadFromFileAsync falied.");
        var bundle = new BundleWWW("https://example.invalid/level.qo", default);
        bundle.Load();

        Assert.Equal("https://example.invalid/level.qo LoadFromFileAsync falied.", bundle.error);
        // The bundle is done without a single frame having run, and MoveNext returns false, so a
        // routine waiting on it would not hang.
        Assert.True(bundle.isDone);
        Assert.False(bundle.MoveNext());
        Assert.Null(bundle.assetBundle);
        Assert.Null(bundle.LoadAsset<TextAsset>("x.txt"));
    }

    [Fact]
    public void Counts_of_bundles_have_no_floor_and_the_sweep_takes_them_at_zero_or_less()
    {
        m_checks.Expect("LoadFromFile failed. No bundle file 'gone.qo' on the search paths");
        var bundle = new Bundle(string.Empty, default) { name = "gone.qo" };
        bundle.Load();
        // The bundle is put in the table by hand, with no reference taken. Unload and Release then
        // bring its count to -2, and Update must still remove it; a sweep that tested for exactly
        // zero would leave it there forever.
        Bundles.bundles.Add(bundle.name, bundle);
        Bundles.Unload(bundle);
        bundle.Release();

        Assert.Equal(-2, bundle.references);
        Assert.Equal(" LoadFromFile failed.", bundle.error);
        Bundles.Update();
        Assert.Empty(Bundles.bundles);
    }

    [Fact]
    public void The_data_path_asks_each_override_in_order_and_falls_back()
    {
        // Initialize tries to open the platform's manifest bundle, which does not exist at this
        // path; the data path is set all the same.
        m_checks.Expect("LoadFromFile failed. No bundle file 'StandaloneWindows' on the");
        Bundles.Initialize("/content/StandaloneWindows");
        Assert.Equal("/content/StandaloneWindows", Bundles.GetDataPath("a.qo"));

        // A null answer passes the question on to the next override. For a.qo the second one
        // answers, so "last/" is never used; for b.qo the first two give null and the third
        // decides.
        Bundles.overrideBaseDownloadingURL.Add(_ => null);
        Bundles.overrideBaseDownloadingURL.Add(name => name == "a.qo" ? "mirror/" : null);
        Bundles.overrideBaseDownloadingURL.Add(_ => "last/");

        Assert.Equal("mirror/", Bundles.GetDataPath("a.qo"));
        Assert.Equal("last/", Bundles.GetDataPath("b.qo"));
    }

    /// <summary>
    /// A null expectation means the line must be swallowed. JustErrors lets errors through and
    /// drops information and warnings.
    /// </summary>
    [Theory]
    [InlineData(LogMode.JustErrors, LogType.Info, null)]
    [InlineData(LogMode.JustErrors, LogType.Warning, null)]
    [InlineData(LogMode.JustErrors, LogType.Error, LogKind.Error)]
    [InlineData(LogMode.All, LogType.Info, LogKind.Log)]
    [InlineData(LogMode.All, LogType.Warning, LogKind.Warning)]
    public void Record_lines_pass_the_log_switch(LogMode mode, LogType type, LogKind? expected)
    {
        // Of these rows, just the error row logs an error, so that row alone announces one.
        if (expected == LogKind.Error)
            m_checks.Expect("[Bundles] opened");
        BundleLogger.logMode = mode;
        BundleLogger.L(type, "Bundles", "opened");

        if (expected is null)
            Assert.Empty(m_lines);
        else
            Assert.Equal([("[Bundles] opened", expected.Value)], m_lines);
    }

    /// <summary>
    /// The path is cut after the last Resources folder, so "Assets/Resources/a/Resources/b.txt"
    /// becomes "b". Without such a folder the whole path stays, less its extension. A name that is
    /// nothing but a leading dot and text keeps it, and null stays null.
    /// </summary>
    [Theory]
    [InlineData("Assets/Game/Resources/ui/icon.png", "ui/icon")]
    [InlineData("Assets/Resources/a/Resources/b.txt", "b")]
    [InlineData("Assets/Plain/sound.wav", "Assets/Plain/sound")]
    [InlineData(".hidden", ".hidden")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void The_built_in_resource_path_drops_the_extension_and_the_resources_folder(string? path, string? expected) =>
        Assert.Equal(expected, ResourcesAsset.GetResourcesPath(path));

    private void Capture(string text, string stackTrace, LogKind kind) => m_lines.Add((text, kind));
}
