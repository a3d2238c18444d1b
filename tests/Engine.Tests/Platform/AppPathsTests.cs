/*
 * Checks how AppPaths chooses, normalises and creates the game's folders, from environment
 * variables, from the executable's location or from explicit configuration. Both the environment
 * and AppPaths are process-wide, so the original variables are saved on construction and restored
 * in Dispose, with AppPaths reset at both ends. Paths that get created on disk are pointed into a
 * temporary folder. Expected values are built from Root, because AppPaths returns forward slashes
 * on every system.
 */
using Engine.Tests.Data;
using Xunit;

namespace Engine.Tests.Platforms;

public sealed class AppPathsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor and the test body, so these hold the values
    /// from before any change. Null means the variable was not set, and writing null back removes
    /// it again.
    /// </summary>
    private readonly string? _previousXdgData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly string? _previousXdgCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
    private readonly string? _previousHome = Environment.GetEnvironmentVariable("HOME");

    public AppPathsTests() => AppPaths.ResetToDefaults();

    private string Root => AppPaths.Normalize(_folder.Path);

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _previousXdgData);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", _previousXdgCache);
        Environment.SetEnvironmentVariable("HOME", _previousHome);
        AppPaths.ResetToDefaults();
        _folder.Dispose();
    }

    [Fact]
    public void Persistent_data_defaults_to_the_xdg_data_folder_and_is_created_on_first_read()
    {
        // The trailing slash is deliberate: the result must not contain a double slash. The folder
        // is checked as missing before the first read, so the read itself must have created it.
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _folder.Path + "/data/");
        string expected = Root + "/data/bridge-race";
        Assert.False(Directory.Exists(expected));

        Assert.Equal(expected, AppPaths.PersistentDataPath);
        Assert.True(Directory.Exists(expected));
        Assert.Equal(expected, AppPaths.DataPath);

        // The path has already been read once, so this also shows that a new folder name takes
        // effect afterwards.
        AppPaths.GameFolderName = "other-game";
        Assert.Equal(Root + "/data/other-game", AppPaths.PersistentDataPath);
    }

    /// <summary>
    /// A relative XDG value counts as unusable, just like an unset one. With HOME at /t, data goes
    /// to /t/.local/share/bridge-race and the cache to /t/.cache/bridge-race.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/data")]
    public void Without_a_usable_xdg_folder_the_home_folder_is_used(string? xdgDataHome)
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdgDataHome);
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdgDataHome);
        Environment.SetEnvironmentVariable("HOME", _folder.Path);

        Assert.Equal(Root + "/.local/share/bridge-race", AppPaths.PersistentDataPath);
        Assert.Equal(Root + "/.cache/bridge-race", AppPaths.TemporaryCachePath);
    }

    [Fact]
    public void Content_and_package_default_beside_the_executable()
    {
        // Path.Combine uses the system's separator, so the expected path needs the same
        // normalising before it can be compared.
        string content = AppPaths.Normalize(Path.Combine(AppContext.BaseDirectory, "content"));

        Assert.Equal(content, AppPaths.PackagedContentPath);
        Assert.Equal(content + "/package.zip", AppPaths.PackageFilePath);
        Assert.DoesNotContain('\\', AppPaths.PackagedContentPath);
    }

    /// <summary>
    /// Trailing slashes go, even two of them, except where the slash is the root itself: "/" stays
    /// as it is and C:\ becomes C:/, since C: alone would mean something else on Windows.
    /// </summary>
    [Theory]
    [InlineData(@"C:\Games\Bridge\", "C:/Games/Bridge")]
    [InlineData("/data/app/game.apk", "/data/app/game.apk")]
    [InlineData("/srv/content//", "/srv/content")]
    [InlineData("/", "/")]
    [InlineData(@"C:\", "C:/")]
    public void Configured_paths_use_forward_slashes_without_a_trailing_slash(string configured, string expected)
    {
        AppPaths.Configure(packagedContent: configured, data: configured);

        Assert.Equal(expected, AppPaths.PackagedContentPath);
        Assert.Equal(expected, AppPaths.DataPath);
    }

    /// <summary>
    /// An argument left out keeps its current value, so the second call must not undo the first.
    /// DataPath was never given and therefore follows the persistent path.
    /// </summary>
    [Fact]
    public void Configure_changes_only_the_given_paths_and_reset_restores_the_defaults()
    {
        string defaultCache = AppPaths.TemporaryCachePath;
        AppPaths.Configure(packagedContent: "/pkg", persistent: _folder.Path + "/save");
        AppPaths.Configure(packageFile: "/pkg/base.apk");

        Assert.Equal(("/pkg", "/pkg/base.apk", defaultCache), (AppPaths.PackagedContentPath, AppPaths.PackageFilePath, AppPaths.TemporaryCachePath));
        Assert.Equal(Root + "/save", AppPaths.PersistentDataPath);
        Assert.Equal(Root + "/save", AppPaths.DataPath);

        AppPaths.ResetToDefaults();
        Assert.NotEqual("/pkg", AppPaths.PackagedContentPath);
        Assert.EndsWith("/bridge-race", AppPaths.TemporaryCachePath, StringComparison.Ordinal);
    }

    [Fact]
    public void Blank_paths_and_bad_folder_names_are_refused_without_changing_anything()
    {
        AppPaths.Configure(packagedContent: "/pkg");

        // The first argument is valid and only the second is blank, so every argument has to be
        // checked before any is stored; otherwise /other would remain.
        Assert.Throws<ArgumentException>(() => AppPaths.Configure(packagedContent: "/other", data: " "));
        Assert.Throws<ArgumentException>(() => AppPaths.GameFolderName = "a/b");
        Assert.Equal("/pkg", AppPaths.PackagedContentPath);
        Assert.Equal("bridge-race", AppPaths.GameFolderName);
    }
}
