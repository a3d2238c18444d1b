using System.IO.Compression;
using Engine;
using Vek;

namespace Framework.Tests.ZipTools;

// A headless host over a private temp root (content, persistent and data folders, a package file),
// with the run loop, reader, paths and buses reset on both ends.
internal sealed class ZipScope : HeadlessScope
{
    public ZipScope()
    {
        Root = TempFolder("vek-zip-");
        Directory.CreateDirectory(Root + "/content");
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Root + "/content", persistent: Root + "/persistent", data: Root + "/data", packageFile: Root + "/package.zip");
        SkipLinesSoFar();
    }

    public string Root { get; }

    public string Persistent => Root + "/persistent";

    public new List<string> Lines => base.Lines.Select(l => l.Text).ToList();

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
}
