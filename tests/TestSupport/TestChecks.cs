using System.Text.RegularExpressions;
using Engine;

namespace TestSupport;

/// <summary>
/// What every test scope does on both ends: all process-wide state reset (through <see cref="StaticResets"/>), and
/// the console watched in between, so the scope fails at its end on any error line the test did not declare.
/// </summary>
/// <remarks>
/// Error lines are the console's errors, failed assertions and exceptions (the engine logs a component's exception
/// and goes on), and the framework's error channel, which reaches the console marked "[ERROR hh:mm:ss.fff]".
/// A test declares a line it causes with <see cref="Expect(string)"/> (it must appear), <see cref="Allow"/> (it may) or
/// <see cref="Take"/> (the lines so far). Begun with warnings, the check holds warnings to the same rule.
/// </remarks>
public sealed partial class TestChecks : IDisposable
{
    private readonly List<LoggedLine> m_lines = [];
    private readonly List<Expected> m_expected = [];
    private readonly HashSet<int> m_taken = [];
    private readonly LogHandler m_handler;
    private readonly bool m_warnings;
    private int m_endReset = int.MaxValue;
    private bool m_ended;

    private TestChecks(bool warnings)
    {
        m_warnings = warnings;
        m_handler = Capture;
        ConsoleLog.AddHandler(m_handler);
    }

    /// <summary>Every line logged since <see cref="Begin"/>, in order.</summary>
    public IReadOnlyList<LoggedLine> Lines
    {
        get
        {
            lock (m_lines)
                return m_lines.ToArray();
        }
    }

    /// <summary>Resets all process-wide state, then starts watching the console; with <paramref name="warnings"/>, warnings must be declared too.</summary>
    public static TestChecks Begin(bool warnings = false)
    {
        StaticResets.ResetAll();
        return new TestChecks(warnings);
    }

    /// <summary>Whether a line is one a test must declare: an error, an assertion, an exception or the framework's error channel.</summary>
    public static bool IsError(string text, LogKind kind) =>
        kind is LogKind.Error or LogKind.Assert or LogKind.Exception || FrameworkErrorLabel().IsMatch(text);

    /// <summary>Declares that an error line containing <paramref name="text"/> must appear; every such line is then expected.</summary>
    public void Expect(string text) => Add(new Expected(text, null, Required: true));

    /// <summary>Declares that an error line matching <paramref name="pattern"/> must appear; every such line is then expected.</summary>
    public void Expect(Regex pattern) => Add(new Expected(pattern.ToString(), pattern, Required: true));

    /// <summary>Declares that error lines containing <paramref name="text"/> may appear (for lines a test cannot make certain).</summary>
    public void Allow(string text) => Add(new Expected(text, null, Required: false));

    /// <summary>Declares the lines so far, of any kind, that contain <paramref name="text"/> and no earlier take had, and returns their texts.</summary>
    public IReadOnlyList<string> Take(string text)
    {
        ArgumentException.ThrowIfNullOrEmpty(text);
        lock (m_lines)
        {
            var taken = new List<string>();
            for (var i = 0; i < m_lines.Count; i++)
            {
                if (!m_taken.Contains(i) && m_lines[i].Text.Contains(text, StringComparison.Ordinal))
                {
                    m_taken.Add(i);
                    taken.Add(m_lines[i].Text);
                }
            }
            return taken;
        }
    }

    /// <summary>Lines so far that must be declared and that no declaration covers.</summary>
    public IReadOnlyList<string> Unexpected() =>
        MustDeclare(untakenOnly: true).Where(l => !m_expected.Any(e => e.Matches(l.Text))).Select(l => l.Kind + ": " + l.Text).ToArray();

    /// <summary>Stops watching, resets all process-wide state, then fails on undeclared error lines and on expected lines that never came.</summary>
    /// <exception cref="UnexpectedLogException">The log did not hold what the test declared.</exception>
    public void End()
    {
        if (m_ended)
            return;
        m_ended = true;
        lock (m_lines)
            m_endReset = m_lines.Count;
        try
        {
            StaticResets.ResetAll();
        }
        finally
        {
            ConsoleLog.RemoveHandler(m_handler);
        }
        var problems = new List<string>();
        foreach (var line in Unexpected())
            problems.Add("not expected: " + line);
        var errors = MustDeclare(untakenOnly: false).Select(l => l.Text).ToArray();
        foreach (var expected in m_expected.Where(e => e.Required && !errors.Any(e.Matches)))
            problems.Add("expected but never logged as an error: " + expected.Text);
        if (problems.Count > 0)
            throw new UnexpectedLogException(problems);
    }

    /// <summary>Same as <see cref="End"/>.</summary>
    public void Dispose() => End();

    private void Add(Expected expected)
    {
        ArgumentException.ThrowIfNullOrEmpty(expected.Text);
        m_expected.Add(expected);
    }

    // Warnings of the end's own reset (a facade rebuilt says so) are not the test's.
    private List<LoggedLine> MustDeclare(bool untakenOnly)
    {
        var lines = new List<LoggedLine>();
        lock (m_lines)
        {
            for (var i = 0; i < m_lines.Count; i++)
            {
                var line = m_lines[i];
                if ((untakenOnly && m_taken.Contains(i))
                    || !(IsError(line.Text, line.Kind) || (m_warnings && line.Kind == LogKind.Warning && i < m_endReset)))
                    continue;
                lines.Add(line);
            }
        }
        return lines;
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_lines)
            m_lines.Add(new LoggedLine(text, kind, stackTrace));
    }

    [GeneratedRegex(@"\[ERROR \d\d:\d\d:\d\d\.\d\d\d\]")]
    private static partial Regex FrameworkErrorLabel();

    private sealed record Expected(string Text, Regex? Pattern, bool Required)
    {
        public bool Matches(string line) => Pattern?.IsMatch(line) ?? line.Contains(Text, StringComparison.Ordinal);
    }
}
