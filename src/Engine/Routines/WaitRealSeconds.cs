namespace Engine;

/// <summary>Yield to wait a number of real (unscaled) seconds; runs on with a time scale of 0.</summary>
public sealed class WaitRealSeconds
{
    /// <summary>Creates the wait.</summary>
    public WaitRealSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait in real seconds.</summary>
    public float Seconds { get; }
}
