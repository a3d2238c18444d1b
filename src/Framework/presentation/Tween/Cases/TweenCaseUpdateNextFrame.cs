namespace Vek;

/// <summary>Calls back after the given number of Update passes.</summary>
public sealed class TweenCaseUpdateNextFrame(TweenCallback callback, int framesOffset) : TweenCaseNextFrame(callback, framesOffset)
{
    protected override int FramesCount => CustomTween.UpdateFramesCount;

    public override bool CheckFrameState() => resultFrame <= CustomTween.UpdateFramesCount;
}
