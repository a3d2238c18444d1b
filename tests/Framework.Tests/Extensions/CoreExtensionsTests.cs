/*
 * Checks general helpers for strings, random picks, object listings, collections, maps and
 * colours, mostly by comparing results with literals. The listing tests use the private Node
 * class, whose fields supply a plain value, an array, a null and a link to another node. The rest
 * work on small arrays and a dictionary made in the test.
 */
using Engine;
using Vek;

namespace Framework.Tests.Extensions;

public sealed class CoreExtensionsTests
{
    private sealed class Node
    {
        public string name = "root";
        public Node? next;
        public int[] values = { 4, 5 };
        public string? missing = null;
    }

    /// <summary>
    /// Only the square brackets go: an empty pair leaves nothing behind, and round ones inside a
    /// pair stay.
    /// </summary>
    [Theory]
    [InlineData("[a] and [b]", "a and b")]
    [InlineData("no brackets", "no brackets")]
    [InlineData("[]x[(y)]", "x(y)")]
    public void FindStringInsideBrackets_opens_each_pair(string value, string expected) =>
        Assert.Equal(expected, value.FindStringInsideBrackets());

    /// <summary>
    /// A capital that already follows a space gets no second one, and a run of capitals is not
    /// split.
    /// </summary>
    [Theory]
    [InlineData("PlayerHealthBar", "Player Health Bar")]
    [InlineData("already Spaced", "already Spaced")]
    [InlineData("ABC", "ABC")]
    public void AddSpaces_splits_before_capitals(string value, string expected) => Assert.Equal(expected, value.AddSpaces());

    [Fact]
    public void Unique_random_ids_are_distinct_and_too_many_fail_instead_of_spinning()
    {
        Rng.InitState(7);
        var items = new[] { "a", "b", "c", "d" };
        var ids = items.GetUniqueRandomObjectIDs(4);
        // The draw order is random, so the ids are sorted first. Drawing four from four leaves no
        // room for a repeat: each index must appear once.
        Assert.Equal(new[] { 0, 1, 2, 3 }, ids.Order());
        Assert.Equal(items.Order(), items.GetUniqueRandomObjects(4).Order());

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => items.GetUniqueRandomObjectIDs(5));
        Assert.Contains("only 4 items", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().GetRandomItem());
    }

    [Fact]
    public void ObjectToString_lists_fields_and_survives_a_self_reference()
    {
        var node = new Node();
        // The node links to itself, so the listing must remember what it has visited or it would
        // never end.
        node.next = node;

        var text = node.ObjectToString();

        Assert.StartsWith("<b>Node</b>\nVariables:\n", text, StringComparison.Ordinal);
        Assert.Contains("name - root", text, StringComparison.Ordinal);
        Assert.Contains("missing - NULL", text, StringComparison.Ordinal);
        Assert.Contains("values\n    Element 0 - 4\n    Element 1 - 5", text, StringComparison.Ordinal);
        Assert.Contains("next - (already listed)", text, StringComparison.Ordinal);
    }

    [Fact]
    public void ObjectToString_stops_a_deep_chain()
    {
        var head = new Node();
        var tail = head;
        // These 50 nodes are all different, so the check for visited objects cannot stop the walk;
        // only a depth limit can.
        for (var i = 0; i < 50; i++)
            tail = tail.next = new Node();

        Assert.Contains("(too deep)", head.ObjectToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Collection_and_map_helpers()
    {
        int[] data = { 5, 1, 4, 1 };
        Assert.Equal(new[] { 5, 1 }, data.DropLast(2));
        // Dropping more items than there are gives an empty result, not an error.
        Assert.Empty(data.DropLast(9));
        Assert.Equal(new[] { 1, 4 }, data.SubArray(1, 2));
        // Start 3 plus length 2 reaches 5, past the four items.
        Assert.Throws<ArgumentOutOfRangeException>(() => data.SubArray(3, 2));
        // Removal is by value and takes both ones, not just the first.
        Assert.Equal(new[] { 5, 4 }, data.Remove(1));
        // Sorting returns a new sequence: the ArraysEqual check below still finds data in its
        // first order.
        Assert.Equal(new[] { 1, 1, 4, 5 }, data.Sort(x => x));
        Assert.Equal(new[] { 5, 4, 1, 1 }, data.SortRevese(x => x));
        Assert.Equal(11, data.Sum(x => x));
        Assert.True(data.ArraysEqual(new List<int> { 5, 1, 4, 1 }));
        Assert.False(data.ArraysEqual(new[] { 5, 1, 4 }));
        Assert.True(data.IsLast(3));
        Assert.False(data.IsInRange(4));
        Assert.Equal(5, data.GetByIndexOrRandom(0));

        var map = new Dictionary<string, int>();
        // A missing key starts at the given amount, a present one is added to (3 + 2 = 5), and
        // AddOrSet replaces the value.
        Assert.Equal(3, map.AddOrAdjust("coins", 3));
        Assert.Equal(5, map.AddOrAdjust("coins", 2));
        Assert.Equal(9, map.AddOrSet("coins", 9));
    }

    [Fact]
    public void ToHex_gives_red_green_blue_with_a_hash()
    {
        Assert.Equal("#FF0000", CoreExtensions.ToHex(Colour.Red));
        // Alpha is left out, and 0.5 * 255 = 127.5 goes down to 127, which is 7F.
        Assert.Equal("#00FF7F", CoreExtensions.ToHex(new Colour(0f, 1f, 0.5f, 0.2f)));
        // SetAlpha takes a 0 to 255 value: 51 / 255 = 0.2.
        Assert.Equal(0.2f, Colour.White.SetAlpha(51).a, 3);
    }
}
