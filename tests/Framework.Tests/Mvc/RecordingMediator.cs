/*
 * Supplies the test doubles for the Facade tests: a mediator and a command that write to a journal
 * passed in by the test, and a proxy that counts its hooks. Sharing one journal between doubles is
 * what makes their relative order visible.
 */
using Mvc;

namespace Framework.Tests.MvcCore;

// Writes "<label>" to a shared journal for every notification it hears and may act once on the first one.
internal sealed class RecordingMediator : Mediator
{
    private readonly List<string> m_journal;
    private string[] m_interests;
    private Action? m_onceOnHear;

    public RecordingMediator(string name, string label, List<string> journal, params string[] interests) : base(name, null)
    {
        Label = label;
        m_journal = journal;
        m_interests = interests;
    }

    public string Label { get; }

    public int Registered { get; private set; }

    public int Removed { get; private set; }

    public void ChangeInterests(params string[] interests) => m_interests = interests;

    public RecordingMediator OnceOnHear(Action action)
    {
        m_onceOnHear = action;
        return this;
    }

    /// <summary>
    /// Builds a new list from the current interests on each call, so ChangeInterests shows up in
    /// the next call but does not touch lists handed out before.
    /// </summary>
    public override List<string> ListNotificationInterests() => new(m_interests);

    public override void HandleNotification(string notificationName, object? body, string? notiType)
    {
        m_journal.Add(Label);
        var act = m_onceOnHear;
        // Cleared before the call, so a second hearing does not repeat the action. Removing the
        // same mediator twice would throw.
        m_onceOnHear = null;
        act?.Invoke();
    }

    public override void OnRegister() => Registered++;

    public override void OnRemove() => Removed++;
}

internal sealed class RecordingCommand(List<string> journal) : Command
{
    public object? LastBody;
    public string? LastType;

    public override void Execute(string notificationName, object? body, string? notiType)
    {
        journal.Add("cmd");
        LastBody = body;
        LastType = notiType;
    }
}

internal sealed class CountingProxy(string name) : Proxy(name, "data")
{
    public int Registered;
    public int Removed;

    public override void OnRegister() => Registered++;

    public override void OnRemove() => Removed++;
}
