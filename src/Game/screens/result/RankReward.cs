using System.Globalization;
using Vek;

namespace Game;

// The coins a level pays for a 1-based rank. A rank the level row has no entry for (or no row at all) pays nothing
// and says so on the error channel, so a short table never stalls the end of a level.
internal static class RankReward
{
    public static int Of(IReadOnlyList<int>? rewards, int rank, int levelId)
    {
        if (rewards is not null && rank >= 1 && rank <= rewards.Count)
            return rewards[rank - 1];
        Log.Error(string.Format(CultureInfo.InvariantCulture,
            "no reward for rank {0} in level {1} ({2} entries): paying 0; give rewardArray one entry per racer",
            rank, levelId, rewards?.Count ?? 0));
        return 0;
    }

    /// <summary>The "#,0" form of an amount in the current culture.</summary>
    public static string Amount(int value) => value.ToString("#,0", CultureInfo.CurrentCulture);
}
