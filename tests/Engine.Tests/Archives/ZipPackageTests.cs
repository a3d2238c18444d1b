/*
 * Runs ZipPackage against real archives on disk, written either by the temp folder's Zip helper or
 * by TestTools.ZipFixtures. A typical test opens the archive, then checks the listed entries or
 * compares what ExtractTo left in a second TempFolder. Refusal tests look at both the exception
 * and the target folder, because a refusal must also leave the right files behind. The bound on
 * extracted bytes is static, so the test that lowers it has to put it back.
 */
using System.Text;

namespace Engine.Tests.Archives;

public sealed class ZipPackageTests : IDisposable
{
    /// <summary>
    /// Holds the archives under test. xUnit builds a new instance for each case, so file names can
    /// repeat between tests. Each test closes its package through using before Dispose runs on this
    /// folder.
    /// </summary>
    private readonly TempFolder m_temp = new();

    public void Dispose() => m_temp.Dispose();

    [Fact]
    public void Entries_come_in_archive_order_with_index_name_kind_size_and_data()
    {
        // A null content makes a folder entry, while an empty string makes an empty file. The
        // sizes expected below follow from the texts: "zz" is 2 bytes and {"v":1} is 7.
        var path = m_temp.Zip("a.zip", ("z.txt", "zz"), ("sub/", null), ("sub/meta.json", "{\"v\":1}"), ("a.bin", ""));

        using var zip = ZipPackage.Open(path);

        Assert.Equal(["z.txt", "sub/", "sub/meta.json", "a.bin"], zip.Entries.Select(e => e.Name));
        Assert.Equal([0, 1, 2, 3], zip.Entries.Select(e => e.Index));
        Assert.Equal([false, true, false, false], zip.Entries.Select(e => e.IsFolder));
        Assert.Equal([2L, 0L, 7L, 0L], zip.Entries.Select(e => e.Size));
        // Looks up with a backslash although the archive stores a forward slash, so Find has to
        // treat both as the same separator.
        Assert.Equal("meta.json", zip.Find("sub\\meta.json")!.FileName);
        Assert.Equal("{\"v\":1}", Encoding.UTF8.GetString(zip.Entries[2].ReadAllBytes()));
        // Declared after zip and therefore disposed before it, which closes the entry's stream
        // while the archive is still open.
        using var reader = new StreamReader(zip.Entries[0].OpenRead());
        Assert.Equal("zz", reader.ReadToEnd());
        Assert.Null(zip.Find("missing"));
    }

    [Fact]
    public void Extraction_writes_the_chosen_entries_in_order_reports_each_and_replaces_old_files()
    {
        // Both root names start with "meta.json" and are filtered out. "sub/meta.json" stays,
        // because the filter sees the full entry name and not just the file name. That leaves 3 of
        // 5 entries.
        var path = m_temp.Zip("b.zip", ("meta.json", "skip"), ("meta.json.bak", "skip"), ("sub/", null), ("sub/meta.json", "new"), ("x/y/z.txt", "deep"));
        using var target = new TempFolder();
        target.File("sub/meta.json", "old");
        var reports = new List<ZipExtractProgress>();

        using var zip = ZipPackage.Open(path);
        var count = zip.ExtractTo(target.Path, new Recorder(reports), e => !e.Name.StartsWith("meta.json", StringComparison.Ordinal));

        Assert.Equal(3, count);
        // The folder entry counts towards the 3 above but is not a file, so only two paths are
        // listed.
        Assert.Equal(["sub/meta.json", "x/y/z.txt"], target.AllFiles());
        // File without a content argument only gives the path, so this reads what extraction wrote
        // over "old".
        Assert.Equal("new", File.ReadAllText(target.File("sub/meta.json")));
        // The total counts the chosen entries, not all five in the archive, and the position
        // starts at 1. The folder entry gets its own report.
        Assert.Equal(
            [new(1, 3, "sub/"), new(2, 3, "sub/meta.json"), new ZipExtractProgress(3, 3, "x/y/z.txt")],
            reports);
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("sub/../../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("/etc/evil.txt")]
    [InlineData("C:/evil.txt")]
    public void An_entry_that_would_land_outside_the_target_is_refused_before_anything_is_written(string name)
    {
        // The good entry comes first on purpose: an empty target afterwards shows that the names
        // are checked before the first write, not as each entry is reached.
        var path = m_temp.Zip("c.zip", ("good.txt", "fine"), (name, "bad"));
        using var target = new TempFolder();

        using var zip = ZipPackage.Open(path);
        var ex = Assert.Throws<ZipEntryPathException>(() => zip.ExtractTo(target.Path));

        // Entry names are reported with forward slashes, so "..\evil.txt" comes back as
        // "../evil.txt".
        Assert.Equal(name.Replace('\\', '/'), ex.EntryName);
        Assert.Contains(ex.EntryName!, ex.Message, StringComparison.Ordinal);
        Assert.Empty(target.AllFiles());
        // Extracting a single entry does not go through ExtractTo here, so the same refusal is
        // checked on that route too. Index 1 is the bad entry.
        Assert.Throws<ZipEntryPathException>(() => zip.ExtractEntry(zip.Entries[1], target.Path));
    }

    [Fact]
    public void Opening_something_that_is_not_a_zip_says_so()
    {
        var notZip = m_temp.File("n.zip", "plain text");

        Assert.Contains("not a readable zip", Assert.Throws<InvalidDataException>(() => ZipPackage.Open(notZip)).Message, StringComparison.Ordinal);
        // The path is asked for without content, so no file exists there and the missing-file
        // exception must come through instead of the unreadable-zip one.
        Assert.Throws<FileNotFoundException>(() => ZipPackage.Open(m_temp.File("none.zip")));
    }

    // Archives from another tool's writer, damaged as downloads get damaged: the payload fails alone and leaves no file.
    [Theory]
    [InlineData("good", null)]
    [InlineData("stored byte changed", "does not match its checksum")]
    [InlineData("wrong checksum", "does not match its checksum")]
    [InlineData("damaged deflate stream", "Zip entry 'payload.bin' is damaged")]
    [InlineData("inflates past its size", "inflates past its declared size")]
    [InlineData("password", "password-protected")]
    [InlineData("bzip2", "compression method 12 (BZip2), which is not supported")]
    [InlineData("lzma", "compression method 14 (LZMA), which is not supported")]
    public void Entry_data_is_checked_against_its_size_and_checksum_before_it_is_kept(string kind, string? problem)
    {
        var path = TestTools.ZipFixtures.Write(m_temp.File(kind.Replace(' ', '-') + ".zip"), kind);
        using var target = new TempFolder();
        using var zip = ZipPackage.Open(path);
        // Opening and finding succeed for the damaged kinds as well; the problem only shows once
        // the entry's data is read.
        var payload = zip.Find("payload.bin")!;

        if (problem is null)
        {
            // The two entries are good.txt and payload.bin.
            Assert.Equal(2, zip.ExtractTo(target.Path));
            Assert.Equal(TestTools.ZipFixtures.Payload, File.ReadAllBytes(target.File("payload.bin")));
            Assert.Equal(TestTools.ZipFixtures.Payload, payload.ReadAllBytes());
            Assert.Equal(3004, zip.ExtractedBytes);
            return;
        }
        var ex = Assert.Throws<InvalidDataException>(() => zip.ExtractTo(target.Path));
        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
        Assert.Contains("payload.bin", ex.Message, StringComparison.Ordinal);
        // The entry before it stays; of the damaged one nothing is kept, not even its temporary file.
        Assert.Equal(["good.txt"], target.AllFiles());
        // Reading into memory must apply the same checks as extracting to disk, with the same
        // message.
        Assert.Contains(problem, Assert.Throws<InvalidDataException>(() => payload.ReadAllBytes()).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_archive_behind_a_prefix_is_refused_saying_so()
    {
        var path = TestTools.ZipFixtures.Write(m_temp.File("prefix.zip"), "prefix");

        var ex = Assert.Throws<InvalidDataException>(() => ZipPackage.Open(path));

        Assert.Contains("68 bytes in front of the archive", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Of_two_entries_with_one_name_the_later_is_found_and_extracted()
    {
        var path = TestTools.ZipFixtures.Write(m_temp.File("dup.zip"), "repeated name");
        using var target = new TempFolder();
        using var zip = ZipPackage.Open(path);

        // All three entries stay listed, but the first is marked as shadowed by the later one of
        // the same name. Find skips it and ExtractTo leaves it out of its count, hence 2 below.
        Assert.Equal(3, zip.Count);
        Assert.Equal([true, false, false], zip.Entries.Select(e => e.IsShadowed));
        Assert.Equal("later copy", System.Text.Encoding.UTF8.GetString(zip.Find("good.txt")!.ReadAllBytes()));
        Assert.Equal(2, zip.ExtractTo(target.Path));
        Assert.Equal("later copy", File.ReadAllText(target.File("good.txt")));
    }

    // A link already in the target folder: one leading out is refused before anything is written, one inside is followed.
    [Theory]
    [InlineData("link/x.txt", true, true)]
    [InlineData("link/", true, true)]
    [InlineData("link/x.txt", false, false)]
    [InlineData("deep/link/x.txt", true, true)]
    public void A_symbolic_link_in_the_target_does_not_lead_entries_out(string name, bool linkLeadsOut, bool refused)
    {
        using var target = new TempFolder();
        using var outside = new TempFolder();
        // The "deep/" case puts the link one level down, so a check of only the first path segment
        // would miss it.
        var parent = name.StartsWith("deep/", StringComparison.Ordinal) ? Path.Combine(target.Path, "deep") : target.Path;
        // The link's parent folder has to exist before the link can be created; for the target
        // itself this call changes nothing.
        Directory.CreateDirectory(parent);
        var inside = Path.Combine(target.Path, "inner");
        Directory.CreateDirectory(inside);
        Directory.CreateSymbolicLink(Path.Combine(parent, "link"), linkLeadsOut ? outside.Path : inside);
        // A name ending in a slash gets empty content, as a folder entry. "a.txt" is placed first
        // so that its absence after a refusal proves nothing was written before the links were
        // checked.
        var path = TestTools.ZipFixtures.WriteEntries(m_temp.File("link.zip"), "a.txt", "a", name, name.EndsWith('/') ? "" : "escaped");
        using var zip = ZipPackage.Open(path);

        if (!refused)
        {
            zip.ExtractTo(target.Path);
            // The entry "link/x.txt" ends up in "inner", the folder the link points to.
            Assert.Equal("escaped", File.ReadAllText(Path.Combine(inside, "x.txt")));
            return;
        }
        var ex = Assert.Throws<ZipEntryPathException>(() => zip.ExtractTo(target.Path));
        Assert.Contains("through a symbolic link", ex.Message, StringComparison.Ordinal);
        Assert.Equal(name, ex.EntryName);
        // Lists folders as well as files, so a directory created through the link would also be
        // caught.
        Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        Assert.False(File.Exists(Path.Combine(target.Path, "a.txt")));
        Assert.Throws<ZipEntryPathException>(() => zip.ExtractEntry(zip.Entries[1], target.Path));
    }

    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void Extraction_stops_at_the_bound_on_bytes_written(long bound, bool whole)
    {
        // The sizes add up to 1000: a bound of 1000 is met exactly and allowed, while 999 lets the
        // first 600 bytes through and fails in the second entry.
        var path = TestTools.ZipFixtures.WriteEntries(m_temp.File("bomb.zip"), "first.bin", "size:600", "second.bin", "size:400");
        using var target = new TempFolder();
        using var zip = ZipPackage.Open(path);
        // Set on the type, not on this package, so it would reach later tests if the finally block
        // did not restore it. The early return below passes through finally too.
        ZipPackage.MaxExtractedBytes = bound;
        try
        {
            if (whole)
            {
                Assert.Equal(2, zip.ExtractTo(target.Path));
                Assert.Equal(["first.bin", "second.bin"], target.AllFiles());
                return;
            }
            var ex = Assert.Throws<ZipSizeLimitException>(() => zip.ExtractTo(target.Path));
            Assert.Equal("second.bin", ex.EntryName);
            Assert.Contains("more than 999 bytes", ex.Message, StringComparison.Ordinal);
            // The entry that finished within the bound is kept, and the one that broke it leaves
            // no partial file.
            Assert.Equal(["first.bin"], target.AllFiles());
        }
        finally
        {
            ZipPackage.MaxExtractedBytes = ZipPackage.DefaultMaxExtractedBytes;
        }
    }

    [Fact]
    public void An_entry_name_at_the_file_system_limit_extracts()
    {
        // The last segment is 251 + 4 = 255 characters, the longest name common file systems
        // accept. A temporary file named by adding a suffix to it would not fit.
        var name = "sub/" + new string('n', 251) + ".txt";
        var path = TestTools.ZipFixtures.WriteEntries(m_temp.File("long.zip"), name, "long");
        using var target = new TempFolder();
        using var zip = ZipPackage.Open(path);

        zip.ExtractTo(target.Path);

        Assert.Equal([name], target.AllFiles());
    }

    // Reports synchronously, unlike Progress<T>, which posts to a context.
    private sealed class Recorder(List<ZipExtractProgress> into) : IProgress<ZipExtractProgress>
    {
        public void Report(ZipExtractProgress value) => into.Add(value);
    }
}
