using System.Globalization;
using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A countdown on its object's text with an optional shrinking fill: s, s − 1, …, 1, then the callback.</summary>
public sealed class QoImageCountDown : Component
{
    [NotSaved] public UiTextBase? m_text;
    public int seconds = 5;
    public UiImage? circleImg;
    [NotSaved] public float m_amount = 1f;
    [NotSaved] public float m_a = 1f;
    [NotSaved] public int m_curCnt;
    public float interval = 1f;
    [NotSaved] public bool m_bl = true;
    [NotSaved] public QoTimer.Handle m_handle = new();

    private Action? m_completeCb;

    protected override void OnWake()
    {
        m_amount = 1f;
        m_a = seconds > 0 ? 1f / seconds : 1f;
        m_text = GetComponent<UiTextBase>();
    }

    /// <summary>Counts down from <paramref name="s"/> (the previous length when below 1) and calls <paramref name="completeCb"/> once at the end.</summary>
    public void CountDown(Action? completeCb, int s)
    {
        m_bl = true;
        if (s >= 1)
        {
            seconds = s;
            m_a = m_amount / s;
        }
        // Every run starts from its first tick, also after a completed one, and replaces a run still going.
        m_curCnt = 0;
        m_handle.Cancel();
        m_completeCb = completeCb;
        QoTimer.In(0f, Tick, seconds + 1, interval, m_handle);
    }

    /// <summary>Ends the countdown: no more texts and no completion.</summary>
    public void CountDownStop()
    {
        m_bl = false;
        m_curCnt = 0;
    }

    protected override void OnDestroyed() => m_handle.Cancel();

    private void Tick()
    {
        if (!m_bl)
        {
            m_handle.Cancel();
            return;
        }
        if (m_curCnt < seconds)
        {
            if (m_text.IsAlive())
                m_text!.Text = (seconds - m_curCnt).ToString(CultureInfo.InvariantCulture);
            if (circleImg.IsAlive())
                circleImg!.FillAmount = m_amount - (m_a * m_curCnt);
            m_curCnt += 1;
        }
        else
        {
            m_completeCb?.Invoke();
        }
    }
}
#pragma warning restore CA1050
