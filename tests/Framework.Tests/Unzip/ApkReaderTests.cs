/*
 * Tests ApkReader, which reads entries from a zip package and copies them to disk. Each test
 * writes a small package through SetUp, which also points the shared reader at it, then looks up
 * entries or copies a file, a folder or a batch. Names are given relative to the package's assets/
 * folder, and copies are confined to the persistent folder or, for a batch, its target. A batch
 * reports through callbacks, so its tests pump the scope until the finish call arrives.
 */
using Vek;

namespace Framework.Tests.ZipTools;

public sealed class ApkReaderTests
{
    /// <summary>
    /// Entries with a null text are folders, and their names end in a slash. Call this once per
    /// scope: a second Setup on the same package throws.
    /// </summary>
    private static ApkReader SetUp(ZipScope scope, params (string Name, string? Text)[] entries)
    {
        var package = scope.Root + "/package.zip";
        ZipScope.WriteZip(package, entries);
        var reader = ApkReader.Instance();
        reader.Setup(scope.Root + "/content", package, scope.Persistent);
        return reader;
    }

    [Fact]
    public void Entries_are_found_under_assets_and_a_missing_one_is_logged()
    {
        using var scope = new ZipScope();
        var reader = SetUp(scope, ("assets/meta.json", "{}"), ("lib/other.so", "x"));

        Assert.Equal("assets/meta.json", reader.GetEntry("meta.json")!.Name);
        Assert.Equal("{}"u8.ToArray(), reader.ReadAll("meta.json"));
        // A missing entry gives null, not an exception. The log names the full path, with the
        // assets/ prefix put in front.
        Assert.Null(reader.ReadAll("nope.txt"));
        Assert.Null(reader.GetInputStream("nope.txt"));
        Assert.Contains("Can not find entry assets/nope.txt", scope.Lines);
    }

    [Fact]
    public void A_second_setup_fails_on_the_duplicate_index()
    {
        using var scope = new ZipScope();
        var reader = SetUp(scope, ("assets/a.txt", "a"));
        // The entry names from the first Setup are still indexed, so adding the same names again
        // fails.
        Assert.Throws<ArgumentException>(() => reader.Setup(scope.Root + "/content", scope.Root + "/package.zip", scope.Persistent));
    }

    /// <summary>
    /// One case copies; the others fail for different reasons: no such entry, an entry that is a
    /// folder, and a target that climbs out of the persistent folder.
    /// </summary>
    [Theory]
    [InlineData("a.txt", "sub/a.txt", true)]
    [InlineData("nothing.txt", "n.txt", false)]
    [InlineData("dir/", "d", false)]
    [InlineData("a.txt", "../escape.txt", false)]
    public void CopyFile_completes_relative_targets_under_the_persistent_folder(string source, string dest, bool copied)
    {
        using var scope = new ZipScope();
        // Just the escaping case logs this line, so it is announced for that case alone.
        if (dest.StartsWith("..", StringComparison.Ordinal))
            scope.Expect("ApkReader: copy target '../escape.txt' is outside the persistent");
        var reader = SetUp(scope, ("assets/a.txt", "A"), ("assets/dir/", null));

        Assert.Equal(copied, reader.CopyFile(source, dest));
        Assert.Equal(copied, File.Exists(scope.Persistent + "/" + dest));
        if (copied)
            Assert.Equal("A", File.ReadAllText(scope.Persistent + "/" + dest));
        Assert.False(File.Exists(scope.Root + "/escape.txt"));
    }

    [Fact]
    public void CopyFile_keeps_a_target_under_the_persistent_folder_and_contains_is_not_under()
    {
        using var scope = new ZipScope();
        var reader = SetUp(scope, ("assets/a.txt", "A"));
        // A full path already under the persistent folder is used as it stands, not appended to
        // that folder a second time.
        Assert.True(reader.CopyFile("a.txt", scope.Persistent + "/x/a.txt"));
        Assert.Equal("A", File.ReadAllText(scope.Persistent + "/x/a.txt"));

        // A path that merely contains the persistent folder lands inside it, not at the named place.
        var sneaky = scope.Root + "/elsewhere" + scope.Persistent + "/../../../../b.txt";
        // The return value is left unchecked; what counts is that no file appears at the place the
        // path resolves to.
        reader.CopyFile("a.txt", sneaky);
        Assert.False(File.Exists(Path.GetFullPath(sneaky)));
    }

    [Fact]
    public void CopyDirectory_copies_a_packaged_folder()
    {
        using var scope = new ZipScope();
        var reader = SetUp(scope, ("assets/res/", null), ("assets/res/a.txt", "A"), ("assets/res/in/b.txt", "B"), ("assets/rest.txt", "R"));

        // An empty name and the name of a file are both refused, as neither is a packaged folder.
        Assert.False(reader.CopyDirectory("", "out"));
        Assert.False(reader.CopyDirectory("rest.txt", "out"));
        // The folder's own name is kept below the target, so res/in/b.txt arrives as
        // out/res/in/b.txt.
        Assert.True(reader.CopyDirectory("res", "out"));
        Assert.Equal("A", File.ReadAllText(scope.Persistent + "/out/res/a.txt"));
        Assert.Equal("B", File.ReadAllText(scope.Persistent + "/out/res/in/b.txt"));
        // rest.txt begins with the letters "res" but is not inside res/, so matching has to
        // include the slash.
        Assert.False(File.Exists(scope.Persistent + "/out/rest.txt"));
    }

    [Fact]
    public void A_batch_reports_ceiling_progress_and_a_finish_naming_the_failed_files()
    {
        using var scope = new ZipScope();
        scope.Expect("ApkReader: copying ../up.txt failed: Entry '../up.txt' would be");
        var reader = SetUp(scope, ("assets/a.txt", "A"), ("assets/ui/b.txt", "B"));
        var progress = new List<(int, int)>();
        Error? error = null;
        var finished = false;
        // With this target ../up.txt would land in the persistent folder itself, which is still
        // outside data/. A batch entry may not leave its target, even for a place a single copy
        // could write to.
        var dest = scope.Persistent + "/data/";

        reader.AsynCopyFiles(["a.txt", "missing.txt", "../up.txt", "ui/b.txt"], dest,
            (cur, total) => progress.Add((cur, total)),
            e => { error = e; finished = true; });
        scope.PumpUntil(() => finished);

        // Failed files count as well, so progress reaches 4 of 4 although two of the four were not
        // copied.
        Assert.Equal([(1, 4), (2, 4), (3, 4), (4, 4)], progress);
        Assert.Equal("A", File.ReadAllText(dest + "a.txt"));
        Assert.Equal("B", File.ReadAllText(dest + "ui/b.txt"));
        Assert.False(File.Exists(scope.Persistent + "/up.txt"));
        Assert.NotNull(error);
        Assert.Contains("missing.txt", error!.Description, StringComparison.Ordinal);
        Assert.Contains("../up.txt", error.Description, StringComparison.Ordinal);
        // The error lists the failures alone; a.txt was copied and is not named.
        Assert.DoesNotContain("a.txt,", error.Description, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clean_batch_finishes_with_no_error()
    {
        using var scope = new ZipScope();
        var reader = SetUp(scope, ("assets/a.txt", "A"));
        var finished = false;
        // Starts as a real error, so the null at the end proves that the finish callback passed
        // null. The call also shows that the progress callback may be left out.
        Error? error = new();
        reader.AsynCopyFiles(["a.txt"], scope.Persistent, null, e => { error = e; finished = true; });
        scope.PumpUntil(() => finished);
        Assert.Null(error);
    }
}
