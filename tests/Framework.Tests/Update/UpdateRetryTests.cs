/*
 * Checks how the update retries a failing file, what it leaves on disk and when it gives up. A
 * test serves a manifest and a queue of replies, starts the update and steps frames until a finish
 * or failure event arrives, then compares request counts, event times and files. A file gets three
 * tries, with a longer wait before each new one, and after the last a single UPDATE_FILE_ERROR is
 * published. The local manifest must stay as it was after a failure, because it decides what the
 * next check sees as new.
 */
using System.Net;
using Vek;

namespace Framework.Tests.Update;

// One new file, a.dat, over an empty local manifest; frames are 0.125 s of scaled time.
public sealed class UpdateRetryTests
{
    private const string MetaPath = "/res/android/meta.json";
    private const string FilePath = "/res/android/a.dat";
    private const string Body = "hello";

    /// <summary>
    /// The default size of 5 is the length of "hello", so the body passes the size check unless a
    /// test asks for another size. The last reply repeats, so one reply serves any number of tries.
    /// The caller disposes the scope.
    /// </summary>
    private static UpdateScope OneFile(string size = "5", params UpdateBackend.Reply[] replies)
    {
        var scope = new UpdateScope();
        UpdateScope.WriteLocalManifest();
        scope.Backend.Serve(MetaPath, UpdateScope.Manifest(2, ("a.dat", "h1", size)));
        scope.Backend.Serve(FilePath, replies.Length > 0 ? replies : [UpdateBackend.Ok(Body)]);
        return scope;
    }

    /// <summary>
    /// With failures, the even indexes are starts and the odd ones failures, so times[2] - times[1]
    /// is the wait before the second try.
    /// </summary>
    private static List<float> StartTimes(UpdateScope scope) =>
        // Each try starts with the count "0/1"; after a failure the same text comes once more at the failure itself.
        scope.Named(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS).Where(e => (string)e.Arg! == "0/1").Select(e => e.Time).ToList();

    [Fact]
    public void A_failed_download_is_tried_again_after_one_second()
    {
        using var scope = OneFile("5", UpdateBackend.Status(HttpStatusCode.InternalServerError), UpdateBackend.Ok(Body));
        scope.DriveDownloads();

        scope.Start(withCheck: false);
        scope.StepUntil(() => scope.Named(UpdateCenter.UNZIP_FINISH).Any(), "unzipFinish");

        Assert.Equal(2, scope.Backend.Count(FilePath));
        var times = StartTimes(scope); // first try, its failure, second try
        Assert.Equal(3, times.Count);
        // A wait can end only on a frame, so up to one frame of 0.125 s is allowed on top of the
        // second.
        Assert.InRange(times[2] - times[1], 1f, 1.125f);
        Assert.Equal(Body, File.ReadAllText(UpdateScope.DataPath + "a.dat"));
        Assert.Empty(scope.Named(UpdateCenter.UPDATE_FILE_ERROR));
    }

    [Fact]
    public void A_file_that_is_never_there_stops_after_three_tries_and_Retry_starts_a_fresh_count()
    {
        var notFound = UpdateBackend.Status(HttpStatusCode.NotFound);
        // Three of the 404s are used up by the first round and two by the round after Retry, so
        // the sixth request gets the file.
        using var scope = OneFile("5", notFound, notFound, notFound, notFound, notFound, UpdateBackend.Ok(Body));
        var manifest = File.ReadAllBytes(UpdateScope.DataPath + "meta.json");
        scope.OpenPage();

        scope.Start(withCheck: false);
        scope.StepUntil(() => scope.Entered > 0, "enterGame");
        scope.Step(40); // five seconds: no fourth try comes

        Assert.Equal(3, scope.Backend.Count(FilePath));
        var error = (Error)Assert.Single(scope.Named(UpdateCenter.UPDATE_FILE_ERROR)).Arg!;
        Assert.Equal(404, error.Code);
        var times = StartTimes(scope); // try, failure, try, failure, try, failure
        Assert.Equal(6, times.Count);
        Assert.InRange(times[2] - times[1], 1f, 1.125f);
        // The second wait is twice the first: 1 s, then 2 s.
        Assert.InRange(times[4] - times[3], 2f, 2.125f);
        Assert.Equal(manifest, File.ReadAllBytes(UpdateScope.DataPath + "meta.json"));
        Assert.False(File.Exists(UpdateScope.DataPath + "a.dat"));
        Assert.Empty(scope.Named(UpdateCenter.START_UNZIP));
        Assert.Equal(1, scope.Entered);

        // Three more tries: two more 404s, then the file. The reload after it misses what the pages fixture lacks.
        scope.ExpectError("dataSqlite: no path");
        scope.ExpectError("LoadFromFile failed");
        UpdateCenter.Instance.Retry();
        scope.StepUntil(() => scope.Entered > 1, "enterGame after the update");

        Assert.Equal(6, scope.Backend.Count(FilePath));
        // Still the one error from the first round: the two 404s after Retry stay below the limit
        // and publish nothing.
        Assert.Single(scope.Named(UpdateCenter.UPDATE_FILE_ERROR));
        Assert.Equal(Body, File.ReadAllText(UpdateScope.DataPath + "a.dat"));
        Assert.Contains(scope.Lines, l => l.Contains("ReloadComplete!!!!", StringComparison.Ordinal));
    }

    /// <summary>
    /// Only the length is compared: "kept!" has 5 bytes like the manifest's size and is applied
    /// although it differs from the served body, while "old" has 3 and is downloaded again.
    /// </summary>
    [Theory]
    [InlineData("old", false)]
    [InlineData("kept!", true)]
    public void A_file_left_in_the_download_folder_is_kept_only_at_its_size(string left, bool kept)
    {
        using var scope = OneFile();
        Directory.CreateDirectory(UpdateScope.DownloadPath);
        File.WriteAllText(UpdateScope.DownloadPath + "a.dat", left);
        scope.DriveDownloads();

        scope.Start(withCheck: false);
        scope.StepUntil(() => scope.Named(UpdateCenter.UNZIP_FINISH).Any(), "unzipFinish");

        Assert.Equal(kept ? 0 : 1, scope.Backend.Count(FilePath));
        // The type test comes first because Arg is an untyped object, and a direct cast would
        // throw on any other type.
        Assert.Equal(kept, scope.Named(UpdateCenter.KEEP_DOWNLOAD).Any(e => e.Arg is int one && one == 1));
        Assert.Equal(kept ? left : Body, File.ReadAllText(UpdateScope.DataPath + "a.dat"));
        Assert.Empty(Directory.GetFileSystemEntries(UpdateScope.DownloadPath));
    }

    [Fact]
    public void A_body_shorter_than_its_size_is_never_applied()
    {
        // The manifest promises 6 bytes and the body has 5, so every try ends in a size mismatch
        // although the server answers 200.
        using var scope = OneFile("6");
        scope.DriveDownloads();

        scope.Start(withCheck: false);
        scope.StepUntil(() => scope.Named(UpdateCenter.UPDATE_FILE_ERROR).Any(), "the failure event");

        Assert.Equal(3, scope.Backend.Count(FilePath));
        var error = (Error)scope.Named(UpdateCenter.UPDATE_FILE_ERROR).Single().Arg!;
        Assert.Equal(ErrorDomain.Update, error.Domain);
        Assert.Contains("5 bytes", error.Description, StringComparison.Ordinal);
        Assert.False(File.Exists(UpdateScope.DataPath + "a.dat"));
        // The short file must not stay in the download folder either, where a later start would
        // look for files to keep.
        Assert.False(File.Exists(UpdateScope.DownloadPath + "a.dat"));
        Assert.Empty(scope.Named(UpdateCenter.START_UNZIP));
    }

    [Fact]
    public void An_archive_that_cannot_be_extracted_stops_after_three_tries_without_moving_the_bar()
    {
        using var scope = new UpdateScope();
        UpdateScope.WriteLocalManifest();
        var manifest = File.ReadAllBytes(UpdateScope.DataPath + "meta.json");
        scope.Backend.Serve(MetaPath, UpdateScope.Manifest(2, ("b.zip", "h1", "5")));
        // "nozip" is 5 bytes, as the manifest says, so the download is accepted and the failure
        // comes only when the archive is opened.
        scope.Backend.Serve("/res/android/b.zip", "nozip");
        scope.DriveDownloads();

        scope.Start(withCheck: false);
        scope.StepUntil(() => scope.Named(UpdateCenter.UPDATE_FILE_ERROR).Any(), "the failure event");

        // The tries repeat the extraction alone: one download serves all three.
        Assert.Equal(1, scope.Backend.Count("/res/android/b.zip"));
        // This log line comes once per try, even a failed one, and is not the UNZIP_FINISH event,
        // which must stay absent.
        Assert.Equal(3, scope.Lines.Count(l => l == "UnzipFinish"));
        Assert.All(scope.Named(UpdateCenter.KEEP_UNZIP), e => Assert.Equal("0/1", e.Arg));
        Assert.All(scope.Named(UpdateCenter.UNZIP_SINGLE_PROGRESS), e => Assert.Equal(0f, e.Arg));
        Assert.Empty(scope.Named(UpdateCenter.UNZIP_FINISH));
        Assert.Equal(manifest, File.ReadAllBytes(UpdateScope.DataPath + "meta.json"));
    }
}
