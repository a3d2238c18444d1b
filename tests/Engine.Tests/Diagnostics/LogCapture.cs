/*
 * Replaces ConsoleLog's two writers and adds a handler on construction, then undoes both on
 * Dispose. Dispose restores the writers found at construction, so nested captures must be disposed
 * in reverse order. Handlers run on the logging thread, hence the lock around the list.
 */
namespace Engine.Tests.Diagnostics;

/// <summary>Captures what <see cref="ConsoleLog"/> prints and delivers while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Initializers run before the constructor body, so this still sees the writer in use before
    /// the redirection.
    /// </summary>
    private readonly TextWriter _previousOutput = ConsoleLog.Output;
    private readonly TextWriter _previousErrorOutput = ConsoleLog.ErrorOutput;
    private readonly List<(LogKind Kind, string Text, string Stack)> _lines = [];

    public LogCapture()
    {
        ConsoleLog.Output = Output;
        ConsoleLog.ErrorOutput = ErrorOutput;
        ConsoleLog.AddHandler(Capture);
    }

    public StringWriter Output { get; } = new();

    public StringWriter ErrorOutput { get; } = new();

    public IReadOnlyList<(LogKind Kind, string Text, string Stack)> Lines
    {
        get
        {
            // Returning a copy lets a caller enumerate while another thread logs.
            lock (_lines)
            {
                return [.. _lines];
            }
        }
    }

    public IEnumerable<string> TextsOf(LogKind kind) => Lines.Where(l => l.Kind == kind).Select(l => l.Text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        ConsoleLog.Output = _previousOutput;
        ConsoleLog.ErrorOutput = _previousErrorOutput;
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (_lines)
        {
            _lines.Add((kind, text, stackTrace));
        }
    }
}
