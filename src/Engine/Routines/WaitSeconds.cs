namespace Engine;

/// <summary>Yield to wait a number of scaled seconds (never ends while the time scale is 0).</summary>
public sealed class WaitSeconds
{
    /// <summary>Creates the wait.</summary>
    public WaitSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait in scaled seconds.</summary>
    public float Seconds { get; }
}
