/*
 * Drives GameUtil.SendDataToServer against a scripted HTTP handler, so no request reaches a
 * network. The constructor puts a key and device facts into static state and starts collecting log
 * lines; Dispose puts that state back. A test installs the transport with Answer before it sends,
 * then pumps frames until the request or its log line shows up. The handler notes request
 * addresses in m_sent and OnLine notes text in m_lines, each under a lock. The tests then compare
 * the query string and make sure no logged line holds the key, raw or encoded.
 */
using System.Net;
using Engine;
using Framework.Tests.HttpClient;
using Vek;

namespace Framework.Tests.Utilities;

public sealed class SendDataToServerTests : IDisposable
{
    // A key and device facts that only survive the query string when percent-encoded.
    private const string Key = "73_4 1&k=";
    private const string Url = "https://backend.test/api/game/analysis/create";

    private readonly HttpScope m_scope = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the key before the test
    /// key replaces it.
    /// </summary>
    private readonly string m_previousKey = AppIniter.GAMEKEY;
    private readonly List<string> m_lines = new();
    private readonly List<Uri> m_sent = new();

    public SendDataToServerTests()
    {
        AppIniter.GAMEKEY = Key;
        Engine.DeviceInfo.Model = "Pixel 7 (测试)";
        Engine.DeviceInfo.OperatingSystem = "Android 14 / API-34";
        ConsoleLog.AddHandler(OnLine);
    }

    public void Dispose()
    {
        // The handler list, key and device facts are static, so whatever stayed behind here would
        // reach the next test.
        ConsoleLog.RemoveHandler(OnLine);
        AppIniter.GAMEKEY = m_previousKey;
        Engine.DeviceInfo.ResetToDefaults();
        HttpLogMask.ResetForTests();
        m_scope.Dispose();
    }

    private void OnLine(string text, string stack, LogKind kind)
    {
        lock (m_lines)
            m_lines.Add(text);
    }

    private List<string> Lines()
    {
        // Copies under the lock, so an assertion walks a fixed snapshot even if another line
        // arrives meanwhile.
        lock (m_lines)
            return [.. m_lines];
    }

    // Answers with the given status and a body that echoes the key, decoded and under another name, as a careless back end might.
    private void Answer(HttpStatusCode status) => HttpTransport.UseShared(new HttpTransport(new ScriptedHandler(request =>
    {
        lock (m_sent)
            m_sent.Add(request.RequestUri!);
        var query = request.RequestUri!.Query;
        // The 8 is the length of "gamekey=". The slice runs to the end of the query, so it yields
        // just the key only while gamekey is the last parameter: "73_4%201%26k%3D" decodes to
        // "73_4 1&k=".
        var key = Uri.UnescapeDataString(query[(query.IndexOf("gamekey=", StringComparison.Ordinal) + 8)..]);
        return new HttpResponseMessage(status) { Content = new StringContent("{\"code\":0,\"yours\":\"" + key + "\",\"raw\":\"" + query + "\"}") };
    })));

    private void PumpUntilSent()
    {
        m_scope.PumpUntil(() => { lock (m_sent) return m_sent.Count > 0; });
        // Five more frames (0.1 s) let the reply be handled after the request was seen; otherwise
        // the checks for missing lines could pass too early.
        for (var i = 0; i < 5; i++)
            m_scope.Host.Step(0.02f);
    }

    [Fact]
    public void The_four_fields_travel_percent_encoded_and_success_logs_the_answer_without_the_key()
    {
        Answer(HttpStatusCode.OK);
        GameUtil.SendDataToServer(Url, new Dictionary<string, string> { ["udid"] = "dev 1", ["action_id"] = "1004" });
        m_scope.PumpUntil(() => Lines().Exists(l => l.StartsWith("Post==>>>", StringComparison.Ordinal)));

        var sent = Assert.Single(m_sent);
        Assert.Equal("/api/game/analysis/create", sent.AbsolutePath);
        // The caller's entries come first, then the four added fields. Spaces must become %20, and
        // the key's own & and = must become %26 and %3D, or they would split the query.
        Assert.Equal(
            "?udid=dev%201&action_id=1004&platform=Android&device_model=Pixel%207%20%28%E6%B5%8B%E8%AF%95%29"
            + "&system_version=Android%2014%20%2F%20API-34&gamekey=73_4%201%26k%3D",
            sent.Query);
        var post = Assert.Single(Lines(), l => l.StartsWith("Post==>>>", StringComparison.Ordinal));
        Assert.StartsWith("Post==>>>{\"code\":0,\"yours\":\"***\"", post, StringComparison.Ordinal);
        Assert.DoesNotContain(Lines(), l => l.Contains(Key, StringComparison.Ordinal) || l.Contains("73_4%201", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(HttpStatusCode.NotFound)]
    public void A_failed_post_is_dropped_without_a_line_holding_the_key(HttpStatusCode status)
    {
        Answer(status);
        GameUtil.SendDataToServer(Url, new Dictionary<string, string>());
        PumpUntilSent();

        Assert.DoesNotContain(Lines(), l => l.StartsWith("Post==>>>", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines(), l => l.Contains(Key, StringComparison.Ordinal) || l.Contains("73_4%201", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("http://backend.test/api/game/analysis/create")]
    [InlineData("/api/game/analysis/create")]
    [InlineData("")]
    public void Anything_but_an_https_address_is_refused_before_the_key_leaves(string url)
    {
        m_scope.Expect("SendDataToServer refused");
        Answer(HttpStatusCode.OK);
        GameUtil.SendDataToServer(url, new Dictionary<string, string>());
        // Gives a request that was wrongly started three frames to reach the handler before m_sent
        // is checked.
        m_scope.Host.RunFrames(3, 0.02f);

        Assert.Empty(m_sent);
        var refused = Assert.Single(Lines(), l => l.StartsWith("SendDataToServer refused", StringComparison.Ordinal));
        Assert.DoesNotContain(Key, refused, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("platform")]
    [InlineData("gamekey")]
    public void A_map_already_holding_one_of_the_added_keys_fails_before_posting(string key)
    {
        Answer(HttpStatusCode.OK);
        // The exception must come out of the call itself. The two cases are the first and the last
        // of the added fields.
        Assert.Throws<ArgumentException>(() => GameUtil.SendDataToServer(Url, new Dictionary<string, string> { [key] = "x" }));
        m_scope.Host.RunFrames(3, 0.02f);
        Assert.Empty(m_sent);
    }
}
