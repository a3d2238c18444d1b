using System.Collections;
using System.Globalization;
using ContentBuilder.GameContent.Levels;
using Engine;
using Engine.Raylib;
using Vek;

namespace GameWindowHost;

// Plays a turning level as a player would: the game enters it by itself, the driver taps the play area to start and
// then taps the level's reference route (drawn again from its recipe); once the camera has swung round at the first
// turn and the player has walked on a little, it saves the screen.
internal sealed class TurnDriver : Component, IFrameUpdate, ILateUpdate
{
    private const int SettleFrames = 20;
    private const int AfterSwingFrames = 75;

    public int level = 3;
    public string shot = "";

    private int m_upFrames = -1;
    private IReadOnlyList<RouteStep>? m_route;
    private Game.Tests.Loop.RoutePresser? m_taps;
    private bool m_wasSwitching;
    private int m_sinceSwing = -1;

    private static Vector2 PlayArea => new(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.45f);

    public void OnFrame()
    {
        if (!LevelScreenWait.Tick(ref m_upFrames, "turn"))
            return;
        if (m_upFrames == SettleFrames)
        {
            InputScript.Tap(PlayArea);
            m_route = LevelGenerator.Generate(LevelCatalog.Recipe(level)).Racers[0].Steps;
            Console.WriteLine("turn: race started");
        }
    }

    public void OnLateFrame()
    {
        if (m_route is null || LevelMgr.Instance is not { Camera: { } camera } manager)
            return;
        // After a frame, as before a step: the next frame reads the tap before the preview swings on.
        m_taps ??= new Game.Tests.Loop.RoutePresser(manager, m_route);
        if (m_taps.Due())
            InputScript.Tap(PlayArea);
        if (m_wasSwitching && !camera.IsSwitching && m_sinceSwing < 0)
        {
            m_sinceSwing = 0;
            var trigger = SceneObject.Find("CameraTrigger0")?.GetComponent<CameraTrigger>();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"turn: camera swung to {camera.Transform.EulerAngles.y:0.#} for the trigger's {trigger?.angle ?? float.NaN:0.#}"));
        }
        m_wasSwitching = camera.IsSwitching;
        if (m_sinceSwing >= 0 && ++m_sinceSwing == AfterSwingFrames)
            StartRoutine(SaveAtEndOfFrame(shot));
    }

    private static IEnumerator SaveAtEndOfFrame(string path)
    {
        yield return WaitEndOfFrame.Instance;
        if (path.Length == 0)
            yield break;
        DesktopWindow.Screenshot(path);
        Console.WriteLine("turn: saved after the turn");
    }
}
