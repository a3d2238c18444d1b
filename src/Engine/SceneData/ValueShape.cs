/*
 * Works out how a field type is encoded in scene data, or why it cannot be saved. TryGet looks in
 * a shared cache, then lets Create classify the type by a fixed sequence of tests that ends with
 * RecordProblem. Lists, arrays and nullables go through Contained, which calls TryGet again for
 * the inner type, so shapes nest and inner shapes are cached too. Shapes have no setters, so one
 * instance can serve every caller.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

// What scene data knows about one field type: its encoding and, for containers, the element's shape.
internal sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> s_cache = new();

    /// <summary>
    /// Matched by exact type before the other tests, so string gets its own kind here instead of
    /// being refused later as an IEnumerable.
    /// </summary>
    private static readonly Dictionary<Type, ValueKind> s_simple = new()
    {
        [typeof(int)] = ValueKind.Int32,
        [typeof(long)] = ValueKind.Int64,
        [typeof(short)] = ValueKind.Int16,
        [typeof(byte)] = ValueKind.Byte,
        [typeof(sbyte)] = ValueKind.SByte,
        [typeof(ushort)] = ValueKind.UInt16,
        [typeof(uint)] = ValueKind.UInt32,
        [typeof(ulong)] = ValueKind.UInt64,
        [typeof(float)] = ValueKind.Single,
        [typeof(double)] = ValueKind.Double,
        [typeof(bool)] = ValueKind.Boolean,
        [typeof(string)] = ValueKind.String,
        [typeof(char)] = ValueKind.Char,
        [typeof(Vector2)] = ValueKind.Vector2,
        [typeof(Vector3)] = ValueKind.Vector3,
        [typeof(Vector4)] = ValueKind.Vector4,
        [typeof(Quaternion)] = ValueKind.Quaternion,
        [typeof(Colour)] = ValueKind.Colour,
        [typeof(Rect)] = ValueKind.Rect,
        [typeof(LayerMask)] = ValueKind.LayerMask,
        [typeof(Keyframe)] = ValueKind.Keyframe,
        [typeof(Curve)] = ValueKind.Curve,
    };

    private ValueShape(Type type, ValueKind kind, ValueShape? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public ValueKind Kind { get; }

    // Element of a list or array, or the underlying type of a nullable.
    public ValueShape? Element { get; }

    // Null is a legal value (reference types and nullables).
    public bool AllowsNull => !Type.IsValueType || Kind == ValueKind.Nullable;

    // A record field whose declared type is abstract or an interface must say its concrete type.
    public bool NeedsTypeName => Kind == ValueKind.Record && (Type.IsAbstract || Type.IsInterface);

    /// <summary>
    /// Exactly one out value is non-null on return: the shape on success, the reason on failure.
    /// For int?[] the calls nest as Array, Nullable, Int32 and leave three cached shapes.
    /// </summary>
    public static bool TryGet(Type type, [NotNullWhen(true)] out ValueShape? shape, [NotNullWhen(false)] out string? reason)
    {
        if (s_cache.TryGetValue(type, out shape))
        {
            reason = null;
            return true;
        }
        shape = Create(type, out reason);
        if (shape is null)
        {
            reason ??= "not supported";
            return false;
        }
        // Only supported shapes are cached: a record type may become supported once it is registered.
        shape = s_cache.GetOrAdd(type, shape);
        return true;
    }

    private static ValueShape? Create(Type type, out string? reason)
    {
        reason = null;
        if (s_simple.TryGetValue(type, out var kind))
            return new ValueShape(type, kind, null);
        if (type.IsEnum)
            return new ValueShape(type, ValueKind.Enum, null);
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Contained(type, ValueKind.Nullable, underlying, out reason);
        if (type.IsArray)
        {
            // int[,] has rank 2 and is refused; int[][] has rank 1 and recurses into int[].
            if (type.GetArrayRank() != 1)
            {
                reason = "multi-dimensional arrays are not supported; use an array of arrays";
                return null;
            }
            return Contained(type, ValueKind.Array, type.GetElementType()!, out reason);
        }
        // A class derived from List does not match and falls through to RecordProblem, which
        // refuses it as a collection.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Contained(type, ValueKind.List, type.GetGenericArguments()[0], out reason);
        // Must come before the record test, or a concrete engine object type that is marked or
        // registered could pass as a record of its own fields.
        if (typeof(EngineObject).IsAssignableFrom(type))
            return new ValueShape(type, ValueKind.Reference, null);
        reason = RecordProblem(type);
        return reason is null ? new ValueShape(type, ValueKind.Record, null) : null;
    }

    /// <summary>
    /// Reasons nest with the type: decimal[] gives "its element type Decimal cannot be saved
    /// (Decimal is not a supported value type)".
    /// </summary>
    private static ValueShape? Contained(Type type, ValueKind kind, Type inner, out string? reason)
    {
        if (!TryGet(inner, out var element, out var innerReason))
        {
            reason = $"its element type {inner.Name} cannot be saved ({innerReason})";
            return null;
        }
        reason = null;
        return new ValueShape(type, kind, element);
    }

    // Null when the type can be saved as a record of its own saved fields.
    internal static string? RecordProblem(Type type)
    {
        // Judges the type alone and not its fields, so a type that holds a list of itself causes
        // no endless recursion.
        if (type == typeof(object) || type == typeof(ValueType) || type.IsPointer || type.IsByRef || type.ContainsGenericParameters
            || typeof(Delegate).IsAssignableFrom(type) || type.IsPrimitive || type == typeof(decimal) || type == typeof(Type))
            return $"{type.Name} is not a supported value type";
        // Comes before the interface test, which would otherwise accept IList<int> as a
        // polymorphic record.
        if (typeof(IEnumerable).IsAssignableFrom(type))
            return "the only collections saved are List<T> and T[]";
        if (type.IsInterface || type.IsAbstract)
            return null; // polymorphic: the concrete type is checked per value
        // A private parameterless constructor is enough; value types need none.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
            return $"{type.Name} has no parameterless constructor";
        // A mark on a base class does not count: each concrete type needs its own mark or
        // registration.
        if (!type.IsDefined(typeof(SerializableAttribute), inherit: false) && !SavedTypes.IsRegistered(type))
            return $"{type.Name} is neither marked [Serializable] nor registered with SavedTypes.Register";
        return null;
    }
}
