/*
 * Ties the home page's scene elements to typed fields, so that the mediator can reach them through
 * its view reference. BindUI looks the elements up by slash-separated paths below the page root,
 * and CreateMediator pairs the page with a mediator that points back at this view. The paths have
 * to match the node names in the page asset, odd spellings included, so a node renamed or moved
 * there needs the same change here. The fields are null until BindUI has run.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The home page: finds its elements, then creates, registers and hooks the home mediator.</summary>
public class LoginView : PageView<LoginMediator>
{
    public const string AB_NAME = "Login";
    public const string VIEW_NAME = "loginView";

    public UiButton? btn_start;
    public UiButton? btn_victory;
    public UiButton? btn_failure;
    public UiButton? btn_replay;
    public UiButton? btn_select;
    public UiButton? btn_reward;
    public UiButton? btn_game_master;
    public UiButton? btn_set;
    public UiButton? btn_star;
    public UiButton? btn_shop;
    public UiButton? btn_ads;
    public UiText? txt_gold;

    public UiImage? bg;
    public UiHitArea? btnCtrl;
    public UiImage? palyer_box;
    public UiImage? imt_start;
    public UiImage? img_set;
    public UiImage? img_star;
    public UiImage? gold_bg;
    public UiImage? img_box;
    public UiImage? img_ads;
    public UiImage? img_ads_hint;
    public UiImage? img_shop;
    public UiImage? img_shop_hint;
    public UiInputField? ipt_player;
    public UiText? Placeholder;
    public UiText? txt_player;
    public UiText? Text;

    public UiRect? center;

    public LoginView() : base(AB_NAME, VIEW_NAME) { }

    /// <summary>
    /// The initializer sets view only after the mediator's constructor has returned, so that
    /// constructor can't use it, while whoever receives the mediator from here can.
    /// </summary>
    protected override LoginMediator CreateMediator(SceneObject page) => new(page) { view = this };

    public override void BindUI()
    {
        // The page object in vb has to exist before this runs: the ! only quiets the compiler, and
        // a null vb throws here.
        var root = vb!.Transform;
        // The path repeats the node's own spelling, palyer_box; changing the string without the
        // node would lose the start button, the input field and their children.
        btn_start = FindUI<UiButton>(root, "bottom/palyer_box/btn_start");
        btn_victory = FindUI<UiButton>(root, "center/btn_victory");
        btn_failure = FindUI<UiButton>(root, "center/btn_failure");
        btn_replay = FindUI<UiButton>(root, "center/btn_replay");
        btn_select = FindUI<UiButton>(root, "center/btn_select");
        btn_reward = FindUI<UiButton>(root, "center/btn_reward");
        btn_game_master = FindUI<UiButton>(root, "center/btn_game_master");
        btn_set = FindUI<UiButton>(root, "topLeft/btn_set");
        btn_star = FindUI<UiButton>(root, "topLeft/btn_star");
        btn_shop = FindUI<UiButton>(root, "bottomRight/btn_shop");
        btn_ads = FindUI<UiButton>(root, "bottomRight/btn_ads");
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");

        bg = FindUI<UiImage>(root, "bg");
        btnCtrl = FindUI<UiHitArea>(root, "btnCtrl");
        palyer_box = FindUI<UiImage>(root, "bottom/palyer_box");
        imt_start = FindUI<UiImage>(root, "bottom/palyer_box/btn_start/imt_start");
        img_set = FindUI<UiImage>(root, "topLeft/btn_set/img_set");
        img_star = FindUI<UiImage>(root, "topLeft/btn_star/img_star");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        img_ads = FindUI<UiImage>(root, "bottomRight/btn_ads/img_ads");
        img_ads_hint = FindUI<UiImage>(root, "bottomRight/btn_ads/img_ads_hint");
        img_shop = FindUI<UiImage>(root, "bottomRight/btn_shop/img_shop");
        img_shop_hint = FindUI<UiImage>(root, "bottomRight/btn_shop/img_shop_hint");
        ipt_player = FindUI<UiInputField>(root, "bottom/palyer_box/ipt_player");
        Placeholder = FindUI<UiText>(root, "bottom/palyer_box/ipt_player/Placeholder");
        txt_player = FindUI<UiText>(root, "bottom/palyer_box/ipt_player/txt_player");
        // A bare name such as Text says little about its place, so the path matters: this one is
        // the text under btn_victory.
        Text = FindUI<UiText>(root, "center/btn_victory/Text");

        // The center rect comes back from BindGroups, which is why it has no lookup of its own
        // above.
        center = BindGroups(root);
    }
}
