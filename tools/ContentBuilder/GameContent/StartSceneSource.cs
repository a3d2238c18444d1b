using Engine;
using Vek;

namespace ContentBuilder.GameContent;

/// <summary>The scene the boot enters: "start" of the bundle "level" ("level@start"), and the deployment settings.</summary>
public sealed class StartSceneSource : IContentSource
{
    /// <summary>The bundle of the level scenes.</summary>
    public const string Bundle = "level";

    /// <summary>The asset path of the start scene.</summary>
    public const string StartScenePath = "Assets/Res/Level/start.scene";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        build.AddScene(Bundle, StartScenePath, static scene =>
        {
            // The home screen's own content comes with the screens; the scene brings its camera.
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = "MainCamera";
            camera.Transform.LocalPosition = new Vector3(0f, 6f, -12f);
            camera.Transform.LocalEulerAngles = new Vector3(20f, 0f, 0f);
            var lens = camera.AddComponent<Camera>();
            lens.BackgroundColour = new Colour(0.56f, 0.8f, 0.98f, 1f);
            // The shop's preview models are drawn by their own camera only.
            lens.CullingMask = Layers.Everything & ~Layers.GetMask("Preview");
            SdkCenterContent.AddTo(scene);
            // Beside the hub: it waits for the hub's sinks, then enters the game.
            scene.CreateObject("GameStart").AddComponent<Game.GameStart>();
        });
        build.Require("scene", "level@start");
        // The defaults, written out so a deployment changes a file, not the code.
        build.AddFile(DeploymentSettings.FILE, System.Text.Encoding.UTF8.GetBytes(
            "{\"gameKey\":\"" + DeploymentSettings.DEFAULT_GAME_KEY + "\",\"backendUrl\":\"\"}\n"));
    }
}
