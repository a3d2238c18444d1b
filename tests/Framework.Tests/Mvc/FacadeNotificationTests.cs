/*
 * Checks how Facade delivers a notification: to the command of that name first, then to the
 * listening mediators. Recording doubles write to one shared journal, so the order of delivery can
 * be compared as text or as a list. The tests also cover registrations that change during or
 * between notifications, through removal, shared names and altered interests. Facade is a shared
 * instance, so it is reset around each test.
 */
using Mvc;

namespace Framework.Tests.MvcCore;

public sealed class FacadeNotificationTests : IDisposable
{
    private const string Noti = "n";
    private readonly List<string> m_journal = new();

    /// <summary>
    /// Resetting before as well as after keeps registrations left by other users of the shared
    /// instance out of the journal.
    /// </summary>
    public FacadeNotificationTests() => Facade.ResetForTests();

    public void Dispose() => Facade.ResetForTests();

    // a, b, c registered in that order, all listening to "n"; the scenario decides what c does on its first hearing.
    [Theory]
    [InlineData("plain", "cmd c b a")]
    [InlineData("c removes itself", "cmd c b a")]
    [InlineData("c removes earlier a", "cmd c c b")]
    [InlineData("c removes a and b", "cmd c c")]
    [InlineData("c removes everyone", "cmd c")]
    [InlineData("b shares a's name", "cmd c b a")]
    public void Command_runs_first_then_mediators_from_the_last_registered_down(string scenario, string expected)
    {
        var facade = Facade.Instance;
        facade.RegisterCommand(Noti, new RecordingCommand(m_journal));
        var a = new RecordingMediator("A", "a", m_journal, Noti);
        var b = new RecordingMediator(scenario == "b shares a's name" ? "A" : "B", "b", m_journal, Noti);
        var c = new RecordingMediator("C", "c", m_journal, Noti);
        switch (scenario)
        {
            case "c removes itself": c.OnceOnHear(() => facade.RemoveMediator("C")); break;
            case "c removes earlier a": c.OnceOnHear(() => facade.RemoveMediator("A")); break;
            case "c removes a and b": c.OnceOnHear(() => { facade.RemoveMediator("A"); facade.RemoveMediator("B"); }); break;
            case "c removes everyone": c.OnceOnHear(() => { facade.RemoveMediator("A"); facade.RemoveMediator("B"); facade.RemoveMediator("C"); }); break;
        }
        // Without interests this mediator never enters the journal, yet it must still be
        // registered and found by name.
        var silent = new RecordingMediator("D", "d", m_journal);
        facade.RegisterMediator(a);
        facade.RegisterMediator(b);
        facade.RegisterMediator(c);
        facade.RegisterMediator(silent);

        c.SendNotification(Noti, 7, "t");

        Assert.Equal(expected, string.Join(' ', m_journal));
        Assert.Equal(1, silent.Registered);
        Assert.Same(silent, facade.RetrieveMediator("D"));
        // OnRegister runs once for b even in the scenario where a already holds its name.
        Assert.All(new[] { a, b, c }, m => Assert.Equal(1, m.Registered));
    }

    [Fact]
    public void A_taken_name_keeps_its_first_owner_and_the_twin_still_listens()
    {
        var facade = Facade.Instance;
        var first = new RecordingMediator("A", "first", m_journal, Noti);
        var twin = new RecordingMediator("A", "twin", m_journal, Noti);
        facade.RegisterMediator(first);
        facade.RegisterMediator(twin);

        Assert.Same(first, facade.RetrieveMediator("A"));
        // Removal by name reaches only the first owner. The twin stays in the listener list,
        // though no name leads to it.
        facade.RemoveMediator("A");
        facade.SendNotification(Noti);

        Assert.Equal(1, first.Removed);
        Assert.Equal(new[] { "twin" }, m_journal);
        Assert.False(facade.HasMediator("A"));
    }

    [Fact]
    public void Removing_a_shared_listener_keeps_the_other_and_the_last_one_takes_the_name()
    {
        var facade = Facade.Instance;
        var a = new RecordingMediator("A", "a", m_journal, Noti, "only-a");
        var b = new RecordingMediator("B", "b", m_journal, Noti);
        facade.RegisterMediator(a);
        facade.RegisterMediator(b);

        facade.RemoveMediator("A");
        Assert.Equal(new[] { b }, facade.MediNotiMap[Noti]);
        // A notification's entry goes away with its last listener, so no empty list is left under
        // "only-a".
        Assert.False(facade.MediNotiMap.ContainsKey("only-a"));

        facade.RemoveMediator("B");
        Assert.False(facade.MediNotiMap.ContainsKey(Noti));
        facade.SendNotification(Noti);
        Assert.Empty(m_journal);
    }

    [Fact]
    public void Removal_never_drops_a_list_the_removed_mediator_is_not_in()
    {
        var facade = Facade.Instance;
        var a = new RecordingMediator("A", "a", m_journal, Noti);
        var b = new RecordingMediator("B", "b", m_journal);
        facade.RegisterMediator(a);
        facade.RegisterMediator(b);

        // The interests change after registration, so b now names "n" without being in its list.
        // Removing b must leave that list alone, or a would stop hearing.
        b.ChangeInterests(Noti);
        facade.RemoveMediator("B");
        facade.SendNotification(Noti);

        Assert.Equal(new[] { "a" }, m_journal);
    }

    [Fact]
    public void Command_gets_body_and_type_and_an_unheard_name_does_nothing()
    {
        var facade = Facade.Instance;
        var command = new RecordingCommand(m_journal);
        facade.RegisterCommand(Noti, command);

        facade.SendNotification("nobody");
        facade.SendNotification(Noti, "body", "kind");

        Assert.Equal(new[] { "cmd" }, m_journal);
        Assert.Equal("body", command.LastBody);
        Assert.Equal("kind", command.LastType);
        facade.RemoveCommand(Noti);
        // Removing a command that is already gone does nothing, unlike removing an unknown proxy
        // or mediator, which throws.
        facade.RemoveCommand(Noti);
        Assert.False(facade.HasCommand(Noti));
    }
}
