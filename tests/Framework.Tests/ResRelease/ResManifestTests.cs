/*
 * Checks how ResManifest compares two file tables and how it parses meta.json. The comparison
 * cases are compact strings: Table turns them into header dictionaries, and Show or a joined key
 * list turns the result back into text, so each case pins the order of the result as well as its
 * content. The parser tests write a file into a ZipScope folder, call Parse and then read the
 * manifest's version and table, which must stay as they were when the file is bad or absent.
 */
using System.Text.Json;
using Framework.Tests.ZipTools;
using Vek;

namespace Framework.Tests.ResourceRelease;

public sealed class ResManifestTests
{
    // "a:h1,b:h2" → {a: h1, b: h2}, size = the hash's length as text.
    private static Dictionary<string, MetaInfo.Header> Table(string text)
    {
        var table = new Dictionary<string, MetaInfo.Header>(StringComparer.Ordinal);
        // Dropping empty entries makes "" an empty table; otherwise Split would give one empty
        // string and parts[1] would throw.
        foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split(':');
            table[parts[0]] = new MetaInfo.Header { hash = parts[1], size = parts[1].Length.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        }
        return table;
    }

    /// <summary>
    /// A null hash prints as nothing, which is why deleted files show two colons in a row, as in
    /// "c:-1::0:-".
    /// </summary>
    private static string Show(List<MetaInfo.MetaDiff> diffs) =>
        string.Join(",", diffs.Select(d => $"{d.url}:{d.state}:{d.hash}:{d.size}:{(d.isZip ? "zip" : "-")}"));

    /// <summary>
    /// State 1 means only in the cloud table, 0 means the hashes differ, -1 means only in the local
    /// one. In the first case a matches and is left out, b is new with size 2, and c is deleted
    /// with no hash and size 0. Hashes compare case-sensitively, so h1 against H1 counts as
    /// changed.
    /// </summary>
    [Theory]
    [InlineData("a:h1,b:h2", "a:h1,c:h3", "b:1:h2:2:-,c:-1::0:-")]
    [InlineData("a:h1", "a:H1", "a:0:h1:2:-")]
    [InlineData("x.zip:z2,a:h1", "x.zip:z1,a:h1,old.zip:q", "x.zip:0:z2:2:zip,old.zip:-1::0:zip")]
    [InlineData("", "a:h1", "a:-1::0:-")]
    [InlineData("a:h1,b:h2", "", "a:1:h1:2:-,b:1:h2:2:-")]
    [InlineData("a:h1", "a:h1", "")]
    public void Cloud_against_local_lists_changed_and_new_then_deleted(string cloud, string local, string expected) =>
        Assert.Equal(expected, Show(ResManifest.CloudDiffWithLocal(Table(cloud), Table(local))));

    /// <summary>
    /// With bundle a:h9,b:h2 and writable a:h1, a has changed and b is missing, so Diff gives a,b
    /// while CheckAdd gives only b. A path found only in the writable table, such as c, appears in
    /// neither result.
    /// </summary>
    [Theory]
    [InlineData("a:h1,b:h2", "a:h1", "b", "b")]
    [InlineData("a:h9,b:h2", "a:h1", "a,b", "b")]
    [InlineData("a:h1", "a:H1,c:h3", "a", "")]
    [InlineData("", "a:h1", "", "")]
    public void Diff_takes_missing_or_changed_and_CheckAdd_only_missing(string bundle, string writable, string diff, string added)
    {
        var b = Table(bundle);
        var w = Table(writable);
        Assert.Equal(diff, string.Join(",", ResManifest.Diff(b, w).Keys));
        Assert.Equal(diff, string.Join(",", ResManifest.DiffAll(b, w).Keys));
        Assert.Equal(added, string.Join(",", ResManifest.CheckAdd(b, w).Keys));
        Assert.Equal(added, string.Join(",", ResManifest.DiffAllByFile(b, w).Keys));
        // The results must carry the bundle's own header objects, neither copies nor the writable
        // side's headers.
        foreach (var (path, header) in ResManifest.Diff(b, w))
            Assert.Same(b[path], header);
    }

    [Fact]
    public void Parse_reads_version_and_files_replacing_the_table()
    {
        using var scope = new ZipScope();
        var path = scope.Root + "/meta.json";
        File.WriteAllText(path, """{"version": 7, "files": {"ui/panel.dat": {"hash": "AbC", "size": "1024"}, "level.zip": {"hash": "z", "size": "0"}}}""");
        var manifest = new ResManifest();
        // AllResMd5 hands out the live table, so this entry lands in the manifest itself and has
        // to be gone after Parse.
        manifest.AllResMd5()["stale"] = new MetaInfo.Header();

        manifest.Parse(path);

        Assert.Equal(7, manifest.AppVersionCode);
        Assert.Equal(["ui/panel.dat", "level.zip"], manifest.AllResMd5().Keys);
        Assert.Equal(("AbC", "1024"), (manifest.AllResMd5()["ui/panel.dat"].hash, manifest.AllResMd5()["ui/panel.dat"].size));
    }

    /// <summary>
    /// The truncated case has a readable version before the break, so a parser that stored the
    /// version as it went would fail here.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"version": 3, "files": {"a": {"hash": "h", """)]
    [InlineData("""{"version": "3", "files": {}}""")]
    [InlineData("""{"version": 3.5, "files": {}}""")]
    [InlineData("""{"version": 3, "files": []}""")]
    [InlineData("""{"version": 3, "files": null}""")]
    [InlineData("""{"version": 3, "files": {"a": {"hash": 1, "size": "1"}}}""")]
    [InlineData("""{"version": 3, "files": {"a": {"hash": "h", "size": 1024}}}""")]
    [InlineData("""{"version": 3, "files": {"a": null}}""")]
    [InlineData("null")]
    public void Bad_manifests_raise_and_leave_the_manifest_unchanged(string json)
    {
        using var scope = new ZipScope();
        var path = scope.Root + "/meta.json";
        File.WriteAllText(path, json);
        var manifest = new ResManifest { AppVersionCode = 5 };
        manifest.AllResMd5()["keep"] = new MetaInfo.Header { hash = "k" };

        // ThrowsAny also accepts subclasses, which System.Text.Json uses for malformed text.
        Assert.ThrowsAny<JsonException>(() => manifest.Parse(path));

        Assert.Equal(5, manifest.AppVersionCode);
        Assert.Equal(["keep"], manifest.AllResMd5().Keys);
    }

    [Fact]
    public void A_missing_file_leaves_the_manifest_unchanged()
    {
        using var scope = new ZipScope();
        var manifest = new ResManifest { AppVersionCode = 5 };
        // The test never creates the "none" folder, so both folder and file are absent, and Parse
        // must return without throwing.
        manifest.Parse(scope.Root + "/none/meta.json");
        Assert.Equal(5, manifest.AppVersionCode);
        Assert.Empty(manifest.AllResMd5());
    }
}
