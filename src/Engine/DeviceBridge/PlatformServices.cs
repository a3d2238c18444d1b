namespace Engine;

/// <summary>The device bridge: the running activity and the system services it hands out, called by method name.</summary>
/// <remarks>
/// This build has no bridge to a real device, so on every platform the objects are recording stand-ins. The vibrator
/// service answers "hasVibrator" with <see cref="DeviceHasVibrator"/>, takes "vibrate" with a 64-bit duration in
/// milliseconds or with a pattern of 64-bit durations and a repeat index (-1 plays once), and "cancel".
/// </remarks>
public static class PlatformServices
{
    static PlatformServices() => StaticResets.Register(ResetToDefaults);

    /// <summary>The service name of the vibrator.</summary>
    public const string VibratorServiceName = "vibrator";

    private static PlatformServiceObject? s_activity;
    private static PlatformServiceObject? s_vibrator;

    /// <summary>The platform's player class, whose static field "currentActivity" holds the running activity.</summary>
    public const string PlayerClassName = "player";

    /// <summary>The static field of the player class that holds the running activity.</summary>
    public const string CurrentActivityField = "currentActivity";

    /// <summary>What the vibrator's "hasVibrator" answers; true unless changed.</summary>
    public static bool DeviceHasVibrator { get; set; } = true;

    /// <summary>The running activity; its "getSystemService" with a name gives the service object.</summary>
    public static PlatformServiceObject CurrentActivity => s_activity ??= new PlatformServiceObject("activity", Activity);

    /// <summary>Reads a static field of a platform class: the player class's "currentActivity" gives <see cref="CurrentActivity"/>.</summary>
    /// <exception cref="PlatformCallException">The class or field is not one this build bridges.</exception>
    public static object? GetStatic(string className, string fieldName)
    {
        ArgumentNullException.ThrowIfNull(className);
        ArgumentNullException.ThrowIfNull(fieldName);
        EngineThread.Assert();
        if (className == PlayerClassName && fieldName == CurrentActivityField)
            return CurrentActivity;
        throw new PlatformCallException($"There is no static field {className}.{fieldName} in this build; read {PlayerClassName}.{CurrentActivityField} for the running activity.");
    }

    /// <summary>A system service by name (the same object on every call), or null with a warning for a service this build lacks.</summary>
    public static PlatformServiceObject? GetSystemService(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        EngineThread.Assert();
        if (string.Equals(name, VibratorServiceName, StringComparison.Ordinal))
            return s_vibrator ??= new PlatformServiceObject(VibratorServiceName, VibratorCall);
        ConsoleLog.Warning($"PlatformServices: there is no system service \"{name}\" in this build; only \"{VibratorServiceName}\" is available.");
        return null;
    }

    /// <summary>Drops the service objects and their records and restores <see cref="DeviceHasVibrator"/>.</summary>
    public static void ResetToDefaults()
    {
        s_activity = null;
        s_vibrator = null;
        DeviceHasVibrator = true;
    }

    private static object? Activity(PlatformServiceObject self, string method, object?[] args)
    {
        if (method == "getSystemService" && args is [string name])
            return GetSystemService(name);
        throw self.NoSuchMethod(method, args, "getSystemService(String)");
    }

    // Boxed once: the answer is asked on every vibration.
    private static readonly object s_true = true;
    private static readonly object s_false = false;

    private static object? VibratorCall(PlatformServiceObject self, string method, object?[] args)
    {
        const string Signatures = "hasVibrator(), vibrate(long), vibrate(long[], int) or cancel()";
        switch (method, args)
        {
            case ("hasVibrator", []):
                return DeviceHasVibrator ? s_true : s_false;
            case ("vibrate", [long]):
            case ("cancel", []):
                return null;
            case ("vibrate", [long[] pattern, int repeat]):
                if (repeat < -1 || repeat >= pattern.Length)
                    throw new PlatformCallException($"vibrator.vibrate: the repeat index {repeat} is outside the pattern of {pattern.Length}; use -1 to play once or an index into the pattern.");
                return null;
            default:
                throw self.NoSuchMethod(method, args, Signatures);
        }
    }
}
