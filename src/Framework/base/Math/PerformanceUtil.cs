using Engine;

namespace Vek;

/// <summary>Classifies the device once as low, middle or high end from the engine's device facts.</summary>
public static class PerformanceUtil
{
    static PerformanceUtil() => StaticResets.Register(ResetForTests);

    /// <summary>Vendor id of the integrated graphics that always counts as low end.</summary>
    public const int IntelVendorId = 0x8086;

    private static DevicePerformanceLevel m_s_curr_lv = DevicePerformanceLevel.kNone;

    /// <summary>The cached level, computed on the first call.</summary>
    public static DevicePerformanceLevel GetDevicePerformanceLevel()
    {
        if (m_s_curr_lv == DevicePerformanceLevel.kNone)
            m_s_curr_lv = CalDevicePerformanceLevel();
        return m_s_curr_lv;
    }

    /// <summary>Computes the level from the graphics vendor, the processor count and the system memory.</summary>
    public static DevicePerformanceLevel CalDevicePerformanceLevel()
    {
        if (Engine.DeviceInfo.GpuVendorId == IntelVendorId || Engine.DeviceInfo.ProcessorCount < 5)
            return DevicePerformanceLevel.kLow;
        var memoryMB = Engine.DeviceInfo.SystemMemoryMB;
        if (memoryMB > 5999)
            return DevicePerformanceLevel.kHigh;
        if (memoryMB < 4000)
            return DevicePerformanceLevel.kLow;
        return DevicePerformanceLevel.kMid;
    }

    internal static void ResetForTests() => m_s_curr_lv = DevicePerformanceLevel.kNone;
}
