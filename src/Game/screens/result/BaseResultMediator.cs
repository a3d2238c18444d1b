/*
 * Pays out a finished level and leads on to the next. InitData turns the rank passed as the page's
 * data into a reward and starts the pointer swinging; BindUIData then shows the amounts and
 * schedules the next button, so it has to run after InitData. A press on the video button stops
 * the pointer, reads its angle as a multiplier and adds reward times multiplier to the balance
 * once. The next button publishes TRY_NEXT once, guarded by m_nextSent. WinClose ends the tween
 * and the timer, which would otherwise outlive the page.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The result page: the rank's reward, the balance, a swinging dial whose video button pays the reward again times 8, 4 or 2, and the way on.</summary>
public class BaseResultMediator : GameMediator
{
    public const string NameMediator = "ResultMediator";

    /// <summary>The pointer swings between its template rotation and this local z angle.</summary>
    public const float SwingAngle = -40f;

    public static readonly UIInfo s_view = new(ResultView.AB_NAME, ResultView.VIEW_NAME, typeof(ResultView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public ResultView? view;
    public int m_gold;
    public UICurrencyCollect? m_currencyCollect;
    /// <summary>
    /// The starting value is replaced in InitData, by the rank's entry or by 0.
    /// </summary>
    public int m_reward = 50;
    public List<int> m_rewardList = [];
    public int m_multiple = 1;
    public Tween? m_tween;
    /// <summary>
    /// The ranks that have a row in the list on the page; ParsePrize labels the ones that aren't
    /// the player's.
    /// </summary>
    public int[] m_rankGrade = [1, 2];
    public int m_ropeRank;
    public Camera? m_showCamera;
    public RenderTexture? m_renderTexture;
    /// <summary>
    /// Kept so that WinClose can cancel the pending reveal of the next button.
    /// </summary>
    public QoTimer.Handle m_timeHandler = new();

    // The scene flow answers "TryNext" on a later frame; until then the page is still up and must not ask twice.
    private bool m_nextSent;

    public BaseResultMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData()
    {
        var gameData = GameData.Instance();
        m_gold = gameData.GetCurCurrency().gold;
        var id = gameData.GetConfigId(false);
        // A missing config, row or array becomes an empty list, so RankReward.Of reports it and
        // returns 0 instead of this line throwing.
        m_rewardList = ConfigPool.Get<LevelConfig>()?.GetLevelByID(id)?.rewardArray ?? [];
        // The opener has to pass the rank as a plain int; null or another type falls to the error
        // branch, and the page still opens with rank and reward 0.
        if (view?.data is int rank)
        {
            m_ropeRank = rank;
            m_reward = RankReward.Of(m_rewardList, m_ropeRank, id);
        }
        else
        {
            m_ropeRank = 0;
            m_reward = 0;
            Log.Error("the result page was opened without an int rank (" + (view?.data?.GetType().Name ?? "none") + "): showing a reward of 0");
        }
        TurnTable();
        m_currencyCollect = view?.gameObject?.GetComponent<UICurrencyCollect>();
    }

    public override void BindUIData()
    {
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(m_gold);
        if (view?.lbl_coins is { } coins)
            coins.Text = RankReward.Amount(m_reward);
        // The next button is revealed by this timer rather than at once, through RevealNext.
        QoTimer.In(1f, RevealNext, m_timeHandler);
    }

    public override void BindUIEvent()
    {
        view?.btn_next_pos?.OnClick.AddListener(NextLevel);
        view?.btn_video?.OnClick.AddListener(AdVideo);
    }

    public override void WinFocus() => SoundMgr.Instance.PlayAudio("victory1", 1f, false);

    public override void WinClose()
    {
        m_tween?.Kill(false);
        m_timeHandler?.Cancel();
    }

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    /// <summary>The multiplier for a pointer angle about z in degrees, read in [-180, 180).</summary>
    public static int MultipleOf(float z)
    {
        // The bands differ slightly on the two sides of zero, and a limit belongs to the lower
        // multiplier: 9.2 gives 4 and 25.4 gives 2, while -9.8 gives 4 and -26.3 gives 2.
        if (z >= 0f)
            return z < 9.2f ? 8 : z < 25.4f ? 4 : 2;
        return z > -9.8f ? 8 : z > -26.3f ? 4 : 2;
    }

    /// <summary>A copy of <paramref name="array"/> without its first element equal to <paramref name="value"/>.</summary>
    public static int[] RemoveArray(int[] array, int value)
    {
        ArgumentNullException.ThrowIfNull(array);
        var list = new List<int>(array);
        // Works on the copy, so m_rankGrade stays whole when ParsePrize passes it in; a value that
        // isn't there leaves the copy unchanged.
        list.Remove(value);
        return [.. list];
    }

    /// <summary>The direct child of that name, else the first of that name among <paramref name="parent"/> and everything below it.</summary>
    public static Transform? FindChild(Transform? parent, string childname)
    {
        if (parent is null)
            return null;
        // Direct children are tried first, so a near match wins over a deeper one that a
        // depth-first search would meet earlier.
        foreach (var child in parent.Children)
        {
            if (child.Owner.Name == childname)
                return child;
        }
        return FindSelfOrBelow(parent, childname);
    }

    public void ParsePrize()
    {
        // Rank 0 stands for a page opened without a valid rank, and then the rows keep their text.
        if (m_ropeRank < 1)
            return;
        // Rank 2 with rewards [100, 50] writes "2.You" and 50 into lbl_name02 and lbl_jl02, then
        // "1.Player" and 100 into the first row.
        var you = m_ropeRank.ToString(CultureInfo.InvariantCulture);
        if (SceneObject.FindAnywhere("lbl_name0" + you)?.GetComponent<UiText>() is { } name)
        {
            name.Text = you + ".You";
            if (SceneObject.FindAnywhere("lbl_jl0" + you)?.GetComponent<UiText>() is { } prize)
                prize.Text = RewardText(m_ropeRank);
        }
        foreach (var r in RemoveArray(m_rankGrade, m_ropeRank))
        {
            var text = r.ToString(CultureInfo.InvariantCulture);
            if (SceneObject.FindAnywhere("lbl_name0" + text)?.GetComponent<UiText>() is { } other)
                other.Text = text + ".Player";
            if (SceneObject.FindAnywhere("lbl_jl0" + text)?.GetComponent<UiText>() is { } otherPrize)
                otherPrize.Text = RewardText(r);
        }
    }

    public void SetStar()
    {
        if (view?.rank is not { } rank)
            return;
        var suffix = m_ropeRank.ToString(CultureInfo.InvariantCulture);
        // Matches by the end of the name: rank 1 shows rank_01 and hides rank_02, and rank 0 hides
        // both.
        foreach (var child in rank.Transform.Children)
            child.Owner.SetActive(child.Owner.Name.EndsWith(suffix, StringComparison.Ordinal));
    }

    public void CreateCamera(Vector3 pos, Quaternion rot, int width, int height, string layerName, float size)
    {
        _ = (pos, rot, width, height, layerName, size);
        // The search by name could meet some other "pos", so the parent must be roleCam before
        // anything is moved.
        if (SceneObject.FindAnywhere("pos") is not { } anchor || anchor.Transform.Parent?.Owner.Name != "roleCam")
            return;
        if (SceneObject.FindAnywhere("figure_001") is { } figure)
        {
            // The figure takes its place from the anchor: the local position, rotation and scale
            // are reset after the move, so nothing of its old placement remains.
            figure.Transform.SetParent(anchor.Transform, false);
            figure.Transform.LocalPosition = Vector3.Zero;
            figure.Transform.LocalRotation = Quaternion.Identity;
            figure.Transform.LocalScale = Vector3.One;
        }
        if (SceneObject.FindAnywhere("role") is { } role)
            SetLayer(role.Transform, 11);
    }

    /// <summary>Starts the pointer's endless swing.</summary>
    public void TurnTable()
    {
        if (view?.pointer_sphere is not { } pointer)
            return;
        // Yoyo with -1 loops runs back and forth until the tween is killed, so the handle is kept
        // for AdVideo and WinClose.
        m_tween = pointer.Transform.LocalRotateTo(new Vector3(0f, 0f, SwingAngle), 1f, RotateKind.Fast)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopKind.Yoyo);
    }

    private void NextLevel()
    {
        GameData.AudioEffectButton();
        if (m_nextSent)
            return;
        m_nextSent = true;
        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_NEXT, 0);
    }

    private void AdVideo()
    {
        GameData.AudioEffectButton();
        // The pointer has to stop before its angle is read, so that the multiplier paid is the one
        // it rests on; false leaves it there instead of jumping to the end.
        m_tween?.Kill(false);
        m_multiple = TrunTableValue();
        AdReward();
    }

    private int TrunTableValue()
    {
        var z = view?.pointer_sphere?.Transform.LocalEulerAngles.z ?? 0f;
        // Brings the angle into the range MultipleOf expects: 350 becomes -10, which pays 4,
        // whereas 350 itself would count as 2.
        if (z >= 180f)
            z -= 360f;
        return MultipleOf(z);
    }

    private void AdReward()
    {
        // Grey marks the reward as taken, so a second press pays nothing; a button without QoGrey
        // pays nothing either.
        var grey = view?.btn_video?.Owner.GetComponent<QoGrey>();
        if (grey is null || grey.GetIsGrey())
            return;
        grey.SetGrey(true);
        if (m_reward <= 0)
            return;
        m_currencyCollect?.PlayCurrencyFly(null);
        if (view?.btn_video is { } button)
            button.Enabled = false;
        // A reward of 50 at multiplier 8 adds 400, and the text shows the total that AddCurrency
        // returns, not a sum worked out here.
        var total = GameData.Instance().AddCurrency(new Currency(m_reward * m_multiple, 0));
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(total.gold);
    }

    private void RevealNext()
    {
        view?.btn_next_pos?.Owner.SetActive(true);
    }

    /// <summary>
    /// Ranks count from 1 and the list from 0; a rank outside the list reads "0" without logging,
    /// unlike RankReward.Of.
    /// </summary>
    private string RewardText(int rank) =>
        rank >= 1 && rank <= m_rewardList.Count ? m_rewardList[rank - 1].ToString(CultureInfo.InvariantCulture) : "0";

    /// <summary>
    /// Depth first, the node itself before its children; null means the name is nowhere in this
    /// subtree.
    /// </summary>
    private static Transform? FindSelfOrBelow(Transform node, string name)
    {
        if (node.Owner.Name == name)
            return node;
        foreach (var child in node.Children)
        {
            if (FindSelfOrBelow(child, name) is { } found)
                return found;
        }
        return null;
    }

    private static void SetLayer(Transform node, int layer)
    {
        // Goes through the whole subtree, since setting the layer on a node doesn't pass it to its
        // children.
        node.Owner.Layer = layer;
        foreach (var child in node.Children)
            SetLayer(child, layer);
    }
}
