/*
 * Turns a type and a member name into an accessor that treats the member as a Vector4, whatever
 * its real width. Find looks in a static cache shared by all callers and runs Build on a miss.
 * Build picks a property or field, checks its type, then compiles a getter and setter around the
 * Widen and To conversions, which it looks up by name. A refusal comes back as a null member with
 * a problem text, not as an exception.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Engine;

// A public float, vector or colour member of a component type, read and written as four floats through
// delegates compiled once per type and member, so a frame's pose costs no reflection and no boxing.
internal sealed class PoseMember
{
    /// <summary>
    /// Refusals are cached as well, so a bad name is reflected over once and later gives the same
    /// text. Threads racing on a new key may both run Build, but both receive the entry stored
    /// first.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), (PoseMember? Member, string? Problem)> s_cache = new();

    private PoseMember(Func<object, Vector4> get, Action<object, Vector4> set, int dimension, bool isColour)
    {
        Get = get;
        Set = set;
        Dimension = dimension;
        IsColour = isColour;
    }

    public Func<object, Vector4> Get { get; }
    public Action<object, Vector4> Set { get; }
    public int Dimension { get; }
    public bool IsColour { get; }

    public static PoseMember? Find(Type type, string name, out string? problem)
    {
        var (member, why) = s_cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));
        problem = why;
        return member;
    }

    // The component letter's index, or -1 when the member has no such component.
    public int ComponentIndex(string letter)
    {
        if (letter.Length != 1)
            return -1;
        // An unknown or upper-case letter gives -1, which passes the test below unchanged. On a
        // Vector2, "z" gives 2, which is not below 2, so it also ends as -1.
        var i = IsColour ? "rgba".IndexOf(letter[0], StringComparison.Ordinal) : "xyzw".IndexOf(letter[0], StringComparison.Ordinal);
        return i < Dimension ? i : -1;
    }

    private static (PoseMember?, string?) Build(Type type, string name)
    {
        // A usable property is preferred; a field is tried only when none is found, and readonly
        // and const fields are refused because the setter must assign.
        MemberInfo? member = FindProperty(type, name);
        Type valueType;
        if (member is PropertyInfo property)
        {
            valueType = property.PropertyType;
        }
        else if (type.GetField(name, BindingFlags.Public | BindingFlags.Instance) is { IsInitOnly: false, IsLiteral: false } field)
        {
            member = field;
            valueType = field.FieldType;
        }
        else
        {
            return (null, $"{type.Name} has no public member '{name}' that can be read and written");
        }
        if (valueType == typeof(Quaternion))
            return (null, $"{type.Name}.{name} is a rotation: animate LocalEulerAngles.x/y/z instead");
        var dimension = valueType == typeof(float) ? 1
            : valueType == typeof(Vector2) ? 2
            : valueType == typeof(Vector3) ? 3
            : valueType == typeof(Vector4) || valueType == typeof(Colour) ? 4
            : 0;
        if (dimension == 0)
            return (null, $"{type.Name}.{name} is a {valueType.Name}; curves drive float, Vector2, Vector3, Vector4 and Colour members only");

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(Vector4), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        var toFour = Helper(nameof(Widen), valueType);
        // The name is built from the runtime type name, so float, whose Name is Single, finds
        // ToSingle. Supporting another type takes a dimension above plus a Widen overload and a
        // matching To method.
        var fromFour = Helper("To" + valueType.Name, typeof(Vector4));
        var get = Expression.Lambda<Func<object, Vector4>>(Expression.Call(toFour, access), target).Compile();
        var set = Expression.Lambda<Action<object, Vector4>>(Expression.Assign(access, Expression.Call(fromFour, value)), target, value).Compile();
        return (new PoseMember(get, set, dimension, valueType == typeof(Colour)), null);
    }

    // The most derived readable and writable public property of that name (a hiding member wins over the hidden one).
    private static PropertyInfo? FindProperty(Type type, string name)
    {
        // DeclaredOnly looks at one level at a time, so a property hidden with a different type
        // cannot make the lookup ambiguous. A level whose property lacks a public getter or setter
        // is passed over and the base type is tried.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var p = t.GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            if (p is { CanRead: true, CanWrite: true } && p.GetIndexParameters().Length == 0
                && p.GetGetMethod() is not null && p.GetSetMethod() is not null)
                return p;
        }
        return null;
    }

    private static MethodInfo Helper(string name, Type parameter) =>
        typeof(PoseMember).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static, [parameter])
        ?? throw new InvalidOperationException($"Pose conversion {name}({parameter.Name}) is missing.");

    /// <summary>
    /// Components the type lacks read as 0, and the To methods drop them again on writing.
    /// </summary>
    private static Vector4 Widen(float v) => new(v, 0f, 0f, 0f);
    private static Vector4 Widen(Vector2 v) => new(v.x, v.y, 0f, 0f);
    private static Vector4 Widen(Vector3 v) => new(v.x, v.y, v.z, 0f);
    private static Vector4 Widen(Vector4 v) => v;
    private static Vector4 Widen(Colour c) => new(c.r, c.g, c.b, c.a);
    private static float ToSingle(Vector4 v) => v.x;
    private static Vector2 ToVector2(Vector4 v) => new(v.x, v.y);
    private static Vector3 ToVector3(Vector4 v) => new(v.x, v.y, v.z);
    private static Vector4 ToVector4(Vector4 v) => v;
    private static Colour ToColour(Vector4 v) => new(v.x, v.y, v.z, v.w);
}
