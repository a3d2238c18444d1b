using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Types its object's text out a few characters a second.</summary>
public sealed class QoTypewriterEffect : Component, IFrameUpdate
{
    public delegate void VoidDelegate();

    public SceneEvent? customEvt;
    [NotSaved] public VoidDelegate? OnEffectStart;
    [NotSaved] public VoidDelegate? OnEffectEnd;
    [NotSaved] public VoidDelegate? OnUpDate;
    public int charsPerSecond = 10;
    [NotSaved] public bool m_isActive;
    [NotSaved] public float m_timer;
    [NotSaved] public string m_words = "";
    [NotSaved] public UiTextBase? m_text;
    [NotSaved] public int m_lastCharCount;

    private bool m_begun;

    // The start work runs before the first pass, as a start hook would: the public OnStart below is the effect's own restart.
    private void Begin()
    {
        m_begun = true;
        customEvt ??= new SceneEvent();
        OnEffectStart?.Invoke();
        var text = GetComponent<UiTextBase>();
        m_words = text?.Text ?? "";
        if (text is not null)
            text.Text = "";
        m_timer = 0f;
        m_lastCharCount = 0;
        m_isActive = true;
        if (charsPerSecond < 2)
            charsPerSecond = 1;
        m_text = text;
    }

    public void OnFrame()
    {
        if (!m_begun)
            Begin();
        if (!m_isActive)
            return;
        m_timer += Clock.DeltaTime;
        var n = (int)MathF.Floor(m_timer * charsPerSecond);
        if (n <= m_lastCharCount)
            return;
        if (n > m_words.Length)
        {
            OnFinish();
            return;
        }
        m_lastCharCount = n;
        if (m_text.IsAlive())
            m_text!.Text = m_words[..n];
        if (OnUpDate is null)
            return;
        if (n == m_words.Length)
        {
            OnFinish();
            return;
        }
        if (m_words[n] is '\n' or '\r')
            return;
        try
        {
            OnUpDate();
        }
#pragma warning disable CA1031 // a failing listener ends the effect instead of stopping it half-way
        catch (Exception ex)
#pragma warning restore CA1031
        {
            ConsoleLog.Warning("QoTypewriterEffect: OnUpDate failed, finishing the text: " + ex.Message);
            OnFinish();
        }
    }

    /// <summary>Takes the text again from the object's text widget.</summary>
    public void ReloadText()
    {
        m_text = GetComponent<UiTextBase>();
        m_words = m_text?.Text ?? "";
    }

    /// <summary>Runs again from where the timer stands, on the widget's current text.</summary>
    public new void OnStart()
    {
        ReloadText();
        m_isActive = true;
    }

    /// <summary>Shows the whole text and ends the effect.</summary>
    public void OnFinish()
    {
        m_isActive = false;
        m_timer = 0f;
        m_lastCharCount = 0;
        if (m_text.IsAlive())
            m_text!.Text = m_words;
        customEvt?.Invoke();
        OnEffectEnd?.Invoke();
    }
}
#pragma warning restore CA1050
