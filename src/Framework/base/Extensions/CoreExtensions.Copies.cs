/*
 * Copies, slices, sorts and walks collections, and updates dictionary entries. The array and list
 * operations return new collections and leave the source as it was, whereas AddOrAdjust and
 * AddOrSet change the map they are given. Elements are copied as they are, so reference-type items
 * stay shared between source and result.
 */
using Engine;

namespace Vek;

public static partial class CoreExtensions
{
    public static List<T> MakeCopy<T>(this List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        return new List<T>(list);
    }

    public static T[] DropLast<T>(this T[] array, int count)
    {
        ArgumentNullException.ThrowIfNull(array);
        // Clamping makes odd counts harmless: with 5 items, a count of 7 gives -2 and keeps 0, and
        // a count of -1 gives 6 and keeps all 5.
        var keep = Math.Clamp(array.Length - count, 0, array.Length);
        return array.SubArray(0, keep);
    }

    public static T[] SubArray<T>(this T[] data, int index, int length)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (index < 0 || length < 0 || index + length > data.Length)
            throw new ArgumentOutOfRangeException(nameof(length),
                $"Range {index}+{length} is outside an array of {data.Length}: pass an index and length inside it.");
        var result = new T[length];
        Array.Copy(data, index, result, 0, length);
        return result;
    }

    /// <summary>
    /// Drops every item equal to the given one, not just the first: removing 1 from [1, 2, 1]
    /// leaves [2].
    /// </summary>
    public static List<T> Remove<T>(this T[] array, T itemToRemove)
    {
        ArgumentNullException.ThrowIfNull(array);
        var comparer = EqualityComparer<T>.Default;
        var result = new List<T>(array.Length);
        foreach (var item in array)
        {
            if (!comparer.Equals(item, itemToRemove))
                result.Add(item);
        }
        return result;
    }

    public static T[] Sort<T, TKey>(this T[] array, Func<T, TKey> sortFun)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(sortFun);
        // OrderBy is stable, so items with equal keys keep their relative order.
        return array.OrderBy(sortFun).ToArray();
    }

    public static T[] SortRevese<T, TKey>(this T[] array, Func<T, TKey> sortFun)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(sortFun);
        // Equal keys keep their source order here too, so this is not simply the reverse of Sort's
        // result.
        return array.OrderByDescending(sortFun).ToArray();
    }

    public static void ForEach<T>(this T[] array, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in array)
            action(item);
    }

    public static void ForEachKey<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TKey> action)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(action);
        // The keys are copied first so the action may add or remove entries without breaking the
        // enumeration. A key removed along the way is still visited.
        foreach (var key in map.Keys.ToArray())
            action(key);
    }

    public static void ForEachValue<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TValue> action)
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(action);
        // Values come from a snapshot as well: an entry replaced by the action is still passed on
        // with its former value.
        foreach (var value in map.Values.ToArray())
            action(value);
    }

    public static void Display<T>(this IList<T> items, Func<T, string>? function = null)
    {
        ArgumentNullException.ThrowIfNull(items);
        // Without a function a null item is logged as null; with one, the function receives the
        // null itself.
        foreach (var item in items)
            ConsoleLog.Info(function is null ? item?.ToString() : function(item));
    }

    public static int AddOrAdjust<TKey>(this IDictionary<TKey, int> map, TKey key, int value)
    {
        ArgumentNullException.ThrowIfNull(map);
        // A missing key counts as zero: adjusting by -1 turns a stored 3 into 2, and creates a
        // missing entry at -1.
        var result = map.TryGetValue(key, out var stored) ? stored + value : value;
        map[key] = result;
        return result;
    }

    public static float AddOrAdjust<TKey>(this IDictionary<TKey, float> map, TKey key, float value)
    {
        ArgumentNullException.ThrowIfNull(map);
        var result = map.TryGetValue(key, out var stored) ? stored + value : value;
        map[key] = result;
        return result;
    }

    public static TValue AddOrSet<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(map);
        // The indexer overwrites an existing entry, where Add would throw on a duplicate key.
        map[key] = value;
        return value;
    }
}
