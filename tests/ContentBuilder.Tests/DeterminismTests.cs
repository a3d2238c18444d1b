/*
 * Compares whole builds of the test set, in memory and on disk, and checks how a target folder is
 * replaced. ContentPipeline.Build returns the files as a map from relative path to bytes, while
 * BuildInto also writes them to a folder. The tests hold these results against each other, against
 * the folder the build step wrote, and against the target before and after a failed build. The
 * last test goes through BuildCommand for the exit codes.
 */
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// The same sources give the same bytes, and the folder on disk is swapped whole.
public sealed class DeterminismTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public DeterminismTests() => EngineHost.Current?.Dispose();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Two_builds_of_the_test_set_give_the_same_bytes()
    {
        var first = ContentPipeline.Build(TestSet.Sources);
        var second = ContentPipeline.Build(TestSet.Sources);

        // Paths are compared in sequence, so a change in file order fails as well as a missing
        // file.
        Assert.Equal(first.Files.Keys, second.Files.Keys);
        Assert.All(first.Files, file => Assert.Equal(file.Value, second.Files[file.Key]));
    }

    [Fact]
    public void The_folder_the_build_step_wrote_holds_exactly_the_build()
    {
        // A new build in memory is the reference, so a folder left over from older sources fails
        // here. Only the disk side is sorted, which means the build must already give its paths in
        // ordinal order.
        var built = ContentPipeline.Build(TestSet.Sources);
        var onDisk = Directory.EnumerateFiles(ContentScope.Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentScope.Folder, f).Replace('\\', '/'))
            .Where(f => f != ".content-stamp")
            .Order(StringComparer.Ordinal);

        Assert.Equal(built.Files.Keys, onDisk);
        Assert.All(built.Files, file => Assert.Equal(file.Value, File.ReadAllBytes(Path.Combine(ContentScope.Folder, file.Key))));
    }

    [Fact]
    public void Writing_replaces_the_whole_folder_and_leaves_nothing_beside_it()
    {
        var target = m_folder.File("content");
        Directory.CreateDirectory(Path.Combine(target, "AssetBundles"));
        // This file belongs to no build, so it survives only if the new content is merged into the
        // old folder instead of replacing it.
        File.WriteAllText(Path.Combine(target, "AssetBundles", "stale.qo"), "old");

        var built = ContentPipeline.BuildInto(TestSet.Sources, target);

        Assert.False(File.Exists(Path.Combine(target, "AssetBundles", "stale.qo")));
        Assert.Equal(built.Files[SampleNames.LooseFile], File.ReadAllBytes(Path.Combine(target, SampleNames.LooseFile)));
        // The target must be the only folder in its parent, so any working or backup folder used
        // for the swap has to be gone.
        Assert.Equal([target], Directory.GetDirectories(m_folder.Path));
    }

    [Fact]
    public void A_failing_build_leaves_the_folder_as_it_was()
    {
        var target = m_folder.File("content");
        ContentPipeline.BuildInto(TestSet.Sources, target);
        var before = Directory.GetFiles(target, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray();

        // The source reports a failure while contributing, and BuildInto must throw before it
        // touches the good content already in the target.
        Assert.Throws<ContentBuildException>(() => ContentPipeline.BuildInto([new DelegateSource(b => b.Fail("Assets/A/x.png", "broken"))], target));

        Assert.Equal(before, Directory.GetFiles(target, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal));
        Assert.Equal([target], Directory.GetDirectories(m_folder.Path));
    }

    [Fact]
    public void The_command_line_builds_into_the_folder_and_reports_failures_with_exit_codes()
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var target = m_folder.File("cli");

        Assert.Equal(0, BuildCommand.Run(["--set", TestSet.Name, "--out", target], TestSet.Named, output, errors));
        Assert.True(File.Exists(Path.Combine(target, "meta.json")));
        // Exit codes tell the failures apart: 2 when --set lacks its value, 1 when the set is
        // unknown, and 0 for a finished build.
        Assert.Equal(2, BuildCommand.Run(["--set"], TestSet.Named, output, errors));
        Assert.Equal(1, BuildCommand.Run(["--set", "nope", "--out", target], TestSet.Named, output, errors));
        // Both failing runs write to the same errors writer, so the text is searched for the
        // unknown set and not compared whole.
        Assert.Contains("--set nope", errors.ToString(), StringComparison.Ordinal);
    }
}
