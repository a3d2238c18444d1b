using System.IO.Compression;
using Engine;
using Vek;

namespace Framework.Tests.ZipTools;

// A headless host over a private temp root (content, persistent and data folders, a package file),
// with the run loop, reader, paths and buses reset on both ends.
internal sealed class ZipScope : IDisposable
{
    private readonly TestChecks m_checks;

    public ZipScope()
    {
        EngineHost.Current?.Dispose();
        m_checks = TestChecks.Begin();
        Root = Path.Combine(Path.GetTempPath(), "vek-zip-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(Root + "/content");
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Root + "/content", persistent: Root + "/persistent", data: Root + "/data", packageFile: Root + "/package.zip");
        Host = EngineHost.Create();
        ConsoleLog.AddHandler(Capture);
    }

    public string Root { get; }

    public EngineHost Host { get; }

    public string Persistent => Root + "/persistent";

    public List<string> Lines { get; } = [];

    /// <summary>Writes a zip of (name, text) entries; a null text makes a folder entry.</summary>
    public static void WriteZip(string path, params (string Name, string? Text)[] entries)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = File.Create(path);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create);
        foreach (var (name, text) in entries)
        {
            var entry = zip.CreateEntry(name);
            if (text is null)
                continue;
            using var writer = new StreamWriter(entry.Open());
            writer.Write(text);
        }
    }

    /// <summary>Steps frames, letting pool work arrive, until the condition holds (bounded, so a lost report fails instead of hanging).</summary>
    public void PumpUntil(Func<bool> done)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            SpinWait.SpinUntil(() => Vek.Runloop.Instance.QueuedCount > 0, 10);
            Host.Step(0.02f);
        }
        Assert.True(done(), "the expected report never arrived");
    }

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(0.05f);
    }

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        Host.Dispose();
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
        m_checks.End();
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (Lines)
            Lines.Add(text);
    }
}
