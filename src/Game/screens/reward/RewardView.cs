/*
 * Finds the chest-key page's elements by path under the page root and hands itself to the
 * mediator. BindUI has to fill the fields before the mediator's InitData runs, because that copies
 * the buttons, texts and groups from here. An object renamed or moved in the page asset needs its
 * path changed here too.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The chest-key page: finds its elements, then creates, registers and hooks the reward mediator.</summary>
public class RewardView : PageView<RewardMediator>
{
    public const string AB_NAME = "Reward";
    public const string VIEW_NAME = "rewardView";

    public UiRect? key_bg;
    public UiImage? img_choose;
    public UiButton? btn_key;
    public UiImage? img_key;
    public UiImage? img_video;
    /// <summary>
    /// A button in spite of its prefix: the mediator hooks its press to NextLevel.
    /// </summary>
    public UiButton? img_no_thanks;
    public UiButton? btn_thanks;
    public UiButton? back;
    public UiText? txt_gold;
    /// <summary>
    /// The picture beside the gold total, not one of the boxes; coins from an opened box fly to it.
    /// </summary>
    public UiImage? img_box;
    public UiImage? img_jl;
    public UiRect? box_list;

    public UiImage? bg;
    public UiImage? top_box;
    public UiImage? box_bg;
    public UiImage? img_light;
    public UiImage? img_reward;
    public UiImage? gold_bg;
    public UiRect? box01;
    public UiImage? img_box1;
    public UiImage? img_box2;
    public UiImage? img_box3;
    public UiImage? box02;
    public UiImage? img_vedio;
    public UiImage? box03;
    public UiImage? tool;

    public UiRect? center;

    public RewardView() : base(AB_NAME, VIEW_NAME) { }

    /// <summary>
    /// The view is set before the mediator is handed back, since BoxInit and KeyInit would find
    /// nothing without it.
    /// </summary>
    protected override RewardMediator CreateMediator(SceneObject page) => new(page) { view = this };

    public override void BindUI()
    {
        // The binder must exist by now: the ! only quiets the compiler, and a null vb throws here.
        var root = vb!.Transform;
        key_bg = FindUI<UiRect>(root, "bottom/key_bg");
        img_choose = FindUI<UiImage>(root, "bottom/img_choose");
        btn_key = FindUI<UiButton>(root, "bottom/btn_key");
        img_key = FindUI<UiImage>(root, "bottom/btn_key/img_key");
        img_video = FindUI<UiImage>(root, "bottom/btn_key/img_video");
        img_no_thanks = FindUI<UiButton>(root, "bottom/img_no_thanks");
        btn_thanks = FindUI<UiButton>(root, "bottom/btn_thanks");
        back = FindUI<UiButton>(root, "topLeft/back");
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        img_jl = FindUI<UiImage>(root, "top/top_box/img_jl");
        box_list = FindUI<UiRect>(root, "center/box_list");

        bg = FindUI<UiImage>(root, "bg");
        top_box = FindUI<UiImage>(root, "top/top_box");
        box_bg = FindUI<UiImage>(root, "top/top_box/box_bg");
        img_light = FindUI<UiImage>(root, "top/top_box/img_light");
        img_reward = FindUI<UiImage>(root, "top/top_box/img_reward");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        // These paths cover the first row only. The mediator's BoxInit walks box_list for the
        // whole grid with names of its own, so a change to the cell layout has to be made there as
        // well.
        box01 = FindUI<UiRect>(root, "center/box_list/box01");
        img_box1 = FindUI<UiImage>(root, "center/box_list/box01/img_box1");
        img_box2 = FindUI<UiImage>(root, "center/box_list/box01/img_box2");
        img_box3 = FindUI<UiImage>(root, "center/box_list/box01/img_box3");
        box02 = FindUI<UiImage>(root, "center/box_list/box01/img_box1/box02");
        img_vedio = FindUI<UiImage>(root, "center/box_list/box01/img_box1/box02/img_vedio");
        box03 = FindUI<UiImage>(root, "center/box_list/box01/img_box1/box03");
        tool = FindUI<UiImage>(root, "center/box_list/box01/img_box1/box03/tool");

        center = BindGroups(root);
    }
}
