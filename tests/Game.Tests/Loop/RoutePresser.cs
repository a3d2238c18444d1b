using ContentBuilder.GameContent.Levels;
using Engine;

namespace Game.Tests.Loop;

/// <summary>
/// The winning press policy for a level of the built content: called before each fixed step, it taps in the play area
/// as the player's swinging preview reaches the next route angle for the (count + 1)-th time.
/// </summary>
/// <remarks>The game window host compiles this file too, to play a route in the real window.</remarks>
internal sealed class RoutePresser(LevelMgr level, IReadOnlyList<RouteStep> route)
{
    /// <summary>Below the top bar and above the bottom corner buttons, where the level page catches nothing.</summary>
    public static readonly Vector2 PlayArea = new(375f, 300f);

    private readonly Queue<RouteStep> m_steps = new(route);
    private float m_lastAngle = float.NaN;
    private BridgeFragment? m_lastPreview;
    private int m_passes;

    public bool Done => m_steps.Count == 0;

    public static void Press() => InputScript.Tap(PlayArea);

    public void BeforeStep()
    {
        if (Due())
            Press();
    }

    /// <summary>True once per route step, when the tap for it is due; the step is then taken.</summary>
    public bool Due()
    {
        var player = level.Player;
        if (m_steps.Count == 0 || player?.Bridge?.NextFragment is not { } preview || !preview.IsSwinging || !preview.Owner.ActiveSelf)
        {
            m_lastAngle = float.NaN;
            return false;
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
            return false;
        // A press is read before the preview swings on, so it places at the angle the preview shows now: press once the
        // preview has reached the target (the swing moves in steps of speed x delta, which the routes' angles fall on).
        var target = m_steps.Peek().SwingAngle;
        var reached = MathF.Abs(target - angle) <= 0.05f || (MathF.Abs(target - last) > 0.05f && (target - last) * (target - angle) < 0f);
        if (!reached || m_passes++ < m_steps.Peek().SwingCount)
            return false;
        m_steps.Dequeue();
        m_passes = 0;
        m_lastAngle = float.NaN;
        return true;
    }
}
