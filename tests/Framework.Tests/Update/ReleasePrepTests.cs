/*
 * Checks when UpdateCenter chooses to release the packaged files, and how long its release
 * component lives. InitResManifest weighs the version in the packaged manifest against the local
 * one, and its result carries the paths to release from, or empty strings when there is nothing to
 * do. Each test runs inside its own UpdateScope.
 */
using Engine;
using Vek;

namespace Framework.Tests.Update;

public sealed class ReleasePrepTests
{
    [Theory]
    [InlineData(12, 13, false)]
    [InlineData(13, 12, true)]
    [InlineData(12, 12, false)]
    [InlineData(12, null, true)]
    public void The_packaged_files_are_released_only_over_no_manifest_or_an_older_one(int packaged, int? local, bool released)
    {
        using var scope = new UpdateScope();
        var ori = UpdateScope.DataPath + "../packaged/";
        Directory.CreateDirectory(ori);
        File.WriteAllText(ori + "meta.json", UpdateScope.Manifest(packaged, ("a.dat", "h1", "1")));
        var localPath = UpdateScope.DataPath + "meta.json";
        // The null row writes no file, which stands for a first start without a local manifest.
        if (local is { } version)
            File.WriteAllText(localPath, UpdateScope.Manifest(version, ("a.dat", "h2", "1")));

        var release = UpdateCenter.Instance.InitResManifest(ori);

        Assert.Equal(released ? ori : "", release.FileReleasePath);
        Assert.Equal(released ? ori + "meta.json" : "", release.Md5Path);
        // A release replaces the local manifest once its files are copied; until then none may claim newer files.
        Assert.Equal(local is not null && !released, File.Exists(localPath));
        // Both versions are logged only when there was a local manifest to compare with.
        if (local is not null)
        {
            Assert.Contains("AppCodeVersion: " + packaged, scope.Lines);
            Assert.Contains("AppWriteCodeVersion: " + local, scope.Lines);
        }
    }

    [Fact]
    public void The_update_center_keeps_its_release_component_on_its_own_object_until_destroyed()
    {
        using var scope = new UpdateScope();
        var center = UpdateCenter.Instance;
        var holder = Scenes.ActiveScene.GetRootObjects().Single(o => o.Name == "resRelease");
        Assert.NotNull(holder.GetComponent<ResRelease>());
        Assert.Same(center, UpdateCenter.Instance);
        Assert.Equal(EnumUpdateStep.kCheckStep, center.CurStep);

        // Destroying the instance must take the holder object with it, and the next read of
        // Instance then builds a new center.
        UpdateCenter.DestroyInstance();
        scope.Step();

        Assert.False(holder.IsAlive());
        Assert.NotSame(center, UpdateCenter.Instance);
    }
}
