namespace Engine;

/// <summary>Time as the running engine host sees it; all values are 0 when no host runs.</summary>
public static class Clock
{
    private static TimeProvider s_wallClock = TimeProvider.System;

    static Clock() => StaticResets.Register(static () => s_wallClock = TimeProvider.System);

    private static TimeState? State => EngineHost.Current?.TimeState;

    /// <summary>Scaled seconds of the current frame; inside the fixed pass, the fixed step (0 at time scale 0).</summary>
    public static float DeltaTime => State?.DeltaTime ?? 0f;

    /// <summary>Unscaled seconds of the current frame (the fixed step inside the fixed pass).</summary>
    public static float UnscaledDeltaTime => State is { } s ? (s.InFixedStep ? s.FixedStep : s.UnscaledFrameDelta) : 0f;

    /// <summary>The fixed step in seconds (0.02).</summary>
    public static float FixedDeltaTime
    {
        get => State?.FixedStep ?? TimeState.DefaultFixedStep;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), value, "The fixed step must be greater than 0.");
            EngineHost.RequireCurrent().TimeState.FixedStep = value;
        }
    }

    /// <summary>Unscaled fixed step in seconds.</summary>
    public static float FixedUnscaledDeltaTime => FixedDeltaTime;

    /// <summary>A smoothed scaled frame delta.</summary>
    public static float SmoothDeltaTime => State?.SmoothDelta ?? 0f;

    /// <summary>Scaled seconds since start (the fixed time inside the fixed pass).</summary>
    public static float Time => State is { } s ? (float)(s.InFixedStep ? s.FixedTime : s.Time) : 0f;

    /// <summary>Scaled seconds since start, in double precision.</summary>
    public static double TimeAsDouble => State is { } s ? (s.InFixedStep ? s.FixedTime : s.Time) : 0d;

    /// <summary>Unscaled seconds since start.</summary>
    public static float UnscaledTime => (float)(State?.UnscaledTime ?? 0d);

    /// <summary>Real seconds since start-up, independent of the time scale.</summary>
    public static float RealTimeSinceStartup => (float)(State?.RealTime ?? 0d);

    /// <summary>Scaled time of the fixed steps run so far.</summary>
    public static float FixedTime => (float)(State?.FixedTime ?? 0d);

    /// <summary>Scaled seconds since the last single scene load.</summary>
    public static float TimeSinceSceneLoad => State is { } s ? (float)(s.Time - s.SceneLoadTime) : 0f;

    /// <summary>The time scale (1 normal, 0 frozen).</summary>
    public static float TimeScale
    {
        get => State?.TimeScale ?? 1f;
        set => EngineHost.RequireCurrent().TimeState.TimeScale = value;
    }

    /// <summary>Frames begun since start (the first frame is 1).</summary>
    public static int FrameCount => State?.FrameCount ?? 0;

    /// <summary>True while the fixed-step pass runs.</summary>
    public static bool InFixedStep => State?.InFixedStep ?? false;

    /// <summary>The wall clock (UTC and local time); replace it to pin dates in tests.</summary>
    public static TimeProvider WallClock
    {
        get => s_wallClock;
        set => s_wallClock = value ?? TimeProvider.System;
    }

    /// <summary>Current UTC time from the wall clock.</summary>
    public static DateTime UtcNow => s_wallClock.GetUtcNow().UtcDateTime;

    /// <summary>Current local time from the wall clock.</summary>
    public static DateTime Now => s_wallClock.GetLocalNow().DateTime;
}
