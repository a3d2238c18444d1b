namespace Vek;

/// <summary>A target kept for attaching a debugger sink later; it writes nothing yet.</summary>
public class DebuggerTarget : LogTarget
{
    public override void WriteLog(LogLevel level, string text)
    {
    }
}
