using Engine;

namespace Framework.Tests.SocketLayer;

// Every console line while it lives; a test takes the lines it expects, and whatever error is left fails it.
internal sealed class LogCapture : IDisposable
{
    private readonly LogHandler m_handler;
    private readonly List<(string Text, LogKind Kind)> m_lines = [];

    public LogCapture()
    {
        m_handler = (text, _, kind) =>
        {
            lock (m_lines)
                m_lines.Add((text, kind));
        };
        ConsoleLog.AddHandler(m_handler);
    }

    // Removes and returns the lines containing the text.
    public List<string> Take(string text)
    {
        lock (m_lines)
        {
            var taken = m_lines.Where(l => l.Text.Contains(text, StringComparison.Ordinal)).ToList();
            m_lines.RemoveAll(taken.Contains);
            return taken.Select(l => l.Text).ToList();
        }
    }

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(m_handler);
        lock (m_lines)
            Assert.Empty(m_lines.Where(l => l.Kind != LogKind.Log).Select(l => l.Text));
    }
}
