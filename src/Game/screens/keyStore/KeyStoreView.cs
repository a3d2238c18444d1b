using Engine;
using Vek;

namespace Game;

/// <summary>The saved-keys editor of bundle "KeyStore", asset "keyStoreView", with its elements bound by path.</summary>
public class KeyStoreView : GameView
{
    public const string AB_NAME = "KeyStore";
    public const string VIEW_NAME = "keyStoreView";

    public const string Frame = "center/list_frame";
    public const string List = Frame + "/sv_key_store";

    public UiImage? m_bg;
    public UiRect? m_top, m_bottom, m_left, m_right, m_topLeft, m_topRight, m_bottomLeft, m_bottomRight, m_center;
    public UiImage? m_listFrame;
    public UiText? m_lblTitle;
    public RecyclingList? m_svKeyStore;
    public UiImage? m_vKeyStore;
    public UiRect? m_cKeyStore;
    public UiButton? m_btnBack;

    public BaseKeyStoreMediator? mediator;

    /// <summary>Builds the page from its bundle, as the page manager does.</summary>
    public KeyStoreView()
    {
        vb = ViewBinder.Create(AB_NAME, VIEW_NAME);
        pageObject = vb?.Owner;
    }

    /// <summary>The mediator the page gets; a test or a debug build may hand over another key list through its own.</summary>
    protected virtual BaseKeyStoreMediator CreateMediator() => new KeyStoreMediator { view = this };

    public override void Start()
    {
        mediator = StartPage(_ => CreateMediator()) ?? mediator;
    }

    public override void BindUI()
    {
        var root = vb?.Transform;
        m_bg = FindUI<UiImage>(root, "bg");
        (m_top, m_bottom, m_left, m_right, m_topLeft, m_topRight, m_bottomLeft, m_bottomRight, m_center) = PageGroups.Find(root);
        m_listFrame = FindUI<UiImage>(root, Frame);
        m_lblTitle = FindUI<UiText>(root, Frame + "/lbl_title");
        m_svKeyStore = FindUI<RecyclingList>(root, List);
        m_vKeyStore = FindUI<UiImage>(root, List + "/v_key_store");
        m_cKeyStore = FindUI<UiRect>(root, List + "/v_key_store/c_key_store");
        m_btnBack = FindUI<UiButton>(root, Frame + "/btn_back");
        // The row template ships inside the list, switched off; the list copies it per row.
        if (m_svKeyStore is not null && m_svKeyStore.Transform.Find(KeyStoreItem.TemplateName) is { } template)
            m_svKeyStore.RegisterTemplate(KeyStoreItem.TemplateName, template.Owner);
    }
}
