using Engine;

namespace ContentBuilder;

/// <summary>The built-in scenes outside bundles: "init" (start-up) and "example" (empty), in that order.</summary>
public sealed class BuiltInScenesSource : IContentSource
{
    /// <summary>The start-up scene, loaded first.</summary>
    public const string InitScene = "init";

    /// <summary>The empty scene the game switches through between levels.</summary>
    public const string ExampleScene = "example";

    /// <inheritdoc />
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        build.AddBuiltInScene(InitScene, BuildInit);
        build.AddBuiltInScene(ExampleScene, static _ => { });
    }

    // What start-up needs from the engine so far: the UI's event hub and a main camera.
    private static void BuildInit(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.Transform.LocalPosition = new Vector3(0f, 1f, -10f);
        camera.AddComponent<Camera>();
        var events = scene.CreateObject("EventSystem");
        events.AddComponent<UiEventHub>();
    }
}
