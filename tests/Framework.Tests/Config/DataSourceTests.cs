using Engine;
using Vek;

namespace Framework.Tests.Config;

public sealed class DataSourceTests : IDisposable
{
    private readonly ConfigDatabaseScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    public sealed class Item
    {
        public int id { get; set; }

        public string name { get; set; } = "";
    }

    [Fact]
    public void Parses_the_entries_of_a_built_in_text_in_order_and_logs_the_cost()
    {
        BuiltInResources.RegisterText("Settings/items", """{ "b": { "id": 2, "name": "two" }, "a": { "id": 1, "name": "one" } }""");
        DataJson.Init();
        var source = DataJson.DS!;

        var items = source.GetData<Item>("items");

        Assert.Equal([(2, "two"), (1, "one")], items.Select(i => (i.id, i.name)));
        Assert.Null(source.GetSource<Item>("items"));
        Assert.Contains(m_scope.Lines, l => l.Text.Contains("Json open data path: Settings/items cost :", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_text_gives_an_empty_list_and_Close_drops_the_source()
    {
        DataJson.Init();
        var source = DataJson.DS;
        DataJson.Init();
        Assert.Same(source, DataJson.DS);
        Assert.Empty(source!.ParseFromJson<Item>("none"));

        DataJson.Close();
        Assert.Null(DataJson.DS);
    }
}
