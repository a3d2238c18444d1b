using Engine;

namespace Vek;

/// <summary>The application component of the start-up scene: starts the boot and holds the design resolution
/// panels are sized from.</summary>
public sealed class GameApp : SingletonComponent<GameApp>
{
    public const float DefaultScreenWidth = 750f;
    public const float DefaultScreenHeight = 1334f;

    public float SCREEN_WIDTH = DefaultScreenWidth;
    public float SCREEN_HEIGHT = DefaultScreenHeight;

    protected override void OnStart() => AppIniter.Instance.StartGame();

    /// <summary>Sets the window to this size, not full-screen.</summary>
    public void SetResolution(int width, int height) => ScreenInfo.SetResolution(width, height, false);
}
