/*
 * Checks how the booted game reacts to the host's pause, focus and quit events. Each test boots
 * through BootScope, registers listeners on CrossCtxEvtManager, raises the event on the host, and
 * then compares what was published with the state of the database.
 */
using Engine;
using SQLite;
using Vek;

namespace Game.Tests.Boot;

// What the booted game does when the application pauses, resumes, changes focus and quits.
public sealed class AppEventTests
{
    [Fact]
    public void A_pause_closes_the_database_until_the_resume_reopens_it()
    {
        using var scope = new BootScope();
        scope.BootToStart();
        var paused = new List<object?>();
        CrossCtxEvtManager.AddEvtListener("applicationPause", paused.Add);
        // Kept so the test can show that the pause really closed this connection and that the
        // resume built a new service instead of reviving it.
        var service = SqliteHelper.DB!;

        scope.Host.RaisePause(true);

        Assert.Null(DataSqlite.DB);
        Assert.True(service.IsClose);
        Assert.ThrowsAny<Exception>(() => service.Connection.ExecuteScalar<int>("select count(*) from level"));

        scope.Host.RaisePause(false);

        Assert.Equal([true, false], paused);
        Assert.NotNull(DataSqlite.DB);
        Assert.NotSame(service, SqliteHelper.DB);
        Assert.True(SqliteHelper.DB!.Connection.ExecuteScalar<int>("select count(*) from level") > 0);
        // The reopened database must still be the content's own file. Both sides are made full
        // paths so that separator differences do not matter.
        Assert.Equal(Path.GetFullPath(scope.Content + "/Settings/config.db"), Path.GetFullPath(DataSqlite.s_path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Focus_changes_are_published_with_their_flag(bool focused)
    {
        using var scope = new BootScope();
        scope.BootToStart();
        var heard = new List<object?>();
        CrossCtxEvtManager.AddEvtListener("applicationFocus", heard.Add);

        scope.Host.RaiseFocus(focused);

        Assert.Equal([focused], heard);
        // Unlike a pause, losing focus leaves the database open.
        Assert.NotNull(DataSqlite.DB);
    }

    [Fact]
    public void Quitting_forgets_resolved_paths_publishes_without_argument_and_closes_the_database()
    {
        // A private copy, because the test deletes meta.json from it; the scope removes the copy
        // at the end.
        var content = BootScope.CopyOfShipped();
        using var scope = new BootScope(content, ownsContent: true);
        scope.BootToStart();
        var quits = 0;
        var withArgument = 0;
        // Both kinds of listener are counted, since the quit must reach only the one without an
        // argument.
        CrossCtxEvtManager.AddNoArgEvtListener("applicationQuit", () => quits++);
        CrossCtxEvtManager.AddEvtListener("applicationQuit", _ => withArgument++);
        // Resolves the path while the file exists. After the deletion, only a lookup that no
        // longer remembers this result can come back empty.
        Assert.NotEqual(string.Empty, PathHelper.FullPathForFileName("meta.json").FullPath);
        File.Delete(content + "/meta.json");

        scope.Host.RaiseQuit();

        Assert.Equal((1, 0), (quits, withArgument));
        Assert.Null(DataSqlite.DB);
        Assert.Equal(string.Empty, PathHelper.FullPathForFileName("meta.json").FullPath);
    }
}
