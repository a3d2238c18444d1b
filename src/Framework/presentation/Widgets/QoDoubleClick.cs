using System.Collections;
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Tells one click from two: waits the interval after the first, then calls one of the two callbacks.</summary>
public sealed class QoDoubleClick : Component, IPointerClickReceiver
{
    public float interval = 0.2f;
    [NotSaved] public Action? onClick;
    [NotSaved] public Action? onDoubleClick;

    private int tap;

    public void OnPointerClick(PointerData data)
    {
        tap += 1;
        if (tap == 1)
            StartRoutine(Wait());
    }

    private IEnumerator Wait()
    {
        yield return new Engine.WaitSeconds(interval);
        if (tap > 1)
            onDoubleClick?.Invoke();
        else
            onClick?.Invoke();
        tap = 0;
    }
}
#pragma warning restore CA1050
