namespace Engine;

// A tween with no value: the timer behind delayed calls. Each finished loop runs the call.
internal sealed class IntervalTween : Tween
{
    public IntervalTween(float seconds, Action callback)
        : base(Checked(seconds, callback), Ease.Linear) => m_onLoop = callback;

    // Runs before the base constructor registers the tween, so a bad call leaves nothing behind.
    private static float Checked(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return seconds;
    }

    private protected override void OnBegin() { }

    private protected override void Apply(int loop, float eased) { }
}
