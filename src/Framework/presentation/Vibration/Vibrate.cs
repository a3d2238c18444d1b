using Engine;
using Vek;

#pragma warning disable CA1050 // Called by its bare name from gameplay, like ShakeMgr.
/// <summary>Thin wrapper around the phone's vibrator service, reached through the device bridge.</summary>
public sealed class Vibrate
{
    private const string VibratorService = "vibrator";

    private readonly string m_playerClass;
    private readonly PlatformServiceObject? m_currentActivity;
    private readonly PlatformServiceObject? m_vibrator;
    // One argument array, its boxed duration kept while it is the same: a refused tap vibrates without allocating.
    private readonly object?[] m_vibrateArgs = new object?[1];

    // Kept for parity with the device build; nothing fills it.
#pragma warning disable CS0169, IDE0051
    private readonly PlatformServiceObject? m_vibrationEffect;
#pragma warning restore CS0169, IDE0051

    /// <summary>Takes the running activity from the player class and asks it once for the vibrator service.</summary>
    public Vibrate()
    {
        m_playerClass = PlatformServices.PlayerClassName;
        m_currentActivity = PlatformServices.GetStatic(m_playerClass, PlatformServices.CurrentActivityField) as PlatformServiceObject;
        m_vibrator = m_currentActivity?.Call("getSystemService", VibratorService) as PlatformServiceObject;
    }

    /// <summary>True when the service exists and says the device has a vibrator.</summary>
    public bool HasVibrator() => m_vibrator is { } vibrator && vibrator.Call<bool>("hasVibrator");

    /// <summary>Vibrates once for a number of milliseconds.</summary>
    public void DoVibrate(long milliseconds)
    {
        if (milliseconds < 0)
        {
            Log.Warn($"Vibrate: {milliseconds} ms is negative; nothing vibrates.");
            return;
        }
        if (m_vibrator is null)
            return;
        if (m_vibrateArgs[0] is not long boxed || boxed != milliseconds)
            m_vibrateArgs[0] = milliseconds;
        m_vibrator.Call("vibrate", m_vibrateArgs);
    }

    /// <summary>Vibrates a pattern of 64-bit durations, repeating from index <paramref name="repeat"/> (-1 plays once).</summary>
    public void DoVibrate(long[] pattern, int repeat)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        m_vibrator?.Call("vibrate", pattern, repeat);
    }

    /// <summary>Stops a running vibration.</summary>
    public void CancelVibrate() => m_vibrator?.Call("cancel");

    /// <summary>The vibrator has no argument-less "vibrate": this only warns.</summary>
    public void DoVibrate() => Log.Warn("Vibrate.DoVibrate(): the vibrator needs a duration or a pattern; nothing vibrates. Call DoVibrate(milliseconds).");
}
