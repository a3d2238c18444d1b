using Engine;
using Vek;

namespace Game.Tests.Boot;

// A headless host on the game's built content (or a given copy), with the preference store in memory, the data
// folders in a temporary place, every console line captured and all process-wide state reset on both ends; it fails
// at its end on an error line the test did not declare.
// The facade's commands are wrapped so the journal lists each notification at the moment it is sent.
internal sealed class BootScope : IDisposable
{
    public const float Dt = 1f / 30f;
    public static readonly string[] Watched = [AppFacade.STARTUP, AppFacade.GAME_CONFIG_REQUEST, AppFacade.ENTER_GAME];

    private readonly List<(string Text, LogKind Kind)> m_lines = [];
    private readonly Lock m_gate = new();
    private readonly string m_root;
    private readonly string? m_ownedContent;
    private readonly TestChecks m_checks;

    public BootScope(string? content = null, bool ownsContent = false)
    {
        EngineHost.Current?.Dispose();
        // Posts an earlier test left in flight would answer into this test's run loop and logs: let them end first.
        SpinWait.SpinUntil(() => HttpDataTask.InFlight == 0, TimeSpan.FromSeconds(10));
        m_checks = TestChecks.Begin();
        m_root = Path.Combine(Path.GetTempPath(), "game-boot-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(m_root);
        Content = content ?? ShippedContent;
        if (ownsContent)
            m_ownedContent = Content;
        Platform.Current = RuntimePlatformKind.LinuxPlayer;
        AppPaths.Configure(packagedContent: Content, persistent: m_root + "/persistent", data: m_root + "/data");
        PackagedFiles.UseFolder(Content);
        Input.Backend = new NullInputBackend();
        Host = EngineHost.Create();
        EngineSystems.InstallAll(Host);
        ConsoleLog.AddHandler(Capture);
        Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
        var facade = AppFacade.Instance!;
        foreach (var name in Watched)
            facade.CommandMap[name] = new JournalCommand(this, name, facade.CommandMap[name]);
    }

    /// <summary>The content the game's build laid out beside the tests.</summary>
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content").Replace('\\', '/');

    public string Content { get; }

    public string DataFolder => m_root + "/data";

    public EngineHost Host { get; }

    /// <summary>Notifications in the order they were sent.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>How many lines had been captured when each notification was sent.</summary>
    public Dictionary<string, int> LinesBefore { get; } = [];

    /// <summary>Scene names in the order they finished loading.</summary>
    public List<string> Loaded { get; } = [];

    public IReadOnlyList<string> Texts
    {
        get
        {
            lock (m_gate)
                return m_lines.Select(l => l.Text).ToArray();
        }
    }

    /// <summary>A private copy of the shipped content that a test may change.</summary>
    public static string CopyOfShipped()
    {
        var target = Path.Combine(Path.GetTempPath(), "game-boot-content-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        foreach (var file in Directory.GetFiles(ShippedContent, "*", SearchOption.AllDirectories))
        {
            var dest = target + "/" + Path.GetRelativePath(ShippedContent, file).Replace('\\', '/');
            Directory.CreateDirectory(Path.GetDirectoryName(dest)!);
            File.Copy(file, dest);
        }
        return target;
    }

    /// <summary>Drops a file from the content's "meta.json", as a build that did not record it: the start check then
    /// lets whatever is there through, and what the game does with it is what runs.</summary>
    public static void Unrecord(string content, string relativePath)
    {
        var list = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(content + "/meta.json"))!;
        Assert.True(list["files"]!.AsObject().Remove(relativePath), relativePath + " is not in meta.json");
        File.WriteAllText(content + "/meta.json", list.ToJsonString());
    }

    /// <summary>What the window does, then frames until the boot has entered the game (or a frame limit).</summary>
    public void BootToStart(int maxFrames = 20)
    {
        Assert.True(GameBoot.Start(Host));
        for (var i = 0; i < maxFrames && !Journal.Contains(AppFacade.ENTER_GAME); i++)
            Host.Step(Dt);
        Host.Step(Dt);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(Dt);
    }

    /// <summary>Index of the first captured line containing the text, -1 when none.</summary>
    public int IndexOf(string text)
    {
        var texts = Texts;
        for (var i = 0; i < texts.Count; i++)
        {
            if (texts[i].Contains(text, StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    public int Count(string text) => Texts.Count(t => t.Contains(text, StringComparison.Ordinal));

    /// <summary>Declares an error line the test causes: it must appear (see <see cref="TestChecks.Expect(string)"/>).</summary>
    public void Expect(string text) => m_checks.Expect(text);

    /// <summary>Declares an error line the test may cause.</summary>
    public void Allow(string text) => m_checks.Allow(text);

    public void Dispose()
    {
        ConsoleLog.RemoveHandler(Capture);
        foreach (var container in AssetContainer.AllOpen.ToArray())
            container.Unload(true);
        Host.Dispose();
        TryDelete(m_root);
        if (m_ownedContent is not null)
            TryDelete(m_ownedContent);
        m_checks.End();
    }

    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void Capture(string text, string stackTrace, LogKind kind)
    {
        lock (m_gate)
            m_lines.Add((text, kind));
    }

    // Journals the notification when it is sent (commands run before mediators hear it), then runs the real command.
    private sealed class JournalCommand(BootScope scope, string name, Mvc.Command inner) : Mvc.Command
    {
        public override void Execute(string notificationName, object? body, string? notiType)
        {
            scope.Journal.Add(name);
            scope.LinesBefore[name] = scope.Texts.Count;
            inner.Execute(notificationName, body, notiType);
        }
    }
}
