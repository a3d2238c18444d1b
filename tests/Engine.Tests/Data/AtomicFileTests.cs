/*
 * Tests that AtomicFile replaces a file completely or leaves it untouched, with no temporary left
 * behind. WriteText drives both forms of the call, by stream and by path, so the same expectations
 * run against each. FolderNames then lists what remains in the folder, which exposes stray
 * temporaries and unwanted backups. The later tests cover refused moves, occupied temporary paths,
 * missing folders and the naming of temporaries.
 */
using System.Text;
using Xunit;

namespace Engine.Tests.Data;

public sealed class AtomicFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the folder is created for that case and
    /// removed by Dispose after it.
    /// </summary>
    private readonly TempFolder _folder = new();

    private string Target => _folder.File("save.dat");

    public void Dispose() => _folder.Dispose();

    // Both forms write the same way: through the stream the helper opens, or through the path it hands out.
    private static void WriteText(bool byPath, string target, string text, string? backupPath = null, Action? midway = null)
    {
        // In both branches the midway action runs after the text is written but before the helper
        // moves it into place, so a throw there stands for a writer that fails with content
        // already in the temporary.
        if (byPath)
        {
            AtomicFile.WriteByPath(target, temporary =>
            {
                File.WriteAllText(temporary, text);
                midway?.Invoke();
            }, backupPath);
        }
        else
        {
            AtomicFile.Write(target, stream =>
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                midway?.Invoke();
            }, flushToDisk: true, backupPath);
        }
    }

    /// <summary>
    /// Lists folders as well as files, and sorts because the file system promises no order.
    /// </summary>
    private string[] FolderNames() =>
        [.. Directory.EnumerateFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_replaces_an_existing_file_and_leaves_only_the_target(bool byPath)
    {
        // The longer old text matters: overwriting in place without truncating would leave its
        // tail after "new".
        File.WriteAllText(Target, "old content, longer than the new one");

        WriteText(byPath, Target, "new");

        Assert.Equal("new", File.ReadAllText(Target));
        Assert.Equal(["save.dat"], FolderNames());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_backup_keeps_the_old_file_and_is_made_only_when_there_was_one(bool byPath)
    {
        string backup = _folder.File("save.dat.bak");

        // There is no target yet, so the backup path is given but nothing may appear there.
        WriteText(byPath, Target, "first", backup);
        Assert.Equal(["save.dat"], FolderNames());

        WriteText(byPath, Target, "second", backup);
        Assert.Equal("second", File.ReadAllText(Target));
        Assert.Equal("first", File.ReadAllText(backup));
        Assert.Equal(["save.dat", "save.dat.bak"], FolderNames());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_failing_write_rethrows_and_leaves_the_old_file_and_no_temporary(bool byPath, bool withBackup)
    {
        File.WriteAllText(Target, "old");
        // Kept in a variable so the test can demand the very same exception object, not a wrapped
        // or rebuilt one.
        var failure = new InvalidDataException("the writer gave up");

        var thrown = Assert.Throws<InvalidDataException>(() =>
            WriteText(byPath, Target, "half", withBackup ? _folder.File("save.dat.bak") : null, () => throw failure));

        Assert.Same(failure, thrown);
        Assert.Equal("old", File.ReadAllText(Target));
        // Holds with a backup requested too: a failed write must not leave a backup file either.
        Assert.Equal(["save.dat"], FolderNames());
    }

    [Fact]
    public void A_failing_move_leaves_the_target_and_no_temporary()
    {
        // A folder where the file should go: the content is written, the rename is refused.
        Directory.CreateDirectory(Target);
        // Content inside the folder shows that the refused rename neither emptied nor replaced it.
        File.WriteAllText(Path.Combine(Target, "inside"), "kept");

        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(Target, stream => stream.WriteByte(1)));

        // The single name left is the folder itself, so the temporary was cleaned up after the
        // move failed.
        Assert.Equal(["save.dat"], FolderNames());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(Target, "inside")));
    }

    [Fact]
    public void A_temporary_path_that_exists_is_neither_written_nor_deleted()
    {
        File.WriteAllText(Target, "old");
        string taken = _folder.File("save.dat.taken.tmp");
        File.WriteAllText(taken, "another writer's");
        bool called = false;

        // The refusal must come before the writer is called, and the message must name the
        // occupied path. The helper may delete only a temporary it created, so the other file
        // survives.
        var error = Assert.Throws<IOException>(() => AtomicFile.Write(Target, _ => called = true, temporaryPath: taken));

        Assert.Contains(taken, error.Message, StringComparison.Ordinal);
        Assert.False(called);
        Assert.Equal("another writer's", File.ReadAllText(taken));
        Assert.Equal("old", File.ReadAllText(Target));
    }

    [Fact]
    public void A_missing_folder_is_created()
    {
        string target = _folder.File("a/b/save.dat");

        AtomicFile.Write(target, stream => stream.WriteByte(7));

        Assert.Equal([7], File.ReadAllBytes(target));
        Assert.Equal(["save.dat"], Directory.GetFileSystemEntries(_folder.File("a/b")).Select(Path.GetFileName));
    }

    [Fact]
    public void Temporary_names_are_unique_per_call_and_found_by_the_leftover_pattern_of_their_target_only()
    {
        // No files exist while these are generated, so uniqueness has to come from the names and
        // not from checking the disk.
        string[] names = [.. Enumerable.Range(0, 200).Select(_ => AtomicFile.TemporaryPathFor(Target))];
        Assert.Equal(names.Length, names.Distinct(StringComparer.Ordinal).Count());

        File.WriteAllText(names[0], "");
        File.WriteAllText(names[1], "");
        // A near miss: the pattern needs a dot straight after "save.dat", so the temporary of
        // "save.dat2" must not match and a cleanup for one target leaves the other alone.
        File.WriteAllText(AtomicFile.TemporaryPathFor(_folder.File("save.dat2")), "");
        File.WriteAllText(AtomicFile.TemporaryPathFor(_folder.File("other.dat")), "");
        Assert.Equal(
            names[..2].Order(StringComparer.Ordinal),
            Directory.EnumerateFiles(_folder.Path, "save.dat.*.tmp").Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(250)]
    public void Short_temporary_names_are_unique_beside_the_target_and_as_short_whatever_its_name(int nameLength)
    {
        // At 250 characters, appending a suffix would soon pass the usual limit of 255 for a file
        // name. The short form ignores the target's name: a dot, 16 hex digits and ".part" make 22
        // characters.
        string target = _folder.File(new string('n', nameLength));

        string first = AtomicFile.ShortTemporaryPathFor(target);
        string second = AtomicFile.ShortTemporaryPathFor(target);

        Assert.NotEqual(first, second);
        Assert.Equal(_folder.Path, Path.GetDirectoryName(first));
        Assert.Matches("^\\.[0-9a-f]{16}\\.part$", Path.GetFileName(first));
        // Shows that the short path works as the temporary for a real write, even with the long
        // target name.
        AtomicFile.Write(target, stream => stream.WriteByte(3), temporaryPath: first);
        Assert.Equal([3], File.ReadAllBytes(target));
    }
}
