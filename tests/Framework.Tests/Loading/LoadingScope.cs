using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Loading;

// The bundle manager's fixture host, booted, with a built-in scene "blank" and one finished record in the asset
// list (so the release step reports its 15), the loading manager's statics cleared on both ends.
internal sealed class LoadingScope : IDisposable
{
    private readonly ManagerScope m_scope;

    public LoadingScope(int loadFrames = 3)
    {
        m_scope = new ManagerScope();
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        Scenes.RegisterBuiltIn("blank", scene => scene.CreateObject("BlankMarker"));
        Scenes.LoadFrames = loadFrames;
        AssetBundleManager.LoadResource<TextAsset>("Audio", "note");
        m_scope.Step();
        m_scope.ClearLines();
    }

    public LoadingManager Manager => LoadingManager.Instance;

    public List<float> Reports { get; } = [];

    public List<string> Completed { get; } = [];

    public List<string> Failed { get; } = [];

    public int Count(string text) => m_scope.Count(text);

    public void Report(float value) => Reports.Add(value);

    public void Complete(string name) => Completed.Add(name);

    public void Fail(string name) => Failed.Add(name);

    /// <summary>Steps until a completion or failure arrives, then a few frames more so late calls would show.</summary>
    public void RunToEnd(int maxFrames = 40)
    {
        for (int i = 0; i < maxFrames && Completed.Count + Failed.Count == 0; i++)
            m_scope.Step();
        m_scope.Step(5);
    }

    public void Step(int frames = 1) => m_scope.Step(frames);

    /// <summary>Declares an error line the test causes: it must appear.</summary>
    public void Expect(string text) => m_scope.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_scope.Allow(text);

    public void Dispose()
    {
        m_scope.Dispose();
    }
}
