/*
 * Gives the level page its elements as typed fields and ties it to its mediator. The constructor
 * creates the binder from the bundle, BindUI looks up each element by its path below the page
 * root, and Start makes a LevelMediator that points back at this view. LevelMediator then reads
 * and changes the fields directly, with null checks, so an element that was not found is left out
 * rather than stopping the page. The path strings must match the object names in the asset, odd
 * spellings included.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The level page: finds its elements, then creates, registers and hooks the level mediator.</summary>
public class LevelView : GameView
{
    public const string AB_NAME = "Level";
    public const string VIEW_NAME = "levelView";

    /// <summary>
    /// From here to btn_home are the texts, buttons and panels with behaviour; LevelMediator works
    /// on nearly all of them.
    /// </summary>
    public UiButton? btnCtrl;
    /// <summary>
    /// LevelMediator measures this bar's width to place the marker, so resizing it shifts where the
    /// marker starts.
    /// </summary>
    public UiImage? pb;
    /// <summary>
    /// Its FillAmount shows the race progress, from 0 to 1.
    /// </summary>
    public UiImage? pb_02;
    public UiText? lbl_level;
    public UiImage? img_arrow_you;
    public UiButton? tap;
    public UiText? lbl_hair;
    public UiText? lbl_jacket;
    public UiText? lbl_trousers;
    public UiText? lbl_shose;
    public UiText? txt_gold;
    public UiText? txt_time;
    public UiImage? theme_big;
    public UiText? lbl_theme_big;
    public UiImage? theme_small;
    public UiText? lbl_theme_small;
    public UiButton? btnGm;
    public UiButton? btn_set;
    public UiButton? btn_home;

    /// <summary>
    /// LevelMediator touches none of the images from here to img_set; they are looked up so that
    /// other code can reach them.
    /// </summary>
    public UiImage? bg;
    public UiImage? clound;
    public UiImage? img_rank;
    public UiImage? img_end;
    public UiImage? img_arrow_player;
    public UiImage? score_hair;
    public UiImage? img_hair;
    public UiImage? score_jacket;
    public UiImage? img_jacket;
    public UiImage? score_trousers;
    public UiImage? img_trousers;
    public UiImage? score_shose;
    public UiImage? img_shose;
    public UiImage? gold_bg;
    public UiImage? img_box;
    public UiImage? img_you;
    public UiImage? img_home;
    public UiImage? img_set;

    /// <summary>
    /// Layout groups that hold the elements above; LevelMediator does not use them either.
    /// </summary>
    public UiRect? top;
    public UiRect? bottom;
    public UiRect? score;
    public UiRect? left;
    public UiRect? right;
    public UiRect? topRight;
    public UiRect? bottomLeft;
    public UiRect? bottomRight;
    public UiRect? center;
    public UiRect? topLeft;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public LevelView()
    {
        // Create may give null, in which case pageObject is null too.
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public LevelMediator? Mediator { get; private set; }

    public override void Start()
    {
        // The view is set in the initializer, so the mediator already has it when the lambda
        // returns; InitData and the binding steps read their elements through it.
        Mediator = StartPage(page => new LevelMediator(page) { view = this });
    }

    public override void BindUI()
    {
        // Needs the binder from the constructor; without one this line throws, unlike a single
        // missing element, which only leaves its field null.
        var root = vb!.Transform;
        btnCtrl = FindUI<UiButton>(root, "btnCtrl");
        pb = FindUI<UiImage>(root, "top/pb");
        pb_02 = FindUI<UiImage>(root, "top/pb/pb_02");
        lbl_level = FindUI<UiText>(root, "top/pb/img_rank/lbl_level");
        // The marker is a child of the bar, so the local position LevelMediator gives it is
        // measured within the bar and follows when the bar moves.
        img_arrow_you = FindUI<UiImage>(root, "top/pb/img_arrow_you");
        tap = FindUI<UiButton>(root, "bottom/tap");
        // The four score labels each sit inside their own score image, so hiding such an image
        // hides its number as well.
        lbl_hair = FindUI<UiText>(root, "bottom/score/score_hair/lbl_hair");
        lbl_jacket = FindUI<UiText>(root, "bottom/score/score_jacket/lbl_jacket");
        lbl_trousers = FindUI<UiText>(root, "bottom/score/score_trousers/lbl_trousers");
        lbl_shose = FindUI<UiText>(root, "bottom/score/score_shose/lbl_shose");
        // Gold and time share one parent, gold_bg; LevelMediator shows or hides the time text on
        // its own.
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        txt_time = FindUI<UiText>(root, "topRight/gold_bg/txt_time");
        theme_big = FindUI<UiImage>(root, "center/theme_big");
        lbl_theme_big = FindUI<UiText>(root, "center/theme_big/lbl_theme_big");
        theme_small = FindUI<UiImage>(root, "center/theme_small");
        lbl_theme_small = FindUI<UiText>(root, "center/theme_small/lbl_theme_small");
        btnGm = FindUI<UiButton>(root, "topLeft/btnGm");
        btn_set = FindUI<UiButton>(root, "topLeft/btn_set");
        btn_home = FindUI<UiButton>(root, "topLeft/btn_home");

        // Some of these are parents of elements bound above, such as img_rank around lbl_level;
        // the order of lookups does not matter, as each path starts at the root.
        bg = FindUI<UiImage>(root, "bg");
        clound = FindUI<UiImage>(root, "bg/clound");
        img_rank = FindUI<UiImage>(root, "top/pb/img_rank");
        img_end = FindUI<UiImage>(root, "top/pb/img_end");
        img_arrow_player = FindUI<UiImage>(root, "top/pb/img_arrow_player");
        score_hair = FindUI<UiImage>(root, "bottom/score/score_hair");
        img_hair = FindUI<UiImage>(root, "bottom/score/score_hair/img_hair");
        score_jacket = FindUI<UiImage>(root, "bottom/score/score_jacket");
        img_jacket = FindUI<UiImage>(root, "bottom/score/score_jacket/img_jacket");
        score_trousers = FindUI<UiImage>(root, "bottom/score/score_trousers");
        img_trousers = FindUI<UiImage>(root, "bottom/score/score_trousers/img_trousers");
        score_shose = FindUI<UiImage>(root, "bottom/score/score_shose");
        img_shose = FindUI<UiImage>(root, "bottom/score/score_shose/img_shose");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        img_you = FindUI<UiImage>(root, "center/img_you");
        img_home = FindUI<UiImage>(root, "topLeft/btn_home/img_home");
        img_set = FindUI<UiImage>(root, "topLeft/btn_set/img_set");

        top = FindUI<UiRect>(root, "top");
        bottom = FindUI<UiRect>(root, "bottom");
        score = FindUI<UiRect>(root, "bottom/score");
        left = FindUI<UiRect>(root, "left");
        right = FindUI<UiRect>(root, "right");
        topRight = FindUI<UiRect>(root, "topRight");
        bottomLeft = FindUI<UiRect>(root, "bottomLeft");
        bottomRight = FindUI<UiRect>(root, "bottomRight");
        center = FindUI<UiRect>(root, "center");
        topLeft = FindUI<UiRect>(root, "topLeft");
    }
}
