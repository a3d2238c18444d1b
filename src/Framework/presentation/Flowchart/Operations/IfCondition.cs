using System.Globalization;
using System.Reflection;
using Engine;

namespace Vek;

/// <summary>Branches on a boolean method of the target (or its component), called each update; passes when the result differs from <see cref="IsReverse"/>.</summary>
/// <remarks>The method is public, takes nothing, returns a boolean and is declared by the receiver's own class; otherwise the error is logged once and the operation waits.</remarks>
[Serializable]
[Operation("Flowchart/IfCondition")]
public sealed class IfCondition : StepOperation
{
    public SceneObject? Target;
    public Component? Component;
    public string? Condition;
    public bool IsReverse;
    public bool IsLoop;

    private object? m_receiver;
    private MethodInfo? m_method;

    /// <inheritdoc/>
    public override string Intro => "检查条件";

    /// <inheritdoc/>
    public override bool Branch => true;

    /// <summary>The lookup flags of the condition method: public, instance, declared only (22).</summary>
    public static BindingFlags GetBindingFlags() => MethodLookup.DeclaredPublicInstanceFlags;

    /// <summary>"Type.Name" of a callable condition (a boolean property shows under its own name), else "&lt;None&gt;".</summary>
    public static string GetMethodOption(SceneObject? target, Component? component, string? name)
    {
        if (StepMethods.ReceiverType(target, component) is not { } type || StepMethods.IsUnset(name))
            return StepMethods.None;
        if (StepMethods.Find(type, name!) is not { } method || !CanCall(method))
            return StepMethods.None;
        var shown = method.IsSpecialName && name!.StartsWith("get_", StringComparison.Ordinal) ? name[4..] : name;
        return string.Format(CultureInfo.InvariantCulture, "{0}.{1}", type.Name, shown);
    }

    /// <inheritdoc/>
    protected override void OnBegin()
    {
        m_receiver = null;
        m_method = null;
        if (StepMethods.Resolve(nameof(IfCondition), nameof(Condition), "filter condition", Target, Component, Condition, CanCall, out var receiver) is not { } method)
            return;
        m_receiver = receiver;
        m_method = method;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (m_method is null)
            return;
        var passed = (bool)m_method.Invoke(m_receiver, null)! != IsReverse;
        if (passed)
            End(false);
        else if (!IsLoop)
            End(true);
    }

    /// <inheritdoc/>
    protected override void OnReset()
    {
        m_receiver = null;
        m_method = null;
    }

    private static bool CanCall(MethodInfo method) => method.GetParameters().Length == 0 && method.ReturnType == typeof(bool);
}
