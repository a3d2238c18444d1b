using Engine;
using Vek;

namespace Framework.Tests.Mediators;

// A fresh host, facade and global host, with the console captured; all cleared again on dispose.
internal sealed class MediatorScope : IDisposable
{
    public MediatorScope()
    {
        EngineHost.Current?.Dispose();
        Reset();
        Host = EngineHost.Create();
        ConsoleLog.AddHandler(Capture);
    }

    public EngineHost Host { get; }

    public List<(string Text, LogKind Kind)> Lines { get; } = new();

    public void Frame() => Host.Step(0.05f);

    public bool Logged(string text, LogKind kind) => Lines.Exists(l => l.Text.Contains(text, StringComparison.Ordinal) && l.Kind == kind);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Host.Dispose();
        Reset();
    }

    private void Capture(string text, string stackTrace, LogKind kind) => Lines.Add((text, kind));

    private static void Reset()
    {
        Mvc.Facade.ResetForTests();
        GlobalBehaviourManger.ResetForTests();
    }
}
