using Engine;
using Framework.Tests.BundleManager;
using Vek;

namespace Framework.Tests.Loading;

// The bundle manager's fixture host, booted, with a built-in scene "blank" and one finished record in the asset
// list (so the release step reports its 15).
internal sealed class LoadingScope : ManagerScope
{
    public LoadingScope(int loadFrames = 3)
    {
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        Scenes.RegisterBuiltIn("blank", scene => scene.CreateObject("BlankMarker"));
        Scenes.LoadFrames = loadFrames;
        AssetBundleManager.LoadResource<TextAsset>("Audio", "note");
        Step();
        ClearLines();
    }

    public LoadingManager Manager => LoadingManager.Instance;

    public List<float> Reports { get; } = [];

    public List<string> Completed { get; } = [];

    public List<string> Failed { get; } = [];

    public void Report(float value) => Reports.Add(value);

    public void Complete(string name) => Completed.Add(name);

    public void Fail(string name) => Failed.Add(name);

    /// <summary>Steps until a completion or failure arrives, then a few frames more so late calls would show.</summary>
    public void RunToEnd(int maxFrames = 40)
    {
        for (int i = 0; i < maxFrames && Completed.Count + Failed.Count == 0; i++)
            Step();
        Step(5);
    }
}
