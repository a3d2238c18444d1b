using Engine;
using Vek;
using static Framework.Tests.Hotfix.HotfixContentSource;

namespace Framework.Tests.Hotfix;

// The manager's default loader: a module list names the main module already loaded in the process.
public sealed class HotfixAssemblyTests : IDisposable
{
    private readonly HotfixScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_list_naming_a_loaded_module_binds_it_and_gives_its_own_reference_back()
    {
        HotfixManager.Instance.Initialize();

        HotfixManager.Instance.Load(HotfixBundle, "Game");

        var app = Assert.IsType<HotfixApp_Assembly>(HotfixManager.Instance.GetApp());
        Assert.Same(typeof(HotfixProbe).Assembly, app.mApp!.Assembly);
        Assert.Equal(1, m_scope.Count("HotfixApp_Assembly"));
        Assert.Equal(42, HotfixManager.Instance.InvokeStatic(typeof(HotfixProbe).FullName!, nameof(HotfixProbe.Twice), 21));
        Assert.Contains(HotfixManager.Instance.GetTypes()!, t => t == typeof(HotfixProbe));
        Assert.Equal(0, HotfixScope.References("Game_info"));
        // Public statics only: the binding of this loader reaches nothing hidden.
        Assert.ThrowsAny<Exception>(() => HotfixManager.Instance.InvokeStatic(typeof(HotfixProbe).FullName!, "Hidden"));
    }

    [Theory]
    [InlineData("Enabled")]
    [InlineData("Unmatched")]
    [InlineData("Blank")]
    [InlineData("Unnamed")]
    public void Lists_that_name_nothing_loaded_leave_the_loader_unbound_and_silent(string module)
    {
        var app = new HotfixApp_Assembly();

        app.Load(HotfixBundle, module);

        Assert.Null(app.mApp);
        Assert.Null(app.GetTypes());
        Assert.Null(app.InvokeStatic(typeof(HotfixProbe).FullName!, nameof(HotfixProbe.Twice), 1));
        Assert.Equal(0, m_scope.Count("HotfixApp_Assembly"));
        Assert.Equal(0, HotfixScope.References(module + "_info"));
    }

    [Fact]
    public void A_broken_or_missing_list_is_raised_and_the_binding_stays()
    {
        m_scope.Expect("LoadFromFile failed. No bundle file");
        var app = new HotfixApp_Assembly();
        app.Load(HotfixBundle, "Game");
        var bound = app.mApp;

        Assert.Throws<JsonFormatException>(() => app.Load(HotfixBundle, "Broken"));
        Assert.Throws<InvalidOperationException>(() => app.Load(HotfixBundle, "NoList"));

        Assert.Same(bound, app.mApp);
        Assert.Equal(0, HotfixScope.References("Broken_info"));
    }

    [Fact]
    public void Without_a_loader_every_call_answers_none_and_reload_forgets_the_loader()
    {
        var manager = HotfixManager.Instance;
        var made = new HotfixObject(null, "x") { Object = new object() };

        manager.Load(HotfixBundle, "Game");
        Assert.Null(manager.GetApp());
        Assert.Null(manager.Instantiate("x"));
        Assert.Equal(0, manager.Instantiate<int>("x"));
        Assert.Null(manager.Invoke(made, "m"));
        Assert.Null(manager.InvokeParent(made, "p", "m"));
        Assert.Null(manager.InvokeStatic("x", "m"));
        Assert.Null(manager.GetTypes());

        manager.Initialize();
        manager.Load(HotfixBundle, "Game");
        Assert.NotNull(manager.GetTypes());
        manager.Reload();

        Assert.Null(manager.GetApp());
        Assert.Null(manager.GetTypes());
        Assert.Equal("HofixManager_IsHofixDebugMode", HotfixManager.IsHotfixDebugModeKey);
    }
}
