namespace Engine;

// What one controller layer plays right now: the current state and its time, and during a cross-fade the
// target state, its time and the fade's progress. Times are seconds of state time, kept as doubles so long
// loops keep their precision.
internal sealed class AnimLayerRuntime
{
    public AnimLayerRuntime(AnimLayer layer, int index)
    {
        Layer = layer;
        Index = index;
        CurrentState = layer.EntryState();
    }

    public AnimLayer Layer { get; }
    public int Index { get; }

    public AnimState? CurrentState { get; set; }
    public double CurrentTime { get; set; }
    public AnimState? NextState { get; set; }
    public double NextTime { get; set; }
    public double FadeElapsed { get; set; }
    public double FadeDuration { get; set; }

    // An interrupted fade blends from what was on screen at the interruption, kept here.
    public bool FadeFromSnapshot { get; set; }
    public PoseBuffer Snapshot { get; } = new();

    // This layer's pose from the last evaluation.
    public PoseBuffer Shown { get; } = new();

    public bool InTransition => NextState is not null;

    public float FadeWeight => FadeDuration > 0d ? (float)Math.Clamp(FadeElapsed / FadeDuration, 0d, 1d) : 1f;

    public void Advance(double delta)
    {
        if (CurrentState is { } current)
            CurrentTime += delta * current.Speed;
        if (NextState is not { } next)
            return;
        NextTime += delta * next.Speed;
        FadeElapsed += Math.Abs(delta);
        if (FadeElapsed >= FadeDuration)
            FinishFade();
    }

    public void Enter(AnimState state, double time)
    {
        CancelFade();
        CurrentState = state;
        CurrentTime = time;
    }

    public void StartFade(AnimState target, double time, double duration)
    {
        if (NextState is not null)
        {
            Snapshot.CopyFrom(Shown, Shown.Values.Length);
            FadeFromSnapshot = true;
        }
        NextState = target;
        NextTime = time;
        FadeElapsed = 0d;
        FadeDuration = duration;
    }

    private void FinishFade()
    {
        CurrentState = NextState;
        CurrentTime = NextTime;
        CancelFade();
    }

    private void CancelFade()
    {
        NextState = null;
        NextTime = 0d;
        FadeElapsed = 0d;
        FadeDuration = 0d;
        FadeFromSnapshot = false;
    }

    public AnimStateInfo Info(bool next)
    {
        var state = next ? NextState : CurrentState;
        if (state is null)
            return default;
        var time = next ? NextTime : CurrentTime;
        return new AnimStateInfo(state.Name, Layer.Name, state.NameHash, state.Clip?.Length ?? 1f,
            (float)(time / state.TimingLength), state.Speed, state.Loop);
    }

    // Where in the clip a state time falls: wrapped for looping states, held at the ends otherwise.
    public static float ClipTime(AnimState state, double time)
    {
        double length = state.TimingLength;
        if (!state.Loop)
            return (float)Math.Clamp(time, 0d, length);
        var t = time % length;
        return (float)(t < 0d ? t + length : t);
    }
}
