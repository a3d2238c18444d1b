using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Long press: a start callback after a delay, repeats while held after a first phase, and a short-press release.</summary>
public sealed class QoLongTouchButton : Component, IFrameUpdate, IPointerDownReceiver, IPointerUpReceiver, IPointerExitReceiver,
    IDragStartReceiver, IDragReceiver, IDragEndReceiver
{
    public bool _isRunning;
    public float longPressTime = 0.5f;
    [NotSaved] public Action<SceneObject>? onLongClickEnterHandler;
    [NotSaved] public Action<SceneObject>? onLongClickExectuteHandler;
    [NotSaved] public Action<SceneObject, int>? onLongClickExitHandler;
    [NotSaved] public Action<SceneObject>? onLongClickUpHandler;
    public float pressInterval = 0.2f;
    public float m_startLongPressTime = 1f;

    private float m_time;
    private bool m_isStartLongPress;
    private bool m_isExcuteLongHandler;
    private int m_cnt;
    private ScheduledCall? m_pending;

    /// <summary>Long presses started over the component's life.</summary>
    public int LongPressCount => m_cnt;

    // Each press starts its own clock and its own delayed start, so earlier presses never shorten or double it.
    public void OnPointerDown(PointerData data)
    {
        m_pending?.Cancel();
        m_time = 0f;
        m_isExcuteLongHandler = false;
        _isRunning = true;
        m_isStartLongPress = true;
        m_pending = CallLater(ExecuteLongClickHandler, longPressTime);
    }

    /// <summary>The delayed long-press start.</summary>
    public void ExecuteLongClickHandler()
    {
        m_pending = null;
        if (!m_isStartLongPress)
            return;
        m_cnt += 1;
        if (onLongClickEnterHandler is not null)
        {
            m_isExcuteLongHandler = true;
            onLongClickEnterHandler(Owner);
        }
    }

    public void OnFrame()
    {
        if (!_isRunning)
            return;
        m_time += Clock.DeltaTime;
        if (m_isStartLongPress)
        {
            if (m_time >= m_startLongPressTime)
            {
                m_isStartLongPress = false;
                m_time -= m_startLongPressTime;
            }
        }
        else if (m_time >= pressInterval)
        {
            onLongClickExectuteHandler?.Invoke(Owner);
            m_time -= pressInterval;
        }
    }

    public void OnPointerUp(PointerData data)
    {
        _isRunning = false;
        m_pending?.Cancel();
        m_pending = null;
        if (m_isExcuteLongHandler)
        {
            m_isStartLongPress = false;
            return;
        }
        if (m_isStartLongPress)
        {
            m_isStartLongPress = false;
            onLongClickUpHandler?.Invoke(Owner);
        }
    }

    public void OnPointerExit(PointerData data)
    {
        _isRunning = false;
        m_isStartLongPress = false;
        m_pending?.Cancel();
        m_pending = null;
        onLongClickExitHandler?.Invoke(Owner, m_cnt);
    }

    // Drags belong to the container above, so a long-touch button inside a list still scrolls it.
    public void OnDragStart(PointerData data) => EventListener.PassEvent<IDragStartReceiver>(data, (h, d) => h.OnDragStart(d), Owner);

    public void OnDrag(PointerData data) => EventListener.PassEvent<IDragReceiver>(data, (h, d) => h.OnDrag(d), Owner);

    public void OnDragEnd(PointerData data) => EventListener.PassEvent<IDragEndReceiver>(data, (h, d) => h.OnDragEnd(d), Owner);
}
#pragma warning restore CA1050
