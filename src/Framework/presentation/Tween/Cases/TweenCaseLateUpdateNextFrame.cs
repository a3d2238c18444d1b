namespace Vek;

/// <summary>Calls back after the given number of LateUpdate passes.</summary>
public sealed class TweenCaseLateUpdateNextFrame(TweenCallback callback, int framesOffset) : TweenCaseNextFrame(callback, framesOffset)
{
    protected override int FramesCount => CustomTween.LateUpdateFramesCount;

    public override bool CheckFrameState() => resultFrame <= CustomTween.LateUpdateFramesCount;
}
