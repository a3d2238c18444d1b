/*
 * Builds the level select page from its bundle and finds its elements. The constructor creates the
 * binder and page object, BindUI fills the fields from paths under the root, and Start creates the
 * mediator with this view set, so that it can reach the scroll view and the back button.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The level select page of bundle "Select", asset "selectView": binds its elements, then registers its mediator.</summary>
public class SelectView : GameView
{
    public const string AB_NAME = "Select";
    public const string VIEW_NAME = "selectView";

    /// <summary>
    /// Shared path stems: changing one moves each path built on it, and Number and Scroll both
    /// follow Levels.
    /// </summary>
    private const string Title = "center/img_title_setting";
    private const string Levels = "center/levels_list";
    private const string Number = Levels + "/list/list_number";
    private const string Scroll = Levels + "/sv_scroll_view";

    public UiImage? bg, setting_box, img_title_setting, title_bg, img_levels, levels_list, list, list_number, gray_bg, img_lock, list01, list_tab, btn_back, img_back;
    public UiText? number;
    public UiScrollView? sv_scroll_view;
    public UiClip? v_scroll_view;
    public UiRect? top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight, center, c_scroll_view;
    public UiButton? m_btnBack;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public SelectView()
    {
        // A null binder leaves pageObject null too, and BindUI would then throw, as it reads vb
        // without a check.
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public SelectMediator? Mediator { get; private set; }

    public override void Start()
    {
        // When StartPage returns null, the mediator from an earlier start is kept.
        Mediator = StartPage(page => new SelectMediator(page) { view = this }) ?? Mediator;
    }

    public override void BindUI()
    {
        var root = vb!.Transform;
        bg = FindUI<UiImage>(root, "bg");
        setting_box = FindUI<UiImage>(root, "center/setting_box");
        img_title_setting = FindUI<UiImage>(root, Title);
        title_bg = FindUI<UiImage>(root, Title + "/title_bg");
        img_levels = FindUI<UiImage>(root, Title + "/img_levels");
        levels_list = FindUI<UiImage>(root, Levels);
        list = FindUI<UiImage>(root, Levels + "/list");
        // These come from the single button under list; the lines the recycling list fills are
        // bound by SelectItem instead.
        list_number = FindUI<UiImage>(root, Number);
        gray_bg = FindUI<UiImage>(root, Number + "/gray_bg");
        img_lock = FindUI<UiImage>(root, Number + "/gray_bg/img_lock");
        list01 = FindUI<UiImage>(root, Number + "/gray_bg/list01");
        number = FindUI<UiText>(root, Number + "/gray_bg/number");
        list_tab = FindUI<UiImage>(root, "center/list_tab");
        btn_back = FindUI<UiImage>(root, "center/btn_back");
        // The same object as btn_back, bound a second time as a button so the mediator can hook
        // its press.
        m_btnBack = FindUI<UiButton>(root, "center/btn_back");
        img_back = FindUI<UiImage>(root, "center/btn_back/img_back");
        // The mediator looks for its RecyclingList on this object; if the path stops matching, it
        // logs an error and shows no levels.
        sv_scroll_view = FindUI<UiScrollView>(root, Scroll);
        v_scroll_view = FindUI<UiClip>(root, Scroll + "/v_scroll_view");
        c_scroll_view = FindUI<UiRect>(root, Scroll + "/v_scroll_view/c_scroll_view");
        (top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight, center) = PageGroups.Find(root);
    }
}
