namespace Vek;

public static partial class CoreExtensions
{
    /// <summary>Kills a case that is still running; false for none or one no longer active.</summary>
    public static bool KillActive(this TweenCase? tweenCase)
    {
        if (tweenCase is null || !tweenCase.isActive)
            return false;
        tweenCase.Kill();
        return true;
    }
}
