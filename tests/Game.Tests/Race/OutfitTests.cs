/*
 * Checks how Clothes swaps wearable pieces between slots, adds up an outfit's score for the
 * level's theme and passes that score to the show. Dressable builds the shared world: a level with
 * five items, one player and a model whose pieces carry the same names as the items. Tests then
 * call PutOn directly, or let a racer's box touch a tagged trigger, and read back the visible
 * pieces, the slots or the published events. Dressable also makes the level, so it has to run
 * before LevelMgr.Instance is read or a second racer is added.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// Dressing a racer from pick-ups and scoring the outfit against the theme.
public sealed class OutfitTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// The two lists run in parallel: the score at an index belongs to the theme at the same index,
    /// so both must have the same length.
    /// </summary>
    private static ClothesInfo Item(string name, int slot, params (int Theme, int Score)[] scores) => new()
    {
        name = name,
        clothesType = slot,
        themeList = [.. scores.Select(s => s.Theme)],
        scoreList = [.. scores.Select(s => s.Score)],
    };

    private Clothes Dressable(int theme = 1)
    {
        var level = RaceFixture.Level();
        // Slot 0 is a full outfit, 1 the head, 2 the top and 3 the pants. The hat lists theme 2
        // before theme 1, so its first score (4) differs from its score for theme 1 (10).
        level.clothesInfo = [Item("topA", 2, (1, 5)), Item("topB", 2, (1, 6)), Item("pants", 3, (1, 7)), Item("suit", 0, (1, 30)), Item("hat", 1, (2, 4), (1, 10))];
        level.themeType = theme;
        var racer = RaceFixture.Racer(EnumAIType.kPlayer);
        var want = new SceneObject("want");
        var model = new SceneObject("Player");
        model.Transform.SetParent(racer.Transform, false);
        want.Transform.SetParent(model.Transform, false);
        foreach (var name in new[] { "defaultClothes", "defaultPants", "topA", "topB", "pants", "suit", "hat" })
        {
            var piece = new SceneObject(name);
            piece.Transform.SetParent(want.Transform, false);
            piece.SetActive(name.StartsWith("default", StringComparison.Ordinal));
        }
        // The model is attached after the racer was switched on, so its pieces were not there when
        // the racer woke; a frame runs before the clothes are handed out.
        m_scope.Frame();
        return racer.GetComponent<Clothes>()!;
    }

    /// <summary>
    /// Sorted by name, so the expected text does not depend on the order of the pieces under the
    /// model.
    /// </summary>
    private static string Shown(Clothes clothes) => string.Join(",", clothes.Wearables.Where(w => w.ActiveSelf).Select(w => w.Name).Order());

    /// <summary>
    /// In the last row the suit hides both topA and pants. Picking pants again removes the suit,
    /// which leaves the top bare, so the default top returns and topA does not.
    /// </summary>
    [Theory]
    [InlineData("topA,topB", "defaultPants,topB")]
    [InlineData("topA,topA", "defaultPants,topA")]
    [InlineData("suit", "suit")]
    [InlineData("topA,pants,suit,pants", "defaultClothes,pants")]
    public void Pick_ups_exchange_slots(string picks, string shown)
    {
        var clothes = Dressable();
        foreach (var pick in picks.Split(','))
            Assert.True(clothes.PutOn(pick));
        Assert.Equal(shown, Shown(clothes));
        // The rule after any pick: top and pants are both held, or a full outfit is. A default
        // piece counts as held, as in the rows that pick only tops.
        Assert.True(clothes.Slots[2].isHave && clothes.Slots[3].isHave || clothes.Slots[0].isHave);
    }

    /// <summary>
    /// The suit's 30 is entered for body and for leg, so with the hat's 10 the total is 10 + 30 +
    /// 30 = 70. Theme 3 is missing from the hat's list, so its first score, 4, is used.
    /// </summary>
    [Theory]
    [InlineData("suit,hat", 1, 70, 10, 30, 30)]   // a full outfit counts as top and pants
    [InlineData("hat", 3, 4, 4, 0, 0)]            // theme not listed: the first score
    [InlineData("", 1, 0, 0, 0, 0)]               // defaults score nothing
    [InlineData("topB,pants", 1, 13, 0, 6, 7)]
    public void The_outfit_scores_against_the_theme(string picks, int theme, int total, int head, int body, int leg)
    {
        var clothes = Dressable(theme);
        foreach (var pick in picks.Split(',', StringSplitOptions.RemoveEmptyEntries))
            clothes.PutOn(pick);
        var score = clothes.GetClothesScores();
        Assert.Equal((total, head, body, leg, 0), (score.scores, score.headScore, score.bodyScore, score.legScore, score.footScore));
    }

    [Fact]
    public void A_player_racing_alone_poses_publishes_its_score_and_wins()
    {
        var clothes = Dressable();
        var level = LevelMgr.Instance!;
        level.showTimeTrans = new SceneObject("ShowTimePos");
        level.showTimeTrans.Transform.Position = new Vector3(0f, 0f, 3f);
        clothes.PutOn("hat");
        var scores = new List<object?>();
        var results = new List<object?>();
        CrossCtxEvtManager.AddEvtListener(CrossConst.CLOTHES_SCORE, scores.Add);
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, results.Add);

        level.ShowTime();
        m_scope.FramesUntil(() => scores.Count > 0, 90);
        Assert.Equal(new Vector3(0f, 0f, 3f), clothes.Transform.Position);
        // The hat scores 10 for theme 1, and with no other racer the list holds that single total,
        // so nothing can exceed it.
        Assert.Equal([10], level.listScore);
        Assert.Equal(10, ((ClothesScore)scores[0]!).headScore);
        level.ShowTimeNext();
        // Just over the two seconds between the verdict and its event.
        m_scope.Frames(65);

        Assert.Equal([1], results);
        Assert.Equal("win", clothes.GetComponent<AICharacter>()!.AniWrapper!.GetCurAniName());
    }

    [Fact]
    public void Two_racers_passing_one_item_dress_only_the_first()
    {
        var first = Dressable();
        var second = RaceFixture.Racer(EnumAIType.kOther, 3f).GetComponent<Clothes>()!;
        var item = RaceFixture.Box("hat", LevelMgr.TAG_CLOTHES, new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
        m_scope.Frames(2);
        // The first touch switches the item off, so when the racers change places below, the
        // second one stands where nothing is left to collect.
        Assert.False(item.ActiveSelf);
        Assert.True(first.Slots[1].isHave);
        second.Transform.Position = new Vector3(0f, 0f, 0f);
        first.Transform.Position = new Vector3(10f, 0f, 0f);
        m_scope.Frames(2);
        Assert.False(second.Slots[1].isHave);
    }
}
