using Engine;
using Vek;

/// <summary>Moves its target against a drag of enough fingers that did not start over the UI, like dragging a map.</summary>
public class TouchDragMover : Component
{
    public int minFingersCnt = 2;
    public Transform? target;
    public float dragSpeed = 1f;

    [NotSaved] public GestureDepth m_screenDepth = new();
    private bool m_subscribed;

    protected override void OnStart()
    {
        m_screenDepth = new GestureDepth { Mode = GestureDepthMode.AutoDistance, LayerMask = Layers.DefaultRaycastLayers, Distance = 20f };
        TouchGestures.Updated += OnGesture;
        m_subscribed = true;
    }

    protected override void OnDestroyed()
    {
        if (m_subscribed)
            TouchGestures.Updated -= OnGesture;
    }

    private void OnGesture(GestureFrame frame)
    {
        if (!target.IsAlive() || frame.FingersNotStartedOverUi.Count < minFingersCnt)
            return;
        var delta = frame.ScreenToWorldDelta(m_screenDepth, target);
        target!.Position -= delta * dragSpeed;
    }
}
