/*
 * Pins how a container manifest answers dependency and variant queries, how it survives a JSON
 * round trip, and how its 128-bit hashes parse, print and compare. The dependency tests query a
 * small in-memory graph, while the round trip uses the shared manifest from TestContainers. The
 * rejection tests pass broken text straight to the parsers and expect a FormatException.
 */
using System.Text;

namespace Engine.Tests.Content;

public sealed class ContainerManifestTests
{
    /// <summary>
    /// Holds the two awkward shapes: a and c depend on each other, and d is reached through both b
    /// and c.
    /// </summary>
    private static ContainerManifest Graph() => new(
    [
        new ContainerManifestEntry("a", default, ["b", "c"]),
        new ContainerManifestEntry("b", default, ["d"]),
        new ContainerManifestEntry("c", default, ["d", "a"]),
        new ContainerManifestEntry("d", default),
    ]);

    /// <summary>
    /// The walk goes level by level and leaves out the container it began at. From c it takes d and
    /// a, then a's own b and c; c is the start, so the result is "d,a,b". An unknown name gives an
    /// empty result instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("a", "b,c,d")]
    [InlineData("c", "d,a,b")]
    [InlineData("d", "")]
    [InlineData("unknown", "")]
    public void All_dependencies_are_recursive_nearest_first_once_each_and_survive_cycles(string container, string expected)
    {
        Assert.Equal(expected, string.Join(",", Graph().GetAllDependencies(container)));
    }

    [Fact]
    public void Direct_dependencies_keep_manifest_order()
    {
        Assert.Equal(["d", "a"], Graph().GetDirectDependencies("c"));
        Assert.Empty(Graph().GetDirectDependencies("unknown"));
        Assert.Empty(Graph().GetAllVariantContainers());
    }

    [Fact]
    public void Writing_and_reading_keeps_containers_hashes_dependencies_and_variants()
    {
        var written = TestContainers.Manifest();

        var read = ContainerManifest.Parse(written.ToUtf8Json());

        Assert.Equal(["common.qo", "level.qo", "props.qo", "hero.hd"], read.GetAllContainers());
        foreach (var name in written.GetAllContainers())
        {
            Assert.Equal(written.GetHash(name), read.GetHash(name));
            Assert.Equal(written.GetDirectDependencies(name), read.GetDirectDependencies(name));
        }
        // The manifest was built from a hash with upper-case digits, so this also shows that
        // printing gives lower case.
        Assert.Equal("0123456789abcdef0123456789abcdef", read.GetHash("level.qo").ToString());
        Assert.Equal(new Hash128(1, 0, 0, 0), read.GetHash("hero.hd"));
        Assert.Equal(["hero.hd"], read.GetAllVariantContainers());
        // common.qo is reached both from props.qo and from level.qo but must be listed once, at
        // its first place.
        Assert.Equal(["props.qo", "level.qo", "common.qo"], read.GetAllDependencies("hero.hd"));
        Assert.Equal(default, read.GetHash("unknown"));
        Assert.False(read.GetHash("unknown").IsValid);
    }

    [Fact]
    public void Hashes_parse_and_print_32_hex_digits_and_compare_by_value()
    {
        var hash = new Hash128(0x01234567, 0x89abcdef, 0, 0xffffffff);

        Assert.Equal("0123456789abcdef00000000ffffffff", hash.ToString());
        Assert.Equal(hash, Hash128.Parse("0123456789ABCDEF00000000FFFFFFFF"));
        Assert.True(hash == Hash128.Parse(hash.ToString()));
        Assert.True(hash != new Hash128(0x01234567, 0x89abcdef, 0, 0xfffffffe));
        Assert.Equal(hash.GetHashCode(), Hash128.Parse(hash.ToString()).GetHashCode());
    }

    /// <summary>
    /// The cases are empty text, 31 digits, 33 digits, a "g" among the digits, and a leading space
    /// and sign. The last two keep the length at 32, so a length check alone would not catch them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("0123456789abcdef0123456789abcdef0")]
    [InlineData("0123456789abcdeg0123456789abcdef")]
    [InlineData(" 123456789abcdef0123456789abcdef")]
    [InlineData("+123456789abcdef0123456789abcdef")]
    public void Hashes_reject_anything_but_32_hex_digits(string text)
    {
        Assert.False(Hash128.TryParse(text, out _));
        Assert.Throws<FormatException>(() => Hash128.Parse(text));
    }

    /// <summary>
    /// Each message must name the culprit: the JSON path of a bad hash, a dependency that is not
    /// listed, a repeated name, a variant that does not match the name's suffix, or a version that
    /// is too new.
    /// </summary>
    [Theory]
    [InlineData("""{ "format": "container-manifest", "version": 1, "containers": [ { "name": "a", "hash": "xyz" } ] }""", "containers[0].hash")]
    [InlineData("""{ "format": "container-manifest", "version": 1, "containers": [ { "name": "a", "hash": "00000000000000000000000000000000", "dependencies": ["b"] } ] }""", "depends on 'b'")]
    [InlineData("""{ "format": "container-manifest", "version": 1, "containers": [ { "name": "a", "hash": "00000000000000000000000000000000" }, { "name": "a", "hash": "00000000000000000000000000000000" } ] }""", "listed twice")]
    [InlineData("""{ "format": "container-manifest", "version": 1, "containers": [ { "name": "a.hd", "hash": "00000000000000000000000000000000", "variant": "sd" } ] }""", "base.sd")]
    [InlineData("""{ "format": "container-manifest", "version": 3, "containers": [] }""", "version 3 is newer")]
    public void Bad_manifests_are_rejected_with_the_reason(string json, string expected)
    {
        var ex = Assert.Throws<FormatException>(() => ContainerManifest.Parse(Encoding.UTF8.GetBytes(json)));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }
}
