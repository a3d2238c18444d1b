using Engine;
using Vek;

namespace GameWindowHost;

// Lets the game enter its first level by itself, routes a first place as the race does, then taps the result page's
// claim button and, once it shows, the next button, as a player would; it reports the saved progress after each tap
// and then leaves the game running into level 2 (the caller ends it).
internal sealed class ClaimDriver : Component, IFrameUpdate
{
    private int m_step;
    private int m_wait;

    public void OnFrame()
    {
        if (InputScript.Count > 0 || --m_wait > 0)
            return;
        var data = global::GameData.Instance();
        switch (m_step)
        {
            case 0 when Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal)
                && UIManager.Instance.UICache.ContainsKey(Game.BaseLevelMediator.s_view.PageName):
                if (LevelMgr.Instance?.Player?.Attributes is { } attributes)
                    attributes.Rank = 1;
                CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, 1);
                Next(15);
                break;
            case 1 when View() is { btn_video: { } claim }:
                InputScript.Tap(CentreOf(claim));
                Next(5);
                break;
            case 2:
                Console.WriteLine("claim: tapped; saved gold " + data.GetCurCurrency().gold + ", level " + data.GetCurId());
                Next(1);
                break;
            case 3 when View() is { btn_next_pos: { } next } && next.Owner.ActiveInHierarchy:
                InputScript.Tap(CentreOf(next));
                Next(5);
                break;
            case 4:
                Console.WriteLine("next: tapped; saved gold " + data.GetCurCurrency().gold + ", level " + data.GetCurId());
                Next(1);
                break;
        }
    }

    private void Next(int wait)
    {
        m_step++;
        m_wait = wait;
    }

    private static Game.ResultView? View() =>
        (AppFacade.Instance?.RetrieveMediator(Game.BaseResultMediator.NameMediator) as Game.BaseResultMediator)?.view;

    // The screen point (pixels, bottom-left origin) at the centre of the element's rectangle.
    public static Vector2 CentreOf(Component element)
    {
        var rect = element.Owner.GetComponent<UiRect>() ?? throw new InvalidOperationException(element.Owner.Name + " has no UI rectangle to tap");
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var camera = element.GetComponentInParent<UiCanvas>()?.RootCanvas.EventCamera;
        return UiSpace.WorldToScreenPoint(camera, (corners[0] + corners[2]) * 0.5f);
    }
}
