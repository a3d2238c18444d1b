/*
 * Runs ResRelease against a package built in a ZipScope folder. Package writes the packaged
 * content and package.zip, Map gives the table of files to release, and Fixture creates the
 * component and records its callbacks. StartRelease begins the work and later frames carry it on,
 * so a test steps or pumps the scope before it looks under PathHelper.DataPath. The cases cover
 * nothing to release, a full release, a failed copy, a missing package and the manifest copy
 * alone.
 */
using Engine;
using Framework.Tests.ZipTools;
using Vek;

namespace Framework.Tests.ResourceRelease;

public sealed class ResReleaseTests
{
    /// <summary>
    /// Paths here have no "assets/" prefix, while the package entries do. The two files make the
    /// expected progress total 2.
    /// </summary>
    private const string Meta = """{"version": 2, "files": {"a.txt": {"hash": "h", "size": "1"}, "ui/b.txt": {"hash": "h", "size": "1"}}}""";

    private sealed class Fixture
    {
        public readonly ResRelease Release;
        public readonly List<(int, int)> Progress = [];
        /// <summary>
        /// Counts the finishRelease event, which is a separate signal from finishDelegate: a run
        /// with nothing to release raises only the event, and a completed one calls only the
        /// delegate.
        /// </summary>
        public int Published;
        public bool Finished;

        public Fixture(ZipScope scope)
        {
            Release = new SceneObject("resRelease").AddComponent<ResRelease>();
            Release.progressDelegate = (cur, max) => Progress.Add((cur, max));
            Release.finishDelegate = () => Finished = true;
            MainCtxEvtManager.AddEvtListener("finishRelease", () => Published++);

        }
    }

    private static void Package(ZipScope scope, bool initZip, params (string Name, string? Text)[] entries)
    {
        var content = scope.Root + "/content/";
        // WriteAllText does not create folders, so the content folder has to exist before this
        // call.
        File.WriteAllText(content + "meta.json", Meta);
        if (initZip)
            ZipScope.WriteZip(content + "Init.zip", ("x", "x"));
        ZipScope.WriteZip(scope.Root + "/package.zip", entries);
    }

    private static Dictionary<string, MetaInfo.Header> Map(ZipScope scope)
    {
        var manifest = new ResManifest();
        manifest.Parse(scope.Root + "/content/meta.json");
        return manifest.AllResMd5();
    }

    /// <summary>
    /// Each row lacks one condition: the first has Init.zip but an empty map, the second a full map
    /// but no Init.zip. Either gap alone is enough to skip the release.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Nothing_to_release_publishes_finishRelease_and_copies_nothing(bool emptyMap, bool initZip)
    {
        using var scope = new ZipScope();
        Package(scope, initZip, ("assets/a.txt", "A"), ("assets/ui/b.txt", "B"));
        var f = new Fixture(scope);
        if (!emptyMap)
            f.Release.AddReleaseDic(Map(scope));

        f.Release.StartRelease();
        scope.Step(5);

        Assert.Equal(1, f.Published);
        Assert.False(f.Finished);
        // Enumerating a missing folder throws, so existence is tested first; an absent or an empty
        // data folder both pass.
        Assert.False(Directory.Exists(PathHelper.DataPath) && Directory.EnumerateFileSystemEntries(PathHelper.DataPath).Any());
    }

    [Fact]
    public void A_release_copies_the_files_then_the_manifest_and_ends_cleared()
    {
        using var scope = new ZipScope();
        Package(scope, true, ("assets/a.txt", "A"), ("assets/ui/b.txt", "B"));
        Directory.CreateDirectory(scope.Persistent);
        // A leftover Init.zip in the persistent folder must be gone after the release.
        File.WriteAllText(scope.Persistent + "/Init.zip", "stale");
        var f = new Fixture(scope);
        f.Release.AddReleaseDic(Map(scope));
        f.Release.InitFileReleasePath(scope.Root + "/content/");
        f.Release.InitFileMD5(scope.Root + "/content/meta.json");
        // Starts as true so that the later check fails if the delegate never runs.
        var manifestAtFinish = true;
        // This replaces the fixture's delegate, so it must set Finished itself or PumpUntil would
        // never see the end.
        f.Release.finishDelegate = () => { manifestAtFinish = File.Exists(PathHelper.DataPath + "meta.json"); f.Finished = true; };

        f.Release.StartRelease();
        scope.PumpUntil(() => f.Finished);
        // The delegate runs before the manifest is copied, so further steps are needed for
        // meta.json to arrive.
        scope.Step(10);

        var data = PathHelper.DataPath;
        Assert.Equal("A", File.ReadAllText(data + "a.txt"));
        Assert.Equal("B", File.ReadAllText(data + "ui/b.txt"));
        Assert.Equal([(1, 2), (2, 2)], f.Progress);
        Assert.False(manifestAtFinish); // the manifest follows the files
        Assert.Equal(Meta, File.ReadAllText(data + "meta.json"));
        Assert.Null(f.Release.LastError);
        Assert.False(File.Exists(scope.Persistent + "/Init.zip"));
        Assert.Equal(0, f.Published);

        f.Release.StartRelease(); // the map was cleared at the end
        // No frame runs in between, so the event is raised inside StartRelease itself.
        Assert.Equal(1, f.Published);
    }

    [Fact]
    public void A_failed_copy_leaves_no_local_manifest()
    {
        using var scope = new ZipScope();
        scope.Expect("ResRelease: release incomplete, meta.json not written: Copy failed");
        Package(scope, true, ("assets/a.txt", "A")); // ui/b.txt is not in the package
        var f = new Fixture(scope);
        f.Release.AddReleaseDic(Map(scope));
        f.Release.InitFileMD5(scope.Root + "/content/meta.json");

        f.Release.StartRelease();
        // The delegate is called after a failed copy too: Finished means ended, not succeeded, and
        // LastError tells the two apart. The file copied before the failure stays in place.
        scope.PumpUntil(() => f.Finished);

        Assert.Equal("A", File.ReadAllText(PathHelper.DataPath + "a.txt"));
        Assert.False(File.Exists(PathHelper.DataPath + "meta.json"));
        Assert.Contains("ui/b.txt", f.Release.LastError!.Description, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_package_ends_the_release_with_an_error_and_no_manifest()
    {
        using var scope = new ZipScope();
        scope.Expect("ResRelease: cannot open the installed package: There is no zip file");
        Package(scope, true, ("assets/a.txt", "A"));
        // Only the package goes; the map and Init.zip remain, so the release gets past its
        // starting conditions and fails on opening the package.
        File.Delete(scope.Root + "/package.zip");
        var f = new Fixture(scope);
        f.Release.AddReleaseDic(Map(scope));

        f.Release.StartRelease();
        scope.Step(5);

        Assert.NotNull(f.Release.LastError);
        Assert.False(File.Exists(PathHelper.DataPath + "meta.json"));
    }

    [Fact]
    public void ReleaseFinish_copies_the_packaged_manifest_over_the_local_one()
    {
        using var scope = new ZipScope();
        Package(scope, false);
        Directory.CreateDirectory(PathHelper.DataPath);
        File.WriteAllText(PathHelper.DataPath + "meta.json", "old");
        var f = new Fixture(scope);
        f.Release.InitFileMD5(scope.Root + "/content/meta.json");

        // Runs the manifest step alone as a routine, without StartRelease, so only the path given
        // to InitFileMD5 is set up. The "old" text proves that an existing file is overwritten.
        var routine = f.Release.StartRoutine(f.Release.ReleaseFinish());
        scope.Step(10);

        Assert.True(routine.IsFinished);
        Assert.Equal(Meta, File.ReadAllText(PathHelper.DataPath + "meta.json"));
    }
}
