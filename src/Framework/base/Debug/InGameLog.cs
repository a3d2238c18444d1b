using Engine;

namespace Vek;

/// <summary>The developer console drawn over the game; one per run, kept across scenes from its first wake.</summary>
public partial class InGameLog : Component, IFrameUpdate, IGuiPass
{
    static InGameLog() => StaticResets.Register(ResetForTests);

    public const string PREF_SHOW = "InGameLogs_show";
    public const string PREF_COLLAPSE = "InGameLogs_collapse";
    public const string PREF_CLEAR_ON_NEW_SCENE_LOADED = "InGameLogs_clearOnNewSceneLoaded";
    public const string PREF_SHOW_LOG = "InGameLogs_showLog";
    public const string PREF_SHOW_WARNING = "InGameLogs_showWarning";
    public const string PREF_SHOW_ERROR = "InGameLogs_showError";
    public const string PREF_ALWAYS_SHOW_FPS = "InGameLogs_alwaysShowFps";

    /// <summary>Rows of the list are this many pixels high.</summary>
    public const float ROW_HEIGHT = 30f;

    // While the console is disabled nothing takes the queue; past this many lines the logging main thread merges them itself.
    private const int PendingLimit = 4096;

    public static bool created;

    [NotSaved] public List<Log> logs = new();
    [NotSaved] public List<Log> collapsedLogs = new();
    [NotSaved] public List<Log> currentLog = new();
    [NotSaved] public Dictionary<string, Log> logsDic = new(StringComparer.Ordinal);

    public bool show;
    public bool collapse;
    public bool clearOnNewSceneLoaded;
    public bool showLog = true;
    public bool showWarning = true;
    public bool showError = true;

    [NotSaved] public int numOfLogs;
    [NotSaved] public int numOfLogsWarning;
    [NotSaved] public int numOfLogsError;
    [NotSaved] public int numOfCollapsedLogs;
    [NotSaved] public int numOfCollapsedLogsWarning;
    [NotSaved] public int numOfCollapsedLogsError;
    public int maxAllowedLog = 1000;

    [NotSaved] public int fps;
    public bool alwaysShowFps;

    [NotSaved] public int selectedIndex = -1;
    [NotSaved] public Log? selectedLog;
    [NotSaved] public Vector2 scrollPosition;
    [NotSaved] public Vector2 scrollPosition2;
    [NotSaved] public int startIndex;

    [NotSaved] public float elapsed;
    [NotSaved] public int _fps;

    // Lines may arrive from any thread: they wait here, under the lock, until the main thread takes them.
    private readonly Lock m_pendingGate = new();
    private readonly List<(string Condition, string StackTrace, LogKind Kind)> m_pending = new();
    private readonly List<(string Condition, string StackTrace, LogKind Kind)> m_taken = new();
    private bool m_installed;
    private bool m_merging;

    /// <summary>Lines captured and not yet taken by the console's frame.</summary>
    public int PendingCount
    {
        get
        {
            lock (m_pendingGate)
                return m_pending.Count;
        }
    }

    // On wake, even while disabled: the console must catch the boot's lines before the game enables it.
    protected override void OnWake()
    {
        if (created)
        {
            ConsoleLog.Warning("two manager is exists delete the second");
            DestroyNow(Owner);
            return;
        }
        created = true;
        KeepAcrossScenes(Owner);
        LoadImages();
        ConsoleLog.AddHandler(CaptureLog);
        m_installed = true;
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnStart()
    {
        show = Prefs.GetInt(PREF_SHOW, 0) == 1;
        collapse = Prefs.GetInt(PREF_COLLAPSE, 0) == 1;
        clearOnNewSceneLoaded = Prefs.GetInt(PREF_CLEAR_ON_NEW_SCENE_LOADED, 0) == 1;
        showLog = Prefs.GetInt(PREF_SHOW_LOG, 1) == 1;
        showWarning = Prefs.GetInt(PREF_SHOW_WARNING, 1) == 1;
        showError = Prefs.GetInt(PREF_SHOW_ERROR, 1) == 1;
        alwaysShowFps = Prefs.GetInt(PREF_ALWAYS_SHOW_FPS, 0) == 1;
        calculateCurrentLog();
    }

    protected override void OnEnabled()
    {
        // The boot's lines wait in the queue while the console is disabled; they count as captured.
        MergePending();
        if (logs.Count == 0)
            clear();
    }

    protected override void OnDisabled() => GarbageCollector.Collect();

    protected override void OnDestroyed()
    {
        if (m_installed)
        {
            ConsoleLog.RemoveHandler(CaptureLog);
            Scenes.SceneLoaded -= OnSceneLoaded;
            m_installed = false;
            // Only the console that claimed the run gives it back; a later console may then take over.
            created = false;
        }
        ConsoleLog.Warning("OnDestroy");
    }

    protected override void OnApplicationQuit()
    {
        Prefs.SetInt(PREF_SHOW, show ? 1 : 0);
        Prefs.SetInt(PREF_COLLAPSE, collapse ? 1 : 0);
        Prefs.SetInt(PREF_CLEAR_ON_NEW_SCENE_LOADED, clearOnNewSceneLoaded ? 1 : 0);
        Prefs.SetInt(PREF_SHOW_LOG, showLog ? 1 : 0);
        Prefs.SetInt(PREF_SHOW_WARNING, showWarning ? 1 : 0);
        Prefs.SetInt(PREF_SHOW_ERROR, showError ? 1 : 0);
        Prefs.SetInt(PREF_ALWAYS_SHOW_FPS, alwaysShowFps ? 1 : 0);
    }

    /// <summary>The engine's log handler; safe from any thread. The line is listed at the console's next frame.</summary>
    public void CaptureLog(string condition, string stacktrace, LogKind type)
    {
        bool full;
        lock (m_pendingGate)
        {
            m_pending.Add((condition ?? string.Empty, stacktrace ?? string.Empty, type));
            full = m_pending.Count > PendingLimit;
        }
        if (full && EngineThread.IsMain && !m_drawing)
            MergePending();
    }

    public virtual void clear()
    {
        lock (m_pendingGate)
            m_pending.Clear();
        logs.Clear();
        collapsedLogs.Clear();
        currentLog.Clear();
        logsDic.Clear();
        selectedIndex = -1;
        selectedLog = null;
        numOfLogs = 0;
        numOfLogsWarning = 0;
        numOfLogsError = 0;
        numOfCollapsedLogs = 0;
        numOfCollapsedLogsWarning = 0;
        numOfCollapsedLogsError = 0;
    }

    public void OnFrame()
    {
        MergePending();
        _fps++;
        elapsed += Clock.DeltaTime;
        if (elapsed >= 1f)
        {
            fps = _fps;
            _fps = 0;
            elapsed = 0f;
            // Another handler may have been installed in between; adding this one again is harmless.
            ConsoleLog.AddHandler(CaptureLog);
        }
        startIndex = currentLog.Count == 0 ? 0 : Math.Clamp((int)(scrollPosition.y / ROW_HEIGHT), 0, currentLog.Count - 1);
        TrackGesture();
        if (!show && isGestureDone())
            show = true;
    }

    /// <summary>Takes every queued line into the lists, on the main thread.</summary>
    public void MergePending()
    {
        if (m_merging)
            return;
        m_merging = true;
        try
        {
            lock (m_pendingGate)
            {
                m_taken.AddRange(m_pending);
                m_pending.Clear();
            }
            foreach (var (condition, stacktrace, kind) in m_taken)
                AddLog(condition, stacktrace, kind);
        }
        finally
        {
            m_taken.Clear();
            m_merging = false;
        }
    }

    private void AddLog(string condition, string stacktrace, LogKind type)
    {
        var group = GroupOf(type);
        bool isNew = false;
        if (logsDic.TryGetValue(condition, out var log))
        {
            log.count++;
        }
        else
        {
            log = new Log { count = 1, logType = type, condition = condition, stacktrace = stacktrace };
            if (CollapsedCount(group) < maxAllowedLog)
            {
                CollapsedCount(group)++;
                collapsedLogs.Add(log);
                logsDic.Add(condition, log);
                isNew = true;
            }
        }

        bool listed = false;
        if (LineCount(group) < maxAllowedLog)
        {
            LineCount(group)++;
            logs.Add(log);
            listed = true;
        }

        // The shown list follows the view it stands for: collapsed entries, or the lines that were kept.
        if (Passes(group) && (collapse ? isNew : listed))
        {
            currentLog.Add(log);
            float followRows = 0.75f * ScreenInfo.Height / ROW_HEIGHT;
            if (startIndex >= currentLog.Count - followRows)
                scrollPosition.y += ROW_HEIGHT;
        }
    }

    // Rebuilds the shown list after a filter or the collapse switch changed.
    private void calculateCurrentLog()
    {
        currentLog.Clear();
        foreach (var log in collapse ? collapsedLogs : logs)
        {
            if (Passes(GroupOf(log.logType)))
                currentLog.Add(log);
        }
        if (selectedLog is not null && !currentLog.Contains(selectedLog))
        {
            selectedLog = null;
            selectedIndex = -1;
        }
        else if (selectedLog is not null)
        {
            selectedIndex = currentLog.IndexOf(selectedLog);
        }
    }

    private static int GroupOf(LogKind type) => type switch
    {
        LogKind.Warning => 1,
        LogKind.Log => 0,
        _ => 2,
    };

    private bool Passes(int group) => group switch
    {
        0 => showLog,
        1 => showWarning,
        _ => showError,
    };

    private ref int LineCount(int group)
    {
        if (group == 0)
            return ref numOfLogs;
        if (group == 1)
            return ref numOfLogsWarning;
        return ref numOfLogsError;
    }

    private ref int CollapsedCount(int group)
    {
        if (group == 0)
            return ref numOfCollapsedLogs;
        if (group == 1)
            return ref numOfCollapsedLogsWarning;
        return ref numOfCollapsedLogsError;
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (clearOnNewSceneLoaded)
            clear();
    }

    internal static void ResetForTests() => created = false;
}
