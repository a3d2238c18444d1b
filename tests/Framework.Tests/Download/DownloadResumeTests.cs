/*
 * Checks that downloads land complete on the target, whether fresh, resumed or restarted. While a
 * transfer is unfinished its bytes sit in a partial file that ends in a 20-byte trailer, with the
 * server's validator in a second file beside it. The next attempt reads both and either asks for
 * the remaining bytes with If-Range or starts from byte 0. The tests prepare those files by
 * cutting off a first transfer or by writing them directly, then check the range starts the server
 * saw and compare the target byte for byte.
 */
using Vek;

namespace Framework.Tests.Download;

public sealed class DownloadResumeTests
{
    /// <summary>
    /// 41960 bytes, which leaves 1000 over after five full reads, so the end of the file does not
    /// fall on a read boundary.
    /// </summary>
    private const int Size = 5 * HttpDownloadTask.MaxRead + 1000;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fresh_download_lands_on_the_target_with_whole_percent_progress(bool ranged)
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        using var server = new RawHttpServer(ranged ? RawHttpServer.Ranged(data) : RawHttpServer.Whole(data));

        Assert.Null(scope.Download(server.Url));

        Assert.Equal(data, File.ReadAllBytes(scope.Target));
        Assert.False(File.Exists(scope.Partial));
        // A fresh download still sends a range header starting at 0; the server would record -1 if
        // there were none.
        Assert.Equal([0L], server.RangeStarts);
        // The cast cuts off the fraction: 8192 of 41960 bytes is 19.5 percent and counts as 19.
        var percents = scope.Progress.Select(p => (int)((double)p.Current / p.Total * 100)).ToList();
        // Equality with the sorted distinct list means the percentages only rise and no whole
        // percent is reported twice.
        Assert.Equal(percents.Distinct().Order(), percents);
        Assert.Equal(100, percents[^1]);
        Assert.All(scope.Progress, p => Assert.Equal(Size, p.Total));
    }

    [Fact]
    public void An_interrupted_download_keeps_a_resumable_partial_file_and_resumes_from_it()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        // The headers promise 41960 bytes but the connection closes after 24576, so the client
        // sees a lost connection rather than a normal end.
        using var server = new RawHttpServer(RawHttpServer.Ranged(data, cutAfter: 3 * HttpDownloadTask.MaxRead));

        var cut = scope.Download(server.Url);

        Assert.NotNull(cut);
        Assert.Equal(ErrorCode.HttpNetworkConnectionLost, cut.Code);
        Assert.False(File.Exists(scope.Target));
        var partial = File.ReadAllBytes(scope.Partial);
        Assert.Equal(3 * 8192 + 20, partial.Length);
        // The trailer holds a 4-byte marker, then the total and the written count as 8 bytes each.
        var trailer = partial[^20..];
        Assert.True(HttpDownloadTask.HasVerifyCode(trailer));
        Assert.Equal(24576, HttpDownloadTask.GetWritedBytes(trailer));
        Assert.Equal(Size, HttpDownloadTask.GetTotalBytes(trailer));
        Assert.Equal(data[..24576], partial[..24576]);

        // Replacing the answer on the running server keeps the URL and the recorded requests, so
        // both attempts appear in one list.
        server.Answer = RawHttpServer.Ranged(data);
        Assert.Null(scope.Download(server.Url));

        Assert.Equal([0L, 24576L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
        Assert.False(File.Exists(scope.Partial));
    }

    [Fact]
    public void A_partial_file_left_by_an_earlier_run_is_resumed()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        // Written as the earlier process left it: nothing of that run is in memory.
        scope.WritePartial(data.AsSpan(0, 10_000), Size);
        using var server = new RawHttpServer(RawHttpServer.Ranged(data));

        Assert.Null(scope.Download(server.Url));

        Assert.Equal([10_000L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
    }

    private const string Date = "Wed, 30 Dec 2026 10:00:00 GMT";

    // The first answer's validator is kept beside the partial file and sent in If-Range; without a usable one the
    // next try starts over, and a file that changed on the server comes whole instead of being spliced.
    [Theory]
    [InlineData("ETag: \"v1\"", "ETag: \"v1\"", false, "\"v1\"")]
    [InlineData("Last-Modified: " + Date, "Last-Modified: " + Date, false, Date)]
    [InlineData("ETag: W/\"weak\"\r\nLast-Modified: " + Date, "ETag: W/\"weak\"\r\nLast-Modified: " + Date, false, Date)]
    [InlineData("ETag: \"v1\"", "ETag: \"v2\"", true, "\"v1\"")]
    [InlineData("X-Nothing: 1", "X-Nothing: 1", false, null)]
    [InlineData("ETag: W/\"weak\"", "ETag: W/\"weak\"", false, null)]
    public void A_resume_goes_only_with_the_first_answers_validator(string firstHeader, string laterHeader, bool changed, string? validator)
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        // The changed file has another length and therefore another random seed, so old bytes
        // joined to new ones would fail the comparison.
        var final = changed ? DownloadScope.Data(Size + 7) : data;
        using var server = new RawHttpServer(RawHttpServer.Ranged(data, cutAfter: 3 * HttpDownloadTask.MaxRead, validatorHeader: firstHeader));

        Assert.NotNull(scope.Download(server.Url));
        // A weak ETag is not stored: Last-Modified takes its place when present, otherwise no
        // validator file is written.
        Assert.Equal(validator, File.Exists(scope.Validator) ? File.ReadAllText(scope.Validator) : null);
        Assert.True(File.Exists(scope.Partial));
        server.Answer = RawHttpServer.Ranged(final, validatorHeader: laterHeader);
        Assert.Null(scope.Download(server.Url));

        Assert.Equal(final, File.ReadAllBytes(scope.Target));
        // Without a validator the partial file still exists after the cut, yet the second attempt
        // asks from 0. In the changed case it asks from 24576, but the server answers 200 with the
        // whole new file.
        Assert.Equal([0L, validator is null ? 0L : 24576L], server.RangeStarts);
        Assert.Equal([null, validator], server.IfRanges);
        Assert.False(File.Exists(scope.Partial));
        Assert.False(File.Exists(scope.Validator));
    }

    // Python's own file server knows no ranges: a stale partial file is replaced by the whole file it serves.
    [Fact]
    public void A_server_without_ranges_from_another_tool_replaces_a_stale_partial_file()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        var served = Path.Combine(scope.Folder, "served");
        Directory.CreateDirectory(served);
        File.WriteAllBytes(Path.Combine(served, "file.bin"), data);
        scope.WritePartial(DownloadScope.Data(9000), Size, validator: Date);
        // The script binds port 0, so the system picks a free port, and prints the number for the
        // test to use.
        var (python, port) = TestTools.PythonScript.Start("""
            import functools, http.server, sys
            handler = functools.partial(http.server.SimpleHTTPRequestHandler, directory=sys.argv[1])
            handler.log_message = lambda *args: None
            server = http.server.ThreadingHTTPServer(("127.0.0.1", 0), handler)
            print(server.server_address[1])
            server.serve_forever()
            """, served);
        using (python)
        {
            try
            {
                Assert.Null(scope.Download($"http://127.0.0.1:{port}/file.bin"));
            }
            finally
            {
                // serve_forever does not return by itself, so the process is ended here even when
                // the download fails.
                python.Kill();
                python.WaitForExit();
            }
        }

        Assert.Equal(data, File.ReadAllBytes(scope.Target));
        Assert.False(File.Exists(scope.Partial));
        Assert.False(File.Exists(scope.Validator));
    }

    /// <summary>
    /// Each row breaks one rule of the trailer. With null as the recorded count the real length is
    /// written; the third row records 4000 although the file holds 5000 bytes before its trailer. A
    /// written count of -1 selects a 3-byte file instead.
    /// </summary>
    public static TheoryData<string, int, long, long?, string> DamagedTrailers => new()
    {
        { "wrong marker", 5000, Size, null, "xurn" },
        { "written not below total", 5000, 5000, null, "wurn" },
        { "written not the length less 20", 5000, Size, 4000, "wurn" },
        { "shorter than a trailer", -1, 0, null, "wurn" },
    };

    [Theory]
    [MemberData(nameof(DamagedTrailers))]
    public void A_damaged_partial_file_is_discarded_and_the_download_starts_over(string why, int written, long total, long? recorded, string marker)
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        if (written < 0)
            File.WriteAllBytes(scope.Partial, [1, 2, 3]);
        else
            scope.WritePartial(DownloadScope.Data(written), total, recorded, marker);
        using var server = new RawHttpServer(RawHttpServer.Ranged(data));

        Assert.True(scope.Download(server.Url) is null, why);

        // A start of 0 shows that the trailer was refused; an accepted one would have made the
        // request start at 5000 or 4000.
        Assert.Equal([0L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
    }

    [Fact]
    public void A_200_to_a_range_request_restarts_the_file_from_byte_0()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        scope.WritePartial(DownloadScope.Data(9000), Size);
        // This server ignores the range and sends everything with 200. Appending that to the 9000
        // old bytes would give a file that is too long and wrong at the start.
        using var server = new RawHttpServer(RawHttpServer.Whole(data));

        Assert.Null(scope.Download(server.Url));

        Assert.Equal([9000L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
    }

    [Fact]
    public void An_empty_resource_gives_an_empty_target()
    {
        using var scope = new DownloadScope();
        using var server = new RawHttpServer(RawHttpServer.Whole([]));

        Assert.Null(scope.Download(server.Url));

        // Reading throws if the file is missing, so this also proves that an empty target was
        // created.
        Assert.Empty(File.ReadAllBytes(scope.Target));
        Assert.False(File.Exists(scope.Partial));
    }
}
