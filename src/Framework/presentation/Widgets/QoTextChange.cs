using System.Collections;
using System.Globalization;
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>A number on its object's text that counts from one value to another in steps.</summary>
public sealed class QoTextChange : Component
{
    [NotSaved] public UiTextBase? m_text;
    public float changeSpeed = 10f;
    public float changeTime = 0.05f;
    [NotSaved] public int m_max;
    [NotSaved] public int m_min;
    [NotSaved] public float m_result;
    [NotSaved] public float m_delta;
    [NotSaved] public Action? m_endFun;

    private Routine? m_routine;

    protected override void OnWake() => m_text = GetComponent<UiTextBase>();

    /// <summary>Counts from <paramref name="minValue"/> to <paramref name="maxValue"/>, then shows the maximum and calls <paramref name="closeEvt"/>.</summary>
    public void UpdateTextValue(int minValue, int maxValue, Action? closeEvt)
    {
        m_endFun = closeEvt;
        m_max = maxValue;
        m_min = minValue;
        m_result = minValue;
        m_delta = (maxValue - minValue) / changeSpeed;
        // A new count replaces one still running, so two never write the same text.
        StopRoutine(m_routine);
        m_routine = StartRoutine(Count());
    }

    private IEnumerator Count()
    {
        for (var i = 0; i < changeSpeed; i++)
        {
            m_result += m_delta;
            Show((int)m_result);
            yield return new Engine.WaitSeconds(changeTime);
        }
        Show(m_max);
        m_routine = null;
        m_endFun?.Invoke();
    }

    private void Show(int value)
    {
        if (m_text.IsAlive())
            m_text!.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
#pragma warning restore CA1050
