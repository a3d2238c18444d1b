/*
 * Runs the start-up version query against an in-process back end and checks where each reply
 * leads. Both tests open an UpdateScope, set the back-end address, serve a canned body at the
 * version path and write a local manifest, and only then send START_CHECK_UPDATE and step frames
 * until the result arrives. The first test swaps the follow-up command for a recorder, so the flow
 * ends at the notification. The second lets that command run, to see which manifest address
 * reaches the update center.
 */
using System.Net;
using Engine;
using Vek;

namespace Framework.Tests.Update;

public sealed class VersionQueryTests
{
    private const string Key = "73_4_1";
    private const string VersionPath = "/api/game/version";
    private const string Store = "https://store.test/app";

    /// <summary>
    /// Keeps the version calls in order, nulls included, since the test tells start from end by
    /// position. The other two members throw, as the query has no business calling them.
    /// </summary>
    private sealed class Recorder : IUpdateAnalytics
    {
        public List<Dictionary<string, object?>?> Version { get; } = [];

        public void VersionUpdateProxy(Dictionary<string, object?>? args) => Version.Add(args);

        public void UpdateBaseMediator(Dictionary<string, object?>? args) => throw new InvalidOperationException("not part of the query");

        public void AddEvtListenerEvent() => throw new InvalidOperationException("not part of the query");
    }

    /// <summary>
    /// Values are spliced into the JSON unescaped, so they must contain no quotes or backslashes.
    /// The second test replaces the literal meta_url text, so the two must stay identical.
    /// </summary>
    private static string Reply(int version, string pkg = Store) =>
        "{\"code\":200,\"data\":{\"id\":1,\"gamekey_id\":2,\"version\":" + version + ",\"pkg_url\":\"" + pkg + "\",\"meta_url\":\"https://cdn.test/res\"}}";

    /// <summary>
    /// Local text that parses as an integer becomes a manifest of that version, other text is
    /// written verbatim, and null writes no file. Server 13 against local 12 gives outcome 1 and no
    /// notification. The store-scheme row also ends in 1, yet nothing reaches the URL opener.
    /// </summary>
    public static TheoryData<string, int, string, string?, string?, int, string?> Replies => new()
    {
        // case, HTTP status, body, local manifest (version or text), notification, outcome, opened address
        { "newer package", 200, Reply(13), "12", null, 1, Store },
        { "store scheme", 200, Reply(13, "market://details?id=race"), "12", null, 1, null },
        { "same version", 200, Reply(12), "12", AppFacade.CHECK_UPDATE_FINISH, 2, null },
        { "packaged manifest only", 200, Reply(1), null, AppFacade.CHECK_UPDATE_FINISH, 2, null },
        { "older server", 200, Reply(11), "12", AppFacade.ENTER_GAME, 3, null },
        { "code not 200", 200, "{\"code\":500}", "12", AppFacade.ENTER_GAME, 4, null },
        { "bad JSON", 200, "<html>busy</html>", "12", AppFacade.ENTER_GAME, 4, null },
        { "200 without data", 200, "{\"code\":200}", "12", AppFacade.ENTER_GAME, 4, null },
        { "unreadable local manifest", 200, Reply(12), "{broken", AppFacade.ENTER_GAME, 4, null },
        { "HTTP error", 503, "down", "12", AppFacade.ENTER_GAME, 5, null },
        { "no back end", 0, "", "12", AppFacade.ENTER_GAME, 5, null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_leads_to_one_way_on_and_one_analytics_outcome(string why, int status, string body, string? local, string? notification, int outcome, string? opened)
    {
        using var scope = new UpdateScope();
        scope.RecordCheckUpdateFinish();
        var analytics = new Recorder();
        UpdateAnalytics.Current = analytics;
        var urls = new List<string>();
        AppInfo.UrlOpener = urls.Add;
        RequestCore.REQUEST_GAMEKEY = Key;
        // The case name works as a switch here and in the request check below, so renaming that
        // row changes what is tested.
        if (why != "no back end")
            BackendAddress.Set(UpdateBackend.Host);
        // Status 0 is raised to 200 just to build a valid reply; that row has no address and never
        // requests it, while 503 passes through.
        scope.Backend.Serve(VersionPath, new UpdateBackend.Reply((HttpStatusCode)Math.Max(status, 200), System.Text.Encoding.UTF8.GetBytes(body)));
        if (local is not null)
            File.WriteAllText(UpdateScope.DataPath + "meta.json", int.TryParse(local, out var v) ? UpdateScope.Manifest(v) : local);
        var proxy = (VersionUpdateProxy)scope.Facade.RetrieveProxy(VersionUpdateProxy.NAME);

        scope.Facade.SendNotification(AppFacade.START_CHECK_UPDATE);
        // Analytics gets two calls: null at the start, then a dictionary with the outcome. The two
        // extra frames give a stray later notification time to show up in Sent.
        scope.StepUntil(() => analytics.Version.Count == 2, "the query's end");
        scope.Step(2);

        Assert.Equal(notification is null ? [] : [notification], scope.Sent);
        Assert.Equal(opened is null ? [] : [opened], urls);
        Assert.Null(analytics.Version[0]);
        var end = analytics.Version[1]!;
        Assert.Equal(outcome, end["paramb"]);
        Assert.IsType<double>(end["parama"]);
        Assert.True((double)end["parama"]! >= 0);
        Assert.Equal(why == "no back end" ? [] : ["/api/game/version?gamekey=" + Key], scope.Backend.Requests);
        Assert.Contains(scope.Lines, l => l.Contains("连接服务器", StringComparison.Ordinal));
        Assert.DoesNotContain(scope.Lines, l => l.Contains(Key, StringComparison.Ordinal));
        // Outcomes 1 to 3 keep the parsed data, 4 and 5 leave it null. The package address is kept
        // for outcome 1 alone, even when its scheme was not opened.
        Assert.Equal(outcome is 1 or 2 or 3, proxy.VersionData is not null);
        Assert.Equal(outcome == 1 ? opened ?? "market://details?id=race" : "", proxy.PkgUrl);
    }

    /// <summary>
    /// Plain http adds a "not https" log line but does not stop the query: both rows reach the
    /// update center with the same path appended.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.test/res", false)]
    [InlineData("http://cdn.test/res", true)]
    public void The_same_version_hands_the_android_manifest_address_to_the_update_center(string metaUrl, bool warned)
    {
        using var scope = new UpdateScope();
        BackendAddress.Set(UpdateBackend.Host);
        File.WriteAllText(UpdateScope.DataPath + "meta.json", UpdateScope.Manifest(12));
        scope.Backend.Serve(VersionPath, Reply(12).Replace("https://cdn.test/res", metaUrl, StringComparison.Ordinal));
        var proxy = (VersionUpdateProxy)scope.Facade.RetrieveProxy(VersionUpdateProxy.NAME);

        scope.Facade.SendNotification(AppFacade.START_CHECK_UPDATE);
        scope.StepUntil(() => scope.Named(UpdateCenter.CHECK_UPDATE_FINISH).Any(), "the update center's check");

        var address = metaUrl + "/feature_r0/android/meta.json";
        Assert.Equal("android", proxy.MetaPlatform);
        Assert.Equal(address, UpdateCenter.Instance.CheckData.GetUpdateUrl());
        Assert.Equal(metaUrl + "/feature_r0/android/", UpdateCenter.Instance.GetBaseMetaPath());
        Assert.Contains(scope.Lines, l => l.Contains("更新地址 " + address, StringComparison.Ordinal));
        Assert.Equal(warned, scope.Lines.Any(l => l.Contains("not https", StringComparison.Ordinal)));
        // The back end serves no manifest here, so the check reports its failure.
        Assert.Equal("拉取meta.json失败", scope.Named(UpdateCenter.CHECK_UPDATE_FINISH).Single().Arg);
    }
}
