using Engine;
using Vek;

namespace Framework.Tests.Mediators;

// A fresh host, facade and global host, with the lines the test logs; all cleared again on dispose.
internal sealed class MediatorScope : HeadlessScope
{
    public void Frame() => Host.Step(0.05f);

    public bool Logged(string text, LogKind kind) => Lines.Any(l => l.Text.Contains(text, StringComparison.Ordinal) && l.Kind == kind);
}
