/*
 * Answers questions about lists and arrays: range and emptiness checks, searches, filters, sums
 * and equality. The small checks accept a null list and return a plain answer, while the methods
 * that take a callback throw on a null collection or callback. Nothing here changes the
 * collection.
 */
namespace Vek;

public static partial class CoreExtensions
{
    /// <summary>
    /// Null gives false, so a true result means that the list can be indexed with the value.
    /// </summary>
    public static bool IsInRange<T>(this IList<T> items, int value) => items is not null && value >= 0 && value < items.Count;

    public static bool IsNullOrEmpty<T>(this IList<T>? items) => items is null || items.Count == 0;

    public static bool IsLast<T>(this IList<T> items, int index) => items is not null && index == items.Count - 1;

    public static bool Has<T>(this IList<T> items, Func<T, bool> searchFun)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(searchFun);
        for (var i = 0; i < items.Count; i++)
        {
            // Stops at the first match, so the callback may not run for later items.
            if (searchFun(items[i]))
                return true;
        }
        return false;
    }

    public static T? Find<T>(this T[] array, Func<T, bool> action)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in array)
        {
            if (action(item))
                return item;
        }
        // For a value type this is an ordinary value: a result of 0 from an int array may mean a
        // match on 0 or no match.
        return default;
    }

    public static int IndexOf<T>(this T[] array, T t)
    {
        ArgumentNullException.ThrowIfNull(array);
        // Gives the first matching position, or -1 when there is none.
        return Array.IndexOf(array, t);
    }

    public static List<T> Filter<T>(this T[] array, Func<T, bool> func)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentNullException.ThrowIfNull(func);
        var result = new List<T>();
        foreach (var item in array)
        {
            if (func(item))
                result.Add(item);
        }
        return result;
    }

    public static int Sum<T>(this IList<T> items, Func<T, int> sumFun)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(sumFun);
        // An empty list sums to 0 without calling the function.
        var sum = 0;
        for (var i = 0; i < items.Count; i++)
            sum += sumFun(items[i]);
        return sum;
    }

    public static float Sum<T>(this IList<T> items, Func<T, float> sumFun)
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(sumFun);
        var sum = 0f;
        for (var i = 0; i < items.Count; i++)
            sum += sumFun(items[i]);
        return sum;
    }

    public static bool ArraysEqual<T>(this IList<T>? a1, IList<T>? a2)
    {
        // Also covers two nulls, which count as equal; one null against a list, even an empty one,
        // does not.
        if (ReferenceEquals(a1, a2))
            return true;
        // Equal counts are needed before the loop, which uses the indexes of a1 on a2.
        if (a1 is null || a2 is null || a1.Count != a2.Count)
            return false;
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < a1.Count; i++)
        {
            // Position matters: [1, 2] and [2, 1] are not equal.
            if (!comparer.Equals(a1[i], a2[i]))
                return false;
        }
        return true;
    }
}
