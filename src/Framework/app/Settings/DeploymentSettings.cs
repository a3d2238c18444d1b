using Engine;

namespace Vek;

/// <summary>Per-deployment values kept out of the code: the game's back-end key and the back end's address, read
/// once from "Settings/deployment.json" in the packaged content. A missing file keeps the defaults.</summary>
public static class DeploymentSettings
{
    static DeploymentSettings() => StaticResets.Register(ResetForTests);

    public const string FILE = "Settings/deployment.json";
    public const string DEFAULT_GAME_KEY = "73_4_1";

    private static Values? s_values;

    /// <summary>The game's key at the back end. Never write it to a log line.</summary>
    public static string GameKey => string.IsNullOrWhiteSpace(Load().gameKey) ? DEFAULT_GAME_KEY : Load().gameKey!.Trim();

    /// <summary>The back end's https base address, empty when there is none.</summary>
    public static string BackendUrl => Load().backendUrl ?? string.Empty;

    private static Values Load()
    {
        if (s_values is not null)
            return s_values;
        var values = new Values();
        var path = AppPaths.PackagedContentPath + "/" + FILE;
        try
        {
            if (File.Exists(path))
            {
                if (JsonData.TryFromJson<Values>(File.ReadAllText(path), out var read, out var error))
                    values = read ?? values;
                else
                    ConsoleLog.Error(FILE + " is not valid JSON (" + error + "); the built-in defaults are used.");
            }
        }
        catch (IOException ex)
        {
            ConsoleLog.Error("Could not read " + FILE + " (" + ex.Message + "); the built-in defaults are used.");
        }
        if (!string.IsNullOrEmpty(values.backendUrl))
            BackendAddress.Set(values.backendUrl);
        s_values = values;
        return values;
    }

    internal static void ResetForTests() => s_values = null;

    private sealed class Values
    {
        public string? gameKey = DEFAULT_GAME_KEY;
        public string? backendUrl = string.Empty;
    }
}
