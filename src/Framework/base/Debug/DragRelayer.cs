using Engine;

namespace Vek;

/// <summary>Waits for one drag: upward past <see cref="Interval"/> runs the action, sideways or a release cancels; either way it removes its object.</summary>
public class DragRelayer : Component, IFrameUpdate
{
    public float Interval = 20f;
    [NotSaved] public Action? UseItemEvent;
    [NotSaved] public Vector3 begin;
    [NotSaved] public Vector3 ended;
    [NotSaved] public Vector3 offset;

    private bool m_done;

    protected override void OnStart() => begin = Input.MousePosition;

    public void OnFrame()
    {
        // The destroy is deferred to the end of the frame; nothing more may happen until then.
        if (m_done)
            return;
        ended = Input.MousePosition;
        offset = ended - begin;
        if (MathF.Abs(offset.x) > Interval)
        {
            Finish();
        }
        else if (offset.y > Interval)
        {
            Finish();
            UseItemEvent?.Invoke();
        }
        else if (Input.GetMouseButtonUp(0))
        {
            Finish();
        }
    }

    private void Finish()
    {
        m_done = true;
        Destroy(Owner);
    }
}
