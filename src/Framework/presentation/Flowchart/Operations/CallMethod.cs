using System.Globalization;
using System.Reflection;
using Engine;

namespace Vek;

/// <summary>Calls a method of the target (or its component) once and finishes.</summary>
/// <remarks>The method is public, takes nothing, returns nothing, is no property accessor and is declared by the receiver's own class; otherwise the error is logged and the operation waits.</remarks>
[Serializable]
[Operation("Flowchart/CallMethod")]
public sealed class CallMethod : StepOperation
{
    public SceneObject? Target;
    public Component? Component;
    public string? Method;

    /// <inheritdoc/>
    public override string Intro => "调用方法";

    /// <summary>The lookup flags of the method: public, instance, declared only (22).</summary>
    public static BindingFlags GetBindingFlags() => MethodLookup.DeclaredPublicInstanceFlags;

    /// <summary>"Type.Name" of a callable method, else "&lt;None&gt;".</summary>
    public static string GetMethodOption(SceneObject? target, Component? component, string? name)
    {
        if (StepMethods.ReceiverType(target, component) is not { } type || StepMethods.IsUnset(name))
            return StepMethods.None;
        if (StepMethods.Find(type, name!) is not { } method || !CanCall(method))
            return StepMethods.None;
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}", type.Name, name);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        if (StepMethods.Resolve(nameof(CallMethod), nameof(Method), "special method", Target, Component, Method, CanCall, out var receiver) is not { } method)
            return;
        method.Invoke(receiver, null);
        End(false);
    }

    private static bool CanCall(MethodInfo method) =>
        !(method.IsSpecialName && (method.Name.StartsWith("set_", StringComparison.Ordinal) || method.Name.StartsWith("get_", StringComparison.Ordinal)))
        && method.GetParameters().Length == 0
        && method.ReturnType == typeof(void);
}
