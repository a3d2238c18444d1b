using System.Globalization;

namespace Engine;

/// <summary>Writes changed preferences soon after they change, so a process that is killed keeps what was set.</summary>
/// <remarks>
/// Timed on the wall clock (<see cref="Clock.WallClock"/>), so a slow or stepped frame rate never holds a write back.
/// A burst of changes gives one write <see cref="DelaySeconds"/> after the first frame that ends with it. A failed write logs one error
/// and is tried again every <see cref="RetrySeconds"/> until one succeeds, which logs that it did.
/// </remarks>
internal sealed class PreferenceAutoSave
{
    /// <summary>How long after the first unsaved change the store is written, in seconds.</summary>
    public const double DelaySeconds = 0.5;

    /// <summary>How long a failed write waits before it is tried again.</summary>
    public const double RetrySeconds = 30.0;

    private double m_dueAt = double.NaN;
    private bool m_failing;

    /// <summary>Saves <see cref="Prefs.Store"/> when its changes are due; called at the end of every frame.</summary>
    public void Tick(TimeProvider wallClock)
    {
        var store = Prefs.Store;
        if (!store.HasUnsavedChanges)
        {
            m_dueAt = double.NaN;
            return;
        }
        // Read only with something to save: most frames change no preference.
        var now = wallClock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        if (double.IsNaN(m_dueAt))
            m_dueAt = now + DelaySeconds;
        // A clock set back by more than the delay would hold the write back as long: it is due at once.
        if (now < m_dueAt && now > m_dueAt - (2 * DelaySeconds))
            return;
        try
        {
            store.Save();
            m_dueAt = double.NaN;
            if (m_failing)
                ConsoleLog.Info("Preferences are saved again to '" + store.SavePath + "'.");
            m_failing = false;
        }
        catch (IOException ex)
        {
            if (!m_failing)
                ConsoleLog.Error(string.Create(CultureInfo.InvariantCulture, $"Preferences could not be saved; trying again every {RetrySeconds} s: {ex.Message}"));
            m_failing = true;
            m_dueAt = now + RetrySeconds;
        }
    }
}
