using Engine;
using Vek;

namespace Game;

/// <summary>The dial result page: the pointer swings as on the result page; the video button pays 50 times its multiplier.</summary>
public class BaseResult2Mediator : GameMediator
{
    public const string NameMediator = "Result2Mediator";

    public static readonly UIInfo s_view = new(ResultVariantView.AB_NAME, Result2View.VIEW_NAME, typeof(Result2View), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public Result2View? view;
    public Tween? m_tween;
    public int m_multiple = 1;
    public int m_reward = 50;
    public int m_gold;

    // The scene flow answers "TryNext" on a later frame; until then a second tap must not skip a level.
    private bool m_nextSent;

    public BaseResult2Mediator(object? viewComponent) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void InitData()
    {
        m_gold = GameData.Instance().GetCurCurrency().gold;
        TurnTable();
    }

    public override void BindUIData()
    {
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(m_gold);
    }

    public override void BindUIEvent()
    {
        view?.img_next?.OnClick.AddListener(NextLevel);
        view?.btn_video?.OnClick.AddListener(AdVideo);
    }

    public override void WinFocus() => SoundMgr.Instance.PlayAudio("victory1", 1f, false);

    public override void WinClose() => m_tween?.Kill(false);

    public override void OpenAniEnd() { }

    public override void PrewarmComplete() { }

    public override void Update() { }

    private void TurnTable()
    {
        if (view?.pointer_sphere is not { } pointer)
            return;
        m_tween = pointer.Transform.LocalRotateTo(new Vector3(0f, 0f, BaseResultMediator.SwingAngle), 1f, RotateKind.Fast)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopKind.Yoyo);
    }

    private int TrunTableValue()
    {
        var z = view?.pointer_sphere?.Transform.LocalEulerAngles.z ?? 0f;
        if (z >= 180f)
            z -= 360f;
        return BaseResultMediator.MultipleOf(z);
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
        m_tween?.Kill(false);
        m_multiple = TrunTableValue();
        AdReward();
    }

    private void AdReward()
    {
        var grey = view?.btn_video?.Owner.GetComponent<QoGrey>();
        if (grey is null || grey.GetIsGrey())
            return;
        grey.SetGrey(true);
        if (view?.btn_video is { } button)
            button.Enabled = false;
        var total = GameData.Instance().AddCurrency(new Currency(m_multiple * m_reward, 0));
        if (view?.txt_gold is { } gold)
            gold.Text = RankReward.Amount(total.gold);
    }
}
