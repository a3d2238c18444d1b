using Engine;
using Vek;

namespace ContentBuilder;

/// <summary>The built-in scenes outside bundles, in build order: the first scene (it only opens "init"), "init"
/// (start-up) and "example" (empty).</summary>
public sealed class BuiltInScenesSource : IContentSource
{
    /// <summary>The scene the game starts in; its loader opens "init".</summary>
    public const string LaunchScene = "launch";

    /// <summary>The start-up scene.</summary>
    public const string InitScene = "init";

    /// <summary>The empty scene the game switches through between levels.</summary>
    public const string ExampleScene = "example";

    /// <summary>The object at the top of the user interface in "init"; it survives scene changes.</summary>
    public const string UiRootName = "UIRoot";

    /// <summary>The camera under the UI root that <see cref="UIRoot2d.uiCam"/> names.</summary>
    public const string UiCameraName = "UICamera";

    /// <inheritdoc />
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        build.AddBuiltInScene(LaunchScene, static scene => scene.CreateObject("InitLoader").AddComponent<InitLoader>());
        build.AddBuiltInScene(InitScene, BuildInit);
        build.AddBuiltInScene(ExampleScene, static _ => { });
    }

    // Start-up: the main camera, the UI root with its layers, event hub and routine runner.
    private static void BuildInit(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 1f, -10f);
        // The shop's preview models are drawn by their own camera only.
        camera.AddComponent<Camera>().CullingMask = Layers.Everything & ~Layers.GetMask("Preview");
        BuildUiRoot(scene);
        // The version guard wakes before anything starts, so a new version empties the store before it is read.
        scene.CreateObject("VersionGuard").AddComponent<UpdateVersionClearPrefs>();
        var app = scene.CreateObject("GameApp");
        app.AddComponent<GameApp>();
        // Disabled: the game enables it; its wake still keeps "GameApp" across scenes and catches every line.
        app.AddComponent<InGameLog>().Enabled = false;
    }

    private static void BuildUiRoot(Scene scene)
    {
        var uiLayer = Layers.NameToLayer("UI");
        var root = scene.CreateObject(UiRootName);
        root.Layer = uiLayer;
        // An overlay canvas: pages draw over the 3D cameras in screen space, scaled from the 750 x 1334 design.
        var canvas = root.AddComponent<UiCanvas>();
        canvas.RenderMode = UiRenderMode.Overlay;
        root.AddComponent<UiScaler>().MatchWidthOrHeight = 0.5f;
        root.AddComponent<UiHitTester>();
        // The event hub rides on the root, which outlives "init": pages stay clickable in every later scene.
        root.AddComponent<UiEventHub>();

        var uiCamera = scene.CreateObject(UiCameraName);
        uiCamera.Layer = uiLayer;
        uiCamera.Transform.SetParent(root.Transform, false);
        var cam = uiCamera.AddComponent<Camera>();
        // Draws nothing 3D and keeps what the main camera drew; widgets use it to place UI over world points.
        cam.CullingMask = Layers.GetMask("UI");
        cam.ClearFlags = CameraClearFlags.DepthOnly;
        cam.Depth = 10f;
        cam.Orthographic = true;

        var uiRoot = root.AddComponent<UIRoot2d>();
        uiRoot.uiCam = cam;
        foreach (var layer in Enum.GetValues<UILayer>())
            AddLayer(scene, root, layer.ToString(), uiLayer);
        root.AddComponent<IEnumeratorTool>();
    }

    private static void AddLayer(Scene scene, SceneObject root, string name, int uiLayer)
    {
        var layer = scene.CreateObject(name);
        layer.Layer = uiLayer;
        layer.Transform.SetParent(root.Transform, false);
        var rect = layer.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
