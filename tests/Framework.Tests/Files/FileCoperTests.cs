/*
 * Checks the file worker that moves, copies or deletes a downloaded file and reports its end
 * through a callback. A job opens on the calling thread, does its file work in ThreadTask, and
 * posts the finish to the run loop, which delivers it when the host steps a frame. One test uses
 * the real pool; the others go through RunInline, which does the same stages in order on the
 * test's thread. Finished collects the outcomes in m_finished, where each test expects exactly
 * one.
 */
using Engine;
using Framework.Tests.Paths;
using Vek;

namespace Framework.Tests.Files;

public sealed class FileCoperTests : IDisposable
{
    private readonly FolderScope m_scope = new();
    private readonly EngineHost m_host;
    /// <summary>
    /// OnMain is recorded inside the callback, since the thread can't be told afterwards.
    /// </summary>
    private readonly List<(FileHelper.FileCoper Coper, Error? Error, bool OnMain)> m_finished = [];

    public FileCoperTests()
    {
        EngineHost.Current?.Dispose();
        m_host = EngineHost.Create();
        // Comes after FolderScope, built by the field initializer, and before a test reads
        // Download or Patch, which take their folders from PathHelper.
        PathHelper.Init(EnumI18nType.kDefault);
    }

    public void Dispose()
    {
        // Undoes the set-up in reverse: the host ends while the scope's folders are still there.
        m_host.Dispose();
        m_scope.Dispose();
    }

    private string Download => PathHelper.DownloadPath;

    private string Patch => PathHelper.PatchPath;

    [Fact]
    public void A_move_on_the_pool_reports_its_finish_on_the_main_thread()
    {
        string source = FolderScope.Touch(Download + "a/level.qo", "bundle");
        string dest = Patch + "a/level.qo";
        var coper = FileHelper.FileCoper.Create(source, dest, 0);

        coper.Start(null, Finished, null);
        // Waits until the worker has queued its finish before stepping; a step taken too early
        // would deliver nothing and m_finished would stay empty. The 30 seconds only bound a hang.
        Assert.True(SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, TimeSpan.FromSeconds(30)), "the worker never posted its finish");
        m_host.Step(0.1f);

        var done = Assert.Single(m_finished);
        Assert.Same(coper, done.Coper);
        Assert.Null(done.Error);
        Assert.True(done.OnMain);
        Assert.Equal("bundle", File.ReadAllText(dest));
        Assert.False(File.Exists(source));
    }

    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(0, false, true, true)]
    [InlineData(-2, true, false, false)]
    [InlineData(-1, true, true, false)]
    public void The_state_chooses_move_copy_delete_or_remove_destination(int state, bool canMove, bool sourceStays, bool destHasSource)
    {
        string source = FolderScope.Touch(Download + "f.txt", "src");
        string dest = FolderScope.Touch(Patch + "f.txt", "old");
        // State 0 moves, or copies when CanMove is false, so the source stays. State -2 removes
        // both source and destination. State -1 removes the destination and keeps the source, even
        // with CanMove set.
        var coper = FileHelper.FileCoper.Create(source, dest, state);
        coper.CanMove = canMove;

        RunInline(coper);

        Assert.Null(Assert.Single(m_finished).Error);
        Assert.Equal(sourceStays, File.Exists(source));
        Assert.Equal(destHasSource, File.Exists(dest) && File.ReadAllText(dest) == "src");
        // The old content must be gone in each row, whether it was replaced or the file was
        // deleted.
        Assert.False(File.Exists(dest) && File.ReadAllText(dest) == "old");
    }

    [Fact]
    public void A_missing_source_is_an_error_and_the_destination_stays()
    {
        string dest = FolderScope.Touch(Patch + "keep.txt", "old");
        string source = Download + "gone.txt";
        var coper = FileHelper.FileCoper.Create(source, dest, 0);

        // Open returns false, yet the finish still arrives with the error, so a caller learns of
        // the failure through the callback as well.
        Assert.False(RunInline(coper));

        Error error = Assert.IsType<Error>(Assert.Single(m_finished).Error);
        Assert.Equal(-1, error.Code);
        Assert.Equal(source + " is not exist!", error.Description);
        Assert.Equal("old", File.ReadAllText(dest));
    }

    [Fact]
    public void An_ignored_file_is_left_where_it_is()
    {
        string source = FolderScope.Touch(Download + "meta.json");
        var coper = FileHelper.FileCoper.Create(source, Patch + "meta.json", 0);
        coper.AddIgnoreEntry("meta.json");

        RunInline(coper);

        // Skipping an ignored file counts as success: the finish carries no error although nothing
        // was moved.
        Assert.Null(Assert.Single(m_finished).Error);
        Assert.True(File.Exists(source));
        Assert.False(File.Exists(Patch + "meta.json"));
    }

    [Fact]
    public void A_failed_move_reaches_the_finish_callback_as_an_error()
    {
        string source = FolderScope.Touch(Download + "b.txt");
        // The destination's folder is a file, so the move cannot happen.
        FolderScope.Touch(Patch + "blocked");
        var coper = FileHelper.FileCoper.Create(source, Patch + "blocked/b.txt", 0);

        RunInline(coper);

        Error error = Assert.IsType<Error>(Assert.Single(m_finished).Error);
        Assert.Equal(-1, error.Code);
        Assert.NotEmpty(error.Description);
        // The failure is reported twice, as a logged warning and as the callback's error, and the
        // source must survive it.
        Assert.Contains(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text.Contains("MoveFileError: ", StringComparison.Ordinal));
        Assert.True(File.Exists(source));
    }

    [Theory]
    [InlineData("{root}/elsewhere/x.txt", "{patch}x.txt")]
    [InlineData("{download}x.txt", "{root}/elsewhere/y.txt")]
    [InlineData("{download}x.txt", "{patch}../../../elsewhere/y.txt")]
    public void Paths_outside_the_writable_roots_are_refused(string rawPattern, string destPattern)
    {
        // The rows cover a source outside the roots, a destination outside them, and a destination
        // that begins with the patch folder but climbs out through "..", which a plain prefix
        // comparison would let through.
        string Expand(string p) => p.Replace("{root}", m_scope.Root, StringComparison.Ordinal)
            .Replace("{patch}", Patch, StringComparison.Ordinal).Replace("{download}", Download, StringComparison.Ordinal);
        string raw = FolderScope.Touch(Expand(rawPattern), "src");
        string dest = Expand(destPattern);
        // Written after the source, so that an overwrite or deletion at the outside destination
        // would change "keep".
        FolderScope.Touch(m_scope.Root + "/elsewhere/y.txt", "keep");

        var coper = FileHelper.FileCoper.Create(raw, dest, 0);
        Assert.False(RunInline(coper));

        Assert.Equal(-1, Assert.IsType<Error>(Assert.Single(m_finished).Error).Code);
        Assert.True(File.Exists(raw));
        Assert.Equal("keep", File.ReadAllText(m_scope.Root + "/elsewhere/y.txt"));
    }

    // Open on this thread, the worker's part inline, then one frame to deliver the finish.
    private bool RunInline(FileHelper.FileCoper coper)
    {
        coper.OnHandleFileFinishCallback = Finished;
        // The value is dropped; the read ensures that the run loop exists on this thread before
        // ThreadTask posts to it.
        _ = Vek.Runloop.Instance;
        bool opened = coper.Open();
        // Runs even when Open returned false, because the refusal tests still expect their one
        // finish.
        coper.ThreadTask();
        m_host.Step(0.1f);
        return opened;
    }

    private void Finished(FileHelper.FileCoper coper, Error? error) => m_finished.Add((coper, error, EngineThread.IsMain));
}
