namespace Framework.Tests.SocketLayer;

// The socket tests' scope without a host: all process-wide state reset on both ends, and every line but a plain
// message fails it unless the test takes it.
internal sealed class LogCapture : CheckedScope
{
    public LogCapture()
        : base(warnings: true)
    {
    }
}
