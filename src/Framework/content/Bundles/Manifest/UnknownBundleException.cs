/*
 * Manifest.GetBundleAssets throws this for a null or unlisted name; only the constructor taking a
 * lone string fills BundleName, which stays null after the other two.
 */
namespace Vek;

/// <summary>A bundle name that "Manifest.txt" does not list was asked for.</summary>
public sealed class UnknownBundleException : Exception
{
    public UnknownBundleException()
        : base("The bundle is not listed in Manifest.txt.")
    {
    }

    public UnknownBundleException(string? bundleName)
        : base("Bundle '" + bundleName + "' is not listed in Manifest.txt: check the name (case-sensitive, with its suffix) or rebuild the content.")
    {
        BundleName = bundleName;
    }

    public UnknownBundleException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public string? BundleName { get; }
}
