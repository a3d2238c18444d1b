/*
 * Holds one racer's settings and race progress, which the controllers, the states and the coin and
 * fly props read and write as the race goes on.
 */
using Engine;

/// <summary>A racer's tunables and its race record: progress, place, coins, fly props and end point.</summary>
public class CharacterAttributes : Component
{
    public float runSpeed = 5f;

    /// <summary>
    /// Fraction of the current piece to walk before RunState sets the next preview swinging; 0.8 on
    /// a piece 10 units long means after 8 units.
    /// </summary>
    public float nextMoment = 1f;

    private int m_coin;
    private PropsFly? m_currPropsFly;
    private PropsFly? m_nextPropsFly;
    private bool m_isReached;
    private float m_progress;
    private int m_rank = 1;
    private bool m_isMoveEnd;
    private SceneObject? m_endPoint;

    public int Coin { get => m_coin; set => m_coin = value; }

    public PropsFly? CurrPropsFly { get => m_currPropsFly; set => m_currPropsFly = value; }

    public PropsFly? NextPropsFly { get => m_nextPropsFly; set => m_nextPropsFly = value; }

    public bool IsReached { get => m_isReached; set => m_isReached = value; }

    public float Progress { get => m_progress; set => m_progress = value; }

    public int Rank { get => m_rank; set => m_rank = value; }

    public bool IsMoveEnd { get => m_isMoveEnd; set => m_isMoveEnd = value; }

    public SceneObject? EndPoint { get => m_endPoint; set => m_endPoint = value; }
}
