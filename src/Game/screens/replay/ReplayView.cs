/*
 * Ties the replay offer's scene elements to typed fields for its mediator, which uses the
 * countdown, the three buttons and the gold text. BindUI fills them by path from the page root,
 * and CreateMediator hands the mediator a reference back to this view. Until BindUI has run the
 * fields are null, and the mediator's null checks would then skip the countdown and the buttons
 * without an error.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The replay offer page: finds its elements, then creates, registers and hooks the replay mediator.</summary>
public class ReplayView : PageView<ReplayMediator>
{
    public const string AB_NAME = "Replay";
    public const string VIEW_NAME = "replayView";

    public UiText? txt_djs;
    public QoImageCountDown? countDown;
    public UiButton? btn_reward;
    public UiButton? btn_free;
    public UiButton? btn_nothanks;
    public UiText? gold_number;

    public UiImage? bg;
    public UiImage? center;
    public UiImage? img_replay;
    public UiImage? img_djs;
    public UiImage? djs_liaght;
    public UiImage? img_reward;
    public UiImage? img_gold;
    public UiImage? video;
    public UiImage? img_free;
    public UiImage? goldbg;
    public UiText? txt_reward;
    public UiText? Text;

    public ReplayView() : base(AB_NAME, VIEW_NAME) { }

    /// <summary>
    /// The view reference is assigned after the constructor finishes, so it is there for InitData
    /// but not inside the constructor.
    /// </summary>
    protected override ReplayMediator CreateMediator(SceneObject page) => new(page) { view = this };

    public override void BindUI()
    {
        var root = vb!.Transform;
        txt_djs = FindUI<UiText>(root, "center/img_djs/txt_djs");
        // Same path as txt_djs on purpose: the node carries both the text and the countdown
        // component, and the type argument picks which one is returned.
        countDown = FindUI<QoImageCountDown>(root, "center/img_djs/txt_djs");
        btn_reward = FindUI<UiButton>(root, "bottom/btn_reward");
        btn_free = FindUI<UiButton>(root, "bottom/btn_free");
        btn_nothanks = FindUI<UiButton>(root, "bottom/btn_nothanks");
        gold_number = FindUI<UiText>(root, "topRight/goldbg/gold_number");

        bg = FindUI<UiImage>(root, "bg");
        // Typed as an image, so the result of BindGroups below is not stored in it.
        center = FindUI<UiImage>(root, "center");
        img_replay = FindUI<UiImage>(root, "center/img_replay");
        img_djs = FindUI<UiImage>(root, "center/img_djs");
        djs_liaght = FindUI<UiImage>(root, "center/img_djs/djs_liaght");
        img_reward = FindUI<UiImage>(root, "bottom/btn_reward/img_reward");
        img_gold = FindUI<UiImage>(root, "bottom/btn_reward/img_gold");
        video = FindUI<UiImage>(root, "bottom/btn_free/video");
        img_free = FindUI<UiImage>(root, "bottom/btn_free/img_free");
        goldbg = FindUI<UiImage>(root, "topRight/goldbg");
        txt_reward = FindUI<UiText>(root, "bottom/btn_reward/txt_reward");
        Text = FindUI<UiText>(root, "bottom/btn_nothanks/Text");

        // "center" is an image on this page, bound above.
        BindGroups(root);
    }
}
