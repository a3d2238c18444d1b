using System.Security.Cryptography;
using Engine;
using Framework.Tests.FrameworkPages;
using Vek;

namespace Framework.Tests.Update;

// The framework pages' headless host with an in-process back end on the shared transport, "enterGame" recorded
// instead of loading a scene, every update event journalled (with the scaled time and the bar as it stood), and
// the lines logged after the set-up kept for the test.
internal sealed class UpdateScope : PagesScope
{
    public const string ManifestUrl = UpdateBackend.Host + "/res/android/meta.json";

    private static readonly string[] s_argEvents =
    [
        UpdateCenter.CHECK_UPDATE_FINISH, UpdateCenter.META_DOWNLOAD_FINISH, UpdateCenter.DOWNLOAD_SINGLE_PROGRESS,
        UpdateCenter.KEEP_DOWNLOAD, UpdateCenter.KEEP_UNZIP, UpdateCenter.UNZIP_SINGLE_PROGRESS, UpdateCenter.UPDATE_FILE_ERROR,
    ];

    private static readonly string[] s_noArgEvents = [UpdateCenter.START_UNZIP, UpdateCenter.UNZIP_FINISH];

    private readonly List<(string Name, Action<object?> Callback)> m_argListeners = [];
    private readonly List<(string Name, Action Callback)> m_noArgListeners = [];
    private bool m_drives;

    public UpdateScope()
    {
        SkipLinesSoFar();
        HttpTransport.UseShared(new HttpTransport(Backend));
        Facade.CommandMap[AppFacade.ENTER_GAME] = new Recorder(() => Sent.Add(AppFacade.ENTER_GAME));
        foreach (var name in s_argEvents)
        {
            Action<object?> callback = arg => Events.Add(new(name, arg, Clock.Time));
            CrossCtxEvtManager.AddEvtListener(name, callback);
            m_argListeners.Add((name, callback));
        }
        foreach (var name in s_noArgEvents)
        {
            Action callback = () => Events.Add(new(name, null, Clock.Time));
            CrossCtxEvtManager.AddNoArgEvtListener(name, callback);
            m_noArgListeners.Add((name, callback));
        }
        Directory.CreateDirectory(DataPath);
    }

    public record Evt(string Name, object? Arg, float Time);

    public UpdateBackend Backend { get; } = new();

    public List<Evt> Events { get; } = [];

    /// <summary>Notifications whose commands the scope recorded instead of running, in order.</summary>
    public List<string> Sent { get; } = [];

    public int Entered => Sent.Count(n => n == AppFacade.ENTER_GAME);

    /// <summary>Records "checkUpdateFinish" instead of running its command.</summary>
    public void RecordCheckUpdateFinish() => Facade.CommandMap[AppFacade.CHECK_UPDATE_FINISH] = new Recorder(() => Sent.Add(AppFacade.CHECK_UPDATE_FINISH));

    public static string DataPath => PathHelper.DataPath;

    public static string DownloadPath => PathHelper.DownloadPath;

    public IEnumerable<Evt> Named(string name) => Events.Where(e => e.Name == name);

    /// <summary>Declares an error line (by a part of its text) the test expects.</summary>
    public void ExpectError(string part) => Expect(part);

    /// <summary>Writes the local manifest: version 1 with the given files (key, hash, size).</summary>
    public static void WriteLocalManifest(params (string Key, string Hash, string Size)[] files) =>
        File.WriteAllText(DataPath + "meta.json", Manifest(1, files));

    public static string Manifest(int version, params (string Key, string Hash, string Size)[] files) =>
        "{\"version\":" + version + ",\"files\":{" + string.Join(",", files.Select(f => $"\"{Escape(f.Key)}\":{{\"hash\":\"{f.Hash}\",\"size\":\"{f.Size}\"}}")) + "}}";

    /// <summary>Shows the update page and lets it start, so its mediator is bound.</summary>
    public void OpenPage()
    {
        UIManager.Instance.ShowUI(UI.s_updateInfo);
        Step(2);
        Assert.True(Facade.HasMediator(UpdateMediator.NameMediator), "the update page did not bind its mediator");
    }

    public UpdateMediator Mediator => (UpdateMediator)Facade.RetrieveMediator(UpdateMediator.NameMediator)!;

    /// <summary>Does what the update page does on a good manifest, for tests without the page.</summary>
    public void DriveDownloads()
    {
        m_drives = true;
        Action<object?> start = arg =>
        {
            if (m_drives && arg is UpdateDataEntity { error: null } e && e.data != UpdateBaseMediator.EmptySizeText)
                UpdateCenter.Instance.StartNextDownload();
        };
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.META_DOWNLOAD_FINISH, start);
        m_argListeners.Add((UpdateCenter.META_DOWNLOAD_FINISH, start));
    }

    /// <summary>Starts the update at <see cref="ManifestUrl"/>: the check when asked, else straight the manifest download.</summary>
    public void Start(bool withCheck)
    {
        UpdateCenter.Instance.InitUpdateCheckData(ManifestUrl);
        if (withCheck)
            UpdateCenter.Instance.StartCheckUpdate();
        else
            UpdateCenter.Instance.DownloadMeta();
    }

    /// <summary>Steps until the condition holds; replies come from worker threads, so real time may be needed too.</summary>
    public void StepUntil(Func<bool> done, string what, int maxFrames = 400)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Step();
            if (!done() && Vek.Runloop.Instance.QueuedCount == 0)
                SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, TimeSpan.FromMilliseconds(50));
        }
        Assert.True(done(), what + " did not happen; events: " + string.Join(", ", Events.Select(e => e.Name + " " + e.Arg))
            + "\nlast lines:\n" + string.Join("\n", Lines.TakeLast(12)));
    }

    /// <summary>Path and SHA-256 of every file under the scope's temporary root.</summary>
    public static Dictionary<string, string> Snapshot()
    {
        var root = Path.GetFullPath(Path.Combine(DataPath, "..", ".."));
        return Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => f.Replace('\\', '/'), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))), StringComparer.Ordinal);
    }

    protected override void BeforeHostEnds()
    {
        foreach (var (name, callback) in m_argListeners)
            CrossCtxEvtManager.RemoveEvtListener(name, callback);
        foreach (var (name, callback) in m_noArgListeners)
            CrossCtxEvtManager.RemoveNoArgEvtListener(name, callback);
        // Closing the pages unbinds their mediators from the buses, as leaving the page does.
        UIManager.Instance.CloseAll();
        base.BeforeHostEnds();
    }

    private static string Escape(string key) => key.Replace("\\", "\\\\", StringComparison.Ordinal);

    private sealed class Recorder(Action run) : Mvc.Command
    {
        public override void Execute(string notificationName, object? body, string? notiType) => run();
    }
}
