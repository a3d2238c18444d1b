using System.Collections;
using Engine;
using Engine.Raylib;
using Vek;

namespace GameWindowHost;

// Plays the real game loop: once the level screen is up over a level it saves the screen, then taps the play area
// once a second (a tap asks for a bridge piece and the first one starts the race), and saves the screen again a
// second and a half after the first tap.
internal sealed class PlayDriver : Component, IFrameUpdate
{
    private const int SettleFrames = 20;
    private const int TapEvery = 30;
    private const int AfterFrames = 45;

    public string before = "";
    public string after = "";

    private int m_upFrames = -1;
    private int m_taps;

    public void OnFrame()
    {
        if (!LevelScreenWait.Tick(ref m_upFrames, "play"))
            return;
        if (m_upFrames == SettleFrames)
            StartRoutine(SaveAtEndOfFrame(before, "before"));
        if (m_upFrames > SettleFrames && (m_upFrames - SettleFrames) % TapEvery == 1)
        {
            // The middle of the play area, below the level screen's top bar and above its bottom hint.
            InputScript.Tap(new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.45f));
            m_taps++;
            Console.WriteLine("play: tap " + m_taps);
        }
        if (m_upFrames == SettleFrames + 1 + AfterFrames)
            StartRoutine(SaveAtEndOfFrame(after, "after"));
    }

    private static IEnumerator SaveAtEndOfFrame(string path, string what)
    {
        yield return WaitEndOfFrame.Instance;
        if (path.Length == 0)
            yield break;
        DesktopWindow.Screenshot(path);
        Console.WriteLine("play: saved " + what);
    }
}
