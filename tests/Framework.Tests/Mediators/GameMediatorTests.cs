/*
 * Covers the registration life cycle and naming of GameMediator, plus the bare state of GameProxy.
 * StepMediator lists its three set-up hooks as they are called, so registering it with the facade
 * reveals their order. The facade is shared through Mvc.Facade.Instance, so tests that register
 * open a MediatorScope first.
 */
using Engine;
using Vek;

namespace Framework.Tests.Mediators;

public sealed class GameMediatorTests
{
    private sealed class StepMediator : GameMediator
    {
        public readonly List<string> Steps = new();

        public StepMediator(string? name) : base(name, "view") { }

        public override void InitData() => Steps.Add("InitData");

        public override void BindUIData() => Steps.Add("BindUIData");

        public override void BindUIEvent() => Steps.Add("BindUIEvent");
    }

    private sealed class NamedLater : GameMediator
    {
        /// <summary>
        /// Sets the name after the base constructor has run, so the assignment has to win over the
        /// default.
        /// </summary>
        public NamedLater() => MediatorName = "Later";
    }

    [Fact]
    public void Registration_logs_then_loads_binds_data_then_events_and_removal_only_logs()
    {
        using var scope = new MediatorScope();
        var mediator = new StepMediator("Steps");

        Mvc.Facade.Instance.RegisterMediator(mediator);
        Assert.Equal(new[] { "InitData", "BindUIData", "BindUIEvent" }, mediator.Steps);
        Assert.True(scope.Logged("OnRegister GameMediator:Steps", LogKind.Log));

        Mvc.Facade.Instance.RemoveMediator("Steps");
        Assert.True(scope.Logged("Remove GameMediator:Steps", LogKind.Log));
        // The count is still 3, so removal called none of the set-up hooks again.
        Assert.Equal(3, mediator.Steps.Count);
    }

    [Fact]
    public void Names_default_to_Mediator_and_a_null_named_twin_shares_that_slot()
    {
        using var scope = new MediatorScope();
        var first = new StepMediator(null);
        var twin = new StepMediator(null);

        Assert.Equal("Mediator", first.MediatorName);
        Assert.Equal("view", first.ViewComponent);
        Assert.Equal("Mediator", new GameMediator().MediatorName);
        Assert.Null(new GameMediator("x").ViewComponent);
        Assert.Equal("Later", new NamedLater().MediatorName);
        Assert.False(first.IsOpenUpdate);

        Mvc.Facade.Instance.RegisterMediator(first);
        // Both carry the name "Mediator"; the second registration is ignored, and the slot keeps
        // the first instance.
        Mvc.Facade.Instance.RegisterMediator(twin);
        Assert.Same(first, Mvc.Facade.Instance.RetrieveMediator("Mediator"));
    }

    [Fact]
    public void GameProxy_holds_its_name_and_no_data()
    {
        var proxy = new GameProxy("Settings");
        Assert.Equal("Settings", proxy.ProxyName);
        Assert.Null(proxy.Data);
    }
}
