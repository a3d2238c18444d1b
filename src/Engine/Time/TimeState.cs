/*
 * Keeps the frame and fixed-step times that Clock reads. BeginFrame must run first each frame: it
 * advances the totals and adds the scaled delta to Accumulator, which TakeFixedSteps then turns
 * into a step count. FixedTime, InFixedStep and SceneLoadTime are only held here; the caller that
 * runs the steps or loads scenes has to set them.
 */
namespace Engine;

// The host's clock. Advanced only by EngineHost.Step, so a run is deterministic for a given list of deltas.
internal sealed class TimeState
{
    public const float DefaultFixedStep = 0.02f;
    public const int MaxFixedStepsPerFrame = 5;

    private float m_timeScale = 1f;

    public int FrameCount;
    public double Time;
    public double UnscaledTime;
    public double RealTime;
    public double FixedTime;
    public float FrameDelta;
    public float UnscaledFrameDelta;
    public float SmoothDelta;
    /// <summary>
    /// Must stay above 0 because TakeFixedSteps divides by it; Clock.FixedDeltaTime checks that
    /// before writing.
    /// </summary>
    public float FixedStep = DefaultFixedStep;
    public double Accumulator;
    public bool InFixedStep;
    public double SceneLoadTime;

    public float TimeScale
    {
        get => m_timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a number of at least 0.");
            m_timeScale = value;
        }
    }

    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    public void BeginFrame(float unscaledDelta)
    {
        if (float.IsNaN(unscaledDelta) || unscaledDelta < 0f)
            unscaledDelta = 0f;
        FrameCount++;
        UnscaledFrameDelta = unscaledDelta;
        FrameDelta = unscaledDelta * m_timeScale;
        UnscaledTime += unscaledDelta;
        RealTime += unscaledDelta;
        Time += FrameDelta;
        // The first frame seeds the average; later ones move it a fifth of the way, so 0.01
        // followed by 0.02 gives 0.012.
        SmoothDelta = FrameCount == 1 ? FrameDelta : SmoothDelta + (FrameDelta - SmoothDelta) * 0.2f;
        Accumulator += FrameDelta;
    }

    // How many fixed steps this frame runs; the rest of a long frame is dropped, not carried.
    public int TakeFixedSteps()
    {
        // The small addend keeps rounding from losing a step that is just due. An accumulator of
        // 0.05 at step 0.02 gives 2 steps and leaves 0.01.
        var steps = (int)Math.Floor((Accumulator + 1e-9) / FixedStep);
        if (steps > MaxFixedStepsPerFrame)
        {
            steps = MaxFixedStepsPerFrame;
            Accumulator = 0;
        }
        else
        {
            // The addend above can grant a step slightly early, so the remainder is clamped to
            // avoid going negative.
            Accumulator = Math.Max(0, Accumulator - steps * (double)FixedStep);
        }
        return steps;
    }
}
