using System.Globalization;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Resets of process-wide state, each registered where that state is declared, so a host can put the whole process back to its start.</summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = [];
    private static readonly List<Action> s_rebuilds = [];
    private static readonly object s_lock = new();
    private static readonly (CultureInfo Culture, CultureInfo UiCulture) s_startCultures = StartCultures();

    // The culture is the runtime's, so it has no declaring type of ours: it is put back here.
    static StaticResets() => Register(static () =>
    {
        CultureInfo.CurrentCulture = s_startCultures.Culture;
        CultureInfo.CurrentUICulture = s_startCultures.UiCulture;
    });

    /// <summary>Registers a reset (once per delegate target and method); returns true so a static field can hold the registration.</summary>
    public static bool Register(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (s_lock)
        {
            if (!s_resets.Contains(reset))
                s_resets.Add(reset);
        }
        return true;
    }

    /// <summary>Registers a reset that runs before the resets of the types it uses: their static constructors run first, so their resets are older.</summary>
    public static bool Register(Action reset, params Type[] uses)
    {
        ArgumentNullException.ThrowIfNull(reset);
        ArgumentNullException.ThrowIfNull(uses);
        foreach (var type in uses)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return Register(reset);
    }

    /// <summary>Registers a rebuild of start-up state (a fresh instance in a shared slot); rebuilds run after every reset, oldest first, so no reset forgets what they build.</summary>
    public static bool RegisterRebuild(Action rebuild)
    {
        ArgumentNullException.ThrowIfNull(rebuild);
        lock (s_lock)
        {
            if (!s_rebuilds.Contains(rebuild))
                s_rebuilds.Add(rebuild);
        }
        return true;
    }

    /// <summary>Runs every registered reset, newest registration first, so state built on other state goes before it; then every rebuild.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        Action[] rebuilds;
        lock (s_lock)
        {
            resets = s_resets.ToArray();
            rebuilds = s_rebuilds.ToArray();
        }
        for (var i = resets.Length - 1; i >= 0; i--)
            resets[i]();
        foreach (var rebuild in rebuilds)
            rebuild();
    }

    // What a new thread starts with: the process's default, whatever the caller's thread was switched to.
    private static (CultureInfo, CultureInfo) StartCultures()
    {
        (CultureInfo, CultureInfo) cultures = default;
        var reader = new Thread(() => cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture));
        // A set culture flows to threads started with the caller's context.
        using (ExecutionContext.SuppressFlow())
            reader.Start();
        reader.Join();
        return cultures;
    }
}
