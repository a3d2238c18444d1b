using Engine;

namespace Vek;

/// <summary>Carries the version check: the back end's version query and the hand-off to the resource update.</summary>
public class VersionUpdateProxy : GameProxy
{
    public new const string NAME = "VersionUpdateProxy";
    public const string META_FEATURE = "feature_r0";

    private const string NotInBuildWarning = "VersionUpdateProxy.{0}: the version check is not part of this build; nothing was sent.";

#pragma warning disable CS0414, CS0649 // Filled by the query and the update hand-off, which come with the resource update.
    private string m_RequestUrl = string.Empty;
    private VersionUpdateModel? m_VersionData;
    private string m_pkg_url = string.Empty;
    private string meta_platform = string.Empty;
#pragma warning restore CS0414, CS0649

    public VersionUpdateProxy() : base(NAME) { }

    /// <summary>The last successful reply, or null.</summary>
    public VersionUpdateModel? VersionData => m_VersionData;

    // A stray "startCheckUpdate" must not crash the game while the check is dormant.
    public void ConnectToServer() => WarnNotInBuild(nameof(ConnectToServer));

    public void ConnectToServerByVersion() => WarnNotInBuild(nameof(ConnectToServerByVersion));

    private static void WarnNotInBuild(string operation) =>
        ConsoleLog.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, NotInBuildWarning, operation));
}
