/*
 * Checks that the setting properties store their value, pass it on to `SoundMgr` and publish the
 * mute flag for music. Every test runs on an empty in-memory store, with the previous store put
 * back afterwards.
 */
using Engine;
using Framework.Tests.SoundManager;
using Vek;

namespace Framework.Tests.SettingsCases;

public sealed class SettingProxyTests : IDisposable
{
    private readonly SoundScope m_sound = new();
    /// <summary>
    /// Read by the field initialiser, which runs before the constructor body replaces the store.
    /// </summary>
    private readonly PreferenceStore m_previous = Prefs.Store;
    private readonly List<object?> m_muteValues = new();

    public SettingProxyTests()
    {
        Prefs.Store = PreferenceStore.InMemory();
        CrossCtxEvtManager.AddEvtListener(NotificationCross.SOUND_MUTE_VALUE, m_muteValues.Add);
    }

    public void Dispose()
    {
        Prefs.Store = m_previous;
        m_sound.Dispose();
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Music_is_muted_exactly_for_one_and_the_flag_is_published(int value, bool muted)
    {
        var proxy = new SettingProxy();

        proxy.PlayBgMusic = value;

        // No row uses -1, so a missing key cannot pass for a stored value.
        Assert.Equal(value, Prefs.GetInt("PLAY_BG_MUSIC_KEY", -1));
        Assert.Equal(muted, SoundMgr.Instance.GetComponent<AudioSource>()!.Mute);
        Assert.Equal([(object)muted], m_muteValues);
    }

    /// <summary>
    /// The rule differs from the one for music: here 0 alone means on and 5 is off, whereas music
    /// stays audible for 2.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(5, false)]
    public void Effects_are_on_exactly_for_zero(int value, bool on)
    {
        var proxy = new SettingProxy();

        proxy.PlaySoundEffect = value;

        Assert.Equal(value, Prefs.GetInt("PLAY_SOUND_EFFECT_KEY", -1));
        Assert.Equal(on, SoundMgr.Instance.EffectsOn);
    }

    [Fact]
    public void Vibration_only_stores_and_missing_keys_read_as_on()
    {
        var proxy = new SettingProxy();
        Assert.Equal("SettingProxy", proxy.ProxyName);
        Assert.Null(proxy.Data);

        proxy.PlayShake = 3;
        Assert.Equal(3, Prefs.GetInt("PLAY_SHAKE_KEY"));
        Assert.Empty(m_muteValues);

        Prefs.DeleteAll();
        // Re-reads the emptied store: the shake value falls from 3 to 0, and the music setting
        // publishes its flag once, as not muted.
        proxy.InitData();
        Assert.Equal((0, 0, 0), (proxy.PlayBgMusic, proxy.PlayShake, proxy.PlaySoundEffect));
        Assert.True(SoundMgr.Instance.EffectsOn);
        Assert.Equal([(object)false], m_muteValues);
    }
}
