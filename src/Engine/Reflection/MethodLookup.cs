using System.Reflection;

namespace Engine;

/// <summary>Small method-lookup helpers for code that calls into types known only by name.</summary>
public static class MethodLookup
{
    /// <summary>Lookup flags of <see cref="DeclaredPublicInstance"/>: declared only, public, instance (value 22).</summary>
    public const BindingFlags DeclaredPublicInstanceFlags = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The public instance methods declared by <paramref name="type"/> itself with this name and number of parameters.</summary>
    public static MethodInfo[] DeclaredPublicInstance(Type type, string name, int parameterCount)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(parameterCount);
        return Array.FindAll(
            type.GetMethods(DeclaredPublicInstanceFlags),
            m => string.Equals(m.Name, name, StringComparison.Ordinal) && m.GetParameters().Length == parameterCount);
    }

    /// <summary>The name of the delegate's method, or "delegate" for a compiler-generated one (lambda, local function).</summary>
    public static string DescribeDelegate(Delegate callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        string name = callback.Method.Name;
        return name.StartsWith('<') ? "delegate" : name;
    }

    /// <summary>Whether <paramref name="allowList"/> holds "Full.Type.Name.Method" or "Full.Type.Name.*" for the method's declaring type.</summary>
    public static bool IsAllowed(MethodInfo method, IReadOnlySet<string> allowList)
    {
        ArgumentNullException.ThrowIfNull(method);
        ArgumentNullException.ThrowIfNull(allowList);
        Type? declaring = method.DeclaringType;
        if (declaring is null)
        {
            return false;
        }

        // A constructed generic type is listed under its definition's name ("Ns.Box`1").
        string? typeName = (declaring.IsConstructedGenericType ? declaring.GetGenericTypeDefinition() : declaring).FullName;
        return typeName is not null
            && (allowList.Contains(typeName + "." + method.Name) || allowList.Contains(typeName + ".*"));
    }
}
