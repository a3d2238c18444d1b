using System.Globalization;
using System.Reflection;

namespace Engine;

/// <summary>A saved listener of a scene event: a target object, the name of one of its public methods and what to pass.</summary>
[Serializable]
public sealed class PersistentListener
{
    /// <summary>The object whose method is called (a scene object, component or asset).</summary>
    public EngineObject? Target;

    /// <summary>The name of a public instance method of the target.</summary>
    public string Method = "";

    /// <summary>What the method is passed.</summary>
    public ListenerArgument Argument;

    /// <summary>The constant passed with <see cref="ListenerArgument.Int"/>.</summary>
    public int IntArgument;

    /// <summary>The constant passed with <see cref="ListenerArgument.Float"/>.</summary>
    public float FloatArgument;

    /// <summary>The constant passed with <see cref="ListenerArgument.Bool"/>.</summary>
    public bool BoolArgument;

    /// <summary>The constant passed with <see cref="ListenerArgument.String"/>.</summary>
    public string? StringArgument;

    /// <summary>The constant passed with <see cref="ListenerArgument.Object"/>.</summary>
    public EngineObject? ObjectArgument;

    // Bound on first call, for the target type it was bound against; failures are remembered so they warn once.
    private Type? m_boundType;
    private MethodInfo? m_method;
    private object?[]? m_args;

    /// <summary>Creates an empty listener (for loading).</summary>
    public PersistentListener() { }

    /// <summary>Creates a listener calling a method of the target with the given argument kind.</summary>
    public PersistentListener(EngineObject target, string method, ListenerArgument argument = ListenerArgument.EventValue)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    // eventType is the event's argument type, or null for an event without one.
    internal void Invoke(Type? eventType, object? eventValue)
    {
        var target = Target;
        if (target is null)
        {
            if (m_boundType != typeof(void))
            {
                m_boundType = typeof(void);
                ConsoleLog.Warning($"A scene event listener calling '{Method}' has no target; it is skipped. Set its target in the content.");
            }
            return;
        }
        if (target.IsDestroyed)
            return;
        var type = target.GetType();
        if (m_boundType != type)
            Bind(type, eventType);
        if (m_method is null)
            return;
        var args = m_args!;
        if (args.Length == 1 && Argument is ListenerArgument.EventValue)
            args[0] = eventValue;
        try
        {
            m_method.Invoke(target, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            ConsoleLog.Exception(ex.InnerException);
        }
    }

    private void Bind(Type type, Type? eventType)
    {
        m_boundType = type;
        var kind = Argument == ListenerArgument.EventValue && eventType is null ? ListenerArgument.None : Argument;
        var parameter = kind switch
        {
            ListenerArgument.None => null,
            ListenerArgument.EventValue => eventType,
            ListenerArgument.Int => typeof(int),
            ListenerArgument.Float => typeof(float),
            ListenerArgument.Bool => typeof(bool),
            ListenerArgument.String => typeof(string),
            _ => ObjectArgument?.GetType() ?? typeof(EngineObject),
        };
        m_method = Find(type, Method, parameter);
        if (m_method is null)
        {
            var wanted = parameter is null ? "" : parameter.Name;
            ConsoleLog.Warning(string.Create(CultureInfo.InvariantCulture,
                $"A scene event listener calls {type.Name}.{Method}({wanted}), but {type.Name} has no such public method; it is skipped. Fix the method name or argument in the content."));
            return;
        }
        m_args = kind switch
        {
            ListenerArgument.None => [],
            ListenerArgument.EventValue => [null],
            ListenerArgument.Int => [IntArgument],
            ListenerArgument.Float => [FloatArgument],
            ListenerArgument.Bool => [BoolArgument],
            ListenerArgument.String => [StringArgument],
            _ => [ObjectArgument],
        };
    }

    // Send and Broadcast call methods by name, non-public ones too: data must not reach those through them.
    private static bool IsRelay(MethodInfo m) =>
        m.DeclaringType == typeof(SceneObject) && m.Name is nameof(SceneObject.Send) or nameof(SceneObject.Broadcast);

    // Public instance methods only; an exact parameter type wins over one the argument merely converts to.
    private static MethodInfo? Find(Type type, string name, Type? parameter)
    {
        MethodInfo? assignable = null;
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.IsGenericMethodDefinition || IsRelay(m))
                continue;
            var ps = m.GetParameters();
            if (parameter is null)
            {
                if (ps.Length == 0)
                    return m;
                continue;
            }
            if (ps.Length != 1 || ps[0].ParameterType.IsByRef)
                continue;
            if (ps[0].ParameterType == parameter)
                return m;
            if (assignable is null && ps[0].ParameterType.IsAssignableFrom(parameter))
                assignable = m;
        }
        return assignable;
    }
}
