/*
 * Listens on two event managers from construction until Dispose and turns what it hears into an
 * ordered list that tests can compare or count. OnEvent is the one entry point for both: coin
 * events only raise a running sum, while other events are stored with the sum at that moment.
 * CoinsOfRace then gets a race's coins by subtracting two stored sums.
 */
using Vek;

namespace Game.Tests.Loop;

// The loop's events on both buses in the order they were published ("OpenResult" with its value), each with the sum
// of the coins picked up in the races so far.
internal sealed class LoopJournal : IDisposable
{
    private static readonly string[] s_cross = [CrossConst.LEVEL_START, CrossConst.OPEN_RESULT, CrossConst.GAIN_PROPS_COIN];
    private static readonly string[] s_game = [NotificationHotfix.TRY_NEXT, NotificationHotfix.TRY_AGAIN];

    /// <summary>
    /// Keeps each delegate so that Dispose can remove the same instance that was added.
    /// </summary>
    private readonly List<(string Id, Action<object?> Handler)> m_handlers = [];
    private int m_coins;

    public LoopJournal()
    {
        foreach (var id in s_cross)
        {
            Action<object?> handler = arg => OnEvent(id, arg);
            m_handlers.Add((id, handler));
            CrossCtxEvtManager.AddEvtListener(id, handler);
        }
        foreach (var id in s_game)
        {
            Action<object?> handler = arg => OnEvent(id, arg);
            m_handlers.Add((id, handler));
            GameCtxEvtManager.AddEvtListener(id, handler);
        }
    }

    public List<(string Event, int Coins)> Entries { get; } = [];

    public IEnumerable<string> Events => Entries.Select(e => e.Event);

    public int Count(string evt) => Entries.Count(e => e.Event == evt);

    /// <summary>Coins picked up between the n-th "LevelStart" (0-based) and the next "OpenResult".</summary>
    public int CoinsOfRace(int start)
    {
        var starts = Entries.Select((e, i) => (e, i)).Where(x => x.e.Event == CrossConst.LEVEL_START).ToList();
        var from = starts[start].i;
        // Matches by prefix because the stored entry has its value appended. With sums of 12 at
        // the second start and 15 at the next result, CoinsOfRace(1) is 3. If no result has
        // followed yet, the index is -1 and the next line throws.
        var to = Entries.FindIndex(from, e => e.Event.StartsWith(CrossConst.OPEN_RESULT, StringComparison.Ordinal));
        return Entries[to].Coins - Entries[from].Coins;
    }

    public void Dispose()
    {
        foreach (var (id, handler) in m_handlers)
        {
            if (s_cross.Contains(id))
                CrossCtxEvtManager.RemoveEvtListener(id, handler);
            else
                GameCtxEvtManager.RemoveEvtListener(id, handler);
        }
    }

    private void OnEvent(string id, object? arg)
    {
        if (id == CrossConst.GAIN_PROPS_COIN)
        {
            if (arg is int coins)
                m_coins += coins;
            return;
        }
        Entries.Add((id == CrossConst.OPEN_RESULT ? id + " " + arg : id, m_coins));
    }
}
