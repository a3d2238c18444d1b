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
}
