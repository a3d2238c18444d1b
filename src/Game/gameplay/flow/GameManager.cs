using Engine;
using Vek;

/// <summary>The one global mediator: runs the scene sequence between levels and applies the saved sound settings.</summary>
public class GameManager : GameMediator
{
    public new const string NAME = "GameManager";

    /// <summary>The application's own empty scene every sequence passes through.</summary>
    public const string EMPTY_SCENE = "example";

    /// <summary>The scene whose load shows the home screen.</summary>
    public const string LOGIN_SCENE = "login";

    /// <summary>The bundle of the level scenes.</summary>
    public const string LEVEL_BUNDLE = "Level";

    public string m_scene = string.Empty;

    private Action<Scene, LoadSceneMode>? m_watching;

    public GameManager() : base(NAME) { }

    /// <summary>The scene the running sequence is heading for.</summary>
    public string TargetScene => m_scene;

    public override void OnRegister()
    {
        base.OnRegister();
        GameCtxEvtManager.AddEvtListener(BaseGameData.LOCAL_PREFERENCE_NOTIFY, UpdateLocalPreference);
        GameCtxEvtManager.AddEvtListener(NotificationHotfix.TRY_NEXT, TryNext);
        GameCtxEvtManager.AddEvtListener(NotificationHotfix.TRY_AGAIN, TryAgain);
        GameCtxEvtManager.AddEvtListener(NotificationHotfix.TRY_BACK, TryBack);
    }

    public override void OnRemove()
    {
        base.OnRemove();
        GameCtxEvtManager.RemoveEvtListener(BaseGameData.LOCAL_PREFERENCE_NOTIFY, UpdateLocalPreference);
        GameCtxEvtManager.RemoveEvtListener(NotificationHotfix.TRY_NEXT, TryNext);
        GameCtxEvtManager.RemoveEvtListener(NotificationHotfix.TRY_AGAIN, TryAgain);
        GameCtxEvtManager.RemoveEvtListener(NotificationHotfix.TRY_BACK, TryBack);
        Watch(null);
    }

    public void UpdateLocalPreference(object? _)
    {
        var preference = GameData.Instance().GetLocalPreference();
        SoundMgr.Instance.TurnBgAudio(preference.bgSound > 0);
        SoundMgr.Instance.SetSoundEffect(preference.fxSound > 0);
        // The settings screen stores the vibration flag; the vibration service is where it takes effect.
        ShakeMgr.Instance.isShake = preference.viberate;
    }

    public void TryNext(object? _)
    {
        Tweens.KillAll(false);
        var data = GameData.Instance();
        data.SetCurId(data.GetCurId() + 1);
        LoadLevel(data.GetConfigId(true));
    }

    public void TryAgain(object? _) => LoadLevel(GameData.Instance().GetConfigId(false));

    public void TryBack(object? _) => LoadScene(LOGIN_SCENE);

    /// <summary>Starts the sequence towards <paramref name="name"/>: the empty scene, the level screen, then the scene from the level bundle.</summary>
    public void LoadScene(string name)
    {
        // Tweens of the scene being left would go on driving its destroyed objects.
        Tweens.KillAll(false);
        m_scene = name;
        Watch(OnEmptySceneLoaded);
        Scenes.Load(EMPTY_SCENE);
    }

    public void OnEmptySceneLoaded(Scene scene, LoadSceneMode mode)
    {
        Watch(OnSceneLoaded);
        Tweens.KillAll(false);
        UIManager.Instance.CloseAll();
        var target = m_scene;
        UIManager.Instance.ShowUI(Game.BaseLevelMediator.s_view,
            _ => AssetBundleManager.Instance?.LoadScene(LEVEL_BUNDLE, target, false));
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ConsoleLog.Info("GameManager.OnSceneLoaded");
        if (scene.Name != LOGIN_SCENE)
            return;
        UIManager.Instance.CloseAll();
        UIManager.Instance.ShowUI(Game.BaseLoginMediator.s_view);
    }

    private void LoadLevel(int id)
    {
        var row = ConfigPool.Get<LevelConfig>()?.GetLevelByID(id);
        if (row is null)
        {
            Log.Error("GameManager: no level row " + id + "; the scene sequence is not started.");
            return;
        }
        LoadScene(row.scene);
    }

    // At most one of the two scene-loaded handlers watches at any time.
    private void Watch(Action<Scene, LoadSceneMode>? handler)
    {
        if (m_watching is not null)
            Scenes.SceneLoaded -= m_watching;
        m_watching = handler;
        if (handler is not null)
            Scenes.SceneLoaded += handler;
    }
}
