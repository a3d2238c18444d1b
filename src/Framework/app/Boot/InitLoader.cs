using Engine;

namespace Vek;

/// <summary>The first scene's one job: open the start-up scene "init" in place of it.</summary>
public sealed class InitLoader : Component
{
    public const string INIT_SCENE = "init";

    protected override void OnStart() => Scenes.LoadAsync(INIT_SCENE, LoadSceneMode.Single);
}
