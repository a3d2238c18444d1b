using ContentBuilder;
using Engine;
using Vek;

namespace Framework.Tests.Flowchart;

// A headless host with every engine system on the flowchart fixture bundle: 0.02 s frames (one fixed step each,
// tweens on the fixed step as the boot sets them), a 1080 x 1920 screen, the bundle manager and console capture. The
// scope fails at its end on any error line the test did not expect.
internal sealed class FlowchartScope : IDisposable
{
    public const float Dt = 0.02f;
    private static readonly Lazy<string> s_fixture = new(BuildFixture);
    private readonly TestChecks m_checks;
    private readonly string m_root;

    public FlowchartScope()
    {
        var content = s_fixture.Value;
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "vek-flowchart-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        ScreenInfo.ResetToDefaults();
        ScreenInfo.SetSize(1080, 1920);
        AppPaths.Configure(packagedContent: content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(content);
        InputScript.Clear();
        Input.Backend = new NullInputBackend();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        Tweens.DefaultUpdate = TweenUpdate.Fixed;
        PathHelper.Init(EnumI18nType.kDefault);
        var boot = new SceneObject("Boot");
        EngineObject.KeepAcrossScenes(boot);
        boot.AddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
    }

    public EngineHost Host { get; }

    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines;

    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Declares an error line this test causes (it must appear); any other makes the scope fail.</summary>
    public void Expect(string text) => m_checks.Expect(text);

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

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.Step(Dt);
    }

    public void Dispose()
    {
        InputScript.Clear();
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        Platform.ResetToDefault();
        ScreenInfo.ResetToDefaults();
        AppPaths.ResetToDefaults();
        PackagedFiles.Reset();
        try
        {
            Directory.Delete(m_root, true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private static string BuildFixture()
    {
        string folder = Path.Combine(Path.GetTempPath(), "vek-flowchart-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        ContentPipeline.BuildInto([new FlowchartContentSource()], folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
        };
        return folder;
    }
}
