namespace Engine;

// The named axes: a reader per name, and for the keyboard axes a value that eases toward the reading.
internal sealed class InputAxes
{
    // Units per second a keyboard axis moves toward its reading; from 0 to full in a third of a second.
    internal const float KeySensitivity = 3f;

    private readonly Dictionary<string, Axis> m_axes = new(StringComparer.Ordinal);
    private readonly List<(string Name, Axis Axis)> m_smoothed = new();

    public void Define(string name, Func<InputFrameState, float> read, bool smoothed)
    {
        var axis = new Axis(read, smoothed);
        m_axes[name] = axis;
        m_smoothed.RemoveAll(a => a.Name == name);
        if (smoothed)
            m_smoothed.Add((name, axis));
    }

    public bool IsDefined(string name) => m_axes.ContainsKey(name);

    public bool Remove(string name)
    {
        m_smoothed.RemoveAll(a => a.Name == name);
        return m_axes.Remove(name);
    }

    public void Clear()
    {
        m_axes.Clear();
        m_smoothed.Clear();
    }

    public float Raw(string name, InputFrameState state) => Read(Find(name), name, state);

    public float Smoothed(string name, InputFrameState state)
    {
        var axis = Find(name);
        return axis.IsSmoothed ? axis.Value : Read(axis, name, state);
    }

    public void Step(InputFrameState state, float deltaSeconds)
    {
        foreach (var (name, axis) in m_smoothed)
        {
            var target = Read(axis, name, state);
            // Turning round starts from rest instead of easing back through zero.
            if (target != 0f && axis.Value != 0f && MathF.Sign(target) != MathF.Sign(axis.Value))
                axis.Value = 0f;
            axis.Value = FloatMath.MoveTowards(axis.Value, target, KeySensitivity * deltaSeconds);
        }
    }

    public void ResetValues()
    {
        foreach (var (_, axis) in m_smoothed)
            axis.Value = 0f;
    }

    private Axis Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return m_axes.TryGetValue(name, out var axis) ? axis : throw new UndefinedAxisException(name);
    }

    // A value set on the frame (a stick, or a script) wins over the axis's own reading.
    private static float Read(Axis axis, string name, InputFrameState state) =>
        state.TryGetAxis(name, out var value) ? value : axis.Read(state);

    private sealed class Axis(Func<InputFrameState, float> read, bool smoothed)
    {
        public Func<InputFrameState, float> Read { get; } = read;
        public bool IsSmoothed { get; } = smoothed;
        public float Value { get; set; }
    }
}
