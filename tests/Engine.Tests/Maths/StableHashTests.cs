using Xunit;

namespace Engine.Tests.Maths;

public class StableHashTests
{
    // The first three are the published FNV-1a 32-bit test vectors; the rest pin UTF-8 handling and long input.
    [Theory]
    [InlineData("", unchecked((int)0x811C9DC5))]
    [InlineData("a", unchecked((int)0xE40C292C))]
    [InlineData("foobar", unchecked((int)0xBF9CF968))]
    [InlineData("Bridge", unchecked((int)0xD8134330))]
    [InlineData("héllo wörld", unchecked((int)0xD41E41A2))]
    public void Hash_values_are_pinned(string text, int expected)
    {
        Assert.Equal(expected, StableHash.Of(text));
    }

    [Fact]
    public void Long_strings_hash_the_same_as_they_always_have()
    {
        Assert.Equal(0x07D18165, StableHash.Of(new string('x', 1000)));
    }

    [Fact]
    public void Null_is_rejected()
    {
        Assert.Throws<ArgumentNullException>(() => StableHash.Of(null!));
    }
}
