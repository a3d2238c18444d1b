using Engine;
using Vek;

namespace Game.Tests.Boot;

// A headless host on the game's built content (or a given copy), with the preference store in memory, the data
// folders in a temporary place and the lines logged after the set-up kept for the test.
// The facade's commands are wrapped so the journal lists each notification at the moment it is sent.
internal sealed class BootScope : HeadlessScope
{
    public const float Dt = 1f / 30f;
    public static readonly string[] Watched = [AppFacade.STARTUP, AppFacade.GAME_CONFIG_REQUEST, AppFacade.ENTER_GAME];

    private readonly string m_root;

    public BootScope(string? content = null, bool ownsContent = false)
        : base(beforeReset: AwaitPostsInFlight)
    {
        Content = content ?? ShippedContent;
        if (ownsContent)
            DeleteAtEnd(Content);
        m_root = UseContent(Content, "game-boot-");
        Input.Backend = new NullInputBackend();
        EngineSystems.InstallAll(Host);
        SkipLinesSoFar();
        Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
        var facade = AppFacade.Instance!;
        foreach (var name in Watched)
            facade.CommandMap[name] = new JournalCommand(this, name, facade.CommandMap[name]);
    }

    /// <summary>The content the game's build laid out beside the tests.</summary>
    public static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content").Replace('\\', '/');

    public string Content { get; }

    public string DataFolder => m_root + "/data";

    /// <summary>Notifications in the order they were sent.</summary>
    public List<string> Journal { get; } = [];

    /// <summary>How many lines had been captured when each notification was sent.</summary>
    public Dictionary<string, int> LinesBefore { get; } = [];

    /// <summary>Scene names in the order they finished loading.</summary>
    public List<string> Loaded { get; } = [];

    public IReadOnlyList<string> Texts => Lines.Select(l => l.Text).ToArray();

    /// <summary>A private copy of the shipped content that a test may change.</summary>
    public static string CopyOfShipped() => TestFolders.CopyOf(ShippedContent, "game-boot-content-");

    /// <summary>Waits for posts an earlier test left in flight, which would answer into this test's run loop and logs.</summary>
    public static void AwaitPostsInFlight() => SpinWait.SpinUntil(() => HttpDataTask.InFlight == 0, TimeSpan.FromSeconds(10));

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

    public void Step(int frames = 1) => Host.RunFrames(frames, Dt);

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

    protected override void BeforeHostEnds() => UnloadContainers();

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
