/*
 * Checks that adding a DownloadManager also puts a run loop on the same object, renames that
 * object, and makes both components the shared instances, with no separate Runloop object left.
 */
using Engine;
using Vek;

namespace Framework.Tests.Download;

public sealed class DownloadManagerTests
{
    [Fact]
    public void Adding_the_manager_puts_the_run_loop_on_its_object()
    {
        using var scope = new DownloadScope();
        var boot = new SceneObject("Boot");

        var manager = boot.AddComponent<DownloadManager>();

        Assert.Equal("RunLoop", boot.Name);
        var runloop = boot.GetComponent<Vek.Runloop>();
        Assert.NotNull(runloop);
        Assert.Same(runloop, Vek.Runloop.Instance);
        Assert.Same(manager, DownloadManager.Instance);
        Assert.Null(SceneObject.Find("Runloop"));
    }
}
