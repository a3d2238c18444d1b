using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A frame-by-frame animation on a UI image.</summary>
public sealed class QoFrameImg : Component, IFrameUpdate
{
    public int fps = 15;
    public bool playOnAwake;
    public List<Sprite> sprites = [];
    public UiImage? img;
    public bool playOnce;

    private float m_curTime;
    private int m_frameLength;
    private bool m_isPlaying;
    private int m_curIndex;

    public bool IsPlaying => m_isPlaying;

    public int CurrentIndex => m_curIndex;

    protected override void OnStart()
    {
        img = GetComponent<UiImage>();
        if (playOnAwake)
        {
            m_isPlaying = true;
            m_frameLength = sprites.Count;
        }
    }

    public void OnFrame()
    {
        if (!m_isPlaying)
            return;
        img ??= GetComponent<UiImage>();
        // The index is checked before a frame is shown, so an empty or shortened list shows nothing instead of failing.
        if (m_curIndex >= m_frameLength || m_curIndex >= sprites.Count)
            return;
        if (img is not null)
            img.Sprite = sprites[m_curIndex];
        m_curTime += Clock.DeltaTime;
        if (fps > 0 && m_curTime >= 1f / fps)
        {
            m_curTime = 0f;
            m_curIndex += 1;
            if (m_curIndex == m_frameLength)
            {
                m_curIndex = 0;
                if (playOnce)
                    m_isPlaying = false;
            }
        }
    }

    /// <summary>Plays from the current frame; call <see cref="SetUp"/> first unless the animation played on wake.</summary>
    public void Play() => m_isPlaying = true;

    public void SetUp() => m_frameLength = sprites.Count;

    public void Pause() => m_isPlaying = false;

    public void Stop()
    {
        m_isPlaying = false;
        m_curIndex = 0;
        img ??= GetComponent<UiImage>();
        if (img is not null && sprites.Count > 0)
            img.Sprite = sprites[0];
    }
}
#pragma warning restore CA1050
