using Engine;

namespace Vek;

/// <summary>Keeps the music, vibration and sound-effect switches in the preference store and applies them.</summary>
public class SettingProxy : GameProxy
{
    public new const string NAME = "SettingProxy";

    public const string PLAY_BG_MUSIC_KEY = "PLAY_BG_MUSIC_KEY";
    public const string PLAY_SHAKE_KEY = "PLAY_SHAKE_KEY";
    public const string PLAY_SOUND_EFFECT_KEY = "PLAY_SOUND_EFFECT_KEY";

    private int m_playBgMusic;
    private int m_playShake;
    private int m_playSoundEffect;

    public SettingProxy() : base(NAME) { }

    /// <summary>1 mutes the background music; any other value plays it.</summary>
    public int PlayBgMusic
    {
        get => m_playBgMusic;
        set
        {
            m_playBgMusic = value;
            Prefs.SetInt(PLAY_BG_MUSIC_KEY, value);
            bool mute = value == 1;
            SoundMgr.Instance.TurnBgAudio(mute);
            CrossCtxEvtManager.PubEvt(NotificationCross.SOUND_MUTE_VALUE, mute);
        }
    }

    public int PlayShake
    {
        get => m_playShake;
        set
        {
            m_playShake = value;
            Prefs.SetInt(PLAY_SHAKE_KEY, value);
        }
    }

    /// <summary>0 turns sound effects on; any other value turns them off.</summary>
    public int PlaySoundEffect
    {
        get => m_playSoundEffect;
        set
        {
            m_playSoundEffect = value;
            Prefs.SetInt(PLAY_SOUND_EFFECT_KEY, value);
            SoundMgr.Instance.SetSoundEffect(value == 0);
        }
    }

    public void InitPlayBgMusic() => PlayBgMusic = Prefs.GetInt(PLAY_BG_MUSIC_KEY, 0);

    public void InitPlayShake() => PlayShake = Prefs.GetInt(PLAY_SHAKE_KEY, 0);

    public void InitPlaySoundEffect() => PlaySoundEffect = Prefs.GetInt(PLAY_SOUND_EFFECT_KEY, 0);

    public void InitData()
    {
        InitPlayBgMusic();
        InitPlayShake();
        InitPlaySoundEffect();
    }
}
