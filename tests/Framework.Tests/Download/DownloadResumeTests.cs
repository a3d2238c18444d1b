using Vek;

namespace Framework.Tests.Download;

public sealed class DownloadResumeTests
{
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
        Assert.Equal([0L], server.RangeStarts);
        var percents = scope.Progress.Select(p => (int)((double)p.Current / p.Total * 100)).ToList();
        Assert.Equal(percents.Distinct().Order(), percents);
        Assert.Equal(100, percents[^1]);
        Assert.All(scope.Progress, p => Assert.Equal(Size, p.Total));
    }

    [Fact]
    public void An_interrupted_download_keeps_a_resumable_partial_file_and_resumes_from_it()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        using var server = new RawHttpServer(RawHttpServer.Ranged(data, cutAfter: 3 * HttpDownloadTask.MaxRead));

        var cut = scope.Download(server.Url);

        Assert.NotNull(cut);
        Assert.Equal(ErrorCode.HttpNetworkConnectionLost, cut.Code);
        Assert.False(File.Exists(scope.Target));
        var partial = File.ReadAllBytes(scope.Partial);
        Assert.Equal(3 * 8192 + 20, partial.Length);
        var trailer = partial[^20..];
        Assert.True(HttpDownloadTask.HasVerifyCode(trailer));
        Assert.Equal(24576, HttpDownloadTask.GetWritedBytes(trailer));
        Assert.Equal(Size, HttpDownloadTask.GetTotalBytes(trailer));
        Assert.Equal(data[..24576], partial[..24576]);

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

        Assert.Equal([0L], server.RangeStarts);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
    }

    [Fact]
    public void A_200_to_a_range_request_restarts_the_file_from_byte_0()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(Size);
        scope.WritePartial(DownloadScope.Data(9000), Size);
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

        Assert.Empty(File.ReadAllBytes(scope.Target));
        Assert.False(File.Exists(scope.Partial));
    }
}
