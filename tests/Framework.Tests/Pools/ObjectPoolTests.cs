/*
 * Covers ObjectPool with a small numbered Item: the order of hand-outs, growth when all items are
 * out, factories that return null, and bad releases. The factories count their calls or return
 * fixed items, so an Id tells which item the pool gave back.
 */
using Engine;
using Vek;

namespace Framework.Tests.Pools;

public sealed class ObjectPoolTests
{
    private sealed class Item(int id)
    {
        public int Id { get; } = id;

        /// <summary>
        /// The pool's warning includes this text, which lets the release test tell items 9 and 7
        /// apart.
        /// </summary>
        public override string ToString() => "item " + Id;
    }

    [Fact]
    public void Items_are_handed_out_round_robin_starting_after_the_last_one()
    {
        var made = 0;
        var pool = new ObjectPool<Item>(() => new Item(made++), 3);

        // The array runs the three GetItem calls at once; only the reading of the Ids is deferred.
        var order = new[] { pool.GetItem(), pool.GetItem(), pool.GetItem() }.Select(i => i.Id);
        Assert.Equal(new[] { 1, 2, 0 }, order);
        Assert.Equal(3, pool.CountUsedItems);

        var two = pool.GetObjPoolContainerList()[2].Item!;
        // With the other two items still out, this is the only free one, so the next GetItem must
        // find it.
        pool.ReleaseItem(two);
        Assert.Same(two, pool.GetItem());

        var fourth = pool.GetItem(); // all out: a new container
        Assert.Equal(3, fourth.Id);
        Assert.Equal(4, pool.Count);
    }

    [Fact]
    public void Empty_items_are_dropped_and_never_handed_out()
    {
        var calls = 0;
        // The old value of calls is compared, so the second call returns null while the first and
        // third give items 1 and 3. Three requested items therefore leave a Count of 2.
        var pool = new ObjectPool<Item>(() => calls++ == 1 ? null : new Item(calls), 3);

        var handed = new[] { pool.GetItem(), pool.GetItem() };
        Assert.All(handed, Assert.NotNull);
        Assert.Equal(2, pool.Count);
    }

    [Fact]
    public void A_factory_that_gives_nothing_fails_with_a_clear_error()
    {
        var pool = new ObjectPool<Item>(() => null, 0);
        var error = Assert.Throws<InvalidOperationException>(() => pool.GetItem());
        Assert.Contains("factory", error.Message, StringComparison.Ordinal);
        Assert.Equal(0, pool.Count);
    }

    [Fact]
    public void Releasing_an_unknown_item_warns_and_changes_nothing()
    {
        var lines = new List<(string, LogKind)>();
        LogHandler handler = (text, _, kind) => lines.Add((text, kind));
        ConsoleLog.AddHandler(handler);
        try
        {
            var pool = new ObjectPool<Item>(() => new Item(7), 1);
            var item = pool.GetItem();
            pool.ReleaseItem(new Item(9));
            pool.ReleaseItem(item);
            // The item is already back, so a second release is treated like an unknown item: it
            // warns, and the used count stays at 0.
            pool.ReleaseItem(item);

            Assert.Equal(
                new[]
                {
                    ("This object pool does not contain the item provided: item 9", LogKind.Warning),
                    ("This object pool does not contain the item provided: item 7", LogKind.Warning),
                },
                lines);
            Assert.Equal(0, pool.CountUsedItems);
        }
        finally
        {
            // Handlers are registered statically, so one left behind would go on collecting lines
            // from later tests.
            ConsoleLog.RemoveHandler(handler);
        }
    }
}
