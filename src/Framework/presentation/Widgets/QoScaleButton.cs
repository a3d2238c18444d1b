/*
 * Scales the object in response to pointer events, with each size computed from the scale recorded
 * in OnStart, so repeated presses never add up. Enter, exit and down set the scale at once; only
 * the release is animated.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Button feedback by scale: larger on hover, smaller on press, a short bounce on release.</summary>
public sealed class QoScaleButton : Component, IPointerEnterReceiver, IPointerExitReceiver, IPointerDownReceiver, IPointerUpReceiver
{
    public float hoverScale = 1f;
    public float pressScale = 0.9f;
    public float upScale = 1.05f;
    public float upTime = 0.1f;
    public float finalTime = 0.05f;

    private Vector3 m_selfScale = Vector3.One;
    private Tween? tween;

    protected override void OnStart() => m_selfScale = Transform.LocalScale;

    public void OnPointerEnter(PointerData data) => Transform.LocalScale = m_selfScale * hoverScale;

    public void OnPointerExit(PointerData data) => Transform.LocalScale = m_selfScale;

    public void OnPointerDown(PointerData data) => Transform.LocalScale = m_selfScale * pressScale;

    public void OnPointerUp(PointerData data)
    {
        tween?.Kill();
        // From a rest scale of 1, the defaults go to 1.05 in 0.1 s, then back to 1 in 0.05 s. The
        // second tween replaces the first in the field, so a kill reaches whichever stage is
        // running.
        tween = Transform.ScaleTo(m_selfScale * upScale, upTime)
            .OnComplete(() => tween = Transform.ScaleTo(m_selfScale, finalTime));
    }

    protected override void OnDestroyed() => tween?.Kill();
}
#pragma warning restore CA1050
