/*
 * Drives the sign-in page from a reward table and the record kept by SignInManager. A derived
 * class passes its table to InitSigninDatas, which wraps the six slots, loads the two currency
 * sprites and draws the page. BindUIData connects the take and double buttons, whose handlers
 * close the page and pass the next day's data to the OnOneTake and OnTwoTake hooks. Day numbers in
 * the table count from 1, while SignInManager's indexes count from 0, so the code converts between
 * them with day - 1.
 */
using System.Globalization;
using Engine;
using Vek;

namespace Game;

/// <summary>The sign-in page's behaviour: the current block of six days, its markers and the take and double buttons.</summary>
public class BaseSigninMediator : GameMediator
{
    public const string NameMediator = "SigninMediator";

    /// <summary>The bundle of the currency pictures.</summary>
    public const string TexturesBundle = "Textures";

    public static readonly UIInfo s_view = new(SigninView.AB_NAME, SigninView.VIEW_NAME, typeof(SigninView), UI.s_popWinMid,
        fullScreenWindow: false, needAni: false, maskStatus: EnumMaskStatus.kNone, uiInfos: null, isCommon: false);

    public SigninView? view;
    public List<SigninItem> m_signinItems = [];
    /// <summary>
    /// InitSigninDatas indexes the view's six-element signinItems array up to this count, so a
    /// value above 6 would run past its end. The block arithmetic elsewhere uses a literal 6 and
    /// does not follow this field.
    /// </summary>
    public int ITEM_COUNT = 6;
    public List<SigninData> m_datas = [];
    private Sprite? m_goldSprite;
    private Sprite? m_diamondSprite;

    public BaseSigninMediator(object? viewComponent = null) : base(NameMediator, viewComponent) { }

    public override List<string> ListNotificationInterests() => [];

    public override void HandleNotification(string notificationName, object? body, string? notiType) { }

    public override void Update() { }

    public override void InitData() { }

    public override void BindUIEvent() { }

    public override void BindUIData()
    {
        ButtonClicks.Rebind(view?.btn_take, TakeOneAward);
        ButtonClicks.Rebind(view?.btn_double, TakeTwoAward);
    }

    public override void OpenAniEnd() { }

    public override void WinFocus() { }

    public override void WinClose() { }

    public override void PrewarmComplete() { }

    public virtual void OnOneTake(SigninData data) { }

    public virtual void OnTwoTake(SigninData data) { }

    public void InitSigninDatas(List<SigninData> datas)
    {
        // A null table becomes an empty one, so that the count checks in UpdataSigninItem and Next
        // simply find no day.
        m_datas = datas ?? [];
        m_signinItems = [];
        for (var k = 0; k < ITEM_COUNT; k++)
        {
            var item = new SigninItem();
            if (view?.signinItems[k] is { } slot)
                item.Bind(slot.Owner);
            // The item is added even when its slot was not found, so list positions still match
            // slot numbers. Its element fields are then null and the updates skip them.
            m_signinItems.Add(item);
        }
        // Both sprites must be loaded before the view is updated, because IconFor hands out these
        // fields.
        m_goldSprite = Copy(AssetBundleManager.LoadResource<Sprite>(TexturesBundle, "gold"));
        m_diamondSprite = Copy(AssetBundleManager.LoadResource<Sprite>(TexturesBundle, "diamond"));
        UpdataSigninView();
    }

    public void UpdataSigninView()
    {
        // With days 1 to 8 taken, GetLastID is 8 and the block is 8 / 6 = 1, so begin is 6 and
        // days 7 to 12 are drawn.
        var begin = SignInManager.Instance.GetBeginID() * 6;
        for (var n = begin + 1; n <= begin + 6; n++)
            UpdataSigninItem(n);
        UpdataSigninOther();
    }

    public void UpdataSigninItem(int day)
    {
        if (day < 1 || day > m_datas.Count)
            return;
        var data = m_datas[day - 1];
        // Maps a day to its slot within the block: day 7 gives slot 0 and day 12 gives slot 5.
        var k = (day - 1) % 6;
        if (k >= m_signinItems.Count)
            return;
        var slot = m_signinItems[k];
        var manager = SignInManager.Instance;
        // The special marker shows on the last day of each block: 6, 12, 18, 24 and 30 in a 30-day
        // table.
        slot.img_special?.Owner.CustomSetActive(day % 6 == 0);
        slot.img_current?.Owner.CustomSetActive(day - 1 == manager.GetLastID());
        if (slot.lbl_head is { } head)
            head.Text = I18nHelper.s_curLang == EnumI18nType.kZh_cn ? data.daysCn : data.days;
        // Styles below 3 show an amount such as "+500"; for other styles the text is cleared.
        if (slot.lbl_award is { } award)
            award.Text = data.style < 3 ? "+" + data.value.ToString(CultureInfo.InvariantCulture) : "";
        // IconFor knows styles 1 and 2 only, so for another style the slot keeps the picture it
        // already has.
        if (slot.img_award is { } icon && IconFor(data.style) is { } sprite)
            icon.Sprite = sprite;
        // IsSignIn returns 1 for a day taken today and 2 for one taken earlier; both show the day
        // as passed.
        slot.img_pass?.Owner.CustomSetActive(manager.IsSignIn(day - 1) != 0);
    }

    public void UpdataSigninOther()
    {
        var data = Next();
        if (data is null)
            return;
        if (data.style is 1 or 2)
        {
            view?.btn_double?.Owner.CustomSetActive(true);
            if (view?.img_number_award_icon is { } icon && IconFor(data.style) is { } sprite)
                icon.Sprite = sprite;
            if (view?.lbl_number_award is { } amount)
                amount.Text = data.value.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            view?.btn_double?.Owner.CustomSetActive(false);
            if (view?.btn_take is { } take)
            {
                var at = take.Transform.LocalPosition;
                // Without the double button, the take button moves to local x 0 and keeps its
                // height and depth.
                take.Transform.LocalPosition = new Vector3(0f, at.y, at.z);
            }
        }
    }

    public void TakeOneAward()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.CloseUI(s_view);
        // The hook runs before DoSignIn, because recording the day moves GetLastID on and Next
        // would then return the following day.
        if (Next() is { } data)
            OnOneTake(data);
        DoSignIn();
    }

    public void TakeTwoAward()
    {
        GameData.AudioEffectButton();
        UIManager.Instance.CloseUI(s_view);
        if (Next() is { } data)
            OnTwoTake(data);
    }

    public void DoSignIn() => SignInManager.Instance.DoSignIn();

    private SigninData? Next()
    {
        var at = SignInManager.Instance.GetLastID();
        // Returns null when the table is shorter than the record's next index, which callers treat
        // as having nothing to show or give.
        return at < m_datas.Count ? m_datas[at] : null;
    }

    private Sprite? IconFor(int style) => style switch
    {
        1 => m_goldSprite,
        2 => m_diamondSprite,
        _ => null,
    };

    // The page keeps its own copy, so the bundle's sprite can be released with the page.
    private Sprite? Copy(Asset? asset)
    {
        // Returns the loaded sprite itself, or null when the asset is missing or is not a sprite.
        // The asset's release is tied to the page object, if there is one.
        if (asset?.asset is not Sprite sprite)
            return null;
        if (view?.pageObject is { } page)
            AssetBundleManager.AutoReleaseOnDestroy(page, asset);
        return sprite;
    }
}
