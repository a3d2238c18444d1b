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
    // The latest calls in a ring that holds up to two arguments in place: recording such a call allocates nothing
    // (a refused tap in a race vibrates). Records are made when read.
    private readonly RecordedCall[] m_ring = new RecordedCall[MaxRecordedCalls];
    private int m_first;
    private int m_count;

    internal PlatformServiceObject(string name, Func<PlatformServiceObject, string, object?[], object?> handler)
    {
        Name = name;
        m_handler = handler;
    }

    /// <summary>What the object stands for ("activity", "vibrator").</summary>
    public string Name { get; }

    /// <summary>The calls received, oldest first (a copy taken when read).</summary>
    public IReadOnlyList<PlatformServiceCall> Calls
    {
        get
        {
            var calls = new PlatformServiceCall[m_count];
            for (var i = 0; i < m_count; i++)
            {
                calls[i] = m_ring[(m_first + i) % MaxRecordedCalls].ToCall();
            }
            return calls;
        }
    }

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
    public void ClearCalls()
    {
        Array.Clear(m_ring);
        m_first = 0;
        m_count = 0;
    }

    /// <inheritdoc/>
    public override string ToString() => $"platform object '{Name}'";

    private void Record(string method, object?[] args)
    {
        int slot;
        if (m_count < MaxRecordedCalls)
        {
            slot = (m_first + m_count) % MaxRecordedCalls;
            m_count++;
        }
        else
        {
            slot = m_first; // the oldest goes
            m_first = (m_first + 1) % MaxRecordedCalls;
        }
        m_ring[slot] = new RecordedCall(method, args);
    }

    private readonly struct RecordedCall
    {
        private readonly object? m_first;
        private readonly object? m_second;
        private readonly object?[]? m_all; // only for three or more arguments

        public RecordedCall(string method, object?[] args)
        {
            Method = method;
            Count = args.Length;
            if (args.Length > 2)
            {
                m_all = new object?[args.Length];
                for (var i = 0; i < args.Length; i++)
                    m_all[i] = Copy(args[i]);
            }
            else
            {
                m_first = args.Length > 0 ? Copy(args[0]) : null;
                m_second = args.Length > 1 ? Copy(args[1]) : null;
            }
        }

        public string Method { get; }

        public int Count { get; }

        public PlatformServiceCall ToCall()
        {
            object?[] args = Count switch
            {
                0 => [],
                1 => [m_first],
                2 => [m_first, m_second],
                _ => (object?[])m_all!.Clone(),
            };
            return new PlatformServiceCall(Method, args);
        }

        // Arrays are copied at the call: the caller may change its own afterwards.
        private static object? Copy(object? value) => value is Array array ? array.Clone() : value;
    }

    internal PlatformCallException NoSuchMethod(string method, object?[] args, string expected) => new(
        $"{Name} has no method {method}({string.Join(", ", args.Select(a => a?.GetType().Name ?? "null"))}); it takes {expected}.");
}
