/*
 * Opens the level select page over a chosen level counter and compares what its buttons show and
 * do. Lines fetches the shown lines of the loop list, Buttons flattens them into level order, and
 * Drawn turns their state into a string with one letter per button. The row count and the counter
 * have to be set before Open, because the page is built from them. The press tests then check that
 * a locked level changes nothing and that a passed one is loaded and saved as the current level.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The level select page on the built game, opened through a page record of the test's own (the game has none): the
// lines the list asks for, each button's state and press, and a press that plays the pressed level.
public sealed class SelectScreenTests
{
    /// <summary>
    /// Used both to open the page and to ask whether it is still up.
    /// </summary>
    private static readonly UIInfo s_page = new(SelectView.AB_NAME, SelectView.VIEW_NAME, typeof(SelectView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    // State per button: 'P' passed image, 'N' number, 'L' lock, '-' hidden button.
    [Theory]
    [InlineData(20, 5, "PPPPNLLL|LLLLLLLL|LLLL----")]
    [InlineData(16, 5, "PPPPNLLL|LLLLLLLL")]
    [InlineData(20, 20, "PPPPPPPP|PPPPPPPP|PPPP----")]
    [InlineData(20, 19, "PPPPPPPP|PPPPPPPP|PPNL----")]
    [InlineData(20, 21, "PPPPPPPP|PPPPPPPP|PPPP----")]
    [InlineData(8, 1, "NLLLLLLL")]
    public void Each_button_shows_passed_current_or_locked_by_the_level_counter(int rows, int level, string expected)
    {
        using var scope = new FlowScope();
        scope.Boot.BootToStart();
        // Comes after the boot, since it changes the config table already in the pool, and before
        // the page opens.
        SetRowCount(rows);
        GameData.Instance().SetCurId(level);

        var mediator = Open(scope);

        // A line holds eight buttons, so 20 rows make three lines and the last four buttons are
        // hidden.
        Assert.Equal((rows, level, expected.Split('|').Length), (mediator.m_dataCount, mediator.m_level, mediator.m_pageCount));
        Assert.Equal(expected, Drawn(mediator));
        // Every open button carries its own level number.
        var open = Buttons(mediator).Where(b => b.Owner.ActiveSelf && !LockOf(b).ActiveSelf).ToList();
        // Numbering runs on across the lines: counter 5 leaves the buttons 1 to 5 open. A counter
        // of 21 over 20 rows opens only the 20 that exist.
        Assert.Equal(Enumerable.Range(1, open.Count).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)), open.Select(b => NumberOf(b).Text));
    }

    [Fact]
    public void A_locked_button_and_the_back_button_do_nothing_but_play_the_button_sound()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        GameData.Instance().SetCurId(5);
        var mediator = Open(scope);
        var scene = Scenes.ActiveScene.Name;
        // Index 5 is level 6, the first one locked when the counter stands at 5.
        var locked = Buttons(mediator)[5];

        Assert.Equal(0, locked.OnClick.ListenerCount);
        ScreenProbe.Click(locked);
        // Taken after the locked press, so the one extra sound belongs to the back button.
        var before = ScreenProbe.Playing("button");
        ScreenProbe.Click(mediator.view!.m_btnBack);
        Assert.Equal(before + 1, ScreenProbe.Playing("button"));
        scope.Step(5);

        Assert.Equal((scene, 5), (Scenes.ActiveScene.Name, GameData.Instance().GetCurId()));
        Assert.True(ScreenProbe.IsUp(s_page));
    }

    [Fact]
    public void A_press_on_a_passed_level_leaves_through_the_empty_scene_and_plays_that_level()
    {
        using var scope = new FlowScope();
        scope.BootToLevel();
        GameData.Instance().SetCurId(5);
        var mediator = Open(scope);
        var seen = new List<string>();
        // Subscribed after the page is up, so the scenes loaded during the boot are not in the
        // list.
        Scenes.SceneLoaded += (scene, _) => seen.Add(scene.Name);

        // Index 2 is level 3, which is passed when the counter stands at 5.
        ScreenProbe.Click(Buttons(mediator)[2]);
        // Waits for two loads, the empty scene and then the level, as the level page alone could
        // be seen too early.
        scope.StepUntil(() => seen.Count >= 2 && FlowScope.LevelPageUp(), 120, "the level did not load");

        Assert.Equal(GameManager.EMPTY_SCENE, seen[0]);
        // A config row is found by the base id plus the level number, here 3.
        var row = ConfigPool.Get<LevelConfig>()!.GetLevelByID(GameData.Instance().m_baseId + 3)!;
        Assert.Equal(row.scene, Scenes.ActiveScene.Name);
        Assert.Equal(3, GameData.Instance().GetCurId());
        // The chosen level must also reach the stored preferences, not only the game data in
        // memory.
        Assert.Equal(3, Prefs.GetInt("curId"));
        Assert.False(ScreenProbe.IsUp(s_page));
    }

    // The shipped table has fewer rows than some cases need: the pool's table is cut or filled up with copies.
    private static void SetRowCount(int rows)
    {
        var table = ConfigPool.Get<LevelConfig>()!.datas;
        // A copy is needed because clearing the table would also empty the rows to copy from.
        var shipped = table.ToList();
        table.Clear();
        for (var i = 0; i < rows; i++)
        {
            // Starts again from the first shipped row when they run out: with three shipped rows,
            // row 4 copies row 1. The ids still count up from 10001 without a gap.
            var source = shipped[i % shipped.Count];
            table.Add(new LevelDefine { id = 10001 + i, scene = source.scene, type = source.type, rewardArray = source.rewardArray, themeType = source.themeType, note = source.note });
        }
    }

    private static SelectMediator Open(FlowScope scope)
    {
        UIManager.Instance.ShowUI(s_page, null, null, true);
        // Gives the list a few frames to fill its lines before the mediator is handed out.
        scope.Step(6);
        return ScreenProbe.Mediator<SelectMediator>(SelectMediator.NameMediator);
    }

    /// <summary>
    /// Works only while the lines are all on show together; one that is scrolled out or not yet
    /// made throws with its number.
    /// </summary>
    private static List<SceneObject> Lines(SelectMediator mediator)
    {
        var list = mediator.m_loopList!;
        return Enumerable.Range(0, list.Count).Select(i => list.GetShownItem(i) ?? throw new InvalidOperationException("line " + i + " is not shown")).ToList();
    }

    /// <summary>
    /// Goes line by line, so index k is the button of level k + 1. Hidden buttons are included and
    /// keep their place.
    /// </summary>
    private static List<UiButton> Buttons(SelectMediator mediator) =>
        Lines(mediator).SelectMany(l => Enumerable.Range(0, l.Transform.ChildCount).Select(i => l.Transform.GetChild(i).Owner.GetComponent<UiButton>()!)).ToList();

    /// <summary>
    /// Lines are joined by a bar. The background's children are number, lock and passed image in
    /// that order, and exactly one may be active; another mix gives a question mark, which matches
    /// no expected string.
    /// </summary>
    private static string Drawn(SelectMediator mediator) =>
        string.Join("|", Lines(mediator).Select(line => new string(Enumerable.Range(0, line.Transform.ChildCount).Select(i =>
        {
            var button = line.Transform.GetChild(i).Owner;
            if (!button.ActiveSelf)
                return '-';
            var background = button.Transform.GetChild(0);
            var (number, locked, passed) = (background.GetChild(0).Owner.ActiveSelf, background.GetChild(1).Owner.ActiveSelf, background.GetChild(2).Owner.ActiveSelf);
            return (number, locked, passed) switch
            {
                (true, false, false) => 'N',
                (false, true, false) => 'L',
                (false, false, true) => 'P',
                _ => '?',
            };
        }).ToArray())));

    /// <summary>
    /// Relies on the same child order as Drawn: the lock is the second child of the background and
    /// the number the first.
    /// </summary>
    private static SceneObject LockOf(UiButton button) => button.Transform.GetChild(0).GetChild(1).Owner;

    private static UiText NumberOf(UiButton button) => button.Transform.GetChild(0).GetChild(0).Owner.GetComponent<UiText>()!;
}
