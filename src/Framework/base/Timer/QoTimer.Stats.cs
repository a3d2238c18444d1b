namespace Vek;

public sealed partial class QoTimer
{
    /// <summary>Pool counts: every event ever made, the free ones and the scheduled ones.</summary>
    public readonly record struct Stats(int Created, int Inactive, int Active);
}
