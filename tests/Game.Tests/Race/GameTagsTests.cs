/*
 * Checks that the game's tag names exist only between GameSavedTypes.Register and the next
 * StaticResets.ResetAll, by asking Tags about each name before, between and after the two calls.
 */
using Engine;
using Vek;

namespace Game.Tests.Race;

// The engine builds in only generic tags, so the game's own come from its registration, once per reset.
public sealed class GameTagsTests : IDisposable
{
    private static readonly string[] GameTags =
    [
        LevelMgr.TAG_OBSTRACTE, LevelMgr.TAG_LINE, LevelMgr.TAG_BRIDGE, LevelMgr.TAG_OTHER, LevelMgr.TAG_CLOTHES,
        PhysicsHelper.TAG_NURSE, PhysicsHelper.TAG_VISITOR,
    ];

    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose() => m_checks.End();

    [Fact]
    public void Registering_the_game_defines_its_tags_as_spelled_until_the_next_reset()
    {
        Assert.Equal(["Obstracte", "Line", "Bridge", "Other", "Clothes", "Nurse", "Visitor"], GameTags);
        // Nothing is defined yet, so the true results further down can come only from Register.
        Assert.All(GameTags, tag => Assert.False(Tags.IsDefined(tag)));

        GameSavedTypes.Register();
        Assert.All(GameTags, tag => Assert.True(Tags.IsDefined(tag)));
        // Asked about apart from the list, because the list holds only tags that must be undefined
        // before and after.
        Assert.True(Tags.IsDefined(LevelMgr.TAG_PLAYER));

        StaticResets.ResetAll();
        Assert.All(GameTags, tag => Assert.False(Tags.IsDefined(tag)));
    }
}
