/*
 * Checks the registry side of Facade: which misuses throw, which hooks run when a proxy comes and
 * goes, and that one instance serves the whole framework. The misuse cases are delegates that
 * receive the facade, so they act on the instance set up for the running test.
 */
using Mvc;

namespace Framework.Tests.MvcCore;

public sealed class FacadeRegistryTests : IDisposable
{
    public FacadeRegistryTests() => Facade.ResetForTests();

    public void Dispose() => Facade.ResetForTests();

    /// <summary>
    /// The delegates only run inside the test, after the constructor's reset. They return a value
    /// so that retrievals and plain calls fit one signature; the latter return null.
    /// </summary>
    public static TheoryData<string, Func<Facade, object?>, Type> Misuse => new()
    {
        { "second proxy of a name", f => { f.RegisterProxy(new CountingProxy("p")); f.RegisterProxy(new CountingProxy("p")); return null; }, typeof(ArgumentException) },
        { "second command of a name", f => { f.RegisterCommand("c", new Command()); f.RegisterCommand("c", new Command()); return null; }, typeof(ArgumentException) },
        { "retrieve unknown proxy", f => f.RetrieveProxy("none"), typeof(KeyNotFoundException) },
        { "remove unknown proxy", f => { f.RemoveProxy("none"); return null; }, typeof(KeyNotFoundException) },
        { "remove unknown mediator", f => { f.RemoveMediator("none"); return null; }, typeof(KeyNotFoundException) },
    };

    [Theory]
    [MemberData(nameof(Misuse))]
    public void Registry_misuse_raises(string _, Func<Facade, object?> misuse, Type expected)
    {
        var ex = Record.Exception(() => misuse(Facade.Instance));
        Assert.IsType(expected, ex);
        // IsType demands the exact exception type, not a derived one. This line only asks for a
        // quote mark in the message, not for a given wording.
        Assert.Contains("'", ex!.Message);
    }

    [Fact]
    public void Proxy_life_cycle_runs_its_hooks_and_unknown_mediators_read_as_none()
    {
        var facade = Facade.Instance;
        var proxy = new CountingProxy("p");
        facade.RegisterProxy(proxy);
        Assert.Equal(1, proxy.Registered);
        Assert.True(facade.HasProxy("p"));
        Assert.Same(proxy, facade.RetrieveProxy("p"));

        facade.RemoveProxy("p");
        Assert.Equal(1, proxy.Removed);
        Assert.False(facade.HasProxy("p"));
        // An unknown mediator reads as null, while retrieving an unknown proxy throws.
        Assert.Null(facade.RetrieveMediator("none"));
    }

    [Fact]
    public void Instance_is_created_once_and_shared()
    {
        var first = Facade.Instance;
        Assert.Same(first, Facade.Instance);
        // Mediators, commands and proxies reach the same instance without being registered first.
        Assert.Same(first, new Mediator("m", null).Facade);
        Assert.Same(first, new Command().Facade);
        Assert.Same(first, new Proxy("p", null).Facade);
    }
}
