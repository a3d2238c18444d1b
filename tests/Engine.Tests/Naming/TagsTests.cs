/*
 * Checks the static set of defined tags: which exist from the start, how new ones are added, and
 * what Require reports for a missing one. The set outlives each test instance, so it is reset
 * before and after every case.
 */
using Xunit;

namespace Engine.Tests.Naming;

public sealed class TagsTests : IDisposable
{
    public TagsTests() => Tags.ResetToDefaults();

    public void Dispose() => Tags.ResetToDefaults();

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Player")]
    [InlineData("MainCamera")]
    [InlineData("Respawn")]
    [InlineData("Finish")]
    [InlineData("EditorOnly")]
    [InlineData("GameController")]
    public void The_built_in_tags_are_defined_as_spelled(string tag)
    {
        Assert.True(Tags.IsDefined(tag));
        // Tags are matched by exact case, so the upper-case spelling counts as undefined.
        Assert.False(Tags.IsDefined(tag.ToUpperInvariant()));
        Tags.Require(tag);
    }

    [Fact]
    public void Requiring_an_undefined_tag_says_how_to_fix_it()
    {
        UndefinedTagException error = Assert.Throws<UndefinedTagException>(() => Tags.Require("Obstacle"));

        Assert.Equal("Obstacle", error.Tag);
        Assert.Equal("Tag 'Obstacle' is not defined: call Tags.Define(\"Obstacle\") at start-up or fix the spelling.", error.Message);

        Tags.Define("Obstacle");
        // Defining a tag twice is allowed, so separate start-up code can define the same one.
        Tags.Define("Obstacle");
        Tags.Require("Obstacle");
        Assert.False(Tags.IsDefined(null));

        Tags.ResetToDefaults();
        Assert.False(Tags.IsDefined("Obstacle"));
        Assert.True(Tags.IsDefined("Player"));
    }
}
