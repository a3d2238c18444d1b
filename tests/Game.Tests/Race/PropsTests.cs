/*
 * Checks that a coin pays only a toucher with a racer's tag, and how TipManager hands out its
 * fixed set of copies. Both tests lean on frames passing: the coin needs them to notice the
 * overlap, and the tips need them to run out and hide.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// Coins and floating tips.
public sealed class PropsTests : IDisposable
{
    private readonly RaceScope m_scope = new();

    public void Dispose()
    {
        m_scope.Dispose();
    }

    [Theory]
    [InlineData(LevelMgr.TAG_PLAYER, true)]
    [InlineData(LevelMgr.TAG_OTHER, true)]
    [InlineData("Bridge", false)]
    public void Only_racers_take_a_coin(string tag, bool taken)
    {
        var published = new List<object?>();
        CrossCtxEvtManager.AddEvtListener(CrossConst.GAIN_PROPS_COIN, published.Add);
        var coin = RaceFixture.Box("coin", "Untagged", new Vector3(0f, 1f, 0f), Vector3.One, trigger: true);
        coin.AddComponent<PropsCoin>().value = 5;
        var taker = RaceFixture.Box("taker", tag, new Vector3(0f, 1f, 0f), Vector3.One);
        var attributes = taker.AddComponent<CharacterAttributes>();
        // Of the two overlapping boxes only the taker has a body, and being kinematic it stays in
        // place.
        taker.AddComponent<RigidBody>().IsKinematic = true;
        m_scope.Frames(2);

        Assert.Equal(taken, coin.IsDestroyed);
        Assert.Equal(taken ? 5 : 0, attributes.Coin);
        Assert.Equal(taken ? [5] : [], published);
    }

    [Fact]
    public void Tips_take_the_next_hidden_copy_and_a_locked_full_pool_shows_nothing()
    {
        var template = new SceneObject("tip");
        template.AddComponent<UiRect>();
        template.AddComponent<UiText>();
        var tips = TipManager.Instance;
        tips.Setup(template, 3, locked: true);
        tips.Show("a");
        tips.Show("b");
        // Hidden by hand, so that copies 0 and 1 are free again while the search still continues
        // from copy 2.
        tips.PooledObjects[0].SetActive(false);
        tips.PooledObjects[1].SetActive(false);

        // The search goes on after the copy used last: c takes 2 although 0 is free, d wraps round
        // to 0 and e takes 1. Then all three are showing, so f finds none, and the lock keeps the
        // pool from growing.
        tips.Show("c");
        Assert.True(tips.PooledObjects[2].ActiveSelf);
        tips.Show("d");
        Assert.True(tips.PooledObjects[0].ActiveSelf);
        tips.Show("e");
        Assert.Equal("e", tips.PooledObjects[1].GetComponent<UiText>()!.Text);
        tips.Show("f");
        Assert.Equal(3, tips.PooledObjects.Count);
        Assert.Null(tips.GetPooledObject());

        // 40 frames are about 1.3 s, enough for the tips to run out; each is hidden and its text
        // emptied.
        m_scope.Frames(40);
        Assert.All(tips.PooledObjects, t => Assert.False(t.ActiveSelf));
        Assert.All(tips.PooledObjects, t => Assert.Equal("", t.GetComponent<UiText>()!.Text));
    }
}
