/*
 * Picks random items or indexes from a list and shuffles lists in place. The single-item picks
 * first insist on a non-empty list through RequireItems, and GetUniqueRandomObjects maps the
 * distinct indexes drawn by GetUniqueRandomObjectIDs to items. The index draws rely on the upper
 * bound of Rng.Range being exclusive.
 */
using Engine;

namespace Vek;

public static partial class CoreExtensions
{
    public static T GetRandomItem<T>(this IList<T> items)
    {
        RequireItems(items);
        return items[Rng.Range(0, items.Count)];
    }

    public static T GetByIndexOrRandom<T>(this IList<T> items, int index)
    {
        RequireItems(items);
        return items.IsInRange(index) ? items[index] : items.GetRandomItem();
    }

    public static int[] GetUniqueRandomObjectIDs<T>(this IList<T> items, int count)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Redrawing repeats could never finish when more distinct indexes are asked for than exist.
        if (count < 0 || count > items.Count)
            throw new ArgumentOutOfRangeException(nameof(count), count,
                $"Ask for 0 to {items.Count} distinct indexes: the collection has only {items.Count} items.");
        var ids = new int[count];
        var taken = new HashSet<int>();
        for (var i = 0; i < count; i++)
        {
            int id;
            // Add returns false for an index already drawn, which forces another draw. Redraws
            // grow more frequent as count nears the list size.
            do
                id = Rng.Range(0, items.Count);
            while (!taken.Add(id));
            ids[i] = id;
        }
        return ids;
    }

    /// <summary>
    /// Distinct by position, not by value: a list holding equal items can yield both.
    /// </summary>
    public static T[] GetUniqueRandomObjects<T>(this IList<T> items, int count)
    {
        var ids = items.GetUniqueRandomObjectIDs(count);
        var result = new T[ids.Length];
        for (var i = 0; i < ids.Length; i++)
            result[i] = items[ids[i]];
        return result;
    }

    public static void Shuffle<T>(this IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = items.Count - 1; i > 0; i--)
        {
            // The bound i + 1 lets an item swap with itself; leaving i out would make some orders
            // impossible.
            var j = Rng.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private static void RequireItems<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
            throw new ArgumentException("The collection is empty: pick from a collection with at least one item.", nameof(items));
    }
}
