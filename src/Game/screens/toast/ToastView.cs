using Engine;
using Vek;

namespace Game;

/// <summary>The game's toast page on the toast template: one line of text on a dark pill.</summary>
public class ToastView : GameView
{
    public const string AB_NAME = "Toast";
    public const string VIEW_NAME = "ToastView";

    public UiImage? bgImg;
    public UiText? tipText;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public ToastView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator this page created, once started.</summary>
    public ToastMediator? Mediator { get; private set; }

    public override void Start()
    {
        Mediator = StartPage(page => new ToastMediator(page) { view = this });
    }

    public override void BindUI()
    {
        var root = vb!.Transform;
        bgImg = FindUI<UiImage>(root, "bgImg");
        tipText = FindUI<UiText>(root, "bgImg/tipText");
    }
}
