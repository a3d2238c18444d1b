using System.Globalization;
using System.Reflection;
using Engine;

namespace Vek;

// The method lookup shared by CallMethod and IfCondition: public instance methods declared by the receiver's own
// class, found by name; a parameterless overload wins, else another of that name is found (and refused by the caller).
internal static class StepMethods
{
    public const string None = "<None>";

    public static bool IsUnset(string? name) => string.IsNullOrEmpty(name) || name == None;

    public static MethodInfo? Find(Type type, string name)
    {
        var plain = MethodLookup.DeclaredPublicInstance(type, name, 0);
        if (plain.Length > 0)
            return plain[0];
        return Array.Find(type.GetMethods(MethodLookup.DeclaredPublicInstanceFlags), m => string.Equals(m.Name, name, StringComparison.Ordinal));
    }

    /// <summary>The component when it sits on the target, else the target; null without a target.</summary>
    public static Type? ReceiverType(SceneObject? target, Component? component)
    {
        if (!target.IsAlive())
            return null;
        return component.IsAlive() && ReferenceEquals(component!.Owner, target) ? component.GetType() : target!.GetType();
    }

    /// <summary>Checks the target and the component; the error line to log, or null when they fit.</summary>
    public static string? CheckReceiver(string operation, SceneObject? target, Component? component)
    {
        if (!target.IsAlive())
            return operation + ": Target is null!!!";
        if (component.IsAlive() && !ReferenceEquals(component!.Owner, target))
            return $"{operation}: Component {component.GetType().Name} belongs to another scene object than Target {target!.Name}!!!";
        return null;
    }

    /// <summary>The method to call on the component (else the target), found in <paramref name="receiver"/>; null, with the error logged, when the
    /// receiver, the name (<paramref name="field"/>) or the method does not fit (<paramref name="refused"/> names a method <paramref name="canCall"/> refuses).</summary>
    public static MethodInfo? Resolve(string operation, string field, string refused, SceneObject? target, Component? component, string? name,
        Func<MethodInfo, bool> canCall, out object? receiver)
    {
        receiver = null;
        if (CheckReceiver(operation, target, component) is { } error)
        {
            ConsoleLog.Error(error);
            return null;
        }
        if (IsUnset(name))
        {
            ConsoleLog.Error($"{operation}: {field} is null!!!");
            return null;
        }
        object candidate = component.IsAlive() ? component! : target!;
        var method = Find(candidate.GetType(), name!);
        if (method is null)
        {
            ConsoleLog.Error(string.Format(CultureInfo.InvariantCulture, "{0}: Can't find {1} {2}!!!", operation, field.ToLowerInvariant(), name));
            return null;
        }
        if (!canCall(method))
        {
            ConsoleLog.Error(string.Format(CultureInfo.InvariantCulture, "{0}: Can't not call {1} {2}!!!", operation, refused, name));
            return null;
        }
        receiver = candidate;
        return method;
    }
}
