namespace Vek;

/// <summary>The device facts sent with analytics records.</summary>
/// <remarks>
/// Inside <c>Vek</c> this name hides the engine's device facts, so the hardware facts the performance level reads
/// are passed through as well; write <c>Engine.DeviceInfo</c> to set them.
/// </remarks>
public static class DeviceInfo
{
    // The back end files every record under this platform name, whatever the device really is.
    private const string PlatformName = "Android";

    public static string UUID => Engine.DeviceInfo.DeviceId;

    public static string DeviceModel => Engine.DeviceInfo.Model;

    public static string SystemVersion => Engine.DeviceInfo.OperatingSystem;

    public static string DeviceType => PlatformName;
}
