using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vek.Hotfix.Core;

/// <summary>Reflection shortcuts: preset flag sets, construction and member access by name.</summary>
public static class ReflectionHelp
{
    public const BindingFlags flags_common = (BindingFlags)0x3C04;
    public const BindingFlags flags_public = (BindingFlags)0x3C14;
    public const BindingFlags flags_nonpublic = (BindingFlags)0x3C24;
    public const BindingFlags flags_all = (BindingFlags)0x3C34;
    public const BindingFlags flags_method_inst = (BindingFlags)0x134;
    public const BindingFlags flags_method = (BindingFlags)0x130;

    private const BindingFlags GetFlags = BindingFlags.GetField | BindingFlags.GetProperty;
    private const BindingFlags SetFlags = BindingFlags.SetField | BindingFlags.SetProperty;

    public static readonly Type[] empty_types = Type.EmptyTypes;

    public static ConstructorInfo? GetConstructorInfo(BindingFlags rBindFlags, Type rType, Type[] rTypes)
    {
        ArgumentNullException.ThrowIfNull(rType);
        ArgumentNullException.ThrowIfNull(rTypes);
        return rType.GetConstructor(rBindFlags, null, rTypes, null);
    }

    /// <exception cref="MissingMethodException">No parameterless constructor matches the flags.</exception>
    public static object CreateInstance(Type rType, BindingFlags rBindFlags) => Invoke(Require(rType, rBindFlags, empty_types), []);

    public static object Construct(Type rType) => CreateInstance(rType, flags_all);

    /// <exception cref="MissingMethodException">No constructor takes these parameter types.</exception>
    public static object Construct(Type rType, Type[] rTypes, object?[] rParams) => Invoke(Require(rType, flags_all, rTypes), rParams);

    /// <summary>Reads a field or property (or calls a method, when the flags ask for it) with no arguments; none for no object.</summary>
    public static object? GetAttrMember(object? rObject, string rMemberName, BindingFlags rBindFlags)
    {
        // The preset sets carry both get and set flags, which member invocation refuses together.
        var flags = (rBindFlags & GetFlags) != 0 ? rBindFlags & ~SetFlags : rBindFlags;
        return rObject is null ? null : InvokeMember(rObject, rMemberName, flags, null);
    }

    /// <summary>Writes a field or property (or calls a method, when the flags ask for it) with <paramref name="rParams"/>; nothing for no object.</summary>
    public static void SetAttrMember(object? rObject, string rMemberName, BindingFlags rBindFlags, object?[] rParams)
    {
        var flags = (rBindFlags & SetFlags) != 0 ? rBindFlags & ~GetFlags : rBindFlags;
        if (rObject is not null)
            InvokeMember(rObject, rMemberName, flags, rParams);
    }

    /// <summary>Invokes the member by name with <paramref name="rParams"/> and returns its result; none for no object.</summary>
    /// <remarks>Any member the flags reach can be called, non-public ones included: callers decide which names are allowed.</remarks>
    public static object? MethodMember(object? rObject, string rMemberName, BindingFlags rBindFlags, object?[]? rParams) =>
        rObject is null ? null : InvokeMember(rObject, rMemberName, rBindFlags, rParams);

    public static object TypeConvert(Type rType, string rValueStr) => Convert.ChangeType(rValueStr, rType, CultureInfo.InvariantCulture);

    private static ConstructorInfo Require(Type rType, BindingFlags flags, Type[] types) =>
        GetConstructorInfo(flags, rType, types) ?? throw new MissingMethodException(
            $"{rType.FullName} has no constructor ({string.Join(", ", types.Select(t => t.Name))}) under flags {flags}: add one or pass other flags.");

    private static object Invoke(ConstructorInfo constructor, object?[] args)
    {
        try
        {
            return constructor.Invoke(args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }

    private static object? InvokeMember(object target, string name, BindingFlags flags, object?[]? args)
    {
        ArgumentNullException.ThrowIfNull(name);
        try
        {
            return target.GetType().InvokeMember(name, flags, null, target, args, CultureInfo.InvariantCulture);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // The caller sees the member's own failure, not the reflection wrapper.
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
    }
}
