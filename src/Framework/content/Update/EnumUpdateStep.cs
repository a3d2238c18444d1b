namespace Vek;

/// <summary>The stage the update center is in; the manifest download runs under <see cref="kCheckStep"/>.</summary>
public enum EnumUpdateStep
{
    kCheckStep = 0,
    kDownloadMeta = 1,
    kGetDiff = 2,
    kDownloadStep = 3,
    kUnzipStep = 4,
}
