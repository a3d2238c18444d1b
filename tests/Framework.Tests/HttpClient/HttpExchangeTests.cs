using System.Net;
using System.Net.Http;
using System.Text;
using Engine;
using Vek;

namespace Framework.Tests.HttpClient;

public sealed class HttpExchangeTests
{
    private sealed class Answer
    {
        public int Calls;
        public string? Text;
        public Error? Error;
        public bool OnMain;

        public void Take(string? text, Error? error)
        {
            Calls++;
            Text = text;
            Error = error;
            OnMain = EngineThread.IsMain;
        }
    }

    [Fact]
    public void Get_answers_once_on_the_main_thread_in_the_run_loop_drain_and_masks_secrets_in_its_log_line()
    {
        using var scope = new HttpScope();
        using var server = LocalServer.Text("héllo");
        var answer = new Answer();
        new HttpDefaultRequest().StartGet(server.Root + "/v?gamekey=SECRET&udid=DEV1&v=2", answer.Take);

        Assert.Equal(0, answer.Calls);
        SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, TimeSpan.FromSeconds(10));
        Assert.Equal(0, answer.Calls);
        scope.PumpUntil(() => answer.Calls > 0);
        scope.Host.Step(0.02f);

        Assert.Equal((1, "héllo", true), (answer.Calls, answer.Text, answer.OnMain));
        Assert.Null(answer.Error);
        Assert.Equal("GET", server.Requests.Single().Method);
        var line = Assert.Single(scope.Warnings, w => w.StartsWith("http req get: ", StringComparison.Ordinal));
        Assert.Equal("http req get: " + server.Root + "/v?gamekey=***&udid=***&v=2", line);
    }

    [Fact]
    public void Post_sends_the_pairs_in_the_query_with_an_empty_body_and_no_content_type()
    {
        using var scope = new HttpScope();
        using var server = LocalServer.Text("ok");
        var answer = new Answer();
        new HttpDefaultRequest().StartPost(server.Root + "/p", new Dictionary<string, string> { ["k"] = "v", ["a b"] = "1&2" }, answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Equal("ok", answer.Text);
        var seen = server.Requests.Single();
        Assert.Equal(("POST", "/p?k=v&a%20b=1%262"), (seen.Method, seen.PathAndQuery));
        Assert.Empty(seen.Body);
        Assert.Null(seen.ContentType);
    }

    [Fact]
    public void Json_post_sends_the_object_as_raw_utf8_bytes_and_logs_it_masked()
    {
        using var scope = new HttpScope();
        using var server = LocalServer.Text("ok");
        var answer = new Answer();
        new HttpDefaultRequest().StartPostJson(server.Root + "/j", new Dictionary<string, string> { ["k"] = "v", ["名"] = "值", ["gamekey"] = "S" }, answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        var seen = server.Requests.Single();
        Assert.Equal("POST", seen.Method);
        Assert.Equal("{\"k\":\"v\",\"名\":\"值\",\"gamekey\":\"S\"}", Encoding.UTF8.GetString(seen.Body));
        Assert.Null(seen.ContentType);
        Assert.Contains("body:{\"k\":\"v\",\"名\":\"值\",\"gamekey\":\"***\"}", scope.Warnings);
    }

    [Fact]
    public void An_error_status_gives_code_status_native_7_no_text_and_a_recv_line()
    {
        using var scope = new HttpScope();
        using var server = LocalServer.Text("server broke", 500);
        var answer = new Answer();
        new HttpDefaultRequest().StartGet(server.Root + "/e", answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Equal((500, 7, 0), (answer.Error!.Code, answer.Error.NativeCode, answer.Error.Domain));
        Assert.Null(answer.Text);
        Assert.Contains("http recv: ", scope.Warnings);
    }

    [Fact]
    public void A_silent_server_times_out_with_native_14()
    {
        using var scope = new HttpScope();
        using var silent = new SilentServer();
        var answer = new Answer();
        new HttpDefaultRequest().StartGet($"http://127.0.0.1:{silent.Port}/s", answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Equal((ErrorCode.HttpTimeout, 14), (answer.Error!.Code, answer.Error.NativeCode));
    }

    [Fact]
    public void A_time_out_moves_on_to_the_candidate_host()
    {
        using var scope = new HttpScope();
        // The request's time-out (one second) is long enough that a busy machine's first answer from the live host is
        // never mistaken for silence.
        using var silent = new SilentServer();
        using var server = LocalServer.Text("from candidate");
        var request = new HttpRequest($"http://127.0.0.1:{silent.Port}/c") { CandidateHosts = $"127.0.0.1:{server.Port}" };
        var answers = new List<(string? Text, Error? Error)>();
        var task = new HttpDataTask { OnTaskFinishCallback = (_, text, error) => answers.Add((text, error)) };
        task.Start(request);
        scope.PumpUntil(() => answers.Count > 0);
        scope.Host.Step(0.02f);

        var only = Assert.Single(answers);
        Assert.Equal("from candidate", only.Text);
        Assert.Null(only.Error);
        Assert.Equal("/c", server.Requests.Single().PathAndQuery);
    }

    [Fact]
    public void The_time_out_covers_the_headers_only_so_a_slow_body_still_arrives_whole()
    {
        using var scope = new HttpScope();
        using var server = new LocalServer(async ctx =>
        {
            ctx.Response.SendChunked = true;
            await ctx.Response.OutputStream.WriteAsync("first,"u8.ToArray());
            await ctx.Response.OutputStream.FlushAsync();
            // Well past the request's one-second time-out, well inside a body read's.
            await Task.Delay(2000);
            await ctx.Response.OutputStream.WriteAsync("second"u8.ToArray());
            ctx.Response.Close();
        });
        var answer = new Answer();
        new HttpDefaultRequest().StartGet(server.Root + "/slow", answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Null(answer.Error);
        Assert.Equal("first,second", answer.Text);
    }

    // The other side of the test above: past the whole exchange's deadline the answer is an error and no half body.
    [Fact]
    public void A_body_cut_by_the_deadline_gives_the_deadline_error_and_no_partial_text()
    {
        using var scope = new HttpScope();
        HttpUtil.TransferDeadline = TimeSpan.FromMilliseconds(500);
        using var server = new LocalServer(async ctx =>
        {
            ctx.Response.SendChunked = true;
            await ctx.Response.OutputStream.WriteAsync("first,"u8.ToArray());
            await ctx.Response.OutputStream.FlushAsync();
            await Task.Delay(3000);
            ctx.Response.Abort();
        });
        try
        {
            var answer = new Answer();
            new HttpDefaultRequest().StartGet(server.Root + "/slow", answer.Take);
            scope.PumpUntil(() => answer.Calls > 0);

            Assert.Null(answer.Text);
            Assert.Equal(HttpTransportStatus.Timeout, answer.Error!.NativeCode);
            Assert.Contains("took longer than its deadline of 0.5 s", answer.Error.Description, StringComparison.Ordinal);
        }
        finally
        {
            HttpUtil.TransferDeadline = HttpUtil.DefaultTransferDeadline;
        }
    }

    private static HttpResponseMessage NameFailure() =>
        throw new HttpRequestException(HttpRequestError.NameResolutionError, "no such host");

    [Theory]
    [InlineData("c:81", 200, "a|b|c:81", null)]
    [InlineData("a", 500, "a", 500)]
    public void Host_errors_try_the_next_candidate_but_other_failures_answer_at_once(string goodHost, int status, string tried, int? code)
    {
        using var scope = new HttpScope();
        var handler = new ScriptedHandler(request => request.RequestUri!.Authority == goodHost
            ? new HttpResponseMessage((HttpStatusCode)status) { Content = new StringContent("done") }
            : NameFailure());
        HttpTransport.UseShared(new HttpTransport(handler));
        var answers = new List<(string? Text, Error? Error)>();
        var task = new HttpDataTask { OnTaskFinishCallback = (_, text, error) => answers.Add((text, error)) };
        task.Start(new HttpRequest("http://a/x") { CandidateHosts = "b#c:81" });
        scope.PumpUntil(() => answers.Count > 0);
        scope.Host.Step(0.02f);

        Assert.Equal(tried.Split('|'), handler.Hosts);
        var only = Assert.Single(answers);
        Assert.Equal(code, only.Error?.Code);
    }

    [Fact]
    public void When_every_host_fails_the_last_host_error_is_reported_once()
    {
        using var scope = new HttpScope();
        var handler = new ScriptedHandler(_ => NameFailure());
        HttpTransport.UseShared(new HttpTransport(handler));
        var answer = new Answer();
        var task = new HttpDataTask { OnTaskFinishCallback = (_, text, error) => answer.Take(text, error) };
        task.Start(new HttpRequest("http://a/x") { CandidateHosts = "b" });
        scope.PumpUntil(() => answer.Calls > 0);
        scope.Host.Step(0.02f);

        Assert.Equal(["a", "b"], handler.Hosts);
        Assert.Equal((1, ErrorCode.HttpDNSLookupFailed, 1), (answer.Calls, answer.Error!.Code, answer.Error.NativeCode));
    }

    [Fact]
    public void A_bad_address_still_answers_on_the_main_thread_with_an_http_error()
    {
        using var scope = new HttpScope();
        var answer = new Answer();
        new HttpDefaultRequest().StartGet("not a url", answer.Take);
        Assert.Equal(0, answer.Calls);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.True(answer.OnMain);
        Assert.Equal((ErrorDomain.Http, ErrorCode.HttpBadUrl), (answer.Error!.Domain, answer.Error.Code));
    }

    [Fact]
    public void An_unexpected_failure_in_the_transport_is_status_16_and_still_answers()
    {
        using var scope = new HttpScope();
        HttpTransport.UseShared(new HttpTransport(new ScriptedHandler(_ => throw new InvalidOperationException("handler broke"))));
        var answer = new Answer();
        new HttpDefaultRequest().StartGet("http://a/x", answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Equal((0, 16), (answer.Error!.Code, answer.Error.NativeCode));
    }

    [Fact]
    public void A_second_request_replaces_the_stored_callback()
    {
        using var scope = new HttpScope();
        using var server = LocalServer.Text("ok");
        var first = new Answer();
        var second = new Answer();
        var front = new HttpDefaultRequest();
        front.StartGet(server.Root + "/1", first.Take);
        front.StartGet(server.Root + "/2", second.Take);
        scope.PumpUntil(() => second.Calls >= 2);

        Assert.Equal(0, first.Calls);
        Assert.Equal(2, second.Calls);
    }

    [Fact]
    public void A_body_that_is_not_utf8_gives_no_text()
    {
        using var scope = new HttpScope();
        HttpTransport.UseShared(new HttpTransport(new ScriptedHandler(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([0xff, 0xfe, 0xc3]) })));
        var answer = new Answer();
        new HttpDefaultRequest().StartGet("http://a/x", answer.Take);
        scope.PumpUntil(() => answer.Calls > 0);

        Assert.Null(answer.Text);
        Assert.Null(answer.Error);
    }
}
