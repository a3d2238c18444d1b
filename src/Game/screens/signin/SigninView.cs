/*
 * Looks up the sign-in page's elements and creates the mediator that works on them. The
 * constructor sets the binder and page object, BindUI fills the fields from the binder's
 * transform, and Start passes StartPage a factory that gives the mediator this view. The mediator
 * then reads the six slot images, the two buttons and the award elements from here.
 * BaseSigninMediator wraps each slot image's object in a SigninItem of its own for the per-day
 * updates.
 */
using Engine;
using Vek;

namespace Game;

/// <summary>The sign-in page of bundle "Signin", asset "signinView": binds its elements, then registers its mediator.</summary>
public class SigninView : GameView
{
    public const string AB_NAME = "Signin";
    public const string VIEW_NAME = "signinView";

    /// <summary>
    /// The paths nest, so a change to Frame moves the title, list and button paths with it. Double,
    /// for example, comes out as "center/img_bg/sign_btn/btn_double".
    /// </summary>
    private const string Frame = "center/img_bg";
    private const string Title = Frame + "/sign_title";
    private const string List = Frame + "/sign_list";
    private const string First = List + "/signinItem1";
    private const string Buttons = Frame + "/sign_btn";
    private const string Double = Buttons + "/btn_double";

    public UiImage? background;
    public UiRect? top, bottom, left, right, topLeft, bottomLeft, bottomRight, center, topRight;
    public UiImage? img_bg, sign_title, sign_line, img_sign_title;
    public UiButton? btn_sign_in_close;
    public UiImage? sign_list;
    /// <summary>
    /// The length sets how many slots BindUI looks for, and BaseSigninMediator's ITEM_COUNT must
    /// not exceed it. An entry is null when its slot is not found.
    /// </summary>
    public readonly UiImage?[] signinItems = new UiImage?[6];
    /// <summary>
    /// These single fields refer to elements of the first slot only; the other slots are reached
    /// through signinItems.
    /// </summary>
    public UiImage? img_special, img_pass, img_head, img_award, img_finish, img_current;
    public UiText? lbl_head, lbl_award;
    public UiImage? sign_btn;
    public UiButton? btn_take;
    public UiImage? img_receive;
    public UiButton? btn_double;
    public UiImage? img_video;
    public UiText? lbl_number_award;
    public UiImage? img_number_award_icon, double_icon, img_bei;
    public UiText? lbl_chen;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public SigninView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public SigninMediator? Mediator { get; private set; }

    public override void Start()
    {
        // If StartPage returns null, the mediator from an earlier start stays in place.
        Mediator = StartPage(page => new SigninMediator(page) { view = this }) ?? Mediator;
    }

    public override void BindUI()
    {
        // BindUI needs a binder: with a null vb this line throws, although the constructor accepts
        // one.
        var root = vb!.Transform;
        background = FindUI<UiImage>(root, "background");
        (top, bottom, left, right, topLeft, topRight, bottomLeft, bottomRight, center) = PageGroups.Find(root);
        img_bg = FindUI<UiImage>(root, Frame);
        sign_title = FindUI<UiImage>(root, Title);
        sign_line = FindUI<UiImage>(root, Title + "/sign_line");
        img_sign_title = FindUI<UiImage>(root, Title + "/img_sign_title");
        btn_sign_in_close = FindUI<UiButton>(root, Title + "/btn_sign_in_close");
        sign_list = FindUI<UiImage>(root, List);
        // Node names count from 1 and the array from 0, so index 0 holds "signinItem1" and index 5
        // holds "signinItem6".
        for (var i = 0; i < signinItems.Length; i++)
            signinItems[i] = FindUI<UiImage>(root, List + "/signinItem" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        img_special = FindUI<UiImage>(root, First + "/img_special");
        img_pass = FindUI<UiImage>(root, First + "/img_pass");
        img_head = FindUI<UiImage>(root, First + "/img_head");
        lbl_head = FindUI<UiText>(root, First + "/img_head/lbl_head");
        lbl_award = FindUI<UiText>(root, First + "/img_head/lbl_award");
        img_award = FindUI<UiImage>(root, First + "/img_head/img_award");
        img_finish = FindUI<UiImage>(root, First + "/img_head/img_finish");
        img_current = FindUI<UiImage>(root, First + "/img_current");
        sign_btn = FindUI<UiImage>(root, Buttons);
        // The mediator attaches the click handlers to this button and to btn_double in its
        // BindUIData, so both must be bound before that runs.
        btn_take = FindUI<UiButton>(root, Buttons + "/btn_take");
        img_receive = FindUI<UiImage>(root, Buttons + "/btn_take/img_receive");
        btn_double = FindUI<UiButton>(root, Double);
        img_video = FindUI<UiImage>(root, Double + "/img_video");
        lbl_number_award = FindUI<UiText>(root, Double + "/lbl_number_award");
        img_number_award_icon = FindUI<UiImage>(root, Double + "/img_number_award_icon");
        double_icon = FindUI<UiImage>(root, Double + "/double_icon");
        img_bei = FindUI<UiImage>(root, Double + "/double_icon/img_bei");
        lbl_chen = FindUI<UiText>(root, Double + "/double_icon/lbl_chen");
    }
}
