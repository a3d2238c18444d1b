/*
 * Runs the built level001 through LevelHarness to check that pick-ups share one effect object,
 * which hides itself again, and that a new score label takes the place of the one before.
 */
using Engine;
using Game.Tests.Harness;
using Game.Tests.Show;
using Vek;

namespace Game.Tests.Race;

// The effect and the score bubble come from the built content.
public sealed class OutfitContentTests
{
    [Fact]
    public void Every_pick_up_reuses_one_effect_and_each_label_replaces_the_last()
    {
        using var run = new LevelHarness("level001");
        run.Manager.clothesInfo = ScorePacer.ClothesInfos();
        var clothes = run.Player.GetComponent<Clothes>()!;
        // ToList fixes the choice here: PutOn shows pieces, so a query still filtering on hidden
        // ones would shift while the loop runs.
        var wearables = clothes.Wearables.Where(w => !w.ActiveSelf).Take(2).ToList();
        Assert.Equal(2, wearables.Count);
        foreach (var wearable in wearables)
            Assert.True(clothes.PutOn(wearable.Name));
        Assert.Single(run.Player.Transform.Children, c => c.Owner.Name == "Magic");
        for (var i = 0; i < 60; i++)
            run.Step();
        Assert.False(clothes.EffectObject!.ActiveSelf, "the effect is still shown after 2 s");

        clothes.ScoreLable();
        clothes.ScoreLable();
        var bubble = Assert.Single(run.Player.Transform.Find("headLabel")!.Children);
        Assert.Equal("prop_dialog_001", bubble.Owner.Name);
        // The level is given clothes data but no scored outfit, so the bubble reads 0.
        Assert.Equal("0", bubble.GetChild(0).Find("Canvas/Text")!.GetComponent<UiTextBase>()!.Text);
    }
}
