using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Idle attention: swings positive, neutral, negative, neutral five times, rests, and repeats.</summary>
public sealed class QoButtonRotateEffect : Component
{
    public float x;
    public float y;
    public float z = 2f;
    public float time = 0.13f;
    public float delay = 3f;

    private bool bl;
    private int nums;
    // Only the swings still running: each leaves the list when it completes, so the list never grows.
    private readonly List<Tween> m_tweenList = [];
    private readonly QoTimer.Handle m_handler = new();

    protected override void OnWake() => ToJust();

    public void ToJust()
    {
        if (IsDestroyed)
            return;
        bl = true;
        Swing(new Vector3(x, y, z), ToCommon);
    }

    public void ToCommon()
    {
        if (nums < 5)
        {
            Swing(Vector3.Zero, bl ? ToMinus : ToJust);
            return;
        }
        Swing(Vector3.Zero, null);
        nums = 0;
        QoTimer.In(delay, ToJust, m_handler);
    }

    public void ToMinus()
    {
        bl = false;
        nums += 1;
        Swing(new Vector3(-x, -y, -z), ToCommon);
    }

    // Killing without completing: a completion would start the next swing while the list is walked.
    protected override void OnDestroyed()
    {
        foreach (var tween in m_tweenList.ToArray())
            tween.Kill();
        m_tweenList.Clear();
        m_handler.Cancel();
    }

    private void Swing(Vector3 angles, Action? next)
    {
        Tween? tween = null;
        tween = Transform.LocalRotateTo(angles, time).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            m_tweenList.Remove(tween!);
            next?.Invoke();
        });
        m_tweenList.Add(tween);
    }
}
#pragma warning restore CA1050
