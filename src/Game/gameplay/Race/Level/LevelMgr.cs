/*
 * Runs a race from registration to result. AddCharacter fills one shared racer list, and each late
 * frame measures the racers not yet finished against the road sign's path, sorts the list by
 * progress and records places. The player's finish stops that ranking and, after a short delay,
 * starts the camera's path. ShowTime re-sorts the same list for the catwalk; each ShowTimeNext
 * call presents one racer, and a further call compares scores and publishes the result. ShowTime
 * must follow the player's finish, or live ranking would keep reordering the list the show index
 * points into.
 */
using Engine;
using Vek;

/// <summary>The hub of a race: registers the racers, ranks them live, hands out final places, ends the race and runs the catwalk show.</summary>
[ExecutionOrder(LevelMgr.Order)]
public class LevelMgr : Component, ILateUpdate
{
    /// <summary>Wakes before the racers, the camera and the road sign, which reach it through <see cref="Instance"/>.</summary>
    public const int Order = -100;

    public const string TAG_OBSTRACTE = "Obstracte";
    public const string TAG_LINE = "Line";
    public const string TAG_BRIDGE = "Bridge";
    public const string TAG_PLAYER = "Player";
    public const string TAG_OTHER = "Other";
    public const string TAG_CLOTHES = "Clothes";

    private const string HeadLabelTemplate = "prop_plane_001";
    private const string FireworksTemplate = "fireworks";
    private const string PropBundle = "Prop";

    private static LevelMgr? s_instance;

    /// <summary>
    /// The static reference would otherwise survive as long as the process, so a callback to clear
    /// it is registered before the class is first used.
    /// </summary>
    static LevelMgr() => StaticResets.Register(static () => s_instance = null);

    [NotSaved]
    public LevelCamera? m_camera;

    private AICharacter? m_player;
    /// <summary>
    /// Its order carries meaning: progress order while ranking runs, then show order, in which
    /// m_showTimeIndex and listScore index it.
    /// </summary>
    private readonly List<AICharacter> m_characters = [];
    private RoadSign? m_roadSign;
    private bool m_isGameOver;
    /// <summary>
    /// The last final place handed out; separate from the live places in m_rankOrder.
    /// </summary>
    private int m_curRank;
    /// <summary>
    /// Live place by racer object, starting at 1. A racer has no entry until its progress first
    /// rises above 0.
    /// </summary>
    private readonly Dictionary<SceneObject, int> m_rankOrder = [];
    private int m_showTimeIndex;
    /// <summary>
    /// The pending delay before the result is published; m_pathTween is the one before the camera
    /// moves. They are kept apart so that starting one does not cancel the other.
    /// </summary>
    private Tween? m_tween;
    private Tween? m_pathTween;

    /// <summary>
    /// Raised when CharactersMoveEnd cuts the player off short of the line; this class does not
    /// lower it again.
    /// </summary>
    [NotSaved]
    public bool isMoveCamera;

    [NotSaved]
    public List<ClothesInfo> clothesInfo = [];

    [NotSaved]
    public int themeType;

    public SceneObject? showTimeTrans;

    public float showTimeWalk = 1f;

    public float walkEndPointTime = 2f;

    public float scoreTime = 0.5f;

    /// <summary>
    /// Delay between the verdict in ShowTimeNext and the OPEN_RESULT event.
    /// </summary>
    public float sucTime = 2f;

    /// <summary>
    /// Scores in show order: entry i belongs to m_characters[i], and the last entry is read as the
    /// player's.
    /// </summary>
    [NotSaved]
    public List<int> listScore = [];

    public static LevelMgr? Instance => s_instance;

    public LevelCamera? Camera => m_camera;

    public AICharacter? Player => m_player;

    /// <summary>All registered racers: in live-ranking order during the race, in show order at the show.</summary>
    public IReadOnlyList<AICharacter> Characters => m_characters;

    public RoadSign? RoadSign => m_roadSign;

    public Dictionary<SceneObject, int> RankOrder => m_rankOrder;

    public bool IsGameOver => m_isGameOver;

    /// <summary>Index of the next racer to present at the show; 0 until the show starts.</summary>
    public int ShowTimeIndex => m_showTimeIndex;

    protected override void OnWake()
    {
        s_instance = this;
        m_rankOrder.Clear();
    }

    protected override void OnStart()
    {
        // Needs m_player, so the player must have registered before this runs; otherwise no label
        // is placed.
        PutHeadLabel();
        m_roadSign = FindChild(Transform, "SignCenterPos")?.Owner.GetComponent<RoadSign>();
    }

    /// <summary>
    /// Disabling the manager also cancels a pending camera move or result event, and enabling it
    /// does not restart them.
    /// </summary>
    protected override void OnDisabled() => TweenKill();

    protected override void OnDestroyed()
    {
        TweenKill();
        // A stale manager must not outlive its scene: the next level's racers would register with it.
        if (ReferenceEquals(s_instance, this))
            s_instance = null;
    }

    public void AddCharacter(AICharacter? character)
    {
        if (character is null || m_characters.Contains(character))
            return;
        // Added before the type check, so a second player that is demoted to kOther below still
        // races and is ranked.
        m_characters.Add(character);
        if (character.aiType != EnumAIType.kPlayer)
            return;
        if (m_player is null)
        {
            m_player = character;
            return;
        }
        Log.VAQ("警告：Player已存在，重置AI类型！");
        character.aiType = EnumAIType.kOther;
    }

    /// <summary>
    /// Increments before returning, so the first caller gets 1 and each call uses up a place; call
    /// it once per finishing racer.
    /// </summary>
    public int GetNextRank() => ++m_curRank;

    /// <summary>Ends the race for every racer still short of the line: each is put on its place at once; every bridge is hidden.</summary>
    public void CharactersMoveEnd(Transform? characterTrans)
    {
        // The argument has no effect: the race ends for all racers, whichever transform is passed.
        _ = characterTrans;
        // Loops over a copy, so a state change that alters the racer list cannot break the
        // enumeration.
        foreach (var character in m_characters.ToArray())
        {
            // Skips racers that have reached the line, and also those without attributes.
            if (character.Attributes is not { IsReached: false } attributes)
                continue;
            // Set before the state change, so code run by entering kFinish already sees the move
            // as ended.
            attributes.IsMoveEnd = true;
            if (character.AI is { } ai && ai.GetCurrentState() != EnumAIState.kFinish)
                ai.ChangeState(EnumAIState.kFinish);
            if (ReferenceEquals(character, m_player))
                isMoveCamera = true;
        }
        // A separate pass, because bridges are hidden for racers that had already reached the line
        // too.
        foreach (var character in m_characters)
            character.Bridge?.bridgesRoot?.CustomSetActive(false);
    }

    public void OnCharacterFinish(AICharacter character)
    {
        if (!ReferenceEquals(character, m_player) || m_isGameOver)
            return;
        // Freezes the live ranking, since OnLateFrame returns early from now on, and makes
        // repeated finish calls do nothing.
        m_isGameOver = true;
        m_pathTween?.Kill();
        m_pathTween = Tweens.DelayedCall(0.3f, () =>
        {
            m_pathTween = null;
            m_camera?.MovePath();
        }, true);
    }

    /// <summary>How far along the course centre line the point lies, 0 to 1, measured on the ground plane.</summary>
    public float CalculateProgress(Vector3 position)
    {
        var path = m_roadSign?.navPath;
        return path is null ? 0f : CalculateProgress(path, position);
    }

    /// <summary>The progress of <paramref name="position"/> along <paramref name="path"/>; on a tie between segments, the earlier one.</summary>
    public static float CalculateProgress(IReadOnlyList<Vector3> path, Vector3 position)
    {
        // With path points (0,0), (0,10), (10,10) in x,z and position (2,4), the first segment
        // gives along 4 and side 2, the second along 2 and side 6. The first is nearer, so the
        // result is 4 / 20 = 0.2.
        var total = 0f;
        var best = 0f;
        var bestSide = float.MaxValue;
        var found = false;
        for (var i = 1; i < path.Count; i++)
        {
            var a = path[i - 1];
            var seg = new Vector3(path[i].x - a.x, 0f, path[i].z - a.z);
            var len = seg.Magnitude;
            // Repeated points give a zero-length segment, which is skipped to avoid dividing by
            // zero.
            if (len > 0f)
            {
                var dir = seg / len;
                var rx = position.x - a.x;
                var rz = position.z - a.z;
                var along = (rx * dir.x) + (rz * dir.z);
                // The cross product with a unit direction is the perpendicular distance from the
                // segment's line.
                var side = MathF.Abs((rx * dir.z) - (rz * dir.x));
                // Only segments the point lies beside can match; the strict comparison keeps the
                // earlier one on a tie.
                if (along >= 0f && along <= len && side < bestSide)
                {
                    bestSide = side;
                    // total still excludes this segment here, so the sum is the distance from the
                    // path's start.
                    best = total + along;
                    found = true;
                }
            }
            total += len;
        }
        // Covers a path with fewer than two points, one without length, and a point that lies
        // beside no segment.
        if (!found || total <= float.Epsilon)
            return 0f;
        return best / total;
    }

    void ILateUpdate.OnLateFrame()
    {
        if (m_isGameOver)
            return;
        foreach (var character in m_characters)
        {
            // A racer in kFinish keeps its last progress; one without an AI is still measured.
            if (character.Attributes is { } attributes && character.AI?.GetCurrentState() != EnumAIState.kFinish)
                attributes.Progress = CalculateProgress(character.Transform.Position);
        }
        // Swapped operands sort the furthest racer first. Equal progress keeps the previous order,
        // so tied racers do not trade places each frame.
        SortStable(m_characters, (x, y) => ProgressOf(y).CompareTo(ProgressOf(x)));
        for (var i = 0; i < m_characters.Count; i++)
        {
            var character = m_characters[i];
            // At progress 0 the earlier entry, if any, stays as it was.
            if (ProgressOf(character) > 0f)
                m_rankOrder[character.Owner] = i + 1;
        }
    }

    private static float ProgressOf(AICharacter character) => character.Attributes?.Progress ?? 0f;

    private static void SortStable(List<AICharacter> list, Comparison<AICharacter> comparison)
    {
        // Insertion sort: stable, and the list is nearly sorted from the frame before.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            // Strictly greater, so equal items are never moved past each other; this is what keeps
            // the sort stable.
            while (j >= 0 && comparison(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    public void ShowTime()
    {
        // Higher aiType values go first, and racers of the same type keep their race order.
        SortStable(m_characters, (x, y) => ((int)y.aiType).CompareTo((int)x.aiType));
        ShowTimeNext();
    }

    public void ShowTimeNext()
    {
        // With three racers, calls one to three present indices 0, 1 and 2, each sending the
        // previous racer off; the fourth call falls through to the verdict.
        if (m_showTimeIndex < m_characters.Count)
        {
            m_characters[m_showTimeIndex].GetComponent<Clothes>()?.ShowTime();
            if (m_showTimeIndex > 0)
            {
                var previous = m_characters[m_showTimeIndex - 1];
                previous.GetComponent<Clothes>()?.ShowTimeExit(previous.Attributes?.EndPoint);
            }
            m_showTimeIndex++;
            return;
        }
        if (listScore.Count == 0)
            return;
        var playerScore = listScore[^1];
        var won = true;
        // Leaves out the last entry, the player's own. Scores 70, 90, 80 lose because 90 beats 80;
        // 70, 80, 80 win, as a tie does not count as beaten.
        for (var i = 0; i < listScore.Count - 1; i++)
        {
            var beat = listScore[i] > playerScore;
            if (beat)
                won = false;
            if (i < m_characters.Count)
                m_characters[i].GetComponent<Clothes>()?.Success(beat);
        }
        if (m_player is not null)
        {
            m_player.GetComponent<Clothes>()?.Success(won);
            if (won)
                Fireworks(m_player.Transform);
        }
        // A repeated verdict call restarts the delay instead of leaving two result events pending.
        m_tween?.Kill();
        m_tween = Tweens.DelayedCall(sucTime, () =>
        {
            m_tween = null;
            CrossCtxEvtManager.PubEvt(CrossConst.OPEN_RESULT, won ? 1 : 0);
        }, true);
    }

    public void ScoreLable()
    {
        // ShowTimeNext has already advanced the index, so the racer on show is one before it;
        // before the first showing this is -1 and nothing happens.
        var index = m_showTimeIndex - 1;
        if (index >= 0 && index < m_characters.Count)
            m_characters[index].GetComponent<Clothes>()?.ScoreLable();
    }

    public void Fireworks(Transform? trans)
    {
        if (trans is null || LoadTemplate(FireworksTemplate) is not { } template)
            return;
        var copy = EngineObject.Copy(template, trans.Position, Quaternion.Identity);
        copy.Name = template.Name;
        copy.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The child at the path <paramref name="childname"/>, else the first descendant (inactive too) with that exact name.</summary>
    public static Transform? FindChild(Transform? parent, string childname)
    {
        if (parent is null || string.IsNullOrEmpty(childname))
            return null;
        return parent.Find(childname) ?? FindDescendant(parent, childname);
    }

    private static Transform? FindDescendant(Transform parent, string name)
    {
        // Depth first: a child's whole subtree is searched before its next sibling, so a deep
        // match can win over a shallower one further on.
        foreach (var child in parent.Children)
        {
            if (child.Owner.Name == name)
                return child;
            if (FindDescendant(child, name) is { } found)
                return found;
        }
        return null;
    }

    public void TweenKill()
    {
        m_tween?.Kill();
        // Cleared as well as killed, so calling this from both OnDisabled and OnDestroyed is
        // harmless.
        m_tween = null;
        m_pathTween?.Kill();
        m_pathTween = null;
    }

    private void PutHeadLabel()
    {
        if (m_player is null || FindChild(m_player.Transform, "headLabel") is not { } headLabel)
            return;
        if (LoadTemplate(HeadLabelTemplate) is not { } template)
            return;
        var copy = EngineObject.Copy(template, headLabel, false);
        copy.Name = template.Name;
        // Resets the local placement so the label sits exactly on the headLabel anchor, whatever
        // offset the template carries.
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Gives null when nothing loads or the asset is not a SceneObject; both callers then quietly
    /// skip their effect.
    /// </summary>
    private static SceneObject? LoadTemplate(string name) =>
        AssetBundleManager.LoadResource<SceneObject>(PropBundle, name)?.asset as SceneObject;
}
