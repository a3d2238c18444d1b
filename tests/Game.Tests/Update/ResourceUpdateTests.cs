/*
 * Runs a whole resource update inside the booted game and checks every trace it leaves: events,
 * requests, files, progress bar, log and analytics. The test writes a local manifest, swaps in a
 * scripted back end, subscribes its recorders around the opening of the update page, and sends
 * START_CHECK_UPDATE. It then steps frames until the game is entered again and the analytics
 * requests have drained. The recorders are removed before the asserts, which read only the
 * collected lists, the disk and the back end's request log.
 */
using System.Globalization;
using System.IO.Compression;
using Engine;
using Framework.Tests.Update;
using Game.Tests.Analytics;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Update;

// The booted game, switched to the version check by hand: the back end answers the version query with the local
// version, serves a manifest [a.dat new, b.zip changed, c.dat deleted] with its files, and takes the analytics posts.
public sealed class ResourceUpdateTests
{
    /// <summary>
    /// The served meta_url stops at /res, so the game itself has to add the rest of this path.
    /// </summary>
    private const string Res = "/res/feature_r0/android/";
    private const string AnalysisPath = "/api/game/analysis/create";

    /// <summary>
    /// Events that carry an argument; START_UNZIP and UNZIP_FINISH have none and are subscribed
    /// separately.
    /// </summary>
    private static readonly string[] s_watched =
    [
        UpdateCenter.CHECK_UPDATE_FINISH, UpdateCenter.META_DOWNLOAD_FINISH, UpdateCenter.DOWNLOAD_SINGLE_PROGRESS,
        UpdateCenter.KEEP_UNZIP, UpdateCenter.UNZIP_SINGLE_PROGRESS, UpdateCenter.UPDATE_FILE_ERROR,
    ];

    private static byte[] Zip()
    {
        using var buffer = new MemoryStream();
        // The archive is disposed before ToArray because ZipArchive writes its central directory
        // only then; leaveOpen keeps the buffer open for the read.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            // The archive brings its own meta.json with version 99, to prove that unzipping does
            // not replace the update's manifest.
            foreach (var (name, text) in new[] { ("inner/x.txt", "unzipped"), ("meta.json", "{\"version\":99,\"files\":{}}") })
            {
                // Disposed on each pass, since an archive in Create mode allows only one open
                // entry at a time.
                using var entry = new StreamWriter(zip.CreateEntry(name).Open());
                entry.Write(text);
            }
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// Builds one journal line, such as "downloadSingleProgress 1/3". A null argument becomes empty
    /// text, which leaves the trailing space in "checkUpdateFinish "; an entity with an error gets
    /// " error" added and so breaks the expected list.
    /// </summary>
    private static string Describe(string name, object? arg) =>
        name + " " + (arg is UpdateDataEntity e ? e.data + (e.error is null ? "" : " error") : Convert.ToString(arg, CultureInfo.InvariantCulture));

    [Fact]
    public void A_resource_update_runs_end_to_end_and_enters_the_game()
    {
        using var flow = new FlowScope();
        flow.BootToLevel();
        var data = PathHelper.DataPath;
        var download = PathHelper.DownloadPath;
        var zip = Zip();
        // The sizes are the true byte counts, as the total of 6 + zip.Length is checked in the
        // metaDownloadFinish line.
        var remote = "{\"version\":12,\"files\":{\"a.dat\":{\"hash\":\"h1\",\"size\":\"6\"},\"b.zip\":{\"hash\":\"h2new\",\"size\":\""
            + zip.Length.ToString(CultureInfo.InvariantCulture) + "\"}}}";
        Directory.CreateDirectory(data);
        // b.zip is listed with an older hash but has no file on disk, and a.dat is not listed at
        // all, so both must be fetched.
        File.WriteAllText(data + "meta.json", "{\"version\":12,\"files\":{\"b.zip\":{\"hash\":\"h2\",\"size\":\"1\"},\"c.dat\":{\"hash\":\"h3\",\"size\":\"2\"}}}");
        File.WriteAllText(data + "c.dat", "cc");
        var backend = new UpdateBackend { FilePrefix = Res }
            .Serve("/api/game/version", "{\"code\":200,\"data\":{\"id\":1,\"gamekey_id\":2,\"version\":12,\"pkg_url\":\"https://store.test/app\",\"meta_url\":\"" + FlowScope.Backend + "/res\"}}")
            .Serve(Res + "meta.json", remote)
            .Serve(Res + "a.dat", "abcdef")
            .Serve(Res + "b.zip", UpdateBackend.Ok(zip))
            .Serve(AnalysisPath, "ok");
        // Installed after the boot, so the recorded requests belong to the update and not to the
        // start-up.
        HttpTransport.UseShared(new HttpTransport(backend));
        AnalysisMgr.Instance.AddEvtListenerEvent();
        CrossCtxEvtManager.PubEvt(AnalysisMgr.SET_ANALYSIS_HTTP, FlowScope.Backend + AnalysisPath);

        // The journal listens before the page, so it sees each event when it is published; the bar is read after
        // the page has handled it.
        var events = new List<string>();
        // The delegates are kept with their names because removal needs the same instances that
        // were added.
        var listeners = s_watched.Select(n => (n, (Action<object?>)(arg => events.Add(Describe(n, arg))))).ToList();
        foreach (var (name, callback) in listeners)
            CrossCtxEvtManager.AddEvtListener(name, callback);
        Action startUnzip = () => events.Add(UpdateCenter.START_UNZIP), unzipFinish = () => events.Add(UpdateCenter.UNZIP_FINISH);
        CrossCtxEvtManager.AddNoArgEvtListener(UpdateCenter.START_UNZIP, startUnzip);
        CrossCtxEvtManager.AddNoArgEvtListener(UpdateCenter.UNZIP_FINISH, unzipFinish);

        UIManager.Instance.ShowUI(UI.s_updateInfo);
        flow.Step(2);
        var page = (UpdateMediator)AppFacade.Instance!.RetrieveMediator(UpdateMediator.NameMediator)!;
        var bar = page.m_img_fr_light!;
        // The bar's parent starts hidden, so the later Shown values prove that the page turned it
        // on.
        Assert.False(bar.Transform.Parent!.Owner.ActiveSelf);
        var fills = new List<(string Event, float Fill, string Text, bool Shown)>();
        foreach (var name in new[] { UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, UpdateCenter.UNZIP_SINGLE_PROGRESS })
        {
            // Subscribed after ShowUI, so the page has already updated the bar when this reads it.
            Action<object?> read = _ => fills.Add((name, bar.FillAmount, page.m_txt_jd!.Text, bar.Transform.Parent!.Owner.ActiveSelf));
            CrossCtxEvtManager.AddEvtListener(name, read);
            listeners.Add((name, read));
        }
        var progress = new List<object?>();
        Action<object?> keep = progress.Add;
        CrossCtxEvtManager.AddEvtListener(UpdateCenter.KEEP_DOWNLOAD, keep);
        listeners.Add((UpdateCenter.KEEP_DOWNLOAD, keep));
        var errors = new List<string>();
        LogHandler errorLines = (text, _, kind) =>
        {
            if (kind is LogKind.Error or LogKind.Exception or LogKind.Assert)
                errors.Add(text);
        };
        ConsoleLog.AddHandler(errorLines);
        // The boot has already entered the game, so the wait below is for one more ENTER_GAME than
        // this count.
        var entered = flow.Boot.Journal.Count(n => n == AppFacade.ENTER_GAME);

        try
        {
            AppFacade.Instance.SendNotification(AppFacade.START_CHECK_UPDATE);
            flow.StepUntil(() => flow.Boot.Journal.Count(n => n == AppFacade.ENTER_GAME) > entered, 600, "enterGame after the update");
            // Analytics requests can outlast the game entry. The outcome of the wait is not
            // checked here; a request still missing after 10 s shows up in the record asserts.
            SpinWait.SpinUntil(() => HttpDataTask.InFlight == 0, TimeSpan.FromSeconds(10));
        }
        finally
        {
            // Handlers and listeners sit in static managers, so they are removed even when the
            // wait fails, or they would reach into later tests.
            ConsoleLog.RemoveHandler(errorLines);
            foreach (var (name, callback) in listeners)
                CrossCtxEvtManager.RemoveEvtListener(name, callback);
            CrossCtxEvtManager.RemoveNoArgEvtListener(UpdateCenter.START_UNZIP, startUnzip);
            CrossCtxEvtManager.RemoveNoArgEvtListener(UpdateCenter.UNZIP_FINISH, unzipFinish);
        }

        // The exact order matters: all downloads end before startUnzip, and each unzip share
        // follows its count. Counts run to 3 although only two files are requested, and 0.33333334
        // is 1/3 printed as a float.
        Assert.Equal(
        [
            "checkUpdateFinish ", "metaDownloadFinish " + UpdateCenter.SizeText(6 + zip.Length),
            "downloadSingleProgress 0/3", "downloadSingleProgress 1/3", "downloadSingleProgress 1/3", "downloadSingleProgress 2/3",
            "downloadSingleProgress 2/3", "downloadSingleProgress 3/3", "startUnzip",
            "keepUnzip 0/3", "keepUnzip 1/3", "unzipSingleProgress 0.33333334", "keepUnzip 1/3", "keepUnzip 2/3",
            "unzipSingleProgress 0.6666667", "keepUnzip 2/3", "keepUnzip 3/3", "unzipSingleProgress 1", "unzipFinish",
        ], events);
        // Leaving out the manifest, each file is requested once, a.dat first, and c.dat not at
        // all.
        Assert.Equal([Res + "a.dat", Res + "b.zip"], backend.Requests.Where(r => r.StartsWith(Res, StringComparison.Ordinal) && !r.EndsWith("meta.json", StringComparison.Ordinal)));
        // Downloads run one after another, with no two requests open together.
        Assert.Equal(1, backend.MostAtOnce);

        // Each file's progress as a share rounded to two decimals; both small files end in one whole report.
        Assert.All(progress, p => Assert.Equal(MathF.Round(Assert.IsType<float>(p), 2), (float)p!));
        Assert.Equal(2, progress.Count(p => p is 1f));

        Assert.Equal("abcdef", File.ReadAllText(data + "a.dat"));
        Assert.Equal("unzipped", File.ReadAllText(data + "inner/x.txt"));
        Assert.False(File.Exists(data + "c.dat"));
        Assert.False(File.Exists(data + "b.zip"));
        // Must match the served text exactly; the version 99 copy from the archive would fail
        // here.
        Assert.Equal(remote, File.ReadAllText(data + "meta.json"));
        Assert.Empty(Directory.GetFileSystemEntries(download));

        // The first count comes as the downloads start, just before the page shows the bar.
        Assert.Equal((0f, "0%"), (fills[0].Fill, fills[0].Text));
        Assert.All(fills.Skip(1), f => Assert.True(f.Shown));
        // Downloading fills the bar up to 80% and unzipping takes it from there to 100%.
        Assert.Equal((0.8f, "80%"), (fills.Last(f => f.Event == UpdateCenter.DOWNLOAD_SINGLE_PROGRESS).Fill, fills.Last(f => f.Event == UpdateCenter.DOWNLOAD_SINGLE_PROGRESS).Text));
        Assert.Equal((1f, "100%"), (fills[^1].Fill, fills[^1].Text));
        // Pairs each reading with the next one, so the bar may pause but must not fall back, even
        // where downloading gives way to unzipping.
        Assert.All(fills.Zip(fills.Skip(1)), pair => Assert.True(pair.Second.Fill >= pair.First.Fill));

        var reloaded = flow.Boot.IndexOf("ReloadComplete!!!!");
        // The reload line has to be logged before the game is entered; the lower bound of 0
        // rejects a negative index.
        Assert.InRange(reloaded, 0, flow.Boot.LinesBefore[AppFacade.ENTER_GAME]);
        Assert.False(AppFacade.Instance.HasMediator(UpdateMediator.NameMediator));
        Assert.Empty(errors);

        // Turns each analytics query string into a dictionary and keeps the four update actions.
        // Sorting by id makes the check independent of arrival order, while the list comparison
        // still demands each action exactly once.
        var records = backend.Requests.Where(r => r.StartsWith(AnalysisPath + "?", StringComparison.Ordinal))
            .Select(r => AnalysisServer.Pairs(r[AnalysisPath.Length..]).ToDictionary(p => p.Key, p => p.Value))
            .Where(r => r.TryGetValue("actionId", out var id) && id is "1001" or "1002" or "1003" or "1004")
            .OrderBy(r => r["actionId"], StringComparer.Ordinal).ToList();
        Assert.Equal(["1001", "1002", "1003", "1004"], records.Select(r => r["actionId"]));
        Assert.All(records, r => Assert.Equal("1000", r["moduleId"]));
        Assert.Equal("2", records[1]["paramb"]);
        Assert.True(double.Parse(records[1]["parama"], CultureInfo.InvariantCulture) >= 0);
        // The key must be absent altogether; an empty value would fail.
        Assert.False(records[2].ContainsKey("parama"));
        Assert.True(double.Parse(records[3]["parama"], CultureInfo.InvariantCulture) >= 0);
    }
}
