using System.Globalization;
using System.Text.Json;
using Engine;

namespace Vek;

/// <summary>Carries the version check: the back end's version query and the hand-off to the resource update.</summary>
public class VersionUpdateProxy : GameProxy
{
    public new const string NAME = "VersionUpdateProxy";
    public const string META_FEATURE = "feature_r0";

    /// <summary>Outcome codes of the query, as the analytics record carries them.</summary>
    public const int OutcomeNewerPackage = 1;
    public const int OutcomeSameVersion = 2;
    public const int OutcomeOlderServer = 3;
    public const int OutcomeBadReply = 4;
    public const int OutcomeTransportError = 5;

    private string m_RequestUrl = string.Empty;
    private VersionUpdateModel? m_VersionData;
    private string m_pkg_url = string.Empty;
    private string meta_platform = string.Empty;

    public VersionUpdateProxy() : base(NAME) { }

    /// <summary>The last successful reply, or null.</summary>
    public VersionUpdateModel? VersionData => m_VersionData;

    /// <summary>The query address last used (the game key in it is a secret: never log it unmasked).</summary>
    public string RequestUrl => m_RequestUrl;

    /// <summary>The package address opened for a newer version.</summary>
    public string PkgUrl => m_pkg_url;

    /// <summary>"iOS" on iPhone, "android" elsewhere; empty until the update starts.</summary>
    public string MetaPlatform => meta_platform;

    /// <summary>Asks the back end for the versions; every answer ends in a notification or the store page.</summary>
    public void ConnectToServer()
    {
        m_RequestUrl = BackendAddress.BaseUrl + UpdateInfo.VERSION_UPDATE_URL + RequestCore.REQUEST_GAMEKEY;
        Log.ZOR("连接服务器" + HttpLogMask.Apply(m_RequestUrl));
        UpdateAnalytics.Current?.VersionUpdateProxy(null);
        var start = Clock.UtcNow;
        new HttpDefaultRequest().StartGet(m_RequestUrl, (text, error) => OnReply(text, error, start));
    }

    /// <summary>Hands the resource list's address to the update center and starts its check.</summary>
    public void ConnectToServerByVersion()
    {
        ConsoleLog.Info("请求更新服务器获取版本和地址");
        if (m_VersionData?.data is not { } data)
        {
            // Only a stray notification gets here: without a reply there is no address, and the game must start.
            Log.TU("checkUpdateFinish without a version reply: entering the game without an update.");
            SendNotification(AppFacade.ENTER_GAME);
            return;
        }
        meta_platform = Platform.Current == RuntimePlatformKind.IPhone ? "iOS" : "android";
        var address = data.meta_url + "/" + META_FEATURE + "/" + meta_platform + "/" + ResManifest.FileName;
        Log.ZOR("更新地址 " + address);
        if (!address.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
            Log.TU("The resource address is not https (" + address + "): the update goes on, but its files can be altered on the way.");
        UpdateCenter.Instance.InitUpdateCheckData(address);
        UpdateCenter.Instance.StartCheckUpdate();
    }

    private void OnReply(string? text, Error? error, DateTime start)
    {
        var outcome = Outcome(text, error);
        UpdateAnalytics.Current?.VersionUpdateProxy(new Dictionary<string, object?>
        {
            ["parama"] = (Clock.UtcNow - start).TotalMilliseconds,
            ["paramb"] = outcome,
        });
    }

    private int Outcome(string? text, Error? error)
    {
        if (error is not null)
        {
            Log.TU("更新请求失败，直接进入游戏 - " + HttpLogMask.Apply(string.Format(CultureInfo.InvariantCulture, "code: {0}, desc: {1}", error.Code, error.Description)));
            SendNotification(AppFacade.ENTER_GAME);
            return OutcomeTransportError;
        }
        Log.ZOR("服务器回复" + HttpLogMask.Apply(text));
        VersionUpdateModel? reply;
        try
        {
            reply = JsonFields.FromJson<VersionUpdateModel>(text ?? string.Empty);
        }
        catch (JsonFormatException ex)
        {
            return BadReply("the version reply is not valid JSON (" + ex.Message + ")");
        }
        if (reply is null || reply.code != 200)
        {
            SendNotification(AppFacade.ENTER_GAME);
            return OutcomeBadReply;
        }
        if (reply.data is not { } data)
            return BadReply("the version reply has code 200 but no \"data\"");
        int local;
        try
        {
            local = LocalVersion();
        }
        catch (JsonException ex)
        {
            return BadReply("the local meta.json cannot be read (" + ex.Message + ")");
        }
        m_VersionData = reply;
        int outcome;
        if (local < data.version)
        {
            m_pkg_url = data.pkg_url;
            AppInfo.OpenUrl(m_pkg_url);
            outcome = OutcomeNewerPackage;
        }
        else if (local == data.version)
        {
            SendNotification(AppFacade.CHECK_UPDATE_FINISH);
            outcome = OutcomeSameVersion;
        }
        else
        {
            SendNotification(AppFacade.ENTER_GAME);
            outcome = OutcomeOlderServer;
        }
        Log.TU("=对比当前版本与服务端版本= server " + data.version.ToString(CultureInfo.InvariantCulture) + " local " + local.ToString(CultureInfo.InvariantCulture));
        return outcome;
    }

    private int BadReply(string why)
    {
        Log.TU("Version check failed, entering the game: " + why + ".");
        SendNotification(AppFacade.ENTER_GAME);
        return OutcomeBadReply;
    }

    // The written manifest when there is one, else the packaged one; none at all reads as version 0.
    private static int LocalVersion()
    {
        var manifest = new ResManifest();
        manifest.Parse(ResManifest.LocalPath());
        return manifest.AppVersionCode;
    }
}
