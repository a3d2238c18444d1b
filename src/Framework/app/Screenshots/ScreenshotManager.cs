using System.Collections;
using Engine;

namespace Vek;

/// <summary>Captures a rectangle of the user interface, from the screen or from a camera, into a texture once the frame is drawn.</summary>
public sealed class ScreenshotManager : Component
{
    public UiRect? zone;
    public AudioClip? takeshotSound;
    [NotSaved] public Action<Texture2D>? onComplete;

    /// <summary>Plays the capture sound and captures <see cref="zone"/> after this frame is drawn, from <paramref name="cam"/> when given, else from the screen.</summary>
    /// <exception cref="InvalidOperationException">No zone is set, or the zone's parent has no canvas.</exception>
    public void Capture(Action<Texture2D>? complete, Camera? cam = null)
    {
        // Checked now, so a wrong set-up fails at the caller rather than silently inside the routine.
        _ = ZoneRect();
        if (complete is not null)
            onComplete = complete;
        if (takeshotSound is not null)
            SoundMgr.Instance.PlayAudio(takeshotSound, 1f, false);
        StartRoutine(cam is null ? CaptureScreen() : CaptureCamera(cam));
    }

    /// <summary>The zone's rectangle in screen pixels: its canvas's size mapped onto the screen, the zone centred at (0, 0).</summary>
    public Rect ZoneRect()
    {
        if (!zone.IsAlive())
            throw new InvalidOperationException($"ScreenshotManager on '{Owner.Name}' has no zone: set it to the UI rectangle to capture.");
        var canvasRect = zone!.Transform.Parent is { } parent && parent.Owner.GetComponent<UiCanvas>() is { } canvas
            ? UiRect.Of(canvas.Owner)
            : null;
        if (canvasRect is null)
            throw new InvalidOperationException($"The zone '{zone.Owner.Name}' must sit directly under a canvas: its parent's canvas gives the size the zone is measured in.");
        var local = zone.Transform.LocalPosition;
        return Screenshots.ZoneToScreenRect(new Vector2(local.x, local.y), zone.Rect.size, canvasRect.Rect.size, ScreenInfo.Width, ScreenInfo.Height);
    }

    private IEnumerator CaptureScreen()
    {
        yield return WaitEndOfFrame.Instance;
        Deliver(Screenshots.CaptureScreen(ZoneRect()));
    }

    private IEnumerator CaptureCamera(Camera cam)
    {
        yield return WaitEndOfFrame.Instance;
        Deliver(Screenshots.CaptureCamera(cam, ZoneRect()));
    }

    private void Deliver(Texture2D texture) => onComplete?.Invoke(texture);
}
