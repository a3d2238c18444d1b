namespace Engine;

/// <summary>The phone's vibrator, over the device bridge's "vibrator" service; without the service every call does nothing.</summary>
/// <remarks>Durations are milliseconds as given: converting seconds is the caller's business.</remarks>
public sealed class Vibrator
{
    /// <summary>Takes the vibrator service from the running activity once.</summary>
    public Vibrator()
        : this(PlatformServices.CurrentActivity.Call("getSystemService", PlatformServices.VibratorServiceName) as PlatformServiceObject)
    {
    }

    private Vibrator(PlatformServiceObject? service) => Service = service;

    /// <summary>The service object the calls go to, or null when the device has none.</summary>
    public PlatformServiceObject? Service { get; }

    /// <summary>True when the device says it has a vibrator.</summary>
    public bool HasVibrator => Service is { } service && service.Call<bool>("hasVibrator");

    /// <summary>Vibrates for a number of milliseconds; a negative duration is refused with a warning.</summary>
    public void Vibrate(long milliseconds)
    {
        if (Service is not { } service)
            return;
        if (milliseconds < 0)
        {
            ConsoleLog.Warning($"Vibrator.Vibrate: {milliseconds} ms is negative; nothing vibrates. Pass a duration of 0 ms or more.");
            return;
        }
        service.Call("vibrate", milliseconds);
    }

    /// <summary>Vibrates a pattern of off/on durations in milliseconds (starting with off), repeating from <paramref name="repeat"/>, or once with -1.</summary>
    /// <exception cref="ArgumentNullException">The pattern is null.</exception>
    /// <exception cref="ArgumentException">The pattern is empty or holds a negative duration.</exception>
    /// <exception cref="ArgumentOutOfRangeException">The repeat index is neither -1 nor an index into the pattern.</exception>
    public void Vibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (pattern.Length == 0 || Array.Exists(pattern, d => d < 0))
            throw new ArgumentException("A vibration pattern needs at least one duration, none of them negative.", nameof(pattern));
        if (repeat < -1 || repeat >= pattern.Length)
            throw new ArgumentOutOfRangeException(nameof(repeat), repeat, "Use -1 to play the pattern once, or the index in the pattern to repeat from.");
        Service?.Call("vibrate", pattern, repeat);
    }

    /// <summary>Stops a running vibration.</summary>
    public void Cancel() => Service?.Call("cancel");
}
