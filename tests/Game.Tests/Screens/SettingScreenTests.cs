/*
 * Presses the switches of the settings page and compares the preference record, the on and off
 * graphics, and the sound or shake manager behind each switch. A test makes a FlowScope, boots it,
 * then calls Open, which shows the page and takes its view from the registered mediator. Drawn
 * reads the three switches back from the page, while MusicMuted and ButtonSounds look at the audio
 * sources themselves. The managers are reached through static instances, so the page and the
 * assertions see the same state. The last test runs two scopes in turn over one temporary file to
 * follow the settings through a quit.
 */
using Engine;
using Game.Tests.Flow;
using Vek;

namespace Game.Tests.Screens;

// The settings page on the built game: drawing the switches, each press saved and applied, and a second boot over
// the same preference file.
public sealed class SettingScreenTests
{
    [Fact]
    public void A_fresh_install_shows_music_off_and_effects_and_vibration_on_with_the_extra_button_hidden()
    {
        using var scope = new FlowScope();
        scope.Boot.BootToStart();
        var view = Open(scope);

        Assert.Equal((false, true, true), Drawn(view));
        // Shipped switch row 10004 is off.
        Assert.False(view.m_btnSestore!.Owner.ActiveSelf);
        Assert.All(new[] { view.m_btnClose, view.m_btnBgm, view.m_btnSound, view.m_btnZd, view.m_btnSestore }, Assert.NotNull);
    }

    [Fact]
    public void Each_switch_press_is_saved_drawn_and_applied_at_once()
    {
        using var scope = new FlowScope();
        scope.Boot.BootToStart();
        var view = Open(scope);
        var record = GameData.Instance().GetLocalPreference();
        // Keeps the raw stored text before the first press and after each music press, so that
        // saving is checked apart from the record in memory. Only neighbouring texts are compared.
        var saved = new List<string> { Prefs.GetString("localPreference") };

        Click(view.m_btnBgm);
        saved.Add(Prefs.GetString("localPreference"));
        // The music field runs opposite to the effects field: bgSound 0 goes with music drawn on
        // and the source unmuted, and 1 with music off. For fxSound, 0 is off and 1 is on.
        Assert.Equal((0d, true), (record.bgSound, Drawn(view).Music));
        Assert.False(MusicMuted());
        Click(view.m_btnBgm);
        saved.Add(Prefs.GetString("localPreference"));
        Assert.Equal((1d, false), (record.bgSound, Drawn(view).Music));
        Assert.True(MusicMuted());
        Assert.NotEqual(saved[0], saved[1]);
        Assert.NotEqual(saved[1], saved[2]);

        Click(view.m_btnZd);
        Assert.Equal((false, false), (record.viberate, Drawn(view).Vibration));
        // Vibration starts on, so a single press must clear the record, the graphic and the shake
        // manager's flag together.
        Assert.False(ShakeMgr.Instance.isShake);
    }

    [Fact]
    public void Turning_effects_off_is_silent_and_turning_them_on_plays_the_button_sound()
    {
        using var scope = new FlowScope();
        scope.Boot.BootToStart();
        var view = Open(scope);
        var record = GameData.Instance().GetLocalPreference();

        // The count is taken after the page is open, so a button sound from the boot cannot be
        // mistaken for one made by the switch.
        var before = ButtonSounds();
        Click(view.m_btnSound);
        Assert.Equal((0d, false, before), (record.fxSound, Drawn(view).Effects, ButtonSounds()));

        // The new setting already holds when the press makes its sound: off adds nothing to the
        // count, on adds exactly one.
        Click(view.m_btnSound);
        Assert.Equal((1d, true, before + 1), (record.fxSound, Drawn(view).Effects, ButtonSounds()));
    }

    [Fact]
    public void The_close_button_closes_the_page()
    {
        using var scope = new FlowScope();
        scope.Boot.BootToStart();
        var view = Open(scope);

        Click(view.m_btnClose);
        // The page leaves the UI cache and its mediator leaves the facade within these two frames,
        // so both checks come after them.
        scope.Step(2);

        Assert.False(UIManager.Instance.UICache.ContainsKey(BaseSettingMediator.s_view.PageName));
        // Its mediator goes with the page, so opening it again leaves exactly one listening.
        Assert.False(AppFacade.Instance!.HasMediator(BaseSettingMediator.NameMediator));
        Open(scope);
        Assert.True(AppFacade.Instance.HasMediator(BaseSettingMediator.NameMediator));
    }

    [Fact]
    public void A_second_boot_over_the_same_preference_file_draws_and_applies_the_toggled_settings()
    {
        // A fresh GUID in the folder name keeps parallel or repeated runs from sharing a
        // preference file.
        var folder = Path.Combine(Path.GetTempPath(), "game-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "prefs.json");
        try
        {
            // The braces end the first scope before the second one starts; both work on the same
            // static managers and the same file.
            using (var first = new FlowScope(prefsFile: file))
            {
                first.Boot.BootToStart();
                var view = Open(first);
                Click(view.m_btnBgm);
                Click(view.m_btnSound);
                Click(view.m_btnZd);
                // From the fresh state (false, true, true), one press on each switch gives (true,
                // false, false), so no value can pass as a default after the second boot.
                Assert.Equal((true, false, false), Drawn(view));
                // As closing the window does: the quit saves the preference file.
                first.Host.RaiseQuit();
            }

            using var second = new FlowScope(prefsFile: file);
            second.BootToLevel();
            var again = Open(second);

            Assert.Equal((true, false, false), Drawn(again));
            Assert.False(MusicMuted());
            // With effects off, PlayAudio gives back null instead of a playing source, which shows
            // that the loaded setting is applied and not only drawn.
            Assert.Null(SoundMgr.Instance.PlayAudio("button", 1f, false));
            Assert.False(ShakeMgr.Instance.isShake);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static SettingView Open(FlowScope scope)
    {
        UIManager.Instance.ShowUI(BaseSettingMediator.s_view, null, null, true);
        // The mediator and its view are read only after these frames; the asserts below stop a
        // test early if the page did not come up.
        scope.Step(12);
        var binder = BaseSettingMediator.s_view.gameView;
        Assert.NotNull(binder);
        var view = (AppFacade.Instance!.RetrieveMediator(BaseSettingMediator.NameMediator) as SettingMediator)?.view;
        Assert.NotNull(view);
        return view;
    }

    private static (bool Music, bool Effects, bool Vibration) Drawn(SettingView view) =>
        (On(view.m_btnBgm), On(view.m_btnSound), On(view.m_btnZd));

    // Exactly one of the two graphics is shown; the on graphic tells the state.
    private static bool On(UiButton? button)
    {
        // Both graphics are read because a switch showing both or neither would otherwise still
        // give a plausible answer.
        var on = button!.Transform.Find("kg_s")!.Owner.ActiveSelf;
        Assert.NotEqual(on, button.Transform.Find("kg_ns")!.Owner.ActiveSelf);
        return on;
    }

    /// <summary>
    /// Invokes the click event directly, so neither pointer position nor hit testing plays a part.
    /// </summary>
    private static void Click(UiButton? button) => button!.OnClick.Invoke();

    private static bool MusicMuted() => SoundMgr.Instance.Owner.GetComponent<AudioSource>()!.Mute;

    /// <summary>
    /// Counts active child sources holding the clip "button". The manager's own source is left out,
    /// since that is the one MusicMuted reads for the music.
    /// </summary>
    private static int ButtonSounds() =>
        SoundMgr.Instance.Owner.GetComponentsInChildren<AudioSource>(true).Count(s => s.Owner != SoundMgr.Instance.Owner && s.Clip?.Name == "button" && s.Owner.ActiveInHierarchy);
}
