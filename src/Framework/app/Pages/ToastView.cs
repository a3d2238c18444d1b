using Engine;

namespace Vek;

/// <summary>The framework's toast page: one line of text on a dark pill.</summary>
public class ToastView : GameView
{
    public const string AB_NAME = "Toast";
    public const string VIEW_NAME = "ToastView";

    public UiImage? m_bgImg;
    public UiText? m_tipText;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public ToastView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>Wraps a page object that already exists.</summary>
    public ToastView(SceneObject go) : base(go) { }

    public override void Start() => StartPage(page => new ToastMediator(page) { view = this });

    public override void BindUI()
    {
        var root = vb?.Transform;
        m_bgImg = FindUI<UiImage>(root, "bgImg");
        m_tipText = FindUI<UiText>(root, "bgImg/tipText");
    }
}
