using Engine;

namespace Vek;

/// <summary>Shakes a camera for a moment by jittering the left and bottom edges of its viewport, then gives the full view back.</summary>
public sealed class CameraShake : SingletonComponentAutoCreateNoDestroy<CameraShake>, IFrameUpdate
{
    // At most 60 jitters a second.
    private const double JitterSeconds = 0.016666666666666666;

    [NotSaved] public bool isShake;
    [NotSaved] public float m_shakeLevel = 3f;
    [NotSaved] public float m_duration = 0.2f;
    [NotSaved] public Camera? m_cam;
    [NotSaved] public float m_shakeTime;
    [NotSaved] public float m_frameTime;
    [NotSaved] public Rect m_curRect = new(0f, 0f, 1f, 1f);

    /// <summary>Shakes <paramref name="cam"/> at <paramref name="level"/> for <paramref name="duration"/> seconds; a call during a shake starts it again.</summary>
    public void Shake(Camera? cam, float level, float duration)
    {
        m_cam = cam;
        m_shakeLevel = level;
        m_duration = duration;
        m_shakeTime = duration;
        m_frameTime = 0f;
        isShake = true;
    }

    protected override void OnStart()
    {
        m_curRect = new Rect(0f, 0f, 1f, 1f);
        m_shakeTime = m_duration;
    }

    public void OnFrame()
    {
        if (!isShake || m_shakeTime <= 0f)
            return;
        var dt = Clock.DeltaTime;
        m_shakeTime -= dt;
        if (m_shakeTime <= 0f)
        {
            m_curRect.xMin = 0f;
            m_curRect.yMin = 0f;
            Give();
            isShake = false;
            m_shakeTime = m_duration;
            m_frameTime = 0f;
            return;
        }
        m_frameTime += dt;
        if (m_frameTime > JitterSeconds)
        {
            m_frameTime = 0f;
            var j = ((m_shakeLevel * Rng.Value) - 1f) * 0.005f;
            m_curRect.xMin = j;
            m_curRect.yMin = j;
            Give();
        }
    }

    private void Give()
    {
        if (m_cam is { } cam && cam.IsAlive())
            cam.Rect = m_curRect;
    }
}
