namespace Engine;

// A tween of a value read and written through two delegates; the start value is read when the tween begins.
internal abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> m_get;
    private readonly Action<T> m_set;
    private readonly T m_end;
    private T m_from;
    private T m_to;

    protected ValueTween(Func<T> get, Action<T> set, T end, float duration, Ease? ease)
        : base(Checked(get, set, duration), ease)
    {
        m_get = get;
        m_set = set;
        m_end = end;
    }

    private protected override void OnBegin()
    {
        m_from = m_get();
        m_to = IsRelative ? Add(m_from, m_end) : m_end;
    }

    private protected override void Apply(int loop, float eased)
    {
        var progress = IncrementOf(loop) + eased;
        // Exact ends, so a finished tween holds its end value and not a rounding of it.
        var value = progress == 0f ? m_from : progress == 1f ? m_to : Lerp(m_from, m_to, progress);
        m_set(IsSnapping ? Snap(value) : value);
    }

    protected abstract T Add(T a, T b);

    // Runs before the base constructor registers the tween, so a bad call leaves nothing behind.
    private static float Checked(Func<T> get, Action<T> set, float duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return duration;
    }

    protected abstract T Lerp(T a, T b, float t);

    protected abstract T Snap(T value);
}
