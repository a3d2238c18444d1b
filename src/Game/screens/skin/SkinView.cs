/*
 * Creates the shop page in its constructor, finds its widgets in BindUI and creates its
 * SkinMediator in Start. The binder made from the bundle and asset names is the root for each
 * lookup, so construction has to succeed before BindUI can run. The page carries widgets for both
 * a vertical and a horizontal layout, and the mediator reaches them through its view reference.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The skin shop page of bundle "Skin", asset "skinView": binds its elements, then registers its mediator.</summary>
public class SkinView : GameView
{
    /// <summary>
    /// Bundle and asset names must match the packed content, because the constructor loads the page
    /// by these two strings.
    /// </summary>
    public const string AB_NAME = "Skin";
    public const string VIEW_NAME = "skinView";

    public UiImage? bg;
    public UiRect? top, bottom, left, right, topRight, bottomLeft, bottomRight, center, topLeft;
    public UiImage? gold_bg, img_box;
    public UiText? txt_gold;
    public UiImage? img_background;
    public Camera? vertical_camera;
    public Transform? vertical_role;
    public UiRect? vertical, vertical_view;
    public UiTextureImage? vertical_raw;
    public RecyclingList? sv_vertical;
    public UiImage? v_vertical;
    public UiRect? c_vertical;
    public UiRect? horizontal;
    public RecyclingList? sv_horizontal;
    public UiImage? v_horizontal;
    public UiRect? c_horizontal;
    public UiButton? btn_home;
    public UiImage? img_home;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public SkinView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        // When no binder comes back, pageObject is null too.
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public SkinMediator? Mediator { get; private set; }

    public override void Start()
    {
        // The view is set in the object initialiser, so StartPage receives a mediator that already
        // knows its page. If StartPage returns null, the mediator from an earlier start is kept.
        Mediator = StartPage(page => new SkinMediator(page) { view = this }) ?? Mediator;
    }

    public override void BindUI()
    {
        // Needs the binder from the constructor; with a null vb this line throws.
        var root = vb!.Transform;
        bg = FindUI<UiImage>(root, "bg");
        (top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight, center) = PageGroups.Find(root);
        // Each path spells out the full chain of parents from the root, so renaming or moving a
        // node in the asset means changing the path of everything beneath it.
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        img_background = FindUI<UiImage>(root, "center/img_background");
        vertical_camera = FindUI<Camera>(root, "center/vertical_camera");
        vertical_role = FindUI<Transform>(root, "center/vertical_camera/vertical_role");
        vertical = FindUI<UiRect>(root, "center/vertical");
        vertical_view = FindUI<UiRect>(root, "center/vertical/vertical_view");
        vertical_raw = FindUI<UiTextureImage>(root, "center/vertical/vertical_view/vertical_raw");
        sv_vertical = FindUI<RecyclingList>(root, "center/vertical/sv_vertical");
        v_vertical = FindUI<UiImage>(root, "center/vertical/sv_vertical/v_vertical");
        c_vertical = FindUI<UiRect>(root, "center/vertical/sv_vertical/v_vertical/c_vertical");
        horizontal = FindUI<UiRect>(root, "center/horizontal");
        sv_horizontal = FindUI<RecyclingList>(root, "center/horizontal/sv_horizontal");
        v_horizontal = FindUI<UiImage>(root, "center/horizontal/sv_horizontal/v_horizontal");
        c_horizontal = FindUI<UiRect>(root, "center/horizontal/sv_horizontal/v_horizontal/c_horizontal");
        btn_home = FindUI<UiButton>(root, "topLeft/btn_home");
        img_home = FindUI<UiImage>(root, "topLeft/btn_home/img_home");
    }
}
