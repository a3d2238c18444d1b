/*
 * Checks PackagedContentCheck, which compares the files in a folder with the sizes and hashes
 * listed in its meta.json, and the notice that tells the player about damage. The constructor
 * builds a small content folder; a test records its files with Record, damages something, writes
 * the list with WriteList and runs the check. The order matters: records must be taken before the
 * damage, or the list would describe the damaged files as correct.
 */
using System.Security.Cryptography;
using System.Text;
using Vek;

namespace Framework.Tests.ResourceRelease;

// The start check of the shipped content against its file list: every way a listed file or the list itself can be
// wrong, each named with its path, and a whole folder passing.
public sealed class PackagedContentCheckTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so tests running side by side do not touch each
    /// other's files and Dispose can delete the whole tree.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "content-check-" + Guid.NewGuid().ToString("N"));

    public PackagedContentCheckTests()
    {
        Directory.CreateDirectory(Path.Combine(m_root, "Settings"));
        File.WriteAllText(Path.Combine(m_root, "a.qo"), "bundle bytes");
        File.WriteAllText(Path.Combine(m_root, "Settings", "config.db"), "database");
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    /// <summary>
    /// A null path means the check must pass: extra files that are not listed are no damage. The
    /// problem is matched by its beginning, so a row may stop before text that varies, such as the
    /// parser's message after the bracket.
    /// </summary>
    [Theory]
    [InlineData("whole", null, null)]
    [InlineData("unlisted file", null, null)]
    [InlineData("changed byte", "a.qo", "has been changed since the build (its hash is not the recorded one)")]
    [InlineData("longer", "a.qo", "has 13 bytes where the build wrote 12")]
    [InlineData("deleted", "Settings/config.db", "is missing")]
    [InlineData("folder in its place", "Settings/config.db", "is missing")]
    [InlineData("bad size", "a.qo", "has no valid size in meta.json (\"twelve\")")]
    [InlineData("outside", "../escape.qo", "is listed in meta.json with a path outside the content folder")]
    [InlineData("no list", "meta.json", "is missing")]
    [InlineData("list not json", "meta.json", "is not a valid file list (")]
    [InlineData("empty list", "meta.json", "lists no files (or could not be read)")]
    public void Each_damage_names_its_file_and_what_is_wrong(string damage, string? path, string? problem)
    {
        var entries = new Dictionary<string, (string Hash, string Size)>
        {
            ["a.qo"] = Record("a.qo"),
            ["Settings/config.db"] = Record("Settings/config.db"),
        };
        switch (damage)
        {
            case "unlisted file":
                File.WriteAllText(Path.Combine(m_root, "extra.txt"), "not listed");
                break;
            case "changed byte":
                // Same length as "bundle bytes", so the size check passes and only the hash can
                // reveal it.
                File.WriteAllText(Path.Combine(m_root, "a.qo"), "bundle bytez");
                break;
            case "longer":
                // 13 bytes against the recorded 12. The hash differs too, but the size is the
                // problem reported.
                File.WriteAllText(Path.Combine(m_root, "a.qo"), "bundle bytes!");
                break;
            case "deleted":
                File.Delete(Path.Combine(m_root, "Settings", "config.db"));
                break;
            case "folder in its place":
                // The file has to go first, since a directory cannot be created where a file of
                // that name exists.
                File.Delete(Path.Combine(m_root, "Settings", "config.db"));
                Directory.CreateDirectory(Path.Combine(m_root, "Settings", "config.db"));
                break;
            case "bad size":
                entries["a.qo"] = (entries["a.qo"].Hash, "twelve");
                break;
            case "outside":
                // No such file is created; the entry is reported for its path, not as missing.
                entries["../escape.qo"] = ("00", "1");
                break;
            case "empty list":
                entries.Clear();
                break;
        }
        WriteList(entries);
        // These two cases act on the list itself, so they must follow WriteList, which would
        // otherwise write a good list over them.
        if (damage == "no list")
            File.Delete(Path.Combine(m_root, "meta.json"));
        if (damage == "list not json")
            File.WriteAllText(Path.Combine(m_root, "meta.json"), "{\"version\":1,\"files\":");

        var damaged = PackagedContentCheck.Run(m_root);

        if (path is null)
        {
            Assert.Empty(damaged);
            return;
        }
        // One damage must give exactly one report, so a file with several faults is not listed
        // twice.
        var file = Assert.Single(damaged);
        Assert.Equal(path, file.Path);
        Assert.StartsWith(problem!, file.Problem, StringComparison.Ordinal);
        Assert.Equal(Path.GetFileName(path), file.Name);
    }

    [Fact]
    public void Every_damaged_file_is_listed_in_path_order_and_the_player_is_told_the_first_three_by_name()
    {
        // Listed in reverse, so the ascending result below can only come from sorting by path.
        var names = new[] { "e.qo", "d.qo", "c.qo", "b.qo", "a.qo" };
        var entries = new Dictionary<string, (string Hash, string Size)>();
        foreach (var name in names)
        {
            // Each file is recorded while it holds its own name and then overwritten, so all five
            // differ from the list. This also replaces the a.qo made by the constructor.
            File.WriteAllText(Path.Combine(m_root, name), name);
            entries[name] = Record(name);
            File.WriteAllText(Path.Combine(m_root, name), "changed");
        }
        WriteList(entries);

        var damaged = PackagedContentCheck.Run(m_root);

        Assert.Equal(["a.qo", "b.qo", "c.qo", "d.qo", "e.qo"], damaged.Select(d => d.Path));
        Assert.Equal(
            "Some of the game's files are damaged or missing (a.qo, b.qo, c.qo and 2 more), so the game cannot go on. Please install the game again.",
            DamagedContentNotice.TextFor(damaged));
        // With five files three are named and 5 - 3 = 2 are counted; with exactly three the "and n
        // more" part must disappear.
        Assert.Contains("(a.qo, b.qo, c.qo)", DamagedContentNotice.TextFor(damaged.Take(3)), StringComparison.Ordinal);
    }

    private (string Hash, string Size) Record(string path)
    {
        var bytes = File.ReadAllBytes(Path.Combine(m_root, path));
        // The list holds only the first 16 bytes of the SHA-256 hash, as 32 lowercase hex digits,
        // and the size as invariant text. This has to agree with what the check computes, or
        // undamaged files would fail.
        return (Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 16)), bytes.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void WriteList(Dictionary<string, (string Hash, string Size)> entries)
    {
        // The JSON is put together by hand with no escaping, so paths must not contain quotes or
        // backslashes. That also lets a test write a size that is no number.
        var text = new StringBuilder("{\"version\":1,\"files\":{");
        text.Append(string.Join(",", entries.Select(e => $"\"{e.Key}\":{{\"hash\":\"{e.Value.Hash}\",\"size\":\"{e.Value.Size}\"}}")));
        text.Append("}}");
        File.WriteAllText(Path.Combine(m_root, "meta.json"), text.ToString());
    }
}
