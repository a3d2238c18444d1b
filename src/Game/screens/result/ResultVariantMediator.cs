using Engine;
using Vek;

namespace Game;

/// <summary>What the two result variants' mediators share: the gold line, the next-level button and the one video reward
/// of <see cref="m_reward"/> times the variant's multiplier.</summary>
public abstract class ResultVariantMediator : GameMediator
{
    public int m_reward = 50;
    public int m_gold;

    // The scene flow answers "TryNext" on a later frame; until then a second tap must not skip a level.
    private bool m_nextSent;

    protected ResultVariantMediator(string mediatorName, object? viewComponent) : base(mediatorName, viewComponent) { }

    /// <summary>The variant's page.</summary>
    protected abstract ResultVariantView? Page { get; }

    /// <summary>The multiplier the video button pays at the press; the variant stops its animation here.</summary>
    protected abstract int TakeMultiple();

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData() => m_gold = GameData.Instance().GetCurCurrency().gold;

    public override void BindUIData()
    {
        if (Page?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(m_gold);
    }

    public override void BindUIEvent()
    {
        Page?.img_next?.OnClick.AddListener(NextLevel);
        Page?.btn_video?.OnClick.AddListener(AdVideo);
    }

    public override void WinFocus() => SoundMgr.Instance.PlayAudio("victory1", 1f, false);

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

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
        var multiple = TakeMultiple();
        var grey = Page?.btn_video?.Owner.GetComponent<QoGrey>();
        if (grey is null || grey.GetIsGrey())
            return;
        grey.SetGrey(true);
        if (Page?.btn_video is { } button)
            button.Enabled = false;
        var total = GameData.Instance().AddCurrency(new Currency(multiple * m_reward, 0));
        if (Page?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(total.gold);
    }
}
