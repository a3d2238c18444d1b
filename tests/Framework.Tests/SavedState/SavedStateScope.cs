using Engine;
using Vek;

namespace Framework.Tests.SavedState;

// An in-memory (or file-backed) preference store, a clean game-context bus recording every publication, and the
// console's error lines.
internal sealed class SavedStateScope : CheckedScope
{
    public SavedStateScope(PreferenceStore? store = null)
    {
        Prefs.Store = store ?? PreferenceStore.InMemory();
        SkipLinesSoFar();
    }

    public List<string> Errors => Lines.Where(l => l.Kind is LogKind.Error).Select(l => l.Text).ToList();

    public List<(string Id, object? Body)> Published { get; } = new();

    /// <summary>Records publications of the ids; <paramref name="probe"/> runs inside the callback.</summary>
    public void Listen(Action<string, object?>? probe, params string[] ids)
    {
        foreach (string id in ids)
        {
            GameCtxEvtManager.AddEvtListener(id, body =>
            {
                Published.Add((id, body));
                probe?.Invoke(id, body);
            });
        }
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
