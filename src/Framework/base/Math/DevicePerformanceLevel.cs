namespace Vek;

/// <summary>Device class; <see cref="kNone"/> means not computed yet.</summary>
public enum DevicePerformanceLevel
{
    kNone = 0,
    kLow = 1,
    kMid = 2,
    kHigh = 3,
}
