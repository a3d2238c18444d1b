using Engine;
using Vek;

namespace Framework.Tests.Config;

/// <summary>The phone branch: the packaged database is copied out to the data folder and opened there.</summary>
public sealed class AndroidCopyTests : IDisposable
{
    private readonly ConfigDatabaseScope m_scope = new();
    private readonly string m_package;

    public AndroidCopyTests()
    {
        m_package = Path.Combine(m_scope.Folder, "package");
        ConfigDatabaseScope.Write(Path.Combine(m_package, "Settings", "config.db"), (10001, "level001", "1#2"));
        AppPaths.Configure(
            packagedContent: m_package,
            persistent: Path.Combine(m_scope.Folder, "persistent"),
            data: Path.Combine(m_scope.Folder, "data"));
        PackagedFiles.UseFolder(m_package);
        Platform.Current = RuntimePlatformKind.Android;
        PathHelper.Init(EnumI18nType.kDefault);
    }

    public void Dispose() => m_scope.Dispose();

    private static string Copy => PathHelper.DataPath + "Settings/config.db";

    [Fact]
    public void A_packaged_path_is_copied_to_the_data_folder_and_opened_there()
    {
        var packaged = PathHelper.AppContentPath + "Settings/config.db";
        Assert.Contains("!/assets/", packaged, StringComparison.Ordinal);
        Assert.False(Directory.Exists(PathHelper.DataPath + "Settings"));

        DataSqlite.Init(packaged);

        Assert.Equal(Copy, DataSqlite.s_path);
        Assert.Equal(File.ReadAllBytes(Path.Combine(m_package, "Settings", "config.db")), File.ReadAllBytes(Copy));
        Assert.Equal("level001", Assert.Single(SqliteHelper.DB!.tableRuntime.FromAll<Level>("*")).scene);
    }

    [Fact]
    public void A_stale_copy_found_first_by_the_search_is_refreshed_from_the_package()
    {
        // An older release left its database in the data folder; the search finds that copy before the package.
        ConfigDatabaseScope.Write(Copy, (10001, "old", "1"));
        Assert.Equal(Copy, PathHelper.FullPathForFileName("Settings/config.db").FullPath);

        DataSqlite.Init(Copy);

        Assert.Equal(Copy, DataSqlite.s_path);
        Assert.Equal("level001", Assert.Single(SqliteHelper.DB!.tableRuntime.FromAll<Level>("*")).scene);
    }

    [Fact]
    public void An_up_to_date_copy_is_left_alone()
    {
        Directory.CreateDirectory(PathHelper.DataPath + "Settings");
        File.Copy(Path.Combine(m_package, "Settings", "config.db"), Copy);
        var written = new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(Copy, written);

        DataSqlite.Init(Copy);

        Assert.Equal(written, File.GetLastWriteTimeUtc(Copy));
        Assert.NotNull(DataSqlite.DB);
    }
}
