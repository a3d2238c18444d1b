/*
 * Steers a computer racer by the nodes of its LevelPath. Each frame the state machine runs first;
 * then, while idle or running, the preview's angle is checked against the next node's. Without a
 * path, or past its last node, nothing is placed.
 */
using Engine;

/// <summary>A computer racer's controller: places each piece when the swing passes the scripted angle for the scripted time.</summary>
public class OtherAI : AIBase
{
    private float m_prevAngle;
    private readonly LevelPath? m_path;
    private int m_index;

    public OtherAI(AICharacter character, LevelPath? path) : base(character)
    {
        m_prevAngle = float.MinValue;
        BuildStates();
        m_path = path;
        m_index = 0;
    }

    /// <summary>The next node of the script.</summary>
    public int Index => m_index;

    public override void Tick()
    {
        base.Tick();
        var state = GetCurrentState();
        if (state is not (EnumAIState.kIdle or EnumAIState.kRun))
            return;
        if (Character.Attributes is { } attributes)
            attributes.CurrPropsFly = null;
        DecidePlacement();
    }

    private void DecidePlacement()
    {
        var bridge = Character.Bridge;
        var preview = bridge?.NextFragment;
        if (bridge is null || preview is null || !preview.IsSwinging)
        {
            m_prevAngle = float.MinValue;
            return;
        }
        var a = preview.GetSwingAngle();
        if (m_prevAngle < bridge.swingFromAngle)
        {
            m_prevAngle = a;
            return;
        }
        if (m_path is null || m_index >= m_path.nodes.Count)
            return;
        var node = m_path.nodes[m_index];
        // A positive product means both samples lie on one side of the node's angle: for 30,
        // samples 20 and 25 give 50, but 20 and 32 give -20, a crossing.
        if ((node.swingAngle - a) * (node.swingAngle - m_prevAngle) > 0f)
            return;
        // Counts down in the node itself: 0 places at the first crossing, 2 at the third.
        node.swingCount--;
        if (node.swingCount < 0)
        {
            // The frame that notices the crossing may be past the angle, so the piece is set back
            // to it.
            preview.SetSwingAngle(node.swingAngle);
            Character.CreateFragment(true);
            m_index++;
        }
        m_prevAngle = float.MinValue;
    }
}
