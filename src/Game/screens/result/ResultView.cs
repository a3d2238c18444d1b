/*
 * Ties the result page's scene elements to typed fields, filled by path in BindUI and read by the
 * mediator through the view reference that CreateMediator sets. The mediator works mainly with the
 * first group of fields: the pointer, the two buttons, the two amounts and the rank badge. It also
 * finds some nodes by bare name across the scene, such as lbl_name01, lbl_jl01, pos and role, so
 * renaming one of those in the asset means changing the mediator as well as the path here.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The result page: finds its elements, then creates, registers and hooks the result mediator.</summary>
public class ResultView : PageView<ResultMediator>
{
    public const string AB_NAME = "Result";
    public const string VIEW_NAME = "resultView";

    /// <summary>
    /// The pivot the mediator swings and whose z angle it reads for the multiplier; img_pointer is
    /// only the picture below it.
    /// </summary>
    public UiRect? pointer_sphere;
    public UiButton? btn_video;
    /// <summary>
    /// The button that leads on; the mediator switches its object on after a delay, so it is
    /// expected to start out hidden.
    /// </summary>
    public UiButton? btn_next_pos;
    public UiText? txt_gold;
    public UiText? lbl_coins;
    /// <summary>
    /// Parent of rank_01 and rank_02, whose endings SetStar compares with the player's rank to
    /// choose which one shows.
    /// </summary>
    public UiRect? rank;

    public UiImage? bg;
    public UiImage? bg01;
    public UiImage? bg02;
    public UiImage? img_fireworks;
    public UiImage? flag;
    public UiImage? rank_01;
    public UiImage? rank_02;
    public UiImage? img_flag;
    public UiImage? img_win;
    public UiImage? img_video_failed;
    public UiImage? ing_res;
    public UiImage? gold_bg;
    public UiImage? img_box;
    public UiImage? dial;
    public UiImage? img_pointer;
    public UiImage? rank_list;
    public UiImage? list_01;
    public UiImage? img_list01;
    public UiImage? img_jl01;
    public UiImage? img_jb01;
    public UiImage? img_crown;
    public UiImage? list_02;
    public UiImage? img_list02;
    public UiImage? img_jl02;
    public UiImage? img_jb02;
    public UiImage? img_video2;
    public UiImage? img_gold3;
    public UiImage? img_double;
    public UiImage? img_next;
    public UiImage? coins;
    public UiImage? coins_bg;

    /// <summary>
    /// One slot for each of the dial's five labels; the entries stay null until FindNumbered has
    /// filled them.
    /// </summary>
    public UiText?[] lbl_multiple = new UiText?[5];
    public UiText? lbl_name01;
    public UiText? lbl_jl01;
    public UiText? lbl_name02;
    public UiText? lbl_jl02;
    public UiText? txt_gold1;
    public UiText? txt_double;

    public UiButton? btn_video_failed;

    public UiRect? center;
    public UiRect? img_photo01;
    public UiRect? img_photo02;
    public UiRect? pos;
    public UiTextureImage? role;
    public Camera? roleCam;

    public ResultView() : base(AB_NAME, VIEW_NAME) { }

    /// <summary>
    /// The mediator gets its view right after construction, in time for InitData, which reads the
    /// rank from this view's data.
    /// </summary>
    protected override ResultMediator CreateMediator(SceneObject page) => new(page) { view = this };

    public override void BindUI()
    {
        // vb has to be set before this call; the ! is no check, and a null vb throws here.
        var root = vb!.Transform;
        pointer_sphere = FindUI<UiRect>(root, "center/dial/pointer_sphere");
        btn_video = FindUI<UiButton>(root, "center/btn_video");
        btn_next_pos = FindUI<UiButton>(root, "center/btn_next_pos");
        txt_gold = FindUI<UiText>(root, "topRight/gold_bg/txt_gold");
        lbl_coins = FindUI<UiText>(root, "center/coins/coins_bg/lbl_coins");
        rank = FindUI<UiRect>(root, "top/flag/rank");

        bg = FindUI<UiImage>(root, "bg");
        bg01 = FindUI<UiImage>(root, "bg/bg01");
        bg02 = FindUI<UiImage>(root, "bg/bg02");
        img_fireworks = FindUI<UiImage>(root, "bg/img_fireworks");
        flag = FindUI<UiImage>(root, "top/flag");
        rank_01 = FindUI<UiImage>(root, "top/flag/rank/rank_01");
        rank_02 = FindUI<UiImage>(root, "top/flag/rank/rank_02");
        img_flag = FindUI<UiImage>(root, "top/flag/img_flag");
        img_win = FindUI<UiImage>(root, "top/flag/img_flag/img_win");
        // The field and node names differ here: the node is img_video under btn_video_failed, and
        // the longer field name sets it apart from img_video2 under btn_video.
        img_video_failed = FindUI<UiImage>(root, "bottom/btn_video_failed/img_video");
        ing_res = FindUI<UiImage>(root, "bottom/btn_video_failed/ing_res");
        gold_bg = FindUI<UiImage>(root, "topRight/gold_bg");
        img_box = FindUI<UiImage>(root, "topRight/gold_bg/img_box");
        dial = FindUI<UiImage>(root, "center/dial");
        img_pointer = FindUI<UiImage>(root, "center/dial/pointer_sphere/img_pointer");
        rank_list = FindUI<UiImage>(root, "center/rank_list");
        list_01 = FindUI<UiImage>(root, "center/rank_list/list_01");
        img_list01 = FindUI<UiImage>(root, "center/rank_list/list_01/img_list01");
        img_jl01 = FindUI<UiImage>(root, "center/rank_list/list_01/img_jl01");
        img_jb01 = FindUI<UiImage>(root, "center/rank_list/list_01/img_jl01/img_jb01");
        img_crown = FindUI<UiImage>(root, "center/rank_list/list_01/img_crown");
        list_02 = FindUI<UiImage>(root, "center/rank_list/list_02");
        img_list02 = FindUI<UiImage>(root, "center/rank_list/list_02/img_list02");
        img_jl02 = FindUI<UiImage>(root, "center/rank_list/list_02/img_jl02");
        img_jb02 = FindUI<UiImage>(root, "center/rank_list/list_02/img_jl02/img_jb02");
        img_video2 = FindUI<UiImage>(root, "center/btn_video/img_video2");
        img_gold3 = FindUI<UiImage>(root, "center/btn_video/img_gold3");
        img_double = FindUI<UiImage>(root, "center/btn_video/img_double");
        // Only the picture on the button; clicks are taken by btn_next_pos, its parent.
        img_next = FindUI<UiImage>(root, "center/btn_next_pos/img_next");
        coins = FindUI<UiImage>(root, "center/coins");
        coins_bg = FindUI<UiImage>(root, "center/coins/coins_bg");

        // Hands over the array to be filled in place, with the path as the common start of the
        // labels' names.
        FindNumbered(root, "center/dial/lbl_multiple", lbl_multiple);
        // The name label hangs under the photo node and the prize label under img_jl01, so moving
        // either parent in the asset breaks these paths.
        lbl_name01 = FindUI<UiText>(root, "center/rank_list/list_01/img_photo01/lbl_name01");
        lbl_jl01 = FindUI<UiText>(root, "center/rank_list/list_01/img_jl01/lbl_jl01");
        lbl_name02 = FindUI<UiText>(root, "center/rank_list/list_02/img_photo02/lbl_name02");
        lbl_jl02 = FindUI<UiText>(root, "center/rank_list/list_02/img_jl02/lbl_jl02");
        txt_gold1 = FindUI<UiText>(root, "center/btn_video/txt_gold1");
        txt_double = FindUI<UiText>(root, "center/btn_video/img_double/txt_double");

        btn_video_failed = FindUI<UiButton>(root, "bottom/btn_video_failed");

        // The return value is the center rect, which has no lookup by path in this method.
        center = BindGroups(root);
        img_photo01 = FindUI<UiRect>(root, "center/rank_list/list_01/img_photo01");
        img_photo02 = FindUI<UiRect>(root, "center/rank_list/list_02/img_photo02");
        // Has to stay a direct child of roleCam: CreateCamera checks that parent's name before it
        // places the figure on this anchor.
        pos = FindUI<UiRect>(root, "center/role/roleCam/pos");
        role = FindUI<UiTextureImage>(root, "center/role");
        // A Camera component rather than a page widget, fetched through the same lookup by path
        // and type.
        roleCam = FindUI<Camera>(root, "center/role/roleCam");
    }
}
