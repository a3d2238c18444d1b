/*
 * Looks up the failure page's widgets by their template paths and gives them to a FailedMediator.
 * The inherited constructor builds the page and the inherited Start creates the mediator, which
 * reads txt_gold, img_next and btn_video through its view reference. BindUI must therefore have
 * filled those fields before the mediator binds its data and events.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The failure page: finds its elements, then creates, registers and hooks the failure mediator.</summary>
public class FailedView : PageView<FailedMediator>
{
    public const string AB_NAME = "Failed";
    public const string VIEW_NAME = "failedView";

    public UiText? txt_gold;
    public UiButton? img_next;
    public UiButton? btn_video;

    public UiImage? bg;
    public UiImage? img_fireworks;
    public UiImage? flag;
    public UiImage? flagleft;
    public UiImage? flagright;
    public UiImage? img_lose;
    public UiImage? gold_bg;
    public UiImage? img_box;
    public UiImage? img_video;
    public UiImage? ing_res;

    public UiRect? center;

    public FailedView() : base(AB_NAME, VIEW_NAME) { }

    protected override FailedMediator CreateMediator(SceneObject page) => new(page) { view = this };

    public override void BindUI()
    {
        // Needs the binder stored by the base constructor; a null one throws here.
        var root = vb!.Transform;
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        img_next = FindUI<UiButton>(root, "img_next");
        btn_video = FindUI<UiButton>(root, "btn_video");

        bg = FindUI<UiImage>(root, "bg");
        img_fireworks = FindUI<UiImage>(root, "bg/img_fireworks");
        flag = FindUI<UiImage>(root, "top/flag");
        flagleft = FindUI<UiImage>(root, "top/flag/flagleft");
        flagright = FindUI<UiImage>(root, "top/flag/flagright");
        img_lose = FindUI<UiImage>(root, "top/flag/img_lose");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        img_video = FindUI<UiImage>(root, "btn_video/img_video");
        ing_res = FindUI<UiImage>(root, "btn_video/ing_res");

        // BindGroups fills the eight inherited edge and corner fields but only returns the centre
        // group, so it has to be stored here.
        center = BindGroups(root);
    }
}
