/*
 * Checks how PerformanceUtil grades a device from the static DeviceInfo fields and that the grade
 * is then remembered. xUnit builds a new instance for each case, so TestChecks.Begin and End
 * bracket each one, and the table holds only if no cached level carries over between cases.
 */
using Engine;
using Vek;

namespace Framework.Tests.Maths;

public sealed class PerformanceUtilTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();

    public void Dispose()
    {
        m_checks.End();
    }

    /// <summary>
    /// With 8 processors, 3999 gives kLow, 4000 and 5999 give kMid and 6000 gives kHigh; 4
    /// processors give kLow even with 16000.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 6000, DevicePerformanceLevel.kHigh)]
    [InlineData(0, 4, 16000, DevicePerformanceLevel.kLow)]
    [InlineData(0, 8, 4000, DevicePerformanceLevel.kMid)]
    [InlineData(0, 8, 5999, DevicePerformanceLevel.kMid)]
    [InlineData(0, 8, 3999, DevicePerformanceLevel.kLow)]
    [InlineData(0, 5, 8000, DevicePerformanceLevel.kHigh)]
    [InlineData(0x8086, 16, 32000, DevicePerformanceLevel.kLow)]
    [InlineData(0x10DE, 16, 32000, DevicePerformanceLevel.kHigh)]
    public void The_level_comes_from_vendor_processors_and_memory(int vendor, int processors, int memoryMB, DevicePerformanceLevel expected)
    {
        DeviceInfo.GpuVendorId = vendor;
        DeviceInfo.ProcessorCount = processors;
        DeviceInfo.SystemMemoryMB = memoryMB;

        Assert.Equal(expected, PerformanceUtil.GetDevicePerformanceLevel());
    }

    [Fact]
    public void The_level_is_computed_once_and_then_cached()
    {
        DeviceInfo.ProcessorCount = 8;
        DeviceInfo.SystemMemoryMB = 8000;
        var first = PerformanceUtil.GetDevicePerformanceLevel();
        // A fresh grading with 2 processors gives kLow, so a later kHigh must come from the cache.
        DeviceInfo.ProcessorCount = 2;

        Assert.Equal(DevicePerformanceLevel.kHigh, first);
        Assert.Equal(DevicePerformanceLevel.kHigh, PerformanceUtil.GetDevicePerformanceLevel());
        Assert.Equal(DevicePerformanceLevel.kLow, PerformanceUtil.CalDevicePerformanceLevel());
    }
}
