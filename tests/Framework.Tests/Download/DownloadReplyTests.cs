/*
 * Checks how a download ends when the reply, the transfer or the request itself is bad, and what
 * then stays on disk. Most tests pair a scope with a raw server whose answer is written by hand,
 * then step frames until the single finish delivers an error or null. They compare that error, the
 * range starts the server recorded and the files beside the target. A kept partial file ends in a
 * 20-byte trailer holding the total and written counts, which a later attempt needs to resume;
 * without the file, that attempt starts from byte 0.
 */
using Vek;

namespace Framework.Tests.Download;

public sealed class DownloadReplyTests
{
    /// <summary>
    /// Three reads of 8192 bytes give 24576. The expected messages below spell out 24576, 24676 and
    /// 8192 as text, so changing MaxRead means changing them too.
    /// </summary>
    private const int Size = 3 * HttpDownloadTask.MaxRead;
    private const int Written = 8192;

    // Answers to a resume from byte 8192 that must fail; the partial file is then kept or dropped.
    public static TheoryData<string, string, int, string, bool> BadAnswers => new()
    {
        { "416 Range Not Satisfiable", $"Content-Range: bytes */{Size}\r\nContent-Length: 0\r\n", 416, "Range Not Satisfiable", false },
        { "206 Partial Content", $"Content-Range: bytes 0-{Size - 1}/{Size}\r\nContent-Length: {Size}\r\n", -1, "The server sent bytes from 0 when bytes from 8192 were asked for; the partial file is dropped and the next try starts from byte 0", false },
        { "206 Partial Content", $"Content-Range: bytes {Written}-{Size + 99}/{Size + 100}\r\nContent-Length: {Size + 100 - Written}\r\n", -1, "The file's size changed on the server (24576 bytes, now 24676); the partial file is dropped and the next try starts from byte 0", false },
        { "206 Partial Content", $"ETag: \"v2\"\r\nContent-Range: bytes {Written}-{Size - 1}/{Size}\r\nContent-Length: {Size - Written}\r\n", -1, "The file changed on the server since the partial download began (it was \"v1\", now \"v2\"); the partial file is dropped and the next try starts from byte 0", false },
        { "206 Partial Content", "Content-Range: nonsense\r\nContent-Length: 10\r\n", -1, "Content-Range is null", true },
        { "206 Partial Content", "Content-Length: 10\r\n", -1, "Content-Range is null", true },
        { "206 Partial Content", $"Content-Range: bytes {Written}-{Size - 1}/*\r\nContent-Length: 10\r\n", -1, "Content-Range total is not a byte count: bytes 8192-24575/*", true },
        { "200 OK", "", -1, "Content-Length is null: the server sent a close-delimited answer, which a download does not read; serve the file with a Content-Length", true },
        { "200 OK", "Transfer-Encoding: chunked\r\n", -1, "Content-Length is null: the server sent a chunked answer, which a download does not read; serve the file with a Content-Length", true },
        { "200 OK", "Content-Length: abc\r\n", -1, "Content-Length is not a byte count: abc", true },
        { "200 OK", "Content-Length: 3000000000\r\n", -1, "The file has 3000000000 bytes: downloads of 2 GiB or more are not supported", false },
        { "500 Internal Server Error", "Content-Length: 0\r\n", 500, "Internal Server Error", true },
    };

    /// <summary>
    /// Each row answers one resume request. An HTTP error status becomes the error code with its
    /// reason phrase as the text, while a 200 or 206 that fails the download's own checks gives -1.
    /// A 500 or an unreadable header says nothing about the saved bytes, so they stay; a 416, a
    /// wrong start, a changed size or tag, or an oversized file drops them.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_reply_that_cannot_be_resumed_into_fails_with_its_error(string status, string headers, int code, string text, bool partialKept)
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        scope.WritePartial(data.AsSpan(0, Written), Size);
        // The body is 10 bytes whatever the headers claim, since each row must be refused on its
        // status and headers.
        using var server = new RawHttpServer((_, stream) => RawHttpServer.Write(stream, status, headers, new byte[10]));

        var error = scope.Download(server.Url);

        Assert.NotNull(error);
        Assert.Equal((0, code, text), (error.Domain, error.Code, error.Description));
        // One entry means the failed attempt did not retry by itself.
        Assert.Equal([(long)Written], server.RangeStarts);
        Assert.Equal([RawHttpServer.Tag], server.IfRanges);
        Assert.Equal(partialKept, File.Exists(scope.Partial));
        // The validator shares the partial file's fate, because one is of no use for a resume
        // without the other.
        Assert.Equal(partialKept, File.Exists(scope.Validator));
        Assert.False(File.Exists(scope.Target));
        Assert.Empty(scope.Progress);
        // 8192 data bytes plus the 20-byte trailer give 8212, so nothing from the refused body was
        // appended.
        if (partialKept)
            Assert.Equal(Written + 20, new FileInfo(scope.Partial).Length);
    }

    [Fact]
    public void After_a_changed_total_the_next_attempt_starts_from_byte_0()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size + 100);
        // Data seeds its generator with the length, so these 8192 bytes differ from the start of
        // the server's file. If the second attempt reused them, the final comparison would fail.
        scope.WritePartial(DownloadScope.Data(Written), Size);
        using var server = new RawHttpServer(RawHttpServer.Ranged(data));

        Assert.NotNull(scope.Download(server.Url));
        Assert.Null(scope.Download(server.Url));

        // The first attempt asks from 8192, learns that the total is 24676 instead of 24576 and
        // drops the file; the second asks from 0.
        Assert.Equal([(long)Written, 0L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
    }

    [Fact]
    public void A_body_shorter_than_the_total_reports_a_disconnect_and_keeps_the_partial_file()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(1000);
        // No Content-Length: the body ends when the server closes, before the total.
        using var server = new RawHttpServer((_, stream) =>
            RawHttpServer.Write(stream, "206 Partial Content", "Content-Range: bytes 0-999/2000\r\n", data));

        var error = scope.Download(server.Url);

        Assert.NotNull(error);
        Assert.Equal((-1, "Server disconnect"), (error.Code, error.Description));
        var partial = File.ReadAllBytes(scope.Partial);
        // The 1000 bytes that arrived plus the trailer. The trailer records 1000 written of 2000,
        // which is the state a resume needs.
        Assert.Equal(1020, partial.Length);
        Assert.Equal(1000, HttpDownloadTask.GetWritedBytes(partial[^20..]));
        Assert.Equal(2000, HttpDownloadTask.GetTotalBytes(partial[^20..]));
    }

    // A server that trickles a byte at a time is stopped at the deadline; what arrived stays for a resume.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_transfer_that_passes_its_deadline_stops_and_keeps_what_arrived(bool trickle)
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(100);
        using var server = new RawHttpServer((_, stream) =>
        {
            // The headers go out at once in both cases. Trickling then takes about 10 s (100
            // bytes, 100 ms apart), far past the 1 s deadline, though no single gap is long; the
            // other case sends the whole body immediately.
            RawHttpServer.Write(stream, "200 OK", $"ETag: {RawHttpServer.Tag}\r\nContent-Length: {data.Length}\r\n", trickle ? [] : data);
            for (var i = 0; trickle && i < data.Length; i++)
            {
                stream.Write(data, i, 1);
                stream.Flush();
                Thread.Sleep(100);
            }
        });
        // The deadline is static and would carry over into other tests, so the finally block
        // restores it even when an assertion fails.
        HttpUtil.TransferDeadline = TimeSpan.FromSeconds(1);
        try
        {
            var error = scope.Download(server.Url);

            if (!trickle)
            {
                Assert.Null(error);
                Assert.Equal(data, File.ReadAllBytes(scope.Target));
                return;
            }
            Assert.NotNull(error);
            Assert.Equal((ErrorCode.HttpTimeout, HttpTransportStatus.Timeout), (error.Code, error.NativeCode));
            Assert.Contains("took longer than its deadline of 1 s (HttpUtil.TransferDeadline)", error.Description, StringComparison.Ordinal);
            Assert.True(File.Exists(scope.Partial));
            Assert.Equal(RawHttpServer.Tag, File.ReadAllText(scope.Validator));
        }
        finally
        {
            HttpUtil.TransferDeadline = HttpUtil.DefaultTransferDeadline;
        }
    }

    [Fact]
    public void An_existing_target_is_deleted_before_the_download_starts()
    {
        using var scope = new DownloadScope();
        File.WriteAllText(scope.Target, "old");
        using var server = new RawHttpServer((_, stream) =>
            RawHttpServer.Write(stream, "500 Internal Server Error", "Content-Length: 0\r\n", []));

        // A failing reply writes no new target, so its absence below can only come from the
        // deletion of the old one.
        Assert.Equal(500, scope.Download(server.Url)?.Code);

        Assert.False(File.Exists(scope.Target));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void No_save_path_finishes_once_with_an_error(string? path)
    {
        using var scope = new DownloadScope();
        // The task is started directly because the scope's Download always passes a save path.
        var task = new HttpDownloadTask { SavePath = path, OnTaskFinishCallback = scope.OnFinish };

        task.Start(new HttpRequest("http://127.0.0.1:9/x"));
        var error = scope.RunToFinish();

        Assert.Equal((-1, "File path is empty"), (error?.Code, error?.Description));
    }

    [Fact]
    public void A_refused_connection_reports_a_transport_error()
    {
        using var scope = new DownloadScope();
        string url;
        // Takes a port that was just in use and closes it, so nothing should be listening there.
        // The URL is read before disposal because the port is known only while the listener runs.
        using (var closed = new RawHttpServer((_, _) => { }))
            url = closed.Url;

        var error = scope.Download(url);

        Assert.NotNull(error);
        Assert.Equal((ErrorCode.HttpNetworkConnectionLost, 2), (error.Code, error.NativeCode));
    }
}
