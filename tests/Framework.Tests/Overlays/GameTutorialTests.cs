/*
 * Drives the tutorial manager through real frames and scripted presses on the page from
 * OverlayContentSource, and watches which overlays are active. The constructor starts a host and
 * opens the page, whose group registers its four items; tests then show, hide or finish them
 * through Mgr. Press and Release play the gestures, and Seconds lets the waits run. Preferences go
 * to a file, so a finished tutorial can be followed into a second host.
 */
using Engine;
using Vek;
using static Framework.Tests.Overlays.OverlayContentSource;

namespace Framework.Tests.Overlays;

public sealed class GameTutorialTests : IDisposable
{
    /// <summary>
    /// Lies well away from the button, which covers 40 to 160 on both axes, so a press here does
    /// not count as over the UI.
    /// </summary>
    private static readonly Vector2 OffUi = new(600f, 1200f);
    /// <summary>
    /// The random part gives each test its own file, so finished flags cannot leak from one test
    /// into another.
    /// </summary>
    private readonly string m_prefsFile = Path.Combine(Path.GetTempPath(), "vek-tutorial-" + Guid.NewGuid().ToString("N") + ".json");
    private OverlayScope m_scope;
    private SceneObject m_page;

    public GameTutorialTests()
    {
        m_scope = new OverlayScope(PreferenceStore.OpenFile(m_prefsFile));
        m_page = Open();
    }

    public void Dispose()
    {
        // The host ends before the file behind its preferences is deleted. A file that was never
        // written is no problem, as File.Delete ignores a missing one.
        m_scope.Dispose();
        File.Delete(m_prefsFile);
    }

    private static GameTutorialMgr Mgr => GameTutorialMgr.Instance;

    private SceneObject Open()
    {
        var page = m_scope.Page(TutorialPage);
        m_scope.Frame();
        return page;
    }

    /// <summary>
    /// Works because each overlay object is named after its tutorial type.
    /// </summary>
    private bool Visible(string type) => m_page.Transform.Find(type)!.Owner.ActiveSelf;

    private void Press(Vector2 at, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            m_scope.Frame(s => s.MouseDown(0, at));
    }

    /// <summary>
    /// Reports the pointer at the same place with no button down, which ends the press begun by
    /// Press.
    /// </summary>
    private void Release(Vector2 at) => m_scope.Frame(s => s.MouseAt(at));

    [Fact]
    public void Registered_overlays_start_hidden_and_each_type_is_logged()
    {
        Assert.All(new[] { TapGuide, FilterGuide, UpFilterGuide, FollowGuide }, type =>
        {
            Assert.False(Visible(type));
            Assert.True(Mgr.HasTutorial(type));
            Assert.Equal(1, m_scope.Count("注册引导：" + type));
        });
        Assert.False(Mgr.HasTutorial(BaseTutorialType.None));
        Assert.Null(Mgr.GetTutorial(""));
    }

    [Fact]
    public void A_waiting_item_hides_at_a_press_and_comes_back_its_wait_after_the_release_held_time_not_counted()
    {
        Mgr.ShowTutorial(TapGuide);
        m_scope.Frame();
        Assert.True(Visible(TapGuide));

        Press(OffUi, frames: 50);
        Assert.False(Visible(TapGuide));
        Release(OffUi);
        // The wait runs from the release: still hidden after 1.9 s, back by 2.1 s. If the held
        // frames counted, the item would already have returned here.
        m_scope.Seconds(1.9f);
        Assert.False(Visible(TapGuide));
        m_scope.Seconds(0.2f);

        Assert.True(Visible(TapGuide));
        Assert.Equal(ETutorialHideType.MouseDown, Mgr.GetTutorial(TapGuide)!.HideType);
    }

    [Fact]
    public void Filtered_kinds_ignore_gestures_that_began_over_the_ui()
    {
        foreach (var type in new[] { TapGuide, FilterGuide, UpFilterGuide })
            Mgr.ShowTutorial(type, Mgr.GetTutorial(type)!.DefHideType);
        m_scope.Frame();

        // Over the button only the unfiltered item hides. The two filtered ones ignore the press,
        // and the release that follows it as well.
        Press(ButtonAt);
        Assert.Equal((false, true, true), (Visible(TapGuide), Visible(FilterGuide), Visible(UpFilterGuide)));
        Release(ButtonAt);
        Assert.True(Visible(UpFilterGuide));

        Press(OffUi);
        Assert.False(Visible(FilterGuide));
        // The mouse-up kind must outlast the press itself and go only at the release.
        Assert.True(Visible(UpFilterGuide));
        Release(OffUi);
        Assert.False(Visible(UpFilterGuide));
    }

    [Fact]
    public void A_prerequisite_gates_its_follower_and_a_finished_type_stays_finished_in_the_next_run()
    {
        Mgr.ShowTutorial(FollowGuide, TapGuide);
        m_scope.Frame();
        Assert.False(Visible(FollowGuide));

        Mgr.ShowTutorial(TapGuide);
        Mgr.HideTutorial(TapGuide, finish: true);
        // The follower has to be asked for again; the first request came before its prerequisite
        // was finished.
        Mgr.ShowTutorial(FollowGuide, TapGuide);
        m_scope.Frame();
        Assert.True(Mgr.IsFinished(TapGuide));
        Assert.True(Visible(FollowGuide));
        Prefs.Save();

        // The first host ends before the second starts, because the preference store is static
        // state. The new one reads the same file, where the type is stored as 1.
        m_scope.Dispose();
        m_scope = new OverlayScope(PreferenceStore.OpenFile(m_prefsFile));
        m_page = Open();
        Mgr.ShowTutorial(TapGuide);
        m_scope.Frame();

        Assert.False(Visible(TapGuide));
        Assert.Equal(1, Prefs.GetInt(TapGuide));
    }

    [Fact]
    public void Refusals_and_an_unregistered_show_are_reported()
    {
        // In turn: a null item to register, an item without a type, a type that is already
        // registered, and a null item to unregister.
        foreach (var text in new[] { "注册的引导项不能为空！！！", "注册的引导项类型不能为空！！！", "注册的引导项类型已存在！！！", "注销的引导项不能为空！！！" })
            m_scope.Expect(text);
        var twin = new GameTutorialItem { _overlayObject = new SceneObject("twin"), _tutorialType = TapGuide };

        Mgr.RegisterTutorial(null);
        Mgr.RegisterTutorial(new GameTutorialItem());
        Mgr.RegisterTutorial(new GameTutorialItem { _tutorialType = "" });
        Mgr.RegisterTutorial(twin);
        Mgr.UnregisterTutorial(null);
        Mgr.ShowTutorial("guide_missing");

        Assert.Equal(1, m_scope.Count("注册的引导项不能为空！！！"));
        // A null type and an empty one are refused with the same message, hence two.
        Assert.Equal(2, m_scope.Count("注册的引导项类型不能为空！！！"));
        Assert.Equal(1, m_scope.Count("注册的引导项类型已存在！！！"));
        Assert.Equal(1, m_scope.Count("注销的引导项不能为空！！！"));
        Assert.Single(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text == "显示的引导项不存在！！！");
        // Registered overlays start hidden, so an overlay that is still active shows that the
        // refused twin was left untouched.
        Assert.True(twin._overlayObject.ActiveSelf);
        Assert.NotSame(twin, Mgr.GetTutorial(TapGuide));
    }

    [Fact]
    public void A_destroyed_group_unregisters_so_a_new_one_registers_the_same_types()
    {
        Mgr.ShowTutorial(TapGuide);
        // Leaves a wait pending when the page is destroyed. The 2.5 s that follow run past its
        // end, so a leftover wait would fire on an overlay that no longer exists.
        Press(OffUi);
        Release(OffUi);

        EngineObject.DestroyNow(m_page);
        Assert.Equal(1, m_scope.Count("注销引导：" + TapGuide));
        Assert.False(Mgr.HasTutorial(TapGuide));
        m_scope.Seconds(2.5f);

        m_page = Open();
        // The first registration came from the constructor's page, the second from this one.
        Assert.Equal(2, m_scope.Count("注册引导：" + TapGuide));
        Assert.False(Visible(TapGuide));
    }

    [Fact]
    public void Hiding_all_hides_every_item_and_restarts_the_waits_but_keeps_them()
    {
        Mgr.ShowTutorial(TapGuide);
        Press(OffUi);
        Release(OffUi);
        m_scope.Seconds(1.5f);
        Mgr.ShowTutorial(FilterGuide);

        // TapGuide is 1.5 s into its wait here. The wait starts again from zero, so the item is
        // still hidden 1.9 s later and back by 2.1 s.
        Mgr.HideAllTutorials();
        Assert.False(Visible(FilterGuide));
        m_scope.Seconds(1.9f);
        Assert.False(Visible(TapGuide));
        m_scope.Seconds(0.2f);

        Assert.True(Visible(TapGuide));
    }
}
