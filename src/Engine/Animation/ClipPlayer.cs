namespace Engine;

/// <summary>Plays one clip at a time by name on its object and children, without states or fades.</summary>
/// <remarks>
/// It advances in <see cref="FrameStage.Animation"/> by the scaled delta × <see cref="Speed"/>. Stopping, or a
/// <see cref="ClipWrapMode.Once"/> clip reaching its end, leaves the pose where it is. Disabling the player stops it.
/// Curves on the object's own position apply too: the player has no root-motion switch.
/// </remarks>
public sealed class ClipPlayer : Component, IAnimated
{
    [Saved("clip")] private AnimClip? m_clip;
    [Saved("clips")] private List<AnimClip>? m_clips = new();
    [Saved("wrapMode")] private ClipWrapMode m_wrapMode;
    [Saved("playOnWake")] private bool m_playOnWake = true;
    [Saved("speed")] private float m_speed = 1f;

    private readonly PoseBuffer m_pose = new();
    private readonly PoseBuffer m_unused = new();
    private readonly HashSet<string> m_warned = new(StringComparer.Ordinal);
    private PoseChannels? m_channels;
    private AnimClip? m_playing;
    private double m_time;

    /// <summary>The clip <see cref="Play()"/> plays; when null, the first of <see cref="Clips"/>.</summary>
    public AnimClip? Clip
    {
        get => m_clip;
        set => m_clip = value;
    }

    /// <summary>The clips that can be played by name.</summary>
    public IReadOnlyList<AnimClip> Clips => (IReadOnlyList<AnimClip>?)m_clips ?? [];

    /// <summary>What happens at the end of the clip.</summary>
    public ClipWrapMode WrapMode
    {
        get => m_wrapMode;
        set => m_wrapMode = value;
    }

    /// <summary>Whether the player plays <see cref="Clip"/> whenever it becomes enabled and active.</summary>
    public bool PlayOnWake
    {
        get => m_playOnWake;
        set => m_playOnWake = value;
    }

    /// <summary>Playback rate; may be 0 or negative.</summary>
    /// <exception cref="ArgumentOutOfRangeException">Set to a value that is not finite.</exception>
    public float Speed
    {
        get => m_speed;
        set
        {
            if (!float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A playback speed must be a finite number (1 is normal speed).");
            m_speed = value;
        }
    }

    /// <summary>True from a play until it is stopped or a clip played once reaches its end.</summary>
    public bool IsPlaying => m_playing is not null;

    /// <summary>The clip playing, or null.</summary>
    public AnimClip? CurrentClip => m_playing;

    /// <summary>Seconds played of the current clip (0 when stopped).</summary>
    public float Time => (float)m_time;

    /// <summary>Adds a clip that can be played by name; adding it again does nothing.</summary>
    public void AddClip(AnimClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        m_clips ??= new();
        if (!m_clips.Contains(clip))
            m_clips.Add(clip);
    }

    /// <summary>The clip of that name among <see cref="Clip"/> and <see cref="Clips"/>, or null.</summary>
    public AnimClip? GetClip(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (m_clip is { } main && main.Name == name)
            return main;
        return m_clips?.Find(c => c is not null && c.Name == name);
    }

    /// <summary>Plays <see cref="Clip"/> (or the first of <see cref="Clips"/>) from the start; false, with a warning, when there is none.</summary>
    public bool Play()
    {
        var clip = m_clip ?? m_clips?.Find(static c => c is not null);
        if (clip is null)
        {
            WarnOnce("", $"Clip player on '{Name}' has no clip to play: set Clip or add clips.");
            return false;
        }
        return Start(clip);
    }

    /// <summary>Plays the named clip from the start; an unknown name logs a warning, changes nothing and returns false.</summary>
    public bool Play(string clipName)
    {
        ArgumentNullException.ThrowIfNull(clipName);
        if (GetClip(clipName) is { } clip)
            return Start(clip);
        WarnOnce(clipName, $"Clip player on '{Name}' has no clip '{clipName}'; nothing changes.");
        return false;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlayingClip(string clipName) => m_playing is { } clip && clip.Name == clipName;

    /// <summary>Stops playing; the pose stays as it is.</summary>
    public void Stop()
    {
        m_playing = null;
        m_time = 0d;
    }

    void IAnimated.Animate(float deltaSeconds)
    {
        if (m_playing is not { } clip)
            return;
        m_time += (double)deltaSeconds * m_speed;
        double length = clip.TimingLength;
        var mode = m_wrapMode == ClipWrapMode.Default ? (clip.Loop ? ClipWrapMode.Loop : ClipWrapMode.Once) : m_wrapMode;
        double t;
        var ended = false;
        switch (mode)
        {
            case ClipWrapMode.Loop:
                t = m_time % length;
                if (t < 0d)
                    t += length;
                break;
            case ClipWrapMode.PingPong:
                var cycle = m_time % (2d * length);
                if (cycle < 0d)
                    cycle += 2d * length;
                t = cycle <= length ? cycle : (2d * length) - cycle;
                break;
            default:
                t = Math.Clamp(m_time, 0d, length);
                ended = mode == ClipWrapMode.Once && (m_speed >= 0f ? m_time >= length : m_time <= 0d);
                break;
        }
        var channels = m_channels ??= new PoseChannels(this);
        m_pose.Clear(channels.Count);
        channels.Sample(clip, (float)t, m_pose);
        channels.Apply(m_pose, m_unused, restore: false, applyRootMotion: true);
        if (ended)
            Stop();
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        AnimationSystem.CurrentRegistry?.Add(this);
        if (m_playOnWake && (m_clip is not null || Clips.Count > 0))
            Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        AnimationSystem.CurrentRegistry?.Remove(this);
        Stop();
    }

    private bool Start(AnimClip clip)
    {
        m_playing = clip;
        m_time = 0d;
        return true;
    }

    private void WarnOnce(string key, string message)
    {
        if (m_warned.Add(key))
            ConsoleLog.Warning(message);
    }
}
