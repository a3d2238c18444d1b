/*
 * Finds the widgets of the resource-update page and connects them to an UpdateMediator. A
 * constructor supplies the binder and page object, Start then runs UIFinder, and UIFinder fills
 * the fields before it wires the mediator. A widget whose path is missing leaves its field null
 * and a log line, so readers must allow for null.
 */
using Engine;

namespace Vek;

/// <summary>The resource-update page: a backdrop, the corner groups and, in the centre, the bar with its percentage.</summary>
public class UpdateView : GameView
{
    public const string AB_NAME = "Update";
    public const string VIEW_NAME = "updateView";

#pragma warning disable CA1051 // The page's elements, found by path; the mediator reads them by name.
    public UiImage? m_bg;
    public UiRect? m_top;
    public UiRect? m_bottom;
    public UiRect? m_left;
    public UiRect? m_right;
    public UiRect? m_topLeft;
    public UiRect? m_topRight;
    public UiRect? m_bottomLeft;
    public UiRect? m_bottomRight;
    public UiRect? m_center;
    public UiImage? m_img_fr;
    public UiImage? m_img_fr_light;
    public UiImage? m_img_loading;
    public UiText? m_txt_jd;
#pragma warning restore CA1051

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public UpdateView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        // When no binder was created, both fields stay null and Start does nothing.
        pageObject = vb?.Owner;
    }

    /// <summary>Wraps a page object that already exists.</summary>
    public UpdateView(SceneObject go) : base(go) { }

    public override void Start() => UIFinder();

    public void UIFinder()
    {
        // WireMediator throws without a binder, so an unbuilt page stops here.
        if (vb is null || pageObject is null)
            return;
        var root = vb.Transform;
        m_bg = FindUI<UiImage>(root, "bg");
        m_top = FindUI<UiRect>(root, "top");
        m_bottom = FindUI<UiRect>(root, "bottom");
        m_left = FindUI<UiRect>(root, "left");
        m_right = FindUI<UiRect>(root, "right");
        m_topLeft = FindUI<UiRect>(root, "topLeft");
        m_topRight = FindUI<UiRect>(root, "topRight");
        m_bottomLeft = FindUI<UiRect>(root, "bottomLeft");
        m_bottomRight = FindUI<UiRect>(root, "bottomRight");
        m_center = FindUI<UiRect>(root, "center");
        // Slash paths follow the page's hierarchy; moving or renaming a child there means changing
        // its path here.
        m_img_fr = FindUI<UiImage>(root, "center/img_fr");
        m_img_fr_light = FindUI<UiImage>(root, "center/img_fr/img_fr_light");
        m_img_loading = FindUI<UiImage>(root, "center/img_fr/img_loading");
        m_txt_jd = FindUI<UiText>(root, "center/img_fr/txt_jd");
        // Runs last because the mediator works on the fields found above; each call creates and
        // registers another mediator.
        WireMediator(new UpdateMediator(pageObject) { view = this });
    }
}
