using Engine;
using Vek;

namespace Game;

/// <summary>The game's alert page on the alert template: title, text, a close button and two buttons in a row.</summary>
public class AlertView : GameView
{
    public const string AB_NAME = "Alert";
    public const string VIEW_NAME = "alertView";

    public UiImage? alpha;
    public UiPolygonImage? imgBg;
    public UiImage? btnClose;
    public UiRect? goBg;
    public UiRowLayout? horizontal;
    public UiImage? btnSure;
    public UiText? sureText;
    public UiImage? btnCancel;
    public UiText? cancelText;
    public UiText? txtTitle;
    public UiText? txtContent;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public AlertView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public AlertMediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new AlertMediator(page) { view = this });
    }

    public override void BindUI()
    {
        var root = vb!.Transform;
        alpha = FindUI<UiImage>(root, "alpha");
        imgBg = FindUI<UiPolygonImage>(root, "imgBg");
        btnClose = FindUI<UiImage>(root, "btnClose");
        goBg = FindUI<UiRect>(root, "goBg");
        horizontal = FindUI<UiRowLayout>(root, "goBg/horizontal");
        btnSure = FindUI<UiImage>(root, "goBg/horizontal/btnSure");
        sureText = FindUI<UiText>(root, "goBg/horizontal/btnSure/sureText");
        btnCancel = FindUI<UiImage>(root, "goBg/horizontal/btnCancel");
        cancelText = FindUI<UiText>(root, "goBg/horizontal/btnCancel/cancelText");
        txtTitle = FindUI<UiText>(root, "goBg/txtTitle");
        txtContent = FindUI<UiText>(root, "goBg/txtContent");
    }
}
