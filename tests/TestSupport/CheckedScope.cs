using Engine;

namespace TestSupport;

/// <summary>
/// What every test scope shares: all process-wide state reset on both ends and the log checked by <see cref="TestChecks"/>,
/// the lines kept for the test to read, and temporary folders that go at the end.
/// </summary>
/// <remarks>
/// A scope puts its own tidying before the end in <see cref="BeforeEnd"/> (the host still runs, in a
/// <see cref="HeadlessScope"/>) and after the reset in <see cref="AfterEnd"/>.
/// </remarks>
public abstract class CheckedScope : IDisposable
{
    private readonly TestChecks m_checks;
    private readonly List<string> m_folders = [];
    private int m_linesFrom;
    private bool m_disposed;

    /// <summary>Runs <paramref name="beforeReset"/> (what must not be reset or checked, as building a shared fixture), then resets all state and starts the check.</summary>
    protected CheckedScope(bool warnings = false, Action? beforeReset = null)
    {
        beforeReset?.Invoke();
        m_checks = TestChecks.Begin(warnings);
    }

    /// <summary>The lines logged since the scope began, or since <see cref="SkipLinesSoFar"/>; all of them are checked at the end.</summary>
    public IReadOnlyList<LoggedLine> Lines => m_checks.Lines.Skip(m_linesFrom).ToArray();

    /// <summary>How many of <see cref="Lines"/> contain the text.</summary>
    public int Count(string text) => Lines.Count(l => l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    /// <summary>Declares the lines so far that contain the text (see <see cref="TestChecks.Take"/>) and returns them.</summary>
    public IReadOnlyList<string> Take(string text) => m_checks.Take(text);

    /// <summary>Leaves the lines so far out of <see cref="Lines"/> (they are still checked at the end).</summary>
    protected void SkipLinesSoFar() => m_linesFrom = m_checks.Lines.Count;

    /// <summary>A new empty folder under the system's temporary folder (forward slashes), deleted at the end.</summary>
    protected string TempFolder(string prefix)
    {
        var folder = TestFolders.Create(prefix);
        m_folders.Add(folder);
        return folder;
    }

    /// <summary>Runs as a Linux player on packaged <paramref name="content"/>, its persistent and data folders in a new temporary folder, which it returns.</summary>
    protected string UseContent(string content, string prefix)
    {
        var root = TempFolder(prefix);
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: content, persistent: root + "/persistent", data: root + "/data");
        PackagedFiles.UseFolder(content);
        return root;
    }

    /// <summary>Deletes the folder at the end (a private copy of content the scope was given).</summary>
    protected void DeleteAtEnd(string folder) => m_folders.Add(folder);

    /// <summary>Tidies, resets all state, then fails on the log; temporary folders go last, whatever failed.</summary>
    public void Dispose()
    {
        if (m_disposed)
            return;
        m_disposed = true;
        try
        {
            try
            {
                BeforeEnd();
            }
            finally
            {
                m_checks.End();
            }
        }
        finally
        {
            try
            {
                AfterEnd();
            }
            finally
            {
                foreach (var folder in m_folders)
                    TestFolders.TryDelete(folder);
            }
        }
        GC.SuppressFinalize(this);
    }

    /// <summary>The scope's own tidying before the reset and the check.</summary>
    protected virtual void BeforeEnd()
    {
    }

    /// <summary>The scope's own tidying after the reset and the check (state no reset covers).</summary>
    protected virtual void AfterEnd()
    {
    }
}
