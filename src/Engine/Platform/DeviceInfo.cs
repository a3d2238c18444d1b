using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Facts about the device; each is settable so tests and the host can inject values.</summary>
public static class DeviceInfo
{
    static DeviceInfo() => StaticResets.Register(ResetToDefaults);

    /// <summary>Name of the file under <see cref="AppPaths.PersistentDataPath"/> that keeps the device id.</summary>
    public const string DeviceIdFileName = "device-id";

    /// <summary>Default of <see cref="GpuVendor"/>.</summary>
    public const string UnknownGpuVendor = "unknown";

    private static string? s_deviceId;
    private static string? s_storedIdPath;
    private static string? s_storedId;
    private static string? s_model;
    private static string? s_operatingSystem;
    private static string s_gpuVendor = UnknownGpuVendor;
    private static int? s_processorCount;
    private static int? s_systemMemoryMB;

    /// <summary>An id that stays the same for this installation: a random GUID generated once and kept in a file.</summary>
    /// <exception cref="IOException">The id file cannot be read or written.</exception>
    public static string DeviceId
    {
        get => s_deviceId ?? StoredDeviceId();
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_deviceId = value;
        }
    }

    /// <summary>The device model; on desktop by default the machine name.</summary>
    public static string Model
    {
        get => s_model ?? Environment.MachineName;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_model = value;
        }
    }

    /// <summary>Description of the operating system.</summary>
    public static string OperatingSystem
    {
        get => s_operatingSystem ?? RuntimeInformation.OSDescription;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_operatingSystem = value;
        }
    }

    /// <summary>Name of the graphics device's vendor, set by the graphics backend; "unknown" until then.</summary>
    public static string GpuVendor
    {
        get => s_gpuVendor;
        set
        {
            ArgumentException.ThrowIfNullOrWhiteSpace(value);
            s_gpuVendor = value;
        }
    }

    /// <summary>Numeric PCI vendor id of the graphics device (e.g. 0x8086), set by the graphics backend; 0 when unknown.</summary>
    public static int GpuVendorId { get; set; }

    /// <summary>Number of logical processors.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value set is not positive.</exception>
    public static int ProcessorCount
    {
        get => s_processorCount ?? Environment.ProcessorCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            s_processorCount = value;
        }
    }

    /// <summary>Memory available to the process, in megabytes.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value set is not positive.</exception>
    public static int SystemMemoryMB
    {
        get => s_systemMemoryMB ?? (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            s_systemMemoryMB = value;
        }
    }

    /// <summary>Drops every injected value, so each fact is read from the machine again.</summary>
    public static void ResetToDefaults()
    {
        s_deviceId = null;
        s_storedIdPath = null;
        s_storedId = null;
        s_model = null;
        s_operatingSystem = null;
        s_gpuVendor = UnknownGpuVendor;
        GpuVendorId = 0;
        s_processorCount = null;
        s_systemMemoryMB = null;
    }

    private static string StoredDeviceId()
    {
        string path = AppPaths.PersistentDataPath + "/" + DeviceIdFileName;
        if (s_storedId is not null && string.Equals(path, s_storedIdPath, StringComparison.Ordinal))
        {
            return s_storedId;
        }

        string? id = null;
        if (File.Exists(path))
        {
            string text = File.ReadAllText(path).Trim();
            id = Guid.TryParse(text, out _) ? text : null;
        }

        if (id is null)
        {
            // A missing or damaged file gets a fresh id; written whole through a rename so a crash leaves no half id.
            id = Guid.NewGuid().ToString("D");
            byte[] text = Encoding.UTF8.GetBytes(id);
            AtomicFile.Write(path, stream => stream.Write(text));
        }

        s_storedIdPath = path;
        s_storedId = id;
        return id;
    }
}
