using Engine;
using Vek;

namespace Framework.Tests.Download;

// A fresh host, run loop and manager, a temporary folder, and frames driven until a download finishes.
internal sealed class DownloadScope : IDisposable
{
    public DownloadScope()
    {
        EngineHost.Current?.Dispose();
        ResetStatics();
        Host = EngineHost.Create();
        Folder = Path.Combine(Path.GetTempPath(), "dl-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public EngineHost Host { get; }

    public string Folder { get; }

    public string Target => Path.Combine(Folder, "file.bin").Replace('\\', '/');

    public string Partial => Target + ".download";

    public List<(int Current, int Total)> Progress { get; } = new();

    public List<Error?> Finishes { get; } = new();

    // Starts through the manager and steps frames until the one finish arrives; returns its error.
    public Error? Download(string url)
    {
        DownloadManager.Instance.StartDownLoad(url, Target, OnFinish, (_, c, t) => { Assert.True(EngineThread.IsMain); Progress.Add((c, t)); });
        return RunToFinish();
    }

    // Callbacks must arrive on the main thread, inside a frame's run-loop drain.
    public void OnFinish(HttpDownloadTask task, Error? error)
    {
        Assert.True(EngineThread.IsMain);
        Finishes.Add(error);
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
        }
        // Later frames must not bring a second finish.
        Host.Step(0.02f);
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

    private static void ResetStatics()
    {
        Vek.Runloop.ResetForTests();
        DownloadManager.ResetForTests();
        SingletonSceneObject.ResetForTests();
    }

    public void Dispose()
    {
        Host.Dispose();
        ResetStatics();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
