using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// A headless host over a content folder (the fixture by default, or a copy to damage), with the path helpers set up
// and the lines logged after the set-up kept for the test.
internal sealed class BundleScope : HeadlessScope
{
    public BundleScope(bool copy = false, EnumI18nType language = EnumI18nType.kDefault)
        : base(beforeReset: static () => _ = FixtureContent.Folder)
    {
        var root = TempFolder("vek-bundles-scope-");
        Content = FixtureContent.Folder;
        if (copy)
        {
            Content = Path.Combine(root, "content");
            TestFolders.Copy(FixtureContent.Folder, Content);
        }

        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Content, persistent: Path.Combine(root, "persistent"), data: Path.Combine(root, "data"));
        PathHelper.Init(language);
        Rendering.Install(Host);
        TestContent.TestContentTypes.Register();
        SkipLinesSoFar();
    }

    public string Content { get; }

    public string BundleFolder => Path.Combine(Content, "AssetBundles", "StandaloneWindows");

    public IEnumerable<string> Errors => Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Text);

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    // Starts the asset system on the content, as the boot does.
    public void Start()
    {
        Assets.Initialize();
        Step();
    }

    public void Step(int frames = 1) => Host.RunFrames(frames, 0.02f);

    public static int CountOf(string bundle) => Bundles.bundles.TryGetValue(bundle, out var b) ? b.references : -1;

    protected override void BeforeHostEnds() => UnloadContainers();
}
