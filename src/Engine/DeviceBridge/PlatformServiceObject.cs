namespace Engine;

/// <summary>A platform object reached through the device bridge (the running activity, the vibrator service), called by method name.</summary>
/// <remarks>
/// On the desktop and headless the objects are stand-ins: each call is checked against the method's signature, answered
/// as the device would, and recorded in <see cref="Calls"/> (the latest <see cref="MaxRecordedCalls"/>, so a long session does
/// not grow without end). Main thread only.
/// </remarks>
public sealed class PlatformServiceObject
{
    /// <summary>How many calls an object keeps; older ones are dropped first.</summary>
    public const int MaxRecordedCalls = 1000;

    private readonly Func<PlatformServiceObject, string, object?[], object?> m_handler;
    private readonly List<PlatformServiceCall> m_calls = new();

    internal PlatformServiceObject(string name, Func<PlatformServiceObject, string, object?[], object?> handler)
    {
        Name = name;
        m_handler = handler;
    }

    /// <summary>What the object stands for ("activity", "vibrator").</summary>
    public string Name { get; }

    /// <summary>The calls received, oldest first.</summary>
    public IReadOnlyList<PlatformServiceCall> Calls => m_calls;

    /// <summary>Calls a method with boxed arguments and returns its boxed result (null for none).</summary>
    /// <exception cref="PlatformCallException">The object has no method of that name taking these arguments.</exception>
    public object? Call(string method, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(method);
        EngineThread.Assert();
        args ??= [null];
        var result = m_handler(this, method, args);
        Record(method, args);
        return result;
    }

    /// <summary>Calls a method and returns its result as <typeparamref name="T"/>.</summary>
    /// <exception cref="PlatformCallException">The method is missing, or its result is not a <typeparamref name="T"/>.</exception>
    public T Call<T>(string method, params object?[] args)
    {
        var result = Call(method, args);
        return result is T typed
            ? typed
            : throw new PlatformCallException($"{Name}.{method} returns {result?.GetType().Name ?? "nothing"}, not {typeof(T).Name}: call it with the matching result type.");
    }

    /// <summary>Forgets the recorded calls.</summary>
    public void ClearCalls() => m_calls.Clear();

    /// <inheritdoc/>
    public override string ToString() => $"platform object '{Name}'";

    private void Record(string method, object?[] args)
    {
        var copy = new object?[args.Length];
        for (var i = 0; i < args.Length; i++)
            copy[i] = args[i] is Array array ? array.Clone() : args[i];
        if (m_calls.Count >= MaxRecordedCalls)
            m_calls.RemoveAt(0);
        m_calls.Add(new PlatformServiceCall(method, copy));
    }

    internal PlatformCallException NoSuchMethod(string method, object?[] args, string expected) => new(
        $"{Name} has no method {method}({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))}); it takes {expected}.");
}
