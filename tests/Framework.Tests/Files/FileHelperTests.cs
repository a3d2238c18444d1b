/*
 * Checks the synchronous file helpers: splitting names, moving, copying, writing, deleting and
 * emptying folders. Each test works on real files below a FolderScope, which supplies the folders
 * and records the log. The helpers mostly answer with a bool, so the tests compare that answer
 * with what is left on disk. Clearing a folder gets the closest look, because a wrongly accepted
 * path would delete files elsewhere.
 */
using Engine;
using Framework.Tests.Paths;
using Vek;

namespace Framework.Tests.Files;

public sealed class FileHelperTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the copy test replaces it with an Android scope; Dispose then ends
    /// whichever scope is held last.
    /// </summary>
    private FolderScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData("a/b/File.TXT", "txt", "a/b")]
    [InlineData("name", "", "")]
    [InlineData("dir.v2/file", "v2/file", "dir.v2")]
    [InlineData("", "", "")]
    public void Suffix_and_folder_of_a_name(string name, string suffix, string folder)
    {
        // The suffix is lower-cased and taken after the dot wherever it stands, so "dir.v2/file"
        // gives "v2/file". The folder ends before the last slash, and a name without one gives an
        // empty folder.
        Assert.Equal(suffix, FileHelper.GetSuffix(name));
        Assert.Equal(folder, FileHelper.GetFilePath(name));
    }

    [Fact]
    public void Move_replaces_the_destination_but_a_missing_source_leaves_it_alone()
    {
        string dest = FolderScope.Touch(m_scope.Persistent + "/dest.txt", "old");
        // The source has to be checked before the destination is removed, or a failed move would
        // lose the old file.
        Assert.False(FileHelper.MoveFileSync(m_scope.Persistent + "/missing.txt", dest));
        Assert.Equal("old", File.ReadAllText(dest));

        string source = FolderScope.Touch(m_scope.Persistent + "/source.txt", "new");
        Assert.True(FileHelper.MoveFileSync(source, dest));
        Assert.Equal("new", File.ReadAllText(dest));
        Assert.False(File.Exists(source));
    }

    [Fact]
    public void Delete_create_and_write_report_what_they_did()
    {
        string folder = m_scope.Persistent + "/made/deeper";
        // One call makes both levels, "made" and "deeper"; the repeat returns false because the
        // folder is already there.
        Assert.True(FileHelper.CreateNewFolder(folder));
        Assert.False(FileHelper.CreateNewFolder(folder));

        string file = folder + "/f.bin";
        Assert.True(FileHelper.WriteFile([1, 2, 3, 4], file));
        Assert.True(FileHelper.WriteFile([9], file));
        // One byte written over four must leave one, so WriteFile truncates the old content.
        Assert.Equal(new byte[] { 9 }, File.ReadAllBytes(file));
        // A file stands where a folder would be needed; the failure comes back as false and not as
        // an exception.
        Assert.False(FileHelper.WriteFile([1], file + "/under-a-file"));

        Assert.True(FileHelper.DeleteFileSync(file));
        Assert.False(FileHelper.DeleteFileSync(file));
    }

    [Fact]
    public void Copy_overwrites_on_disk_and_copies_out_of_the_package()
    {
        string source = FolderScope.Touch(m_scope.Persistent + "/a.txt", "disk");
        string target = FolderScope.Touch(m_scope.Persistent + "/b.txt", "stale");
        FileHelper.CopyFile(source, target);
        Assert.Equal("disk", File.ReadAllText(target));

        // The desktop scope ends before the Android one begins, and Init runs after that so that
        // AppContentPath is worked out for the new platform.
        m_scope.Dispose();
        m_scope = new FolderScope(RuntimePlatformKind.Android, appData: "/data/app/game/base.apk");
        FolderScope.Touch(m_scope.Content + "/Settings/config.db", "packed");
        PathHelper.Init(EnumI18nType.kDefault);
        string packaged = PathHelper.AppContentPath + "Settings/config.db";
        string copy = m_scope.Persistent + "/config.db";

        FileHelper.CopyFile(packaged, copy);

        Assert.Equal("packed", File.ReadAllText(copy));
        // The logged length is that of "packed", 6 bytes.
        Assert.Contains(m_scope.Texts, t => t.Contains($"安卓包内文件释放 {packaged} {copy} len:6", StringComparison.Ordinal));
        Assert.Throws<FileNotFoundException>(() => FileHelper.CopyFile(PathHelper.AppContentPath + "missing.db", copy));
    }

    [Fact]
    public void ClearDirectory_empties_a_folder_under_the_persistent_folder()
    {
        FolderScope.Touch(m_scope.Persistent + "/Update/one.txt");
        FolderScope.Touch(m_scope.Persistent + "/Update/sub/two.txt");

        // A bare name is taken relative to the persistent folder. Files and subfolders go, the
        // folder itself stays, and a missing folder gives false.
        Assert.True(FileHelper.ClearDirectory("Update"));

        Assert.True(Directory.Exists(m_scope.Persistent + "/Update"));
        Assert.Empty(Directory.EnumerateFileSystemEntries(m_scope.Persistent + "/Update"));
        Assert.False(FileHelper.ClearDirectory("NotThere"));
    }

    [Theory]
    [InlineData("{root}/outside")]
    [InlineData("{persistent}")]
    [InlineData("{persistent}/../outside")]
    [InlineData("../outside")]
    [InlineData("{persistent}-sibling")]
    public void ClearDirectory_refuses_anything_not_inside_a_writable_root(string pattern)
    {
        // The rows try an outside folder, the persistent root itself, absolute and relative climbs
        // through "..", and a sibling whose name merely begins with the root's, which a comparison
        // without the separator would accept.
        string path = pattern.Replace("{root}", m_scope.Root, StringComparison.Ordinal).Replace("{persistent}", m_scope.Persistent, StringComparison.Ordinal);
        string victim = FolderScope.Touch(m_scope.Root + "/outside/keep.txt");
        FolderScope.Touch(m_scope.Persistent + "-sibling/keep.txt");
        FolderScope.Touch(m_scope.Persistent + "/keep.txt");

        Assert.False(FileHelper.ClearDirectory(path));

        // A file is planted in each place a wrong clear could reach, and they must all survive
        // whichever row runs.
        Assert.True(File.Exists(victim));
        Assert.True(File.Exists(m_scope.Persistent + "-sibling/keep.txt"));
        Assert.True(File.Exists(m_scope.Persistent + "/keep.txt"));
        Assert.Contains(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text.Contains("ClearDirectory refused", StringComparison.Ordinal));
        Directory.Delete(m_scope.Persistent + "-sibling", true);
    }
}
