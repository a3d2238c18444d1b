using Engine;

namespace Vek;

/// <summary>Opens, stacks, caches, hides and closes the pages of the user interface.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    private const string MaskBundle = "Common";
    private const string MaskSprite = "alpha";

    private readonly Dictionary<string, UIInfo> m_uiCache = new(StringComparer.Ordinal);
    private readonly Dictionary<int, List<UIInfo>> m_stackLayer = new();
    private readonly List<UIInfo> m_stackUI = new();
    private UiCanvas? m_canvas;
    private Sprite? m_maskSprite;
    private int m_fullScreenCnt;
    private readonly Dictionary<int, List<CRendererOrder>> fxsDic = new();

    // The main camera this manager switched off: a disabled camera is no longer the engine's main camera.
    private Camera? m_offCamera;

    private UIManager() { }

    /// <summary>The page manager, created and tied to the UI root on first use.</summary>
    public static new UIManager Instance
    {
        get
        {
            if (m_s_instance is { } built)
                return built;
            var manager = Singleton<UIManager>.Instance;
            try
            {
                manager.InitUIRoot();
            }
            catch
            {
                // No half-made manager stays behind: the next call tries again once the root is there.
                m_s_instance = null;
                throw;
            }
            return manager;
        }
    }

    public List<UIInfo> StackUI => m_stackUI;

    public UiCanvas? Canvas => m_canvas;

    /// <summary>Open full-screen pages; the main camera is off while this is above 0.</summary>
    public int FullScreenCount => m_fullScreenCnt;

    /// <summary>Built pages (visible or hidden) by page name.</summary>
    public IReadOnlyDictionary<string, UIInfo> UICache => m_uiCache;

    public void InitUIRoot()
    {
        var root = Root();
        root.GenSortingOrderList();
        m_canvas = root.Canvas;
        foreach (var layer in Enum.GetValues<UILayer>())
            m_stackLayer[(int)layer] = new List<UIInfo>();
        m_maskSprite = AssetBundleManager.LoadSprite(root, MaskBundle, MaskSprite);
    }

    /// <summary>The pages of a layer in the order they were added (empty for an unknown layer).</summary>
    public IReadOnlyList<UIInfo> GetLayerPages(UILayer layer) =>
        m_stackLayer.TryGetValue((int)layer, out var list) ? list : [];

    public void ShowUI(UIInfo uiInfo, Action<SceneObject>? callback = null, object? data = null, bool needOrder = false)
    {
        ArgumentNullException.ThrowIfNull(uiInfo);
        var pageName = uiInfo.PageName;
        foreach (var link in uiInfo.linkUI)
            ShowUI(link, null, data, needOrder);

        if (!uiInfo.IsCommon && uiInfo.info.addMode == UIAddMode.Stack && !m_stackUI.Contains(uiInfo))
            m_stackUI.Add(uiInfo);

        if (!m_uiCache.TryGetValue(pageName, out var cached))
        {
            LoadUIAsync(uiInfo, callback, data);
            return;
        }

        ConsoleLog.Warning("Load page from cache: " + pageName);
        if (!cached.uiObj.IsAlive())
            return;
        var page = cached.uiObj!;
        page.SetActive(true);
        if (needOrder && cached.gameView is { } binder)
        {
            var root = Root();
            // Give the old order back first, or every re-show would leave one behind and orders would creep up.
            if (binder.HasSortingOrder)
                root.RemoveSortingOrder(binder.Layer, binder.SortingOrder);
            var order = root.SetOrder(uiInfo.info.layer, page, false);
            binder.SetSortingArg(uiInfo.info.layer, true, order);
        }
        AddMask(cached, needOrder);
        cached.gameView?.OnWinFocus();
        callback?.Invoke(page);
    }

    /// <summary>The cached record of the same view class, or null.</summary>
    public UIInfo? GetUI(UIInfo ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        foreach (var record in m_uiCache.Values)
        {
            if (record.viewClass == ui.viewClass)
                return record;
        }
        return null;
    }

    /// <summary>The last page of a layer, or null.</summary>
    public UIInfo? GetLastView(int index) =>
        m_stackLayer.TryGetValue(index, out var list) && list.Count > 0 ? list[^1] : null;

    /// <summary>Attaches a new view of type <typeparamref name="T"/> to a list item and binds it there.</summary>
    public T AddItemComponent<T>(SceneObject itemObj) where T : GameView, new()
    {
        ArgumentNullException.ThrowIfNull(itemObj);
        var view = new T();
        itemObj.AddHotFixViewComponent(view);
        view.BindSingleUI(itemObj);
        return view;
    }

    /// <summary>A pooled copy of a template with a fresh page order of <paramref name="layer"/>; null when the template is missing.</summary>
    public SceneObject? LoadUIObj(UILayer layer, string bundleName, string assetName, bool isUI)
    {
        var asset = AssetBundleManager.LoadResource<SceneObject>(bundleName, assetName);
        if (asset?.asset is not SceneObject template)
            return null;
        var copy = PoolManager.Instance.SpawnObject(template);
        copy.Transform.LocalScale = Vector3.One;
        var renderOrder = copy.GetOrAddComponent<CRendererOrder>();
        renderOrder.order = Root().GenerateSortingOrder(layer, false);
        renderOrder.isUI = isUI;
        // A pooled copy has started before, so its order is applied here and not only at its first start.
        renderOrder.Init();
        return copy;
    }

    private static UIRoot2d Root() =>
        UIRoot2d.Instance ?? throw new InvalidOperationException(
            "No UIRoot2d is awake: place the UI root (with its four layer children) in the start scene before showing pages.");
}
