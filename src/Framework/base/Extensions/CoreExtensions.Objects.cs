/*
 * Dumps an object's fields as indented text by reflection. ObjectToString writes a header and
 * hands the root to GetFields, which passes each field to AppendValue; that method prints simple
 * values on one line and calls itself for collections and nested objects. One visited set is
 * shared through the whole walk, and together with the depth limit it guarantees that cyclic data
 * ends.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Vek;

public static partial class CoreExtensions
{
    private const string Indent = "    ";

    // Deep enough for any debug dump; self-references and deeper trees stop with a marker instead of overflowing.
    private const int MaxObjectDepth = 8;

    /// <summary>
    /// Non-public fields are included, but reflection does not return private fields declared in a
    /// base class.
    /// </summary>
    private const BindingFlags FieldFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static string ObjectToString(this object? parentObject)
    {
        if (parentObject is null)
            return "NULL";
        var text = new StringBuilder();
        text.Append("<b>").Append(parentObject.GetType().Name).Append("</b>").Append('\n');
        text.Append("Variables:").Append('\n');
        // Compares by reference, so two distinct objects that are Equal are both listed. The root
        // goes in first so that a field pointing back to it is caught.
        var visited = new HashSet<object>(ReferenceEqualityComparer.Instance) { parentObject };
        text.Append(GetFields(0, string.Empty, parentObject, visited));
        return text.ToString();
    }

    public static string GetFields(int depth, string space, object? obj) =>
        GetFields(depth, space, obj, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static string GetFields(int depth, string space, object? obj, HashSet<object> visited)
    {
        if (obj is null)
            return space + "NULL\n";
        var text = new StringBuilder();
        // The root is read field by field even when it is a collection; nested collections are
        // listed by element.
        foreach (var field in obj.GetType().GetFields(FieldFlags))
            AppendValue(text, depth, space, field.Name, field.GetValue(obj), visited);
        return text.ToString();
    }

    private static void AppendValue(StringBuilder text, int depth, string space, string name, object? value, HashSet<object> visited)
    {
        if (value is null)
        {
            text.Append(space).Append(name).Append(" - NULL\n");
            return;
        }
        // Must come before the visited test, or a string reused in two fields would be marked as
        // already listed.
        if (IsPlain(value))
        {
            text.Append(space).Append(name).Append(" - ").Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('\n');
            return;
        }
        // Entries stay in the set after their branch is done, so an object shared by two fields is
        // expanded once. Value types are boxed afresh on each read, so their references identify
        // nothing.
        if (!value.GetType().IsValueType && !visited.Add(value))
        {
            text.Append(space).Append(name).Append(" - (already listed)\n");
            return;
        }
        // The root's own fields have depth 0, so values at depths 0 to 7 are expanded and those at
        // 8 get the marker.
        if (depth >= MaxObjectDepth)
        {
            text.Append(space).Append(name).Append(" - (too deep)\n");
            return;
        }
        text.Append(space).Append(name).Append('\n');
        var inner = space + Indent;
        if (value is IEnumerable items)
        {
            var index = 0;
            foreach (var item in items)
                AppendValue(text, depth + 1, inner, "Element " + index++.ToString(CultureInfo.InvariantCulture), item, visited);
            return;
        }
        foreach (var field in value.GetType().GetFields(FieldFlags))
            AppendValue(text, depth + 1, inner, field.Name, field.GetValue(value), visited);
    }

    private static bool IsPlain(object value)
    {
        var type = value.GetType();
        // A struct whose instance fields are all primitive, or that has none, is printed through
        // its own string conversion instead of being expanded.
        return type.IsPrimitive || type.IsEnum || value is string or decimal or DateTime or DateTimeOffset or TimeSpan or Guid
            || (type.IsValueType && type.GetFields(FieldFlags).All(f => f.FieldType.IsPrimitive));
    }
}
