namespace Vek;

/// <summary>Calls back a number of passes of its own kind after it started.</summary>
public abstract class TweenCaseNextFrame : TweenCase
{
    public TweenCallback callback;
    public int framesOffset;
    public int resultFrame;

    protected TweenCaseNextFrame(TweenCallback callback, int framesOffset)
    {
        ArgumentNullException.ThrowIfNull(callback);
        this.callback = callback;
        this.framesOffset = framesOffset;
    }

    /// <summary>The runner's pass counter of this kind's pass.</summary>
    protected abstract int FramesCount { get; }

    public override TweenCase StartTween()
    {
        resultFrame = FramesCount + framesOffset;
        return base.StartTween();
    }

    public abstract bool CheckFrameState();

    public override bool Validate() => true;

    public override void Invoke(float deltaTime)
    {
        if (CheckFrameState())
            Complete();
    }

    public override void DefaultComplete() => callback();
}
