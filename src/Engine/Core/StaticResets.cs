namespace Engine;

/// <summary>Resets of process-wide state, each registered where that state is declared, so a host can put the whole process back to its start.</summary>
public static class StaticResets
{
    private static readonly List<Action> s_resets = [];
    private static readonly object s_lock = new();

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

    /// <summary>Runs every registered reset, newest registration first, so state built on other state goes before it.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (s_lock)
            resets = s_resets.ToArray();
        for (var i = resets.Length - 1; i >= 0; i--)
            resets[i]();
    }
}
