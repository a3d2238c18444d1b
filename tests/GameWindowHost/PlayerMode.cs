using Engine;
using Engine.Raylib;
using Game;
using Vek;

namespace GameWindowHost;

// Leaves the input to a player outside the process (the window's own backend, nothing scripted) and tells them what
// they would see: the level screen with where the play area is, the race starting, each piece placed, the level's end,
// and where the button to press next is: "next" or "retry" on the end pages, the gear on a level screen; also how
// many frames the first clicks and every space bar tap were held. Points are
// window pixels from the top-left, where a desktop click lands. Once the settings page is up it saves the screen.
internal sealed class PlayerMode : Component, IFrameUpdate
{
    public string screenshot = "";

    private readonly HashSet<string> m_shown = [];
    private BridgeFragment? m_lastPiece;
    private int m_pieces;
    private bool m_inGame;
    private int m_pressFrame;
    private int m_clicksReported;
    private int m_spaceFrame;
    private bool m_raceStarted;
    private bool m_ended;
    private LevelMgr? m_endedLevel;
    private bool m_settings;

    protected override void OnStart()
    {
        CrossCtxEvtManager.AddEvtListener(CrossConst.LEVEL_START, OnLevelStart);
        CrossCtxEvtManager.AddEvtListener(CrossConst.OPEN_RESULT, OnOpenResult);
    }

    protected override void OnDestroyed()
    {
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.LEVEL_START, OnLevelStart);
        CrossCtxEvtManager.RemoveEvtListener(CrossConst.OPEN_RESULT, OnOpenResult);
    }

    public void OnFrame()
    {
        ReportPresses();
        // The pages exist once the boot has reached a level; asking for them earlier would make the UI root too soon.
        m_inGame |= Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal);
        if (!m_inGame)
            return;
        // After the end, only the next level's screen counts: the ended one closes as its end page opens.
        var levelUp = Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal) && IsUp(BaseLevelMediator.s_view)
            && LevelMgr.Instance is { } level && level != m_endedLevel;
        Once(levelUp, "level", () => "player: level screen up over \"" + Scenes.ActiveScene.Name + "\"; play area at "
            + Window(new Vector2(ScreenInfo.Width * 0.5f, ScreenInfo.Height * 0.45f)));
        if (levelUp)
            Offer("gear", Mediator<BaseLevelMediator>(BaseLevelMediator.NameMediator)?.view?.btn_set);
        if (IsUp(BaseResultMediator.s_view))
            Offer("next", Mediator<BaseResultMediator>(BaseResultMediator.NameMediator)?.view?.btn_next_pos);
        if (IsUp(BaseFailedMediator.s_view))
            Offer("retry", Mediator<BaseFailedMediator>(BaseFailedMediator.NameMediator)?.view?.btn_video);

        if (m_raceStarted && !m_ended && LevelMgr.Instance?.Player?.Bridge?.CurrFragment is { } piece && piece != m_lastPiece)
        {
            if (m_lastPiece is not null)
                Console.WriteLine("player: piece " + ++m_pieces + " placed");
            m_lastPiece = piece;
        }

        if (!m_settings && IsUp(BaseSettingMediator.s_view))
        {
            m_settings = true;
            Console.WriteLine("player: settings page up");
            StartRoutine(SaveAtEndOfFrame());
        }
    }

    // How long the engine showed a press: a quick one is held for exactly one frame and released in the next.
    private void ReportPresses()
    {
        if (Input.GetMouseButtonDown(0))
            m_pressFrame = Clock.FrameCount;
        if (Input.GetMouseButtonUp(0) && m_clicksReported < 3)
        {
            m_clicksReported++;
            Console.WriteLine("player: click held for " + Frames(Clock.FrameCount - m_pressFrame));
        }
        if (Input.GetKeyDown(KeyCode.Space))
            m_spaceFrame = Clock.FrameCount;
        if (Input.GetKeyUp(KeyCode.Space))
            Console.WriteLine("player: space held for " + Frames(Clock.FrameCount - m_spaceFrame));
    }

    private void OnLevelStart(object? data)
    {
        m_raceStarted = true;
        m_lastPiece = LevelMgr.Instance?.Player?.Bridge?.CurrFragment;
        Console.WriteLine("player: race started");
    }

    private void OnOpenResult(object? data)
    {
        if (m_ended)
            return;
        m_ended = true;
        m_endedLevel = LevelMgr.Instance;
        m_shown.Remove("level");
        m_shown.Remove("gear");
        Console.WriteLine("player: level ended " + (data is int won && won > 0 ? "won" : "lost") + " after " + m_pieces + " pieces");
    }

    // A button is offered once it is on screen and the front hit at its centre, so a click there reaches it.
    private void Offer(string what, UiButton? button)
    {
        if (button is null || !button.Owner.ActiveInHierarchy || m_shown.Contains(what))
            return;
        var rect = button.Owner.GetComponent<UiRect>();
        if (rect is null)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = button.GetComponentInParent<UiCanvas>()?.RootCanvas.EventCamera;
        var centre = UiSpace.WorldToScreenPoint(camera, (corners[0] + corners[2]) * 0.5f);
        var hits = new List<UiHit>();
        UiHits.RaycastAll(centre, hits);
        if (hits.Count == 0 || !hits[0].Object.Transform.IsChildOf(button.Owner.Transform))
            return;
        m_shown.Add(what);
        Console.WriteLine("player: tap " + what + " at " + Window(centre));
    }

    private void Once(bool condition, string what, Func<string> line)
    {
        if (condition && m_shown.Add(what))
            Console.WriteLine(line());
    }

    private System.Collections.IEnumerator SaveAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        if (screenshot.Length > 0)
            DesktopWindow.Screenshot(screenshot);
        Console.WriteLine("player: saved the settings page");
    }

    // Engine screen pixels (bottom-left) to window pixels (top-left) through the window's letterbox.
    private static string Window(Vector2 screen)
    {
        var box = Input.Backend is RaylibInputBackend window ? window.Letterbox : new RectInt(0, 0, ScreenInfo.Width, ScreenInfo.Height);
        var x = box.x + (screen.x * box.width / ScreenInfo.Width);
        var y = box.y + ((ScreenInfo.Height - screen.y) * box.height / ScreenInfo.Height);
        return ((int)MathF.Round(x)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " "
            + ((int)MathF.Round(y)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static string Frames(int count) => count == 1 ? "1 frame" : count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " frames";

    private static bool IsUp(UIInfo page) => UIManager.Instance.UICache.ContainsKey(page.PageName);

    private static T? Mediator<T>(string name) where T : class => AppFacade.Instance?.RetrieveMediator(name) as T;
}
