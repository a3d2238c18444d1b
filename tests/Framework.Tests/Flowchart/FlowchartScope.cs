using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

// A headless host with every engine system on the flowchart fixture bundle: 0.02 s frames (one fixed step each,
// tweens on the fixed step as the boot sets them), a 1080 x 1920 screen and the bundle manager.
internal sealed class FlowchartScope : HeadlessScope
{
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(() =>
        TestFolders.BuiltForRun("vek-flowchart-content-", folder => ContentPipeline.BuildInto([new FlowchartContentSource()], folder)));

    public FlowchartScope()
        : base(beforeReset: static () => _ = s_fixture.Value)
    {
        UseContent(s_fixture.Value, "vek-flowchart-");
        ScreenInfo.SetSize(1080, 1920);
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
    }

    /// <summary>A flowchart on a new object, not begun, holding the given steps.</summary>
    public static StepFlowchart Flowchart(params StepContent[] steps)
    {
        var flowchart = new SceneObject("Flowchart").AddComponent<StepFlowchart>();
        flowchart.Contents.AddRange(steps);
        return flowchart;
    }

    /// <summary>A step whose operations all begin at its entry.</summary>
    public static StepContent Step(params StepOperation[] operations)
    {
        var step = new StepContent();
        for (var i = 0; i < operations.Length; i++)
        {
            step.Operations.Add(operations[i]);
            step.Wireds.Add(new StepWired { Left = -1, Right = i });
        }
        return step;
    }

    /// <summary>A flowchart of one step holding the operation, begun.</summary>
    public static T Run<T>(T operation, Action<StepFlowchart>? setUp = null) where T : StepOperation
    {
        var flowchart = Flowchart(Step(operation));
        setUp?.Invoke(flowchart);
        flowchart.Begin();
        return operation;
    }

    public void LoadScene(string name) => AssetBundleManager.Instance!.LoadScene(FlowchartContentSource.Bundle, name, false);

    public void Frame() => Host.Step(Dt);

    public void Frames(int count) => Host.RunFrames(count, Dt);

    protected override void BeforeHostEnds()
    {
        InputScript.Clear();
        UnloadContainers();
    }
}
