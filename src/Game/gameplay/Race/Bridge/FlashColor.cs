/*
 * Blends each listed renderer between its own source colour and flashColor. Waking stores the
 * materials' present colours as sources; Play starts the clock, and each frame feeds a triangle of
 * elapsed time to Flash until Stop. SetColor and RevertColor act at once, so a running flash
 * paints over them on its next frame.
 */
using Engine;

/// <summary>Tints a piece's renderers: a steady tint while it overlaps an obstacle, and a timed flash when a placement is refused.</summary>
public class FlashColor : Component, IFrameUpdate
{
    public List<FlashRenderer> flashRenderers = [];

    public Colour flashColor = Colour.White;

    public int flashCount = 1;

    public float flashDuration = 1f;

    private bool m_isPlaying;
    private float m_startTime;
    private bool m_isFlashReverse;
    private Action? m_onFlashComplete;

    public bool IsPlaying => m_isPlaying;

    protected override void OnWake() => ApplyColor();

    /// <summary>
    /// Restarting mid-flash replaces the earlier callback without invoking it. With flashCount at
    /// zero or below, onFlashComplete runs before this method returns.
    /// </summary>
    public void Play(bool flashReverse, Action? onFlashComplete)
    {
        m_isPlaying = true;
        m_startTime = Clock.Time;
        m_isFlashReverse = flashReverse;
        m_onFlashComplete = onFlashComplete;
        if (flashCount <= 0)
            Stop();
    }

    public void Stop()
    {
        if (!m_isPlaying)
            return;
        m_isPlaying = false;
        Flash(0f);
        // Cleared before the call, so a callback that starts another flash keeps its new callback.
        var complete = m_onFlashComplete;
        m_onFlashComplete = null;
        complete?.Invoke();
    }

    void IFrameUpdate.OnFrame()
    {
        if (!m_isPlaying)
            return;
        var t = (Clock.Time - m_startTime) / flashDuration;
        Flash(FlashCurve(t));
        if (t >= 1f)
            Stop();
    }

    /// <summary>The flash's triangle: 0 at the start, 1 half way, 0 at the end.</summary>
    public static float FlashCurve(float t) => 1f - MathF.Abs(1f - (2f * Math.Clamp(t, 0f, 1f)));

    public void Flash(float progress)
    {
        // The remainder repeats the ramp flashCount times: count 2 at progress 0.75 gives 1.5,
        // hence 0.5, an even blend.
        var a = (flashCount * progress) % 1f;
        var c = m_isFlashReverse ? 1f - a : a;
        foreach (var entry in flashRenderers)
        {
            if (entry is null)
                continue;
            // Passing false leaves source untouched, so every frame blends from the same base.
            entry.SetColor(entry.source + ((flashColor - entry.source) * c), false);
        }
    }

    public void SetColor(Colour color, bool isOverSource)
    {
        foreach (var entry in flashRenderers)
            entry?.SetColor(color, isOverSource);
    }

    public void ApplyColor()
    {
        foreach (var entry in flashRenderers)
            entry?.Apply();
    }

    public void RevertColor()
    {
        foreach (var entry in flashRenderers)
            entry?.Revert();
    }
}
