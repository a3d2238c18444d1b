using System.Runtime.ExceptionServices;
using Engine;
using Vek;

namespace Framework.Tests.Download;

// A fresh host, run loop and manager, a temporary folder, and frames driven until a download finishes. Its callbacks
// run inside the run loop, which logs what they throw and goes on: a failed check there is kept and rethrown on the
// test's thread, so the test shows the real failure instead of waiting out the finish.
internal sealed class DownloadScope : HeadlessScope
{
    private readonly List<ExceptionDispatchInfo> m_callbackFailures = [];

    public DownloadScope() => Folder = TempFolder("dl-tests-");

    public string Folder { get; }

    public string Target => Path.Combine(Folder, "file.bin").Replace('\\', '/');

    public string Partial => Target + ".download";

    public List<(int Current, int Total)> Progress { get; } = new();

    public List<Error?> Finishes { get; } = new();

    // Starts through the manager and steps frames until the one finish arrives; returns its error.
    public Error? Download(string url)
    {
        DownloadManager.Instance.StartDownLoad(url, Target, OnFinish, (_, c, t) => Checked(() =>
        {
            Assert.True(EngineThread.IsMain);
            Progress.Add((c, t));
        }));
        return RunToFinish();
    }

    // Callbacks must arrive on the main thread, inside a frame's run-loop drain.
    public void OnFinish(HttpDownloadTask task, Error? error)
    {
        Finishes.Add(error);
        Checked(() => Assert.True(EngineThread.IsMain));
    }

    // Runs a check inside a callback, keeping what it throws for the test's thread.
    public void Checked(Action check)
    {
        try
        {
            check();
        }
#pragma warning disable CA1031 // every failure is rethrown on the test's thread
        catch (Exception ex)
#pragma warning restore CA1031
        {
            lock (m_callbackFailures)
                m_callbackFailures.Add(ExceptionDispatchInfo.Capture(ex));
        }
    }

    // Rethrows the first failure a callback kept.
    public void ThrowCallbackFailure()
    {
        lock (m_callbackFailures)
        {
            if (m_callbackFailures.Count > 0)
                m_callbackFailures[0].Throw();
        }
    }

    public Error? RunToFinish()
    {
        var before = Finishes.Count;
        while (Finishes.Count == before)
        {
            // Waits for worker results to reach the queue; the bound only keeps a broken download from hanging the run.
            if (!SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, TimeSpan.FromSeconds(30)))
                throw new TimeoutException("The download posted nothing to the run loop.");
            Host.Step(0.02f);
            ThrowCallbackFailure();
        }
        // Later frames must not bring a second finish.
        Host.Step(0.02f);
        ThrowCallbackFailure();
        Assert.Equal(before + 1, Finishes.Count);
        return Finishes[^1];
    }

    public string Validator => Partial + ".validator";

    // A partial file as an earlier run leaves it, with the validator of its first answer beside it (none when null).
    public void WritePartial(ReadOnlySpan<byte> written, long total, long? recordedWritten = null, string marker = "wurn", string? validator = RawHttpServer.Tag)
    {
        if (validator is not null)
            File.WriteAllText(Validator, validator);
        var trailer = new byte[HttpDownloadTask.FileTailLength];
        System.Text.Encoding.ASCII.GetBytes(marker).CopyTo(trailer, 0);
        BitConverter.TryWriteBytes(trailer.AsSpan(4), total);
        BitConverter.TryWriteBytes(trailer.AsSpan(12), recordedWritten ?? written.Length);
        File.WriteAllBytes(Partial, [.. written, .. trailer]);
    }

    public static byte[] Data(int length)
    {
        var data = new byte[length];
        new Random(length).NextBytes(data);
        return data;
    }

    // After the log check, so a failed check in a callback shows even when the log also differs.
    protected override void AfterEnd() => ThrowCallbackFailure();
}
