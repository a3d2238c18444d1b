using Engine;

namespace Vek;

public partial class InGameLog
{
    /// <summary>One captured line; repeats of the same text share one entry and raise its count.</summary>
    public sealed class Log
    {
        public int count;
        public LogKind logType;
        public string condition = string.Empty;
        public string stacktrace = string.Empty;
    }
}
