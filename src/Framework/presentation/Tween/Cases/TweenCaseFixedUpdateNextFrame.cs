namespace Vek;

/// <summary>Calls back after the given number of FixedUpdate passes.</summary>
public sealed class TweenCaseFixedUpdateNextFrame(TweenCallback callback, int framesOffset) : TweenCaseNextFrame(callback, framesOffset)
{
    protected override int FramesCount => CustomTween.FixedUpdateFramesCount;

    public override bool CheckFrameState() => resultFrame <= CustomTween.FixedUpdateFramesCount;
}
