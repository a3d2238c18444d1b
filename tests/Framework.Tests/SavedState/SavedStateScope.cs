using Engine;
using Vek;

namespace Framework.Tests.SavedState;

// An in-memory (or file-backed) preference store, a clean game-context bus recording every publication, and the
// console's error lines.
internal sealed class SavedStateScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly PreferenceStore m_previous;
    private readonly LogHandler m_handler;
    private readonly List<string> m_listened = new();

    public SavedStateScope(PreferenceStore? store = null)
    {
        m_checks = TestChecks.Begin();
        m_previous = Prefs.Store;
        Prefs.Store = store ?? PreferenceStore.InMemory();
        GameCtxEvtManager.ResetForTests();
        m_handler = (text, _, kind) =>
        {
            if (kind is LogKind.Error)
                Errors.Add(text);
        };
        ConsoleLog.AddHandler(m_handler);
    }

    public List<string> Errors { get; } = new();

    public List<(string Id, object? Body)> Published { get; } = new();

    /// <summary>Records publications of the ids; <paramref name="probe"/> runs inside the callback.</summary>
    public void Listen(Action<string, object?>? probe, params string[] ids)
    {
        foreach (string id in ids)
        {
            m_listened.Add(id);
            GameCtxEvtManager.AddEvtListener(id, body =>
            {
                Published.Add((id, body));
                probe?.Invoke(id, body);
            });
        }
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        GameCtxEvtManager.ResetForTests();
        Prefs.Store = m_previous;
        m_checks.End();
    }
}

internal sealed class TestGameData : BaseGameData
{
    public static TestGameData Load()
    {
        var data = new TestGameData();
        data.Init();
        return data;
    }
}
