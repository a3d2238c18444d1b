using Engine;

namespace Vek;

/// <summary>Opens bundle files: ".qo" files behind their 7-byte prefix, anything else from its first byte.</summary>
internal static class BundleFile
{
    public const string Suffix = ".qo";

    public static bool IsPrefixed(string path) => path.EndsWith(Suffix, StringComparison.Ordinal);

    /// <summary>The open container, or none with the reason; never throws for a bad file.</summary>
    public static AssetContainer? Open(string path, out string? failure)
    {
        failure = null;
        try
        {
            var container = IsPrefixed(path) ? AssetContainer.OpenBundle(path) : AssetContainer.Open(path, 0);
            if (container is null)
                failure = "(the file or a container of its name is already open)";
            return container;
        }
        catch (Exception ex) when (ex is AssetContainerException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            failure = ex.Message;
            return null;
        }
    }

    /// <summary>Starts an asynchronous open; none when no request could be made.</summary>
    public static ContainerOpenRequest? OpenAsync(string path)
    {
        try
        {
            return IsPrefixed(path) ? AssetContainer.OpenBundleAsync(path) : AssetContainer.OpenAsync(path, 0);
        }
        catch (Exception ex) when (ex is AssetContainerException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            ConsoleLog.Error(path + ": " + ex.Message);
            return null;
        }
    }
}
