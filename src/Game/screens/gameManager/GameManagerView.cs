/*
 * Builds the game-master panel from its bundle and resolves its widgets by template path. The
 * constructor creates the binder, BindUI fills the fields from the binder's transform, and Start
 * creates the mediator that works on them. The mediator reads the typed amounts and level from the
 * input fields and attaches the click handlers, so the fields must be bound before its data and
 * event steps run.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The game-master panel of bundle "GameManager", asset "gameManagerView", with its elements bound by path.</summary>
public class GameManagerView : GameView
{
    /// <summary>
    /// BaseGameManagerMediator.s_view repeats this bundle name and the view name below as literals,
    /// so a rename has to change both places.
    /// </summary>
    public const string AB_NAME = "GameManager";
    public const string VIEW_NAME = "gameManagerView";

    /// <summary>
    /// Each path extends the one before, so renaming a parent node moves everything below it: Ad
    /// comes out as "center/setting_box/set_list/set_ad/btn_ad".
    /// </summary>
    public const string Box = "center/setting_box";
    public const string List = Box + "/set_list";
    public const string Coins = List + "/set_coins";
    public const string Ad = List + "/set_ad/btn_ad";
    private const string Title = "center/img_title_setting";

    public UiImage? m_bg;
    public UiRect? m_top, m_bottom, m_left, m_right, m_topLeft, m_topRight, m_bottomLeft, m_bottomRight, m_center;
    public UiImage? m_settingBox, m_setList, m_settingLine;
    public UiButton? m_btnLevelUp;
    public UiText? m_levelUpText;
    public UiButton? m_btnAccountUp;
    public UiImage? m_setCoins, m_imgBgm;
    public UiButton? m_btnBgm;
    public UiInputField? m_inputFieldCoins;
    public UiText? m_coinsPlaceholder;
    public UiImage? m_setDiamond;
    public UiInputField? m_inputFieldDiamond;
    public UiImage? m_setLevel;
    public UiInputField? m_inputFieldLevel;
    public UiImage? m_setAd;
    public UiButton? m_btnAd;
    public UiImage? m_kgNs, m_imgYuan, m_imgOff, m_kgS;
    public UiImage? m_imgTitleSetting, m_imgSet;
    public UiButton? m_btnClose;

    public GameManagerMediator? mediator;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public GameManagerView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    public override void Start()
    {
        // The page argument is ignored because this mediator's constructor takes no view
        // component; it reaches the widgets only through view. When StartPage returns null, the
        // mediator already held is kept.
        mediator = StartPage(_ => new GameManagerMediator { view = this }) ?? mediator;
    }

    public override void BindUI()
    {
        // Without a binder the root is null and is passed on to the lookups instead of failing on
        // this line.
        var root = vb?.Transform;
        m_bg = FindUI<UiImage>(root, "bg");
        (m_top, m_bottom, m_left, m_right, m_topLeft, m_topRight, m_bottomLeft, m_bottomRight, m_center) = PageGroups.Find(root);
        m_settingBox = FindUI<UiImage>(root, Box);
        m_setList = FindUI<UiImage>(root, List);
        m_settingLine = FindUI<UiImage>(root, Box + "/setting_line");
        // Both action buttons sit directly under the box, beside the list that holds the input
        // fields, so their paths start from Box and not List.
        m_btnLevelUp = FindUI<UiButton>(root, Box + "/btn_level_up");
        m_levelUpText = FindUI<UiText>(root, Box + "/btn_level_up/Text");
        m_btnAccountUp = FindUI<UiButton>(root, Box + "/btn_account_up");
        m_setCoins = FindUI<UiImage>(root, Coins);
        m_imgBgm = FindUI<UiImage>(root, Coins + "/img_bgm");
        m_btnBgm = FindUI<UiButton>(root, Coins + "/btn_bgm");
        // The input field is nested inside btn_bgm, as are the diamond and level fields further
        // down.
        m_inputFieldCoins = FindUI<UiInputField>(root, Coins + "/btn_bgm/InputFieldCoins");
        m_coinsPlaceholder = FindUI<UiText>(root, Coins + "/btn_bgm/InputFieldCoins/Placeholder");
        m_setDiamond = FindUI<UiImage>(root, List + "/set_diamond");
        m_inputFieldDiamond = FindUI<UiInputField>(root, List + "/set_diamond/btn_bgm/InputFieldDiamond");
        m_setLevel = FindUI<UiImage>(root, List + "/set_level");
        m_inputFieldLevel = FindUI<UiInputField>(root, List + "/set_level/btn_bgm/InputFieldLevel");
        m_setAd = FindUI<UiImage>(root, List + "/set_ad");
        m_btnAd = FindUI<UiButton>(root, Ad);
        // The ad button's two state images are its children; the mediator's OpenClose is given the
        // button, not these fields.
        m_kgNs = FindUI<UiImage>(root, Ad + "/kg_ns");
        m_imgYuan = FindUI<UiImage>(root, Ad + "/kg_ns/img_yuan");
        m_imgOff = FindUI<UiImage>(root, Ad + "/kg_ns/img_off");
        m_kgS = FindUI<UiImage>(root, Ad + "/kg_s");
        m_imgTitleSetting = FindUI<UiImage>(root, Title);
        m_imgSet = FindUI<UiImage>(root, Title + "/img_set");
        // The close button hangs under the title image, outside the settings box.
        m_btnClose = FindUI<UiButton>(root, Title + "/btn_close");
    }
}
