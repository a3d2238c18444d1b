using Engine;

namespace Vek;

/// <summary>The framework's alert page: title, text, a close button and up to two buttons in a row.</summary>
public class AlertView : GameView
{
    public const string AB_NAME = "Alert";
    public const string VIEW_NAME = "alertView";

    public UiImage? m_alpha;
    public UiPolygonImage? m_imgBg;
    public UiImage? m_btnClose;
    public UiRect? m_goBg;
    public UiRowLayout? m_horizontal;
    public UiImage? m_btnSure;
    public UiText? m_sureText;
    public UiImage? m_btnCancel;
    public UiText? m_cancelText;
    public UiText? m_txtTitle;
    public UiText? m_txtContent;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public AlertView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>Wraps a page object that already exists.</summary>
    public AlertView(SceneObject go) : base(go) { }

    public override void Start() => StartPage(page => new AlertMediator(page) { view = this });

    public override void BindUI()
    {
        var root = vb?.Transform;
        m_alpha = FindUI<UiImage>(root, "alpha");
        m_imgBg = FindUI<UiPolygonImage>(root, "imgBg");
        m_btnClose = FindUI<UiImage>(root, "btnClose");
        m_goBg = FindUI<UiRect>(root, "goBg");
        m_horizontal = FindUI<UiRowLayout>(root, "goBg/horizontal");
        m_btnSure = FindUI<UiImage>(root, "goBg/horizontal/btnSure");
        m_sureText = FindUI<UiText>(root, "goBg/horizontal/btnSure/sureText");
        m_btnCancel = FindUI<UiImage>(root, "goBg/horizontal/btnCancel");
        m_cancelText = FindUI<UiText>(root, "goBg/horizontal/btnCancel/cancelText");
        m_txtTitle = FindUI<UiText>(root, "goBg/txtTitle");
        m_txtContent = FindUI<UiText>(root, "goBg/txtContent");
    }
}
