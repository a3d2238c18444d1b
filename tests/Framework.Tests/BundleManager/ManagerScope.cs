using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

// A headless host on the manager's fixture content (or a damaged copy, deleted at the end), with the data folders in a
// temporary place and the lines logged after the set-up kept for the test.
internal class ManagerScope : HeadlessScope
{
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-bundles-", folder => ContentPipeline.BuildInto([new ManagerContentSource()], folder)));

    public ManagerScope(EnumI18nType language = EnumI18nType.kDefault, string? content = null)
        : base(beforeReset: content is null ? static () => _ = s_fixture.Value : null)
    {
        Content = content ?? Fixture;
        // Given content is a private copy (never the shared fixture, which stays for the run).
        if (content is not null && !(s_fixture.IsValueCreated && content == s_fixture.Value))
            DeleteAtEnd(content);
        UseContent(Content, "vek-manager-");
        Rendering.Install(Host);
        AudioSystem.Install(Host);
        PathHelper.Init(language);
        SkipLinesSoFar();
    }

    /// <summary>The built fixture content, made once per run with the content builder's pipeline.</summary>
    public static string Fixture => s_fixture.Value;

    public string Content { get; }

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public static string BundleFolder(string content) => content + "/AssetBundles/StandaloneWindows/";

    /// <summary>A private copy of the fixture content that a test may damage.</summary>
    public static string CopyOfFixture() => CopyOf(Fixture);

    /// <summary>A private copy of built content, which the scope given it deletes.</summary>
    public static string CopyOf(string content) => TestFolders.CopyOf(content, "vek-content-");

    public void ClearLines() => SkipLinesSoFar();

    public void Step(int frames = 1, float delta = 1f / 30f) => Host.RunFrames(frames, delta);

    protected override void BeforeHostEnds() => UnloadContainers();
}
