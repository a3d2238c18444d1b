/*
 * Checks the device id, which is kept in a file under the persistent data path, and the machine
 * values that can be overridden. The constructor redirects that path to a temporary folder before
 * anything reads the id, so no test reads or writes the user's real id file. Dispose resets both
 * static classes before the folder is disposed.
 */
using Engine.Tests.Data;
using Xunit;

namespace Engine.Tests.Platforms;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public DeviceInfoTests()
    {
        AppPaths.Configure(persistent: _folder.Path);
        DeviceInfo.ResetToDefaults();
    }

    private string IdFile => _folder.File(DeviceInfo.DeviceIdFileName);

    public void Dispose()
    {
        DeviceInfo.ResetToDefaults();
        AppPaths.ResetToDefaults();
        _folder.Dispose();
    }

    [Fact]
    public void The_device_id_is_a_guid_generated_once_and_kept_across_runs()
    {
        string first = DeviceInfo.DeviceId;

        Assert.True(Guid.TryParse(first, out _));
        Assert.Equal(first, File.ReadAllText(IdFile));

        // The reset drops the id held in memory, as a new run would, so the second read has to get
        // it from the file.
        DeviceInfo.ResetToDefaults();
        Assert.Equal(first, DeviceInfo.DeviceId);
    }

    [Fact]
    public void A_damaged_id_file_is_replaced_by_a_new_id()
    {
        File.WriteAllText(IdFile, "not-a-guid");

        string id = DeviceInfo.DeviceId;

        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, File.ReadAllText(IdFile));
    }

    [Fact]
    public void Injected_values_override_the_machine_and_reset_restores_it()
    {
        DeviceInfo.DeviceId = "test-device";
        DeviceInfo.ProcessorCount = 4;
        DeviceInfo.SystemMemoryMB = 3000;
        DeviceInfo.GpuVendorId = 0x8086;

        Assert.Equal(("test-device", 4, 3000, 0x8086), (DeviceInfo.DeviceId, DeviceInfo.ProcessorCount, DeviceInfo.SystemMemoryMB, DeviceInfo.GpuVendorId));
        // An injected id is neither written to disk nor does reading it generate one.
        Assert.False(File.Exists(IdFile));

        DeviceInfo.ResetToDefaults();
        Assert.Equal(Environment.ProcessorCount, DeviceInfo.ProcessorCount);
        Assert.True(DeviceInfo.SystemMemoryMB > 0);
        Assert.Equal(("unknown", 0), (DeviceInfo.GpuVendor, DeviceInfo.GpuVendorId));
        Assert.Throws<ArgumentOutOfRangeException>(() => DeviceInfo.ProcessorCount = 0);
    }
}
