/*
 * Holds the packaged file lookups to the same answers whether a folder or a zip backs them. The
 * constructor lays out the same three files both ways, and Use picks the source for a test. That
 * choice is static state, as are the configured paths, so Dispose puts both back before the temp
 * folder goes.
 */
using Engine.Tests.Archives;

namespace Engine.Tests.Packaging;

public sealed class PackagedFilesTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    public PackagedFilesTests()
    {
        m_temp.File("content/meta.json", "{\"version\":3}");
        // Starts with a byte order mark, which ReadAllText is expected to drop.
        m_temp.File("content/Settings/level.json", "\uFEFFlevels");
        m_temp.File("content/AssetBundles/Android/assets/br/x.qo", "qo");
        // The entries under assets/ mirror the content folder. The last two lie outside it, to
        // show up a lookup that ignores the entry root.
        m_temp.Zip("package.zip",
            ("assets/meta.json", "{\"version\":3}"),
            ("assets/Settings/level.json", "\uFEFFlevels"),
            ("assets/AssetBundles/Android/assets/br/x.qo", "qo"),
            ("lib/native.so", "elf"),
            ("meta.json", "outside the entry root"));
    }

    public void Dispose()
    {
        PackagedFiles.Reset();
        AppPaths.ResetToDefaults();
        m_temp.Dispose();
    }

    private void Use(bool zip)
    {
        if (zip)
            PackagedFiles.UseZip(m_temp.File("package.zip"));
        else
            PackagedFiles.UseFolder(m_temp.File("content"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Packaged_paths_and_relative_paths_read_the_same_files(bool zip)
    {
        Use(zip);
        // Everything up to "!/assets/" is a prefix to cut: with "meta.json" behind it, the path
        // means the same as plain "meta.json".
        const string apk = "jar:file:///data/app/game.apk!/assets/";

        Assert.True(PackagedFiles.Exists(apk + "meta.json"));
        // A backslash separates folders just as a slash does.
        Assert.True(PackagedFiles.Exists("Settings\\level.json"));
        Assert.False(PackagedFiles.Exists("Settings"));
        // The zip does hold lib/native.so, but this path stands for assets/lib/native.so.
        Assert.False(PackagedFiles.Exists(apk + "lib/native.so"));
        Assert.False(PackagedFiles.Exists(""));
        // The trailing slash is accepted, and the folder is found although the zip was given file
        // names alone.
        Assert.True(PackagedFiles.FolderExists(apk + "AssetBundles/Android/assets/br/"));
        Assert.True(PackagedFiles.FolderExists("AssetBundles/Android"));
        Assert.False(PackagedFiles.FolderExists("AssetBundles/iOS"));
        Assert.Equal("levels", PackagedFiles.ReadAllText(apk + "Settings/./level.json"));
        Assert.Equal("{\"version\":3}", PackagedFiles.Fetch(apk + "meta.json").Text);
        Assert.Equal(zip, PackagedFiles.IsZipBacked);
    }

    [Theory]
    [InlineData(false, "missing.json", "no packaged file")]
    [InlineData(true, "missing.json", "no packaged file")]
    [InlineData(false, "../secret.txt", "climbs out")]
    [InlineData(true, "!/assets/../meta.json", "climbs out")]
    [InlineData(false, "/etc/passwd", "rooted")]
    [InlineData(true, "C:\\Windows\\win.ini", "rooted")]
    public void Missing_and_escaping_paths_fail_clearly_and_fetches_answer_the_error(bool zip, string path, string reason)
    {
        // Lies beside the content folder, so a path that climbed out would find a real file.
        m_temp.File("secret.txt", "secret");
        Use(zip);

        // Fetch puts the failure into its result, while ReadAllBytes throws for the same path.
        var read = PackagedFiles.Fetch(path);

        Assert.False(read.Succeeded);
        Assert.Null(read.Bytes);
        Assert.Contains(reason, read.Error, StringComparison.Ordinal);
        var thrown = Record.Exception(() => PackagedFiles.ReadAllBytes(path));
        Assert.True(thrown is FileNotFoundException or PackagedPathException, thrown?.GetType().Name);
        // A missing file just makes Exists false, but a path that climbs out or is rooted makes it
        // throw too.
        if (thrown is PackagedPathException)
            Assert.Throws<PackagedPathException>(() => PackagedFiles.Exists(path));
    }

    [Fact]
    public void The_default_folder_and_zip_follow_the_configured_paths()
    {
        AppPaths.Configure(packagedContent: m_temp.File("content"), packageFile: m_temp.File("package.zip"));

        // Reset goes back to the default folder, which is now the configured one.
        PackagedFiles.Reset();
        Assert.True(PackagedFiles.Exists("meta.json"));
        PackagedFiles.UseZip();
        Assert.True(PackagedFiles.Exists("meta.json"));

        // Choosing an absent zip does not throw; the first lookup does.
        PackagedFiles.UseZip(m_temp.File("absent.zip"));
        Assert.Contains("does not exist", Assert.Throws<FileNotFoundException>(() => PackagedFiles.Exists("meta.json")).Message, StringComparison.Ordinal);
    }
}
