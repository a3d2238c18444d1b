/*
 * Checks PhysicsHelper's layer numbers and tag strings against the engine's own tables, and the
 * string Contains helper under two comparison kinds.
 */
using Engine;
using Vek;
using StringEx = Vek.StringEx.String;

namespace Framework.Tests.Utilities;

public sealed class PhysicsHelperTests
{
    [Fact]
    public void Layers_are_the_engine_ones_and_tags_are_spelled_as_scenes_carry_them()
    {
        PhysicsHelper.Init();
        Assert.Equal(Layers.NameToLayer("Land"), PhysicsHelper.LAYER_LAND);
        // Equality alone would also pass if both lookups gave 0 or a negative number, so the land
        // layer must be above 0 too.
        Assert.True(PhysicsHelper.LAYER_LAND > 0);
        Assert.Equal(0, PhysicsHelper.LAYER_DEFAULT);
        Assert.True(Tags.IsDefined(PhysicsHelper.TAG_PLAYER));
        Assert.Equal(["Player", "Nurse", "Visitor"], [PhysicsHelper.TAG_PLAYER, PhysicsHelper.TAG_NURSE, PhysicsHelper.TAG_VISITOR]);
    }

    /// <summary>
    /// An empty value counts as found, while an empty source contains no non-empty value.
    /// </summary>
    [Theory]
    [InlineData("Hello World", "world", StringComparison.OrdinalIgnoreCase, true)]
    [InlineData("Hello World", "world", StringComparison.Ordinal, false)]
    [InlineData("Hello", "", StringComparison.Ordinal, true)]
    [InlineData("", "a", StringComparison.OrdinalIgnoreCase, false)]
    public void Contains_under_a_comparison(string source, string value, StringComparison comparison, bool expected) =>
        Assert.Equal(expected, StringEx.Contains(source, value, comparison));
}
