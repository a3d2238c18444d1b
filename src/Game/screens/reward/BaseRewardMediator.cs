/*
 * Runs a page where keys are spent to open boxes. InitData takes the key count and balance, so the
 * subclass must fill keyList first; BindUIEvent then hooks the buttons and draws a coin amount for
 * each box. A press goes to BoxClick, which spends a key and lets Prize settle the content. When
 * the last key goes, BtnStatus swaps the key bar for a refill offer or the thank button; AdReward
 * restores the keys and NextLevel leaves.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The chest-key page: each key opens one box, which pays its own coin amount or holds the lucky skin; spent
/// keys are refilled at most twice; leaving asks for the next level.</summary>
public class BaseRewardMediator : GameMediator
{
    public const string NameMediator = "RewardMediator";

    /// <summary>The record sent each time a refill is offered.</summary>
    public const string REFILL_ACTION_ID = "2001";
    public const string REFILL_MODULE_ID = "2000";
    public const string REFILL_PARAMA = "5";

    public const string NO_ADVERTISING = "No advertising";

    public static readonly UIInfo s_view = new(RewardView.AB_NAME, RewardView.VIEW_NAME, typeof(RewardView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public RewardView? view;
    /// <summary>
    /// The five box lists run in parallel, and m_coinsList follows the same order: index i is the
    /// same box in each, so a box must be added to all five together.
    /// </summary>
    public List<SceneObject> boxList = [];
    public List<SceneObject> boxCoinList = [];
    public List<SceneObject> boxCoinTxtList = [];
    public List<SceneObject> boxSkinList = [];
    public List<SceneObject> boxSkinImgList = [];
    public int minCoins = 10;
    public int maxCoins = 100;
    public List<SceneObject> keyList = [];
    public int adNums = 2;
    public SceneObject? keyBox;
    public SceneObject? chooseImg;
    public SceneObject? adBtn;
    public SceneObject? noThankBtn;
    public SceneObject? thankBtn;
    public SceneObject? btnBack;
    public UiText? txtGold;
    public SceneObject? imgGold;
    public int luckySkinId;
    public UICurrencyCollect? currencyCollect;
    public List<int> m_coinsList = [];
    public int m_keyCount;
    /// <summary>
    /// Keys left to spend, which is also the index just past the last lit key in keyList.
    /// </summary>
    public int m_currKey;
    /// <summary>
    /// Boxes still shut, counted up as they are bound; it sets the odds of the skin draw.
    /// </summary>
    public int m_clickNums;
    public bool m_isGetSkin;
    public int m_gold;

    private Tween? m_goldTween;
    private bool m_left;

    public BaseRewardMediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData()
    {
        // BoxClick treats this flag as "coins are flying", so it has to start off or no box would
        // open.
        if (currencyCollect is not null)
            currencyCollect.Enabled = false;
        m_keyCount = m_currKey = keyList.Count;
        m_gold = GameData.Instance().GetCurCurrency().gold;
    }

    public override void BindUIData()
    {
        if (txtGold is not null)
            txtGold.Text = RankReward.Amount(m_gold);
    }

    public override void BindUIEvent()
    {
        adBtn?.GetComponent<UiButton>()?.OnClick.AddListener(adBtnClick);
        noThankBtn?.GetComponent<UiButton>()?.OnClick.AddListener(NextLevel);
        thankBtn?.GetComponent<UiButton>()?.OnClick.AddListener(NextLevel);
        btnBack?.GetComponent<UiButton>()?.OnClick.AddListener(NextLevel);
        BoxBindClick();
    }

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() => m_goldTween?.Kill(false);

    public override void PrewarmComplete() { }

    public override void Update() { }

    /// <summary>Credits the coins and counts the gold text up to the new balance in one second.</summary>
    public virtual void AddAccount(int coins, int diamond)
    {
        GameData.Instance().AddCurrency(new Currency(coins, diamond));
        // m_gold takes the new total at once while only the text counts up, so a win during the
        // count starts from the true balance: a win of 30 on 120 counts from 120 to 150.
        var old = m_gold;
        m_gold = old + coins;
        m_goldTween?.Kill(false);
        m_goldTween = Tweens.Virtual(old, old + coins, 1f, v =>
        {
            if (txtGold is not null)
                txtGold.Text = RankReward.Amount((int)MathF.Round(v));
        });
    }

    /// <summary>Closes the page and asks the scene flow for the next level, once.</summary>
    public virtual void NextLevel()
    {
        GameData.AudioEffectButton();
        if (m_left)
            return;
        // Set before the page closes, so a further press on any button wired here only plays the
        // sound.
        m_left = true;
        UIManager.Instance.CloseUI(s_view);
        GameCtxEvtManager.PubEvt(NotificationHotfix.TRY_NEXT, 1);
    }

    public virtual void adBtnClick()
    {
        GameData.AudioEffectButton();
        AdReward(1);
    }

    public virtual void AdReward(object? data)
    {
        // The pattern matches only an int of 1, which adBtnClick passes; null or another type
        // shows the toast and leaves the keys spent.
        if (data is not 1)
        {
            UIUtility.ShowToast(NO_ADVERTISING, 1.5f);
            return;
        }
        // Only the keys come back; opened boxes stay open.
        m_currKey = m_keyCount;
        foreach (var key in keyList)
            key.SetActive(true);
        BtnStatus(0);
    }

    public virtual void LoadImage(UiImage? image, int skinId) { }

    private void BoxBindClick()
    {
        // Both ends count, so 10 to 50 gives 41 different amounts.
        var amounts = maxCoins - minCoins + 1;
        for (var i = 0; i < boxList.Count; i++)
        {
            // Every box needs its own amount; past the range's size the draw below could never end.
            if (m_coinsList.Count >= amounts)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "the reward grid has {0} boxes but only {1} different amounts ({2} to {3}); boxes past the {1}th stay shut",
                    boxList.Count, amounts, minCoins, maxCoins));
                return;
            }
            // A for loop shares its variable among the handlers, so each box needs its own copy to
            // report its own index.
            var index = i;
            boxList[i].GetComponent<UiButton>()?.OnClick.AddListener(() => BoxClick(index));
            CoinsList();
            m_clickNums += 1;
        }
    }

    private void CoinsList()
    {
        int coins;
        do
            coins = Rng.Range(minCoins, maxCoins + 1);
        while (m_coinsList.Contains(coins));
        m_coinsList.Add(coins);
    }

    private void BoxClick(int i)
    {
        GameData.AudioEffectButton();
        // A press counts only with a key left, no coins in flight and the box still shut, which is
        // read from its object being active.
        if (m_currKey <= 0 || (currencyCollect is not null && currencyCollect.Enabled) || !boxList[i].ActiveSelf)
            return;
        // Lowered first, so the count is now the index of the key to put out: with 3 keys,
        // keyList[2] goes.
        m_currKey -= 1;
        keyList[m_currKey].SetActive(false);
        boxList[i].SetActive(false);
        Prize(i);
        if (m_currKey > 0)
            return;
        if (adNums <= 0)
        {
            BtnStatus(2);
        }
        else
        {
            // Counted when the offer is shown, not when it is taken: starting from 2, the third
            // time the keys run out brings the thank button.
            adNums -= 1;
            BtnStatus(1);
        }
    }

    private void Prize(int i)
    {
        // The chance is one in the boxes still shut: 1 in 9 for the first of nine, and certain for
        // the last if the skin has not come up. A skin id below 1 turns the draw off.
        var skin = Rng.Range(1, m_clickNums + 1) == 1 && !m_isGetSkin && luckySkinId >= 1;
        if (skin)
            m_isGetSkin = true;
        boxCoinList[i].SetActive(!skin);
        boxSkinList[i].SetActive(skin);
        if (skin)
        {
            LoadImage(boxSkinImgList[i].GetComponent<UiImage>(), luckySkinId);
            var data = GameData.Instance();
            data.SetSkinId(data.GetSkinId() + luckySkinId.ToString(CultureInfo.InvariantCulture) + "|");
        }
        else
        {
            var amount = m_coinsList[i];
            if (boxCoinTxtList[i].GetComponent<UiText>() is { } text)
                text.Text = "+" + amount.ToString(CultureInfo.InvariantCulture);
            // Credited before the coins fly, so closing the page midway does not lose the amount.
            AddAccount(amount, 0);
            if (currencyCollect is { } fly)
            {
                // Blocks further boxes until the flight's callback turns it off again.
                fly.Enabled = true;
                fly.startTarget = boxList[i].Transform;
                fly.collectTarget = imgGold?.Transform;
                fly.PlayCurrencyFly(() => fly.Enabled = false);
            }
        }
        m_clickNums -= 1;
    }

    /// <summary>
    /// State 0 shows the key bar, 1 the refill offer with its decline button, 2 the thank button.
    /// Each call sets all five objects, so nothing lingers from the state before; the back button
    /// is left alone.
    /// </summary>
    private void BtnStatus(int i)
    {
        keyBox?.SetActive(i == 0);
        chooseImg?.SetActive(i == 0);
        adBtn?.SetActive(i == 1);
        noThankBtn?.SetActive(i == 1);
        thankBtn?.SetActive(i == 2);
        if (i == 1)
        {
            AnalysisMgr.Instance.SendDataToServer(new Dictionary<string, string>
            {
                ["actionId"] = REFILL_ACTION_ID,
                ["moduleId"] = REFILL_MODULE_ID,
                ["parama"] = REFILL_PARAMA,
            });
        }
    }
}
