/*
 * Checks that a download whose first host accepts the connection but sends nothing finishes from
 * the candidate host, starting at byte 0.
 */
using Vek;

namespace Framework.Tests.Download;

public sealed class DownloadCandidateTests
{
    [Fact]
    public void A_silent_host_times_out_and_the_download_goes_on_at_the_candidate_host()
    {
        using var scope = new DownloadScope();
        var data = DownloadScope.Data(20_000);
        using var release = new ManualResetEventSlim();
        using var silent = new RawHttpServer((_, _) => release.Wait(TimeSpan.FromSeconds(30)));
        using var good = new RawHttpServer(RawHttpServer.Ranged(data));
        // Both servers share one IP address, so the candidate must include the port, which
        // Authority keeps.
        var request = new HttpRequest(silent.Url) { CandidateHosts = new Uri(good.Url).Authority };
        var task = new HttpDownloadTask { SavePath = scope.Target, OnTaskFinishCallback = scope.OnFinish };

        task.Start(request);
        var error = scope.RunToFinish();
        release.Set();

        Assert.Null(error);
        Assert.Equal(data, File.ReadAllBytes(scope.Target));
        Assert.Equal([0L], good.RangeStarts);
    }
}
