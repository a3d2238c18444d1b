using Engine;
using Vek;
using static Framework.Tests.Hotfix.HotfixContentSource;

namespace Framework.Tests.Hotfix;

// A module read from a bundle text asset, deciphered when it is not plain, then called into by name.
public sealed class HotfixReflectTests : IDisposable
{
    private readonly HotfixScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void An_enciphered_module_from_a_bundle_binds_and_answers_calls_by_name()
    {
        var app = new HotfixApp_Reflect();

        app.Load(HotfixBundle, Enciphered);

        Assert.NotNull(app.mApp);
        Assert.Equal(1, m_scope.Count("===>>>解密dll"));
        Assert.Single(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text.StartsWith("====>>>DLLHashCode: ", StringComparison.Ordinal));
        Assert.Equal(1, m_scope.Count("Reflect 热更新模式 没有调试信息"));
        Assert.Contains(app.GetTypes()!, t => t.FullName == "HotfixFixture.LoudGreeter");

        var greeter = app.Instantiate("HotfixFixture.Greeter", "Ann")!;
        Assert.Equal(("HotfixFixture.Greeter", (HotfixApp)app), (greeter.TypeName, greeter.App!));
        Assert.Equal("hi Ann;hi Ann;", greeter.Invoke("Secret", 2));
        var loud = app.Instantiate("HotfixFixture.LoudGreeter", "Bob")!;
        Assert.Equal("LOUD Bob", loud.InvokeParent("HotfixFixture.Greeter", "Describe"));
        Assert.Equal(42, app.InvokeStatic("HotfixFixture.Entry", "Hidden"));
        Assert.Equal("HotfixFixture.Greeter", app.Instantiate<object>("HotfixFixture.Greeter", "Cy")!.GetType().FullName);
        Assert.Throws<InvalidCastException>(() => app.Instantiate<string>("HotfixFixture.Greeter", "Cy"));
    }

    [Fact]
    public void A_static_call_through_a_made_object_passes_none_and_the_whole_list()
    {
        var app = new HotfixApp_Reflect();
        app.Load(HotfixBundle, Enciphered);
        var entry = new HotfixObject(app, "HotfixFixture.Entry");

        Assert.Equal("none|3", entry.InvokeStatic("Count", 1, "two", 3.0));
        Assert.Null(entry.Invoke("Count", 1, 2));
        Assert.Null(new HotfixObject(null, "HotfixFixture.Entry").InvokeStatic("Count"));
    }

    [Fact]
    public void Plain_module_bytes_bind_unchanged()
    {
        var app = new HotfixApp_Reflect();

        app.Load(HotfixBundle, Plain);

        Assert.NotNull(app.mApp);
        Assert.Equal(0, m_scope.Count("===>>>解密dll"));
        Assert.Equal(3, app.InvokeStatic("HotfixFixture.Entry", "Add", 1, 2));
    }

    [Theory]
    [InlineData("NoSuchModule")]
    [InlineData(NotText)]
    public void A_missing_or_non_text_module_asset_binds_nothing(string name)
    {
        m_scope.Expect("Load DLL error");
        if (name != NotText)
            m_scope.Expect("LoadFromFile failed. No bundle file");
        var app = new HotfixApp_Reflect();

        app.Load(HotfixBundle, name);

        Assert.Null(app.mApp);
        Assert.Null(app.GetTypes());
        Assert.Single(m_scope.Lines, l => l.Kind == LogKind.Error && l.Text.StartsWith("Load DLL error", StringComparison.Ordinal));
    }

    [Fact]
    public void Dispose_gives_back_the_module_assets_reference()
    {
        var app = new HotfixApp_Reflect();
        app.Load(HotfixBundle, Enciphered);
        var record = app.asset!;
        Assert.Equal(1, record.references);

        app.Dispose();

        Assert.Equal(0, record.references);
        Assert.Null(app.asset);
    }

    [Fact]
    public void An_unbound_loader_answers_none()
    {
        var app = new HotfixApp_Reflect();
        var made = new HotfixObject(app, "HotfixFixture.Greeter") { Object = new object() };

        Assert.Null(app.Instantiate("HotfixFixture.Greeter", "Ann"));
        Assert.Null(app.Instantiate<object>("HotfixFixture.Greeter", "Ann"));
        Assert.Null(app.Invoke(made, "Describe"));
        Assert.Null(app.InvokeParent(made, "HotfixFixture.Greeter", "Describe"));
        Assert.Null(app.InvokeStatic("HotfixFixture.Entry", "Add", 1, 2));
        Assert.Null(app.GetTypes());
    }
}
