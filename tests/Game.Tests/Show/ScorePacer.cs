using ContentBuilder.Database;
using Engine;
using Vek;

namespace Game.Tests.Show;

/// <summary>
/// Stands in for the level screen at the show: on "LevelStart" fills the level manager's clothing list and theme from
/// the shipped tables; on "ClothesScore" shows the bubble and, <c>scoreTime</c> later, starts the next turn; records
/// every score, who posed it, the verdict's frame and each "OpenResult".
/// </summary>
internal sealed class ScorePacer : IDisposable
{
    private readonly LevelMgr m_level;
    private readonly int m_theme;
    private readonly Func<int> m_frame;

    public ScorePacer(LevelMgr level, string scene, Func<int> frame)
    {
        m_level = level;
        m_frame = frame;
        m_theme = GameConfig.Levels().Single(l => l.Scene == scene).ThemeType;
        CrossCtxEvtManager.AddEvtListener(CrossConst.LEVEL_START, OnLevelStart);
        CrossCtxEvtManager.AddEvtListener(CrossConst.CLOTHES_SCORE, OnClothesScore);
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, OnOpenResult);
    }

    public List<(string Racer, ClothesScore Score)> Scores { get; } = [];

    public List<(int Value, int Frame)> Results { get; } = [];

    public int VerdictFrame { get; private set; } = -1;

    /// <summary>The level's items as the screen builds them: every clothing row, in table order.</summary>
    public static List<ClothesInfo> ClothesInfos() => GameConfig.Clothing().Select(r => new ClothesInfo
    {
        id = r.Id,
        name = r.Name,
        clothesType = r.ClothingType,
        themeList = [.. NumberList.TryParse(r.ThemeTypeArray, out _)!],
        scoreList = [.. NumberList.TryParse(r.ScoreArray, out _)!],
    }).ToList();

    private void OnLevelStart(object? _)
    {
        m_level.clothesInfo = ClothesInfos();
        m_level.themeType = m_theme;
    }

    private void OnClothesScore(object? ctx)
    {
        var poser = m_level.Characters[m_level.ShowTimeIndex - 1];
        Scores.Add((poser.Owner.Name, (ClothesScore)ctx!));
        m_level.ScoreLable();
        Tweens.DelayedCall(m_level.scoreTime, () =>
        {
            if (m_level.ShowTimeIndex >= m_level.Characters.Count)
                VerdictFrame = m_frame();
            m_level.ShowTimeNext();
        }, true);
    }

    private void OnOpenResult(object? ctx) => Results.Add(((int)ctx!, m_frame()));

    public void Dispose()
    {
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.LEVEL_START, OnLevelStart);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.CLOTHES_SCORE, OnClothesScore);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.OPEN_RESULT, OnOpenResult);
    }
}
