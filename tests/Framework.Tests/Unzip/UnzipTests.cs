/*
 * Runs Vek.Unzip against real archives in a temp folder and checks what lands on disk, what is
 * reported and in which order. Most tests write a zip through ZipScope or ZipFixtures, start the
 * extraction through Run, and pump frames with PumpUntil until the finish callback sets Finished.
 * Only then do they read the recorded reports and the output folder, because nothing is reported
 * before frames are stepped. One test skips the callbacks and walks the entries by hand, and one
 * only builds the object to look at its destination path.
 */
using Vek;

namespace Framework.Tests.ZipTools;

public sealed class UnzipTests
{
    /// <summary>
    /// Records the callbacks of one extraction. Both callbacks also write to Order, because
    /// Progress and Error on their own could not show which report came first.
    /// </summary>
    private sealed class Run
    {
        public readonly List<(int Cur, int Total)> Progress = [];
        public readonly List<string> Order = [];
        public Error? Error;
        /// <summary>
        /// Kept apart from Error because a successful run leaves Error null, so Error alone cannot
        /// tell a finished run from one still going.
        /// </summary>
        public bool Finished;

        public void Start(Vek.Unzip unzip, string? ignore = null) =>
            unzip.Start(ignore,
                (_, error) => { Error = error; Finished = true; Order.Add("finish"); },
                (_, cur, total) => { Progress.Add((cur, total)); Order.Add("progress"); });
    }

    [Fact]
    public void Three_entries_report_ceiling_percents_then_the_finish()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/in.zip";
        // The folder entry counts towards the total, so two files and one folder report out of 3.
        ZipScope.WriteZip(zip, ("a.txt", "A"), ("dir/", null), ("dir/b.txt", "B"));
        var unzip = Vek.Unzip.Create(zip, scope.Root + "/out");
        var run = new Run();
        run.Start(unzip);

        Assert.Empty(run.Order); // reports arrive only through the run loop
        scope.PumpUntil(() => run.Finished);

        // Three entries give 34, 67 and 100 percent when rounded up, so every step changes the
        // percent and none is held back.
        Assert.Equal([(1, 3), (2, 3), (3, 3)], run.Progress);
        Assert.Equal("finish", run.Order[^1]);
        Assert.Null(run.Error);
        Assert.Equal("A", File.ReadAllText(scope.Root + "/out/a.txt"));
        Assert.Equal("B", File.ReadAllText(scope.Root + "/out/dir/b.txt"));
    }

    [Fact]
    public void Progress_is_posted_only_when_the_whole_percent_changes()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/many.zip";
        // More than 100 entries are needed here, so that some neighbours share a percent and their
        // reports must be dropped.
        ZipScope.WriteZip(zip, Enumerable.Range(0, 150).Select(i => ($"f{i}.txt", (string?)"x")).ToArray());
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
        scope.PumpUntil(() => run.Finished);

        // Adding Total - 1 before the whole-number division rounds up. Of 150 entries, the second
        // gives 349 / 150 = 2 and the third 449 / 150 = 2, so the third is not posted.
        var percents = run.Progress.Select(p => (p.Cur * 100 + p.Total - 1) / p.Total).ToList();
        Assert.Equal(Enumerable.Range(1, 100), percents);
        Assert.Equal((149, 150), run.Progress[^1]); // 149 of 150 already rounds up to 100
    }

    [Fact]
    public void Ignored_prefixes_skip_matching_entries_only()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/in.zip";
        // The names tell a prefix match from other kinds: "meta.json.bak" goes because it begins
        // with the prefix, while "sub/meta.json" stays because the match starts at the front of
        // the whole entry path, not at the file name.
        ZipScope.WriteZip(zip, ("meta.json", "m"), ("meta.json.bak", "b"), ("sub/meta.json", "s"));
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"), "meta.json");
        scope.PumpUntil(() => run.Finished);

        Assert.False(File.Exists(scope.Root + "/out/meta.json"));
        Assert.False(File.Exists(scope.Root + "/out/meta.json.bak"));
        Assert.Equal("s", File.ReadAllText(scope.Root + "/out/sub/meta.json"));
        Assert.Equal(3, run.Progress.Count); // skipped entries still count
    }

    /// <summary>
    /// A separator is added only where none is present, and a backslash counts as one. An empty
    /// destination must stay empty, since adding "/" would turn it into the file system root.
    /// </summary>
    [Theory]
    [InlineData("Data/x", "Data/x/")]
    [InlineData("Data/x/", "Data/x/")]
    [InlineData("Data\\x\\", "Data\\x\\")]
    [InlineData("", "")]
    public void The_destination_ends_with_a_separator(string dest, string expected)
    {
        using var scope = new ZipScope();
        Assert.Equal(expected, new Vek.Unzip("a.zip", dest).DestPath);
    }

    [Theory]
    [InlineData("../x")]
    [InlineData("a/../../x")]
    [InlineData("/abs")]
    [InlineData("C:/x")]
    [InlineData("..\\x")]
    [InlineData("link/x")]
    public void Entries_escaping_the_destination_are_refused_and_the_rest_extracted(string evil)
    {
        using var scope = new ZipScope();
        var outside = scope.Root + "/x";
        // From the out folder, "../x", "a/../../x" and the backslash form all lead to this file,
        // so its unchanged text shows that nothing was written through them.
        File.WriteAllText(outside, "keep");
        // A link already in the destination, leading to the folder above it: "link/x" is the outside file.
        if (evil.StartsWith("link/", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(scope.Root + "/out");
            Directory.CreateSymbolicLink(scope.Root + "/out/link", scope.Root);
        }
        var zip = scope.Root + "/in.zip";
        // The refused entry sits between two good ones, so the last one shows that extraction goes
        // on after a refusal. "a/../b.txt" contains dots but resolves to a place inside the
        // destination, so it must be accepted.
        ZipScope.WriteZip(zip, ("good.txt", "g"), (evil, "evil"), ("a/../b.txt", "inside"));
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
        scope.PumpUntil(() => run.Finished);

        Assert.Equal("keep", File.ReadAllText(outside));
        Assert.False(File.Exists("/abs"));
        Assert.Equal("g", File.ReadAllText(scope.Root + "/out/good.txt"));
        Assert.Equal("inside", File.ReadAllText(scope.Root + "/out/b.txt"));
        Assert.NotNull(run.Error);
        // The error names the entry with forward slashes, so "..\x" is looked for as "../x".
        Assert.Contains(evil.Replace('\\', '/'), run.Error!.Description, StringComparison.Ordinal);
    }

    [Fact]
    public void An_archive_that_cannot_be_opened_finishes_with_the_open_error()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/in.zip";
        ZipScope.WriteZip(zip, ("a.txt", new string('a', 4000)));
        var bytes = File.ReadAllBytes(zip);
        // A zip keeps its central directory at the end, so cutting off the second half makes the
        // whole archive unreadable instead of spoiling one entry.
        File.WriteAllBytes(zip, bytes[..(bytes.Length / 2)]);
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
        scope.PumpUntil(() => run.Finished);

        // No entry was ever reached, so there is no progress, yet the finish callback must still
        // come or PumpUntil would fail.
        Assert.Empty(run.Progress);
        Assert.Equal(0, run.Error!.Code);
        Assert.Contains("in.zip", run.Error.Description, StringComparison.Ordinal);
    }

    [Fact]
    public void Corrupt_entry_data_fails_that_entry_only()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/in.zip";
        // 7 shares no factor with 26, so the letters run through the whole alphabet before
        // repeating: a, h, o, v, c and so on. One repeated letter would deflate to far fewer bytes
        // and leave the loop below less to damage.
        var payload = string.Concat(Enumerable.Range(0, 2000).Select(i => (char)('a' + (i * 7 % 26))));
        ZipScope.WriteZip(zip, ("bad.txt", payload), ("good.txt", "g"));
        // Damage the first entry's compressed data, just past its local header and name.
        var bytes = File.ReadAllBytes(zip);
        // The fixed part of a local header is 30 bytes and the name adds 7, so the data starts at
        // 37 and bytes 41 to 76 are changed. XOR with a nonzero value alters every byte it
        // touches.
        for (var i = 30 + "bad.txt".Length + 4; i < 30 + "bad.txt".Length + 40; i++)
            bytes[i] ^= 0x5A;
        File.WriteAllBytes(zip, bytes);
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
        scope.PumpUntil(() => run.Finished);

        Assert.NotNull(run.Error);
        Assert.Equal("g", File.ReadAllText(scope.Root + "/out/good.txt"));
        Assert.False(File.Exists(scope.Root + "/out/bad.txt"));
    }

    // Archives from another tool's writer, damaged: the payload fails with its reason, the rest is extracted, nothing half-written stays.
    [Theory]
    [InlineData("good", null)]
    [InlineData("stored byte changed", "does not match its checksum")]
    [InlineData("wrong checksum", "does not match its checksum")]
    [InlineData("inflates past its size", "inflates past its declared size")]
    [InlineData("password", "password-protected")]
    [InlineData("bzip2", "(BZip2), which is not supported")]
    [InlineData("repeated name", null)]
    public void Entries_are_checked_before_they_are_kept_and_a_repeated_name_keeps_the_later_copy(string kind, string? problem)
    {
        using var scope = new ZipScope();
        var zip = TestTools.ZipFixtures.Write(scope.Root + "/in.zip", kind);
        var run = new Run();
        run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
        scope.PumpUntil(() => run.Finished);

        // Sorted because GetFiles promises no order. Comparing the full list of names also catches
        // any temporary or partial file left beside the good ones.
        var files = Directory.GetFiles(scope.Root + "/out").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        // Only the "repeated name" archive is expected to replace the first text of good.txt; in
        // every other kind, damaged or not, that file must come out as "fine".
        Assert.Equal(kind == "repeated name" ? "later copy" : "fine", File.ReadAllText(scope.Root + "/out/good.txt"));
        if (problem is null)
        {
            Assert.Null(run.Error);
            Assert.Equal(["good.txt", "payload.bin"], files);
            Assert.Equal(TestTools.ZipFixtures.Payload, File.ReadAllBytes(scope.Root + "/out/payload.bin"));
            return;
        }
        Assert.Contains(problem, run.Error!.Description, StringComparison.Ordinal);
        Assert.Contains("payload.bin", run.Error.Description, StringComparison.Ordinal);
        Assert.Equal(["good.txt"], files);
    }

    /// <summary>
    /// The two entries add up to 600 + 400 = 1000 bytes, so a bound of 1000 is just met and
    /// allowed, while 999 fails on the second entry and leaves the first in place.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(999, false)]
    public void The_bound_on_bytes_written_holds_across_entries(long bound, bool whole)
    {
        using var scope = new ZipScope();
        var zip = TestTools.ZipFixtures.WriteEntries(scope.Root + "/in.zip", "first.bin", "size:600", "second.bin", "size:400");
        // The bound is static and outlives this test, so the finally block must put the default
        // back or later extractions would run under it.
        Engine.ZipPackage.MaxExtractedBytes = bound;
        try
        {
            var run = new Run();
            run.Start(Vek.Unzip.Create(zip, scope.Root + "/out"));
            scope.PumpUntil(() => run.Finished);

            Assert.True(File.Exists(scope.Root + "/out/first.bin"));
            Assert.Equal(whole, File.Exists(scope.Root + "/out/second.bin"));
            Assert.Equal(whole, run.Error is null);
            if (!whole)
                Assert.Contains("more than 999 bytes in all", run.Error!.Description, StringComparison.Ordinal);
        }
        finally
        {
            Engine.ZipPackage.MaxExtractedBytes = Engine.ZipPackage.DefaultMaxExtractedBytes;
        }
    }

    [Fact]
    public void Existing_files_are_replaced_and_the_step_by_step_path_extracts_in_order()
    {
        using var scope = new ZipScope();
        var zip = scope.Root + "/in.zip";
        ZipScope.WriteZip(zip, ("a.txt", "new"), ("b.txt", "b"));
        Directory.CreateDirectory(scope.Root + "/out");
        // Longer than the new text on purpose: writing over it without cutting the file would
        // leave "new old old".
        File.WriteAllText(scope.Root + "/out/a.txt", "old old old");
        var unzip = Vek.Unzip.Create(zip, scope.Root + "/out");
        Assert.True(unzip.Open());
        Assert.Equal(2, unzip.EntryCount());

        // One call extracts a single entry: b.txt is still absent afterwards and HasNextEntry
        // still answers true.
        unzip.UnZipSync();
        Assert.Equal("new", File.ReadAllText(scope.Root + "/out/a.txt"));
        Assert.False(File.Exists(scope.Root + "/out/b.txt"));
        Assert.True(unzip.HasNextEntry());
        unzip.UnzipNextEntry();
        Assert.False(unzip.HasNextEntry());
        Assert.True(File.Exists(scope.Root + "/out/b.txt"));
        // An unknown name is answered with false, not an exception.
        Assert.False(unzip.UnzipEntry("missing.txt"));
        unzip.Close();
        Assert.Equal(0, unzip.EntryCount());
    }
}
