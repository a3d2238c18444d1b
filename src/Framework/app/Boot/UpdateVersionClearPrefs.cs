using Engine;

namespace Vek;

/// <summary>Empties the preference store when the stored data belongs to another application version.</summary>
public sealed class UpdateVersionClearPrefs : Component
{
    public const string KEY_VERSION = "PLAYER_PREFS_VERSION";
    private const string NoVersion = "none";

    // On wake, so the store is emptied before anything in "init" starts and reads it.
    protected override void OnWake()
    {
        var stored = Prefs.GetString(KEY_VERSION, NoVersion);
        var current = AppInfo.Version;
        if (!string.Equals(stored, current, StringComparison.Ordinal))
        {
            Prefs.DeleteAll();
            Prefs.SetString(KEY_VERSION, current);
        }
        Log.VAQ(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Check Version: {0} -> {1}", stored, current));
    }
}
