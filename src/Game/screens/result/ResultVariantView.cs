/*
 * Holds the element lookups for the result page's variants, so that a subclass adds little more
 * than its view name. BindUI fills the fields by path from the page root; ResultVariantMediator
 * then works through txt_gold, btn_video and img_next, which it reaches by its Page property. A
 * path changed here changes for each page built on this class, so their assets have to keep the
 * same node tree.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The elements the two result variants share: both pages are one template under two asset names.</summary>
public abstract class ResultVariantView : PageView
{
    /// <summary>
    /// The same bundle name as ResultView uses; the view name given to the constructor is what
    /// tells the pages apart.
    /// </summary>
    public const string AB_NAME = "Result";

    public UiImage? bg;
    public UiImage? img_fireworks;
    public UiImage? flag;
    public UiImage? flagleft;
    public UiImage? flagright;
    public UiImage? img_win;
    public UiImage? img_video;
    public UiImage? ing_res;
    public UiImage? img_video2;
    public UiImage? img_gold3;
    public UiImage? img_double;
    public UiImage? gold_bg;
    public UiImage? img_box;
    public UiImage? earned;
    public UiImage? img_earned_bg;
    public UiImage? img_earned;
    public UiImage? img_bg;
    public UiImage? dial;
    public UiImage? img_pointer;
    public UiImage? multiple;

    public UiText? txt_gold1;
    public UiText? txt_double;
    public UiText? txt_gold;
    public UiText? lbl_earned;
    /// <summary>
    /// The dial's five labels, apart from the single lbl_multiple under center/multiple; the array
    /// exists from the start, but its entries are null until BindUI.
    /// </summary>
    public UiText?[] lbl_multiple0 = new UiText?[5];
    public UiText? lbl_multiple;

    public UiButton? btn_video_failed;
    public UiButton? btn_video;
    /// <summary>
    /// A button despite its prefix: ResultVariantMediator attaches the way to the next level to it,
    /// while ResultView has an image of that name inside btn_next_pos.
    /// </summary>
    public UiButton? img_next;

    public UiRect? center;
    public UiRect? pointer_sphere;

    /// <summary>Builds the page from the result bundle under <paramref name="viewName"/>.</summary>
    protected ResultVariantView(string viewName) : base(AB_NAME, viewName) { }

    public override void BindUI()
    {
        // Needs the page object in vb to be there already; a null vb throws at this line.
        var root = vb!.Transform;
        bg = FindUI<UiImage>(root, "bg");
        img_fireworks = FindUI<UiImage>(root, "bg/img_fireworks");
        flag = FindUI<UiImage>(root, "top/flag");
        flagleft = FindUI<UiImage>(root, "top/flag/flagleft");
        flagright = FindUI<UiImage>(root, "top/flag/flagright");
        img_win = FindUI<UiImage>(root, "top/flag/img_win");
        img_video = FindUI<UiImage>(root, "bottom/btn_video_failed/img_video");
        ing_res = FindUI<UiImage>(root, "bottom/btn_video_failed/ing_res");
        // The video button sits under bottom here and under center in ResultView, so paths can't
        // be copied from one class to the other.
        img_video2 = FindUI<UiImage>(root, "bottom/btn_video/img_video2");
        img_gold3 = FindUI<UiImage>(root, "bottom/btn_video/img_gold3");
        img_double = FindUI<UiImage>(root, "bottom/btn_video/img_double");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        earned = FindUI<UiImage>(root, "center/earned");
        img_earned_bg = FindUI<UiImage>(root, "center/earned/img_earned_bg");
        img_earned = FindUI<UiImage>(root, "center/earned/img_earned");
        img_bg = FindUI<UiImage>(root, "center/earned/img_bg");
        dial = FindUI<UiImage>(root, "center/dial");
        img_pointer = FindUI<UiImage>(root, "center/dial/pointer_sphere/img_pointer");
        multiple = FindUI<UiImage>(root, "center/multiple");

        txt_gold1 = FindUI<UiText>(root, "bottom/btn_video/txt_gold1");
        txt_double = FindUI<UiText>(root, "bottom/btn_video/img_double/txt_double");
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        lbl_earned = FindUI<UiText>(root, "center/earned/img_bg/lbl_earned");
        // Fills the array it is given instead of returning one, so the array's length has to fit
        // the numbered labels on the dial.
        FindNumbered(root, "center/dial/lbl_multiple", lbl_multiple0);
        lbl_multiple = FindUI<UiText>(root, "center/multiple/lbl_multiple");

        btn_video_failed = FindUI<UiButton>(root, "bottom/btn_video_failed");
        btn_video = FindUI<UiButton>(root, "bottom/btn_video");
        img_next = FindUI<UiButton>(root, "bottom/img_next");

        // BindGroups returns the center rect, so no path for it appears here.
        center = BindGroups(root);
        // The pivot node that holds img_pointer; turning this rect carries the pointer image with
        // it.
        pointer_sphere = FindUI<UiRect>(root, "center/dial/pointer_sphere");
    }
}
