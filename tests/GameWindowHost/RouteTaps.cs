using ContentBuilder.GameContent.Levels;
using Engine;

namespace GameWindowHost;

// Taps a level's reference route like a player: after each frame it looks at the player's swinging preview and taps
// so that the next frame, which reads the tap before the preview swings on, places the piece at the route's angle.
internal sealed class RouteTaps(IReadOnlyList<RouteStep> route)
{
    private readonly Queue<RouteStep> m_steps = new(route);
    private float m_lastAngle = float.NaN;
    private BridgeFragment? m_lastPreview;
    private int m_passes;

    public void AfterFrame(Vector2 tapAt)
    {
        var player = LevelMgr.Instance?.Player;
        if (m_steps.Count == 0 || player?.Bridge?.NextFragment is not { } preview || !preview.IsSwinging || !preview.Owner.ActiveSelf)
        {
            m_lastAngle = float.NaN;
            return;
        }
        if (preview != m_lastPreview || float.IsNaN(m_lastAngle))
        {
            m_lastPreview = preview;
            m_passes = 0;
        }
        var angle = preview.GetSwingAngle();
        var last = m_lastAngle;
        m_lastAngle = angle;
        if (float.IsNaN(last) || angle == last)
            return;
        var target = m_steps.Peek().SwingAngle;
        var reached = MathF.Abs(target - angle) <= 0.05f || (MathF.Abs(target - last) > 0.05f && (target - last) * (target - angle) < 0f);
        if (!reached || m_passes++ < m_steps.Peek().SwingCount)
            return;
        m_steps.Dequeue();
        m_passes = 0;
        m_lastAngle = float.NaN;
        InputScript.Tap(tapAt);
    }
}
