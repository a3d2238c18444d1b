/*
 * Counts frames and acts on two of them: the first starts a coroutine that captures the screen,
 * the second looks for either form of the message and taps its quit button. Taps go through
 * InputScript, so the scripted input backend must already be installed.
 */
using System.Collections;
using Engine;
using Engine.Raylib;
using Vek;

namespace GameWindowHost;

// Over damaged content: saves the screen once the boot has had time to show its message, then taps the message's
// quit button as a player would and reports the frame the game quit at.
internal sealed class DamagedDriver : Component, IFrameUpdate
{
    private const int ShotFrame = 45;
    /// <summary>
    /// Must stay above ShotFrame, since the tap can end the game before the picture is taken.
    /// </summary>
    private const int TapFrame = 50;

    public string shot = "";
    private int m_frames;

    public void OnFrame()
    {
        m_frames++;
        if (m_frames == ShotFrame)
            StartRoutine(SaveAtEndOfFrame());
        if (m_frames != TapFrame)
            return;
        // A missing layer or root gives null here, which falls through to the plain notice.
        var alert = UIRoot2d.Instance?.GetLayerByIndex(UILayer.HighLayer)?.Owner.GetComponentsInChildren<Alter>().FirstOrDefault();
        var notice = FindAnyNotice();
        if (alert?.SureButton is { } sure)
        {
            InputScript.Tap(ClaimDriver.CentreOf(sure));
            Console.WriteLine("damaged: tapped quit on the alert \"" + alert.TitleText?.Text + "\": " + alert.ContentText?.Text);
        }
        else if (notice is not null)
        {
            var button = notice.QuitButton;
            // Flips y from a top-left to a bottom-left origin: with height 1000, a button at y 600
            // and 100 tall is tapped at 350.
            InputScript.Tap(new Vector2(button.x + (button.width / 2f), ScreenInfo.Height - (button.y + (button.height / 2f))));
            Console.WriteLine("damaged: tapped quit on the plain message: " + notice.text);
        }
        else
        {
            Console.WriteLine("damaged: no message is shown");
        }
    }

    protected override void OnApplicationQuit() => Console.WriteLine("quit at frame " + Clock.FrameCount);

    private static DamagedContentNotice? FindAnyNotice() => SceneObject.Find("DamagedContentNotice")?.GetComponent<DamagedContentNotice>();

    private IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        DesktopWindow.Screenshot(shot);
        Console.WriteLine("damaged: saved the screen");
    }
}
