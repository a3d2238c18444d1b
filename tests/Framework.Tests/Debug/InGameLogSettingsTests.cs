using Engine;
using Vek;

namespace Framework.Tests.DebugTargets;

public sealed class InGameLogSettingsTests
{
    private static readonly string[] Keys =
    [
        "InGameLogs_show", "InGameLogs_collapse", "InGameLogs_clearOnNewSceneLoaded", "InGameLogs_showLog",
        "InGameLogs_showWarning", "InGameLogs_showError", "InGameLogs_alwaysShowFps",
    ];

    private static bool[] Flags(InGameLog c) =>
        [c.show, c.collapse, c.clearOnNewSceneLoaded, c.showLog, c.showWarning, c.showError, c.alwaysShowFps];

    [Fact]
    public void Absent_settings_read_as_their_defaults()
    {
        using var scope = new InGameLogScope();
        Assert.Equal([false, false, false, true, true, true, false], Flags(scope.Console));
    }

    [Fact]
    public void Settings_are_read_at_start_and_written_at_quit()
    {
        using var scope = new InGameLogScope(store =>
        {
            foreach (var key in Keys)
                store.SetInt(key, key == "InGameLogs_showLog" ? 0 : 1);
        });
        var console = scope.Console;
        Assert.Equal([true, true, true, false, true, true, true], Flags(console));

        console.show = false;
        console.showLog = true;
        scope.Input.Host.RaiseQuit();
        Assert.Equal([0, 1, 1, 1, 1, 1, 1], Keys.Select(k => Prefs.GetInt(k, -1)));
    }
}
