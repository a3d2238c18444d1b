using ContentBuilder;
using Engine;
using Framework.Tests.Overlays;
using Vek;
using WindowSmokeHost;

namespace Framework.Tests.Widgets;

// The page host on the widget fixture bundle.
internal sealed class WidgetScope : BundlePageScope
{
    // The page's half panel sizes itself without a GameApp in the scene and says so.
    public const string NoGameAppLine = "QoUIStrench: no GameApp in the scene";
    private static readonly Lazy<string> s_fixture = new(() => TestFolders.BuiltForRun("vek-widget-content-", folder =>
        ContentPipeline.BuildInto([new WidgetContentSource(), new Framework.Tests.SoundManager.SoundContentSource()], folder)));

    public WidgetScope()
        : base(s_fixture, "vek-widgets-")
    {
    }

    /// <summary>A template of the fixture bundle.</summary>
    public SceneObject Template(string name) =>
        (SceneObject)AssetBundleManager.LoadResource<SceneObject>(WidgetContentSource.Bundle, name)!.asset!;

    /// <summary>A live copy of the widget page, woken and past its first frame, with its UI root set up.</summary>
    public SceneObject Page()
    {
        Expect(NoGameAppLine);
        var page = EngineObject.Copy(Template(WidgetPage.Name));
        page.GetComponent<UIRoot2d>()!.InitUIRoot();
        Frame();
        Assert.Equal(1, Count(NoGameAppLine));
        return page;
    }

    /// <summary>Frames with the primary button held at a design point.</summary>
    public void Hold(Vector2 design, int frames = 1)
    {
        var at = WidgetLayout.Screen(design);
        for (var i = 0; i < frames; i++)
            Frame(s => s.MouseAt(at).MouseDown(0));
    }

    /// <summary>One frame with the button up at a design point.</summary>
    public void Release(Vector2 design) => Frame(s => s.MouseAt(WidgetLayout.Screen(design)));

    /// <summary>A press and release at a design point (two frames).</summary>
    public void Click(Vector2 design)
    {
        Hold(design);
        Release(design);
    }

    /// <summary>Presses at one design point, moves to the others while held, and releases at the last.</summary>
    public void Drag(params Vector2[] path)
    {
        foreach (var point in path)
            Hold(point);
        Release(path[^1]);
    }
}
