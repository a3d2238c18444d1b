/*
 * Shows the levels in a recycling list, eight to a line, and starts the one that is pressed.
 * InitData reads the level rows and the player's current level, then gives the list GetItemByIndex
 * to fill its lines. A press runs JumpScenes, which stores the level and loads the empty scene;
 * once that is up, SceneCallBack swaps the pages and asks for the level's own scene.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The level select page: every level row as a numbered button, eight to a line, in a recycling list.</summary>
public class SelectMediator : GameMediator
{
    public const string NameMediator = "SelectMediator";

    /// <summary>The list's line template.</summary>
    public const string ItemTemplate = "selectItem";

    public SelectView? view;
    public SelectItem? m_selectItem;
    public int m_dataCount = 1;
    public int m_pageItems = 8;
    public int m_disItems;
    public int m_pageCount;
    public int m_page;
    public RecyclingList? m_loopList;
    public int m_level = 1;
    public List<LevelDefine> m_levelDefinesList = [];
    public LevelConfig? m_levelConfig;

    /// <summary>
    /// Carries the pressed level from JumpScenes to SceneCallBack, since the scene event does not
    /// pass it.
    /// </summary>
    private int m_jumpLevel;

    public SelectMediator(object? viewComponent = null) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData()
    {
        m_levelConfig = ConfigPool.Get<LevelConfig>();
        m_levelDefinesList = m_levelConfig?.datas ?? [];
        m_dataCount = m_levelDefinesList.Count;
        m_level = GameData.Instance().GetCurId();
        m_pageCount = GameUtil.GetLineCount(m_dataCount, m_pageItems);
        // Buttons in use on the last line: 20 levels on 3 lines give 20 + 8 - 24 = 4, and a full
        // last line gives 8.
        m_disItems = m_dataCount + 8 - m_pageCount * 8;
        m_loopList = view?.sv_scroll_view?.GetComponent<RecyclingList>();
        m_selectItem = new SelectItem();
        InitSuperListView();
    }

    public override void BindUIData() { }

    public override void BindUIEvent() => ButtonClicks.Rebind(view?.m_btnBack, GameData.AudioEffectButton);

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    private void InitSuperListView()
    {
        if (m_loopList is null)
        {
            Log.Error("SelectMediator: the page has no recycling list on center/levels_list/sv_scroll_view; no levels are shown.");
            return;
        }
        m_loopList.Init(m_pageCount, GetItemByIndex);
    }

    private SceneObject? GetItemByIndex(RecyclingList list, int index)
    {
        // The index counts lines, not levels; one outside the list gets no line.
        if (index < 0 || index >= m_pageCount)
            return null;
        var line = list.NewItem(ItemTemplate);
        m_selectItem!.Bind(line);
        var buttons = line.Transform;
        for (var p = 0; p < buttons.ChildCount; p++)
        {
            var child = buttons.GetChild(p);
            var button = child.Owner.GetComponent<UiButton>();
            // Lines are reused, so the handler for the level this button stood for before must go,
            // or one press would start both. A locked button is left with no handler.
            button?.OnClick.RemoveAllListeners();
            var k = index * 8 + p + 1;
            // The children are taken by order, not by name: number, lock, passed mark. Reordering
            // them in the template would switch the wrong one; a missing one is skipped.
            var background = child.ChildCount > 0 ? child.GetChild(0) : null;
            var number = background is { ChildCount: > 0 } ? background.GetChild(0) : null;
            var locked = background is { ChildCount: > 1 } ? background.GetChild(1) : null;
            var passed = background is { ChildCount: > 2 } ? background.GetChild(2) : null;
            if (k <= m_level)
            {
                // The current level shows its number and earlier ones the passed mark. The last
                // level shows the mark even when current: with 20 levels and m_level at 20, the
                // second test fails.
                var showNumber = k == m_level && k < m_dataCount;
                number?.Owner.CustomSetActive(showNumber);
                locked?.Owner.CustomSetActive(false);
                passed?.Owner.CustomSetActive(!showNumber);
                if (number?.Owner.GetComponent<UiText>() is { } text)
                    text.Text = k.ToString(System.Globalization.CultureInfo.InvariantCulture);
                var level = k;
                button?.OnClick.AddListener(() => JumpScenes(level));
            }
            else
            {
                number?.Owner.CustomSetActive(false);
                locked?.Owner.CustomSetActive(true);
                passed?.Owner.CustomSetActive(false);
            }
            // Hides the positions past the last level on the last line. The others are switched on
            // explicitly, as a reused line may have had them hidden.
            child.Owner.CustomSetActive(index != m_pageCount - 1 || p < m_disItems);
        }
        return line;
    }

    // The pressed level becomes the one to play, and its own row's scene loads once the level page is up: the page
    // alone would leave the player on the empty scene.
    private void JumpScenes(int level)
    {
        GameData.AudioEffectButton();
        GameData.Instance().SetCurId(level);
        m_jumpLevel = level;
        // Removed before it is added, so a second press before the load ends leaves one
        // subscription, and m_jumpLevel holds the later level.
        Scenes.SceneLoaded -= SceneCallBack;
        Scenes.SceneLoaded += SceneCallBack;
        Scenes.LoadAsync(SceneName(level));
    }

    private void SceneCallBack(Scene scene, LoadSceneMode mode)
    {
        // The event fires for other scene loads too, so the handler leaves first; the level's own
        // scene would otherwise call it again.
        Scenes.SceneLoaded -= SceneCallBack;
        UIManager.Instance.CloseUI(BaseLoginMediator.s_view);
        // The select page has no record of its own, so it goes with every other page.
        UIManager.Instance.CloseAll();
        // Rows are keyed by the base id plus the level number: a base of 100 would make level 7
        // row 107.
        var row = m_levelConfig?.GetLevelByID(GameData.Instance().m_baseId + m_jumpLevel);
        UIManager.Instance.ShowUI(BaseLevelMediator.s_view, _ =>
        {
            // Checked only here, so the level page still opens when the row is missing and just
            // the scene load is left out.
            if (row is null)
            {
                Log.Error("SelectMediator: no level row for level " + m_jumpLevel + "; nothing is loaded.");
                return;
            }
            AssetBundleManager.Instance?.LoadScene(GameManager.LEVEL_BUNDLE, row.scene, false);
        }, null, true);
    }

    private static void AddSprite(UiImage image, string spriteName)
    {
        if (AssetBundleManager.LoadResource<Sprite>("Product", spriteName)?.asset is Sprite sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    private static string SpriteName(int level)
    {
        _ = level;
        return "";
    }

    /// <summary>
    /// The same empty scene serves each level; the level's own scene comes from its row in
    /// SceneCallBack.
    /// </summary>
    private static string SceneName(int level)
    {
        _ = level;
        return GameManager.EMPTY_SCENE;
    }

    private void CloseUI() { }
}
