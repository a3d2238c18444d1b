using Engine;

namespace TestSupport;

/// <summary>One console line a <see cref="TestChecks"/> saw.</summary>
/// <param name="Text">The message text.</param>
/// <param name="Kind">The kind of the line.</param>
/// <param name="StackTrace">Where it was logged, or the exception's trace.</param>
public sealed record LoggedLine(string Text, LogKind Kind, string StackTrace);
