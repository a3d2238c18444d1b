using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Geometry;

// A headless host on the queue fixture bundles, with the bundle manager initialised, stepped by hand.
internal sealed class QueueScope : HeadlessScope
{
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-queue-fixture-", folder => ContentPipeline.BuildInto([new QueueContentSource()], folder)));

    public QueueScope()
        : base(beforeReset: static () => _ = s_fixture.Value)
    {
        UseContent(s_fixture.Value, "vek-queue-");
        EngineSystems.InstallAll(Host);
        PathHelper.Init(EnumI18nType.kDefault);
        AssetBundleManager.Initialize();
    }

    public void Frames(int count, float delta = 0.02f) => Host.RunFrames(count, delta);

    protected override void BeforeHostEnds() => UnloadContainers();
}
