/*
 * Plays background music from one source and sound effects from pooled copies of a template. An
 * effect call passes the pause and on/off gate, gets its clip, spawns a copy and starts it; a
 * timer returns a non-looping copy to the pool after the clip's length, while a looping one plays
 * until a call returns it. Shared effects are tracked in a list, looping exclusive ones by the
 * caller's id, and timers by the copy's instance id, so code that releases a copy must also update
 * these records. Init loads the template, which has to be present before the first effect is
 * spawned.
 */
using Engine;
using Vek;

#pragma warning disable CA1050 // Screens and gameplay code without a namespace call it directly.
/// <summary>The one sound player: background music on its own source, effects on pooled copies of "soundEffect".</summary>
[RequiresComponent(typeof(AudioSource))]
public sealed class SoundMgr : SingletonComponentAutoCreateNoDestroy<SoundMgr>
{
    public const string AudioBundle = "Audio";
    public const string EffectTemplateName = "soundEffect";
    public const string PauseEvent = "pauseSound";
    public const string ResumeEvent = "resumeSound";

    public bool IsPause { get; set; }

    private AudioSource? m_audioSourceBg;
    private SceneObject? m_soundEffectTemplate;

    // True means effects are on; they start silent until the game applies the saved switch.
    private bool m_muteAudioFx;

    /// <summary>
    /// Holds the copies started by PlayAudio, looping or not; exclusive copies are never entered
    /// here.
    /// </summary>
    private readonly List<SceneObject> m_soundEffectList = new();
    /// <summary>
    /// A null value is a remembered miss: the name counts as cached and is not loaded again.
    /// </summary>
    private readonly Dictionary<string, AudioClip?> m_musicDic = new(StringComparer.Ordinal);
    /// <summary>
    /// Keyed by the id the caller chose, and filled with looping copies only.
    /// </summary>
    private readonly Dictionary<int, SceneObject> m_soundOnlyDic = new();
    /// <summary>
    /// Keyed by the copy's InstanceId, not by the caller's id, and covers shared and exclusive
    /// non-looping copies.
    /// </summary>
    private readonly Dictionary<int, QoTimer.Handle> m_handlerDic = new();

    // Non-looping exclusive copies are held only by their timers; kept here so a clear can return them.
    private readonly Dictionary<int, SceneObject> m_timedOnly = new();

    protected override void Init()
    {
        base.Init();
        MainCtxEvtManager.AddEvtListener(PauseEvent, Pause);
        MainCtxEvtManager.AddEvtListener(ResumeEvent, Resume);
        m_audioSourceBg = Owner.GetComponent<AudioSource>();
        Reset();
    }

    /// <summary>
    /// Removes the same two handlers that Init added, so the event manager does not keep calling a
    /// destroyed player.
    /// </summary>
    protected override void OnDestroyed()
    {
        MainCtxEvtManager.RemoveEvtListener(PauseEvent, Pause);
        MainCtxEvtManager.RemoveEvtListener(ResumeEvent, Resume);
        base.OnDestroyed();
    }

    /// <summary>
    /// Can be called again once the bundle is available. A failed load keeps the template already
    /// held.
    /// </summary>
    public void Reset()
    {
        var loaded = AssetBundleManager.LoadResource<SceneObject>(AudioBundle, EffectTemplateName);
        if (loaded?.asset is SceneObject template)
            m_soundEffectTemplate = template;
    }

    public void PreloadMusic(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (m_musicDic.ContainsKey(name))
            return;
        // Tries the bundle first, then the built-in resources. The result is stored even when both
        // fail, so a later GetClip for this name returns null without another load.
        m_musicDic[name] = LoadBundleClip(name) ?? BuiltInResources.Load<AudioClip>(BuiltInResources.AudioPrefix + name);
    }

    public AudioClip? GetClip(string clipName)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        // A hit may be null, either from a failed preload or from a bundle asset that is not an
        // audio clip.
        if (m_musicDic.TryGetValue(clipName, out var cached))
            return cached;
        var asset = AssetBundleManager.LoadResource<EngineObject>(AudioBundle, clipName);
        if (asset is not null)
        {
            var clip = asset.asset as AudioClip;
            m_musicDic[clipName] = clip;
            return clip;
        }
        // Reached only when the bundle has no asset of this name. Unlike PreloadMusic, a miss here
        // is not cached, so the next call tries both places again.
        var builtIn = BuiltInResources.Load<AudioClip>(BuiltInResources.AudioPrefix + clipName);
        if (builtIn is not null)
            m_musicDic[clipName] = builtIn;
        return builtIn;
    }

    public void PlayBackgroundMusic(bool isLoop, string clipName)
    {
        var source = m_audioSourceBg;
        if (source is null)
            return;
        // Asking for the music already playing leaves it running instead of restarting it; isLoop
        // is not applied in that case.
        if (source.IsPlaying && source.Clip is { } playing && playing.Name == clipName)
            return;
        source.Stop();
        source.Loop = isLoop;
        // A null name clears the clip, so the call then only stops the music. An unknown name ends
        // the same way.
        source.Clip = clipName is null ? null : GetClip(clipName);
        if (source.Clip is not null)
            source.Play();
    }

    public void StopBackgroundMusic() => m_audioSourceBg?.Stop();

    /// <summary>
    /// True silences the music here, the opposite sense of SetBackgroundEffect, where true makes it
    /// audible. Both set the same Mute flag, so the last call wins.
    /// </summary>
    public void TurnBgAudio(bool value)
    {
        if (m_audioSourceBg is not null)
            m_audioSourceBg.Mute = value;
    }

    public void SetBackgroundEffect(bool value)
    {
        if (m_audioSourceBg is not null)
            m_audioSourceBg.Mute = !value;
    }

    /// <summary>
    /// Returns the playing copy, or null when effects are paused or off, the name is empty, or no
    /// clip is found.
    /// </summary>
    public SceneObject? PlayAudio(string clipName, float volume, bool isLoop)
    {
        if (Refused() || string.IsNullOrEmpty(clipName))
            return null;
        return PlayEffect(GetClip(clipName), clipName, volume, isLoop);
    }

    public SceneObject? PlayAudio(AudioClip? clip, float volume, bool isLoop)
    {
        if (Refused() || clip is null)
            return null;
        return PlayEffect(clip, null, volume, isLoop);
    }

    public SceneObject? PlayAudioOnly(int id, string clipName, float volume, bool isLoop)
    {
        // Runs before the gate, so a loop held under this id stops even when the new sound is then
        // refused.
        RemoveAudioByid(id);
        if (Refused() || string.IsNullOrEmpty(clipName))
            return null;
        return PlayExclusive(id, GetClip(clipName), clipName, volume, isLoop);
    }

    public SceneObject? PlayAudioOnly(int id, AudioClip? clip, float volume, bool isLoop)
    {
        RemoveAudioByid(id);
        if (Refused() || clip is null)
            return null;
        return PlayExclusive(id, clip, null, volume, isLoop);
    }

    public void RemoveAudioByid(int id)
    {
        // Does nothing for an id without a looping copy, which lets callers use it without
        // checking first.
        if (!m_soundOnlyDic.Remove(id, out var copy))
            return;
        PoolManager.Instance.ReleaseObject(copy);
    }

    public void RemoveSoundObj(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The timer has to go before the release: the pool may hand the same object out again, and
        // an old timer would then return it in the middle of its new sound.
        CancelTimer(obj);
        PoolManager.Instance.ReleaseObject(obj);
        m_soundEffectList.Remove(obj);
    }

    public void StopAudio(string clipName)
    {
        if (string.IsNullOrEmpty(clipName))
            return;
        // The name is resolved through GetClip, so a name not yet cached is loaded here just to be
        // compared.
        var clip = GetClip(clipName);
        if (clip is not null)
            StopAudio(clip);
    }

    public void StopAudio(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Walks backwards because RemoveAt shifts later entries down; every shared copy playing
        // this clip is stopped, not just the first.
        for (int i = m_soundEffectList.Count - 1; i >= 0; i--)
        {
            var copy = m_soundEffectList[i];
            if (!ReferenceEquals(SourceOf(copy)?.Clip, clip))
                continue;
            CancelTimer(copy);
            PoolManager.Instance.ReleaseObject(copy);
            m_soundEffectList.RemoveAt(i);
        }
    }

    public void ClearSoundEffect()
    {
        var pool = PoolManager.Instance;
        foreach (var copy in m_soundEffectList)
            pool.ReleaseObject(copy);
        m_soundEffectList.Clear();
        foreach (var copy in m_soundOnlyDic.Values)
            pool.ReleaseObject(copy);
        m_soundOnlyDic.Clear();
        // This dictionary holds the timers of both shared and exclusive copies, so none is left to
        // release a copy that this method returns itself.
        foreach (var handle in m_handlerDic.Values)
            QoTimer.Cancel(handle);
        m_handlerDic.Clear();
        // Their timers are gone, so nothing else would ever return these copies.
        foreach (var copy in m_timedOnly.Values)
            pool.ReleaseObject(copy);
        m_timedOnly.Clear();
    }

    public void SetSoundEffect(bool value)
    {
        // The stored switch gates later effects, and the loop applies it to copies already
        // playing, which are muted rather than stopped and so become audible again when it is
        // turned back on.
        m_muteAudioFx = value;
        foreach (var source in LiveEffectSources())
            source.Mute = !value;
    }

    public void Pause()
    {
        // Sources are not stopped: they run on at volume 0 and their release timers are left
        // alone. New effects are refused until Resume, while background music may still be
        // started.
        IsPause = true;
        SetVolumes(0f);
    }

    public void Resume()
    {
        IsPause = false;
        SetVolumes(1f);
    }

    internal SceneObject? EffectTemplate
    {
        get => m_soundEffectTemplate;
        set => m_soundEffectTemplate = value;
    }

    internal bool EffectsOn => m_muteAudioFx;

    internal int PlayingEffectCount => m_soundEffectList.Count;

    private bool Refused() => IsPause || !m_muteAudioFx;

    private SceneObject? PlayEffect(AudioClip? clip, string? clipName, float volume, bool isLoop)
    {
        var copy = Spawn();
        // Listed before the start is known to succeed, so the failure branch below has to take the
        // copy out again.
        m_soundEffectList.Add(copy);
        var source = StartSource(copy, clip, volume, isLoop);
        // One test covers both failures: a template without an audio source, and a clip that was
        // not found.
        if (source?.Clip is null)
        {
            MissingClip(clipName);
            PoolManager.Instance.ReleaseObject(copy);
            m_soundEffectList.Remove(copy);
            // Handing back a copy that is already in the pool would let the caller touch a reused object.
            return null;
        }
        if (!isLoop)
            ScheduleRelease(copy, source.Clip.Length, removeFromList: true);
        return copy;
    }

    private SceneObject? PlayExclusive(int id, AudioClip? clip, string? clipName, float volume, bool isLoop)
    {
        var copy = Spawn();
        var source = StartSource(copy, clip, volume, isLoop);
        if (source?.Clip is null)
        {
            MissingClip(clipName);
            PoolManager.Instance.ReleaseObject(copy);
            return null;
        }
        // A loop needs the id so that RemoveAudioByid can end it; a one-shot ends by its timer
        // instead.
        if (isLoop)
            m_soundOnlyDic[id] = copy;
        else
            ScheduleRelease(copy, source.Clip.Length, removeFromList: false);
        return copy;
    }

    private SceneObject Spawn()
    {
        // A missing template throws instead of returning null, so it surfaces at the first effect
        // played.
        var template = m_soundEffectTemplate
            ?? throw new InvalidOperationException("No effect template: bundle \"" + AudioBundle + "\" must hold the object \"" + EffectTemplateName + "\" with an audio source (call Reset after loading it).");
        var copy = PoolManager.Instance.SpawnObject(template, Vector3.Zero, Quaternion.Identity);
        // The copy becomes a child of this player, and its local position and scale are set
        // afterwards because they are relative to that parent.
        copy.Transform.SetParent(Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }

    private static AudioSource? StartSource(SceneObject copy, AudioClip? clip, float volume, bool isLoop)
    {
        var source = SourceOf(copy);
        if (source is null)
        {
            ConsoleLog.Error("The effect template \"" + EffectTemplateName + "\" has no audio source; add one to it.");
            return null;
        }
        // Loop, clip and volume are set on each start because a pooled copy may carry the values
        // of its previous use.
        source.Loop = isLoop;
        source.Clip = clip;
        source.Volume = volume;
        if (clip is not null)
            source.Play();
        return source;
    }

    private static void MissingClip(string? clipName)
    {
        // The overloads that take a clip pass no name and so log nothing here.
        if (clipName is not null)
            ConsoleLog.Warning("声音文件 " + clipName + " 未找到");
    }

    private void ScheduleRelease(SceneObject copy, float seconds, bool removeFromList)
    {
        var handle = new QoTimer.Handle();
        int key = copy.InstanceId;
        // Stored under the instance id so that CancelTimer and ClearSoundEffect can find the timer
        // before it fires.
        m_handlerDic[key] = handle;
        if (!removeFromList)
            m_timedOnly[key] = copy;
        // For a 2.5 second clip this runs 2.5 seconds after the start, dropping the records and
        // returning the copy. It captures key up front, so the records can be found without asking
        // the copy again.
        QoTimer.In(seconds, () =>
        {
            QoTimer.Cancel(handle);
            m_handlerDic.Remove(key);
            m_timedOnly.Remove(key);
            PoolManager.Instance.ReleaseObject(copy);
            if (removeFromList)
                m_soundEffectList.Remove(copy);
        }, handle);
    }

    private void CancelTimer(SceneObject copy)
    {
        int key = copy.InstanceId;
        // Looping copies have no timer, in which case nothing is cancelled.
        if (m_handlerDic.Remove(key, out var handle))
            QoTimer.Cancel(handle);
        m_timedOnly.Remove(key);
    }

    /// <summary>
    /// Evaluated lazily over the live collections, so a caller must not add or remove copies while
    /// enumerating. Destroyed copies and those without a source are passed over.
    /// </summary>
    private IEnumerable<AudioSource> LiveEffectSources()
    {
        foreach (var copy in m_soundEffectList)
        {
            if (SourceOf(copy) is { } source)
                yield return source;
        }
        foreach (var copy in m_soundOnlyDic.Values)
        {
            if (SourceOf(copy) is { } source)
                yield return source;
        }
    }

    private void SetVolumes(float volume)
    {
        if (m_audioSourceBg is not null)
            m_audioSourceBg.Volume = volume;
        foreach (var source in LiveEffectSources())
            source.Volume = volume;
    }

    /// <summary>
    /// The alive check comes first so that GetComponent is not called on a destroyed copy.
    /// </summary>
    private static AudioSource? SourceOf(SceneObject copy) => copy.IsAlive() ? copy.GetComponent<AudioSource>() : null;

    private static AudioClip? LoadBundleClip(string name) =>
        AssetBundleManager.LoadResource<EngineObject>(AudioBundle, name)?.asset as AudioClip;
}
