using Engine;

namespace Vek;

/// <summary>Bookkeeping record of an asynchronous bundle open; declared for callers, unused by the manager itself.</summary>
public sealed class AssetBundleCreateRequestInfo
{
    public string? path { get; set; }

    public ContainerOpenRequest? request { get; set; }
}
