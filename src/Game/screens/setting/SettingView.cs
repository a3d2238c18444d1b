/*
 * Finds the settings page's elements by path and keeps them in public fields, so that other code
 * reaches a button or image without searching for it again. The constructor creates the view
 * binder and takes its owner as the page object. Start hands StartPage a factory for the mediator,
 * and BindUI looks the elements up from the binder's transform. The view only holds references: it
 * attaches no click handlers itself.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The settings page object of bundle "Setting", asset "settingView", with its elements bound by path.</summary>
public class SettingView : GameView
{
    public const string AB_NAME = "Setting";
    public const string VIEW_NAME = "settingView";

    /// <summary>
    /// Longer paths are built on these constants, so a renamed parent node is changed in one place.
    /// Bgm, for example, comes out as "center/setting_box/set_list/set_bgm".
    /// </summary>
    private const string Box = "center/setting_box";
    private const string List = Box + "/set_list";
    private const string Bgm = List + "/set_bgm";
    private const string Title = "center/img_title_setting";

    /// <summary>
    /// The element fields stay null until BindUI has run, so code that uses them earlier must
    /// expect null.
    /// </summary>
    public UiImage? m_bg;
    public UiRect? m_top, m_bottom, m_left, m_right, m_topLeft, m_topRight, m_bottomLeft, m_bottomRight, m_center;
    public UiImage? m_settingBox, m_setList, m_settingLine;
    public UiButton? m_btnSestore;
    public UiImage? m_imgRes;
    public UiImage? m_setBgm, m_imgBgm, m_imgSound;
    public UiButton? m_btnBgm;
    public UiImage? m_kgNs, m_imgYuan, m_imgOff, m_kgS;
    public UiImage? m_setSound;
    public UiButton? m_btnSound;
    public UiImage? m_setZd;
    public UiButton? m_btnZd;
    public UiImage? m_imgTitleSetting, m_imgSet;
    public UiButton? m_btnClose;

    public SettingMediator? mediator;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public SettingView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        // A null binder leaves pageObject null too, and BindUI then passes a null root to its
        // lookups instead of failing on the binder.
        pageObject = vb?.Owner;
    }

    public override void Start()
    {
        // The new mediator is given this view before StartPage gets it back. When StartPage
        // returns null, the mediator already held is kept.
        mediator = StartPage(_ => new SettingMediator { view = this }) ?? mediator;
    }

    public override void BindUI()
    {
        var root = vb?.Transform;
        m_bg = FindUI<UiImage>(root, "bg");
        m_top = FindUI<UiRect>(root, "top");
        m_bottom = FindUI<UiRect>(root, "bottom");
        m_left = FindUI<UiRect>(root, "left");
        m_right = FindUI<UiRect>(root, "right");
        m_topLeft = FindUI<UiRect>(root, "topLeft");
        m_topRight = FindUI<UiRect>(root, "topRight");
        m_bottomLeft = FindUI<UiRect>(root, "bottomLeft");
        m_bottomRight = FindUI<UiRect>(root, "bottomRight");
        m_center = FindUI<UiRect>(root, "center");
        m_settingBox = FindUI<UiImage>(root, Box);
        m_setList = FindUI<UiImage>(root, List);
        m_settingLine = FindUI<UiImage>(root, Box + "/setting_line");
        m_btnSestore = FindUI<UiButton>(root, Box + "/btn_sestore");
        m_imgRes = FindUI<UiImage>(root, Box + "/btn_sestore/img_res");
        m_setBgm = FindUI<UiImage>(root, Bgm);
        m_imgBgm = FindUI<UiImage>(root, Bgm + "/img_bgm");
        m_imgSound = FindUI<UiImage>(root, Bgm + "/img_bgm/img_sound");
        m_btnBgm = FindUI<UiButton>(root, Bgm + "/btn_bgm");
        m_kgNs = FindUI<UiImage>(root, Bgm + "/btn_bgm/kg_ns");
        m_imgYuan = FindUI<UiImage>(root, Bgm + "/btn_bgm/kg_ns/img_yuan");
        m_imgOff = FindUI<UiImage>(root, Bgm + "/btn_bgm/kg_ns/img_off");
        m_kgS = FindUI<UiImage>(root, Bgm + "/btn_bgm/kg_s");
        m_setSound = FindUI<UiImage>(root, List + "/set_sound");
        m_btnSound = FindUI<UiButton>(root, List + "/set_sound/btn_sound");
        m_setZd = FindUI<UiImage>(root, List + "/set_zd");
        m_btnZd = FindUI<UiButton>(root, List + "/set_zd/btn_zd");
        m_imgTitleSetting = FindUI<UiImage>(root, Title);
        m_imgSet = FindUI<UiImage>(root, Title + "/img_set");
        m_btnClose = FindUI<UiButton>(root, Title + "/btn_close");
    }
}
