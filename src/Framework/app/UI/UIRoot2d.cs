/*
 * Keeps the layer transforms and the sorting orders that pages, masks and effects draw with.
 * InitUIRoot fills the transform table, while GenSortingOrderList, called when UIManager sets
 * itself up, seeds one ascending order list per layer. SetOrder and GenerateSortingOrder read the
 * end of a list and append to it; RemoveSortingOrder takes an order out when its page or effect
 * goes. Reload touches none of this state and only refreshes resources.
 */
using Engine;

namespace Vek;

/// <summary>Top of the user interface: finds the four layer transforms and hands out sorting orders per layer.</summary>
public sealed class UIRoot2d : SingletonComponentNoDestroy<UIRoot2d>
{
    public const int M_LAYER_GAP = 1000;
    /// <summary>
    /// With a layer gap of 1000, a layer whose base is 0 fits 19 orders, 50 to 950, before the next
    /// step equals the following layer's base.
    /// </summary>
    public const int M_GAP = 50;

    public Camera? uiCam;

    private UiCanvas? m_canvas;
    private Transform? m_trans;
    private readonly Dictionary<int, Transform> m_layers = new();
    /// <summary>
    /// Written only by SetOrder, masks included; an order taken straight from GenerateSortingOrder,
    /// as for effects, does not show here.
    /// </summary>
    private int m_curSortingOrder;
    private bool m_hasInit;
    private readonly Dictionary<UILayer, List<int>> m_sortingOrderDic = new();

    public UiCanvas? Canvas => m_canvas;

    /// <summary>The order handed out last.</summary>
    public int CurSortingOrder => m_curSortingOrder;

    public void InitUIRoot()
    {
        Log.Info("InitUIRoot");
        m_trans = Transform;
        m_canvas = GetComponent<UiCanvas>();
        m_layers.Clear();
        foreach (var layer in Enum.GetValues<UILayer>())
        {
            var trans = FindLayer(layer.ToString());
            if (trans is null)
            {
                ConsoleLog.Info("error layer " + layer);
                continue;
            }
            m_layers[(int)layer] = trans;
        }
    }

    public Transform? FindLayer(string layerName)
    {
        var trans = Transform.Find(layerName);
        // Only a direct child counts as a layer, and its name must equal the UILayer member's
        // name.
        if (trans is null || trans.Parent != Transform)
        {
            Log.Error("Can not find layer transform " + layerName);
            return null;
        }
        return trans;
    }

    public Transform? GetLayerByIndex(int index)
    {
        if (m_layers.TryGetValue(index, out var trans) && trans.IsAlive())
            return trans;
        Log.Error("Error layer index " + index);
        return null;
    }

    public Transform? GetLayerByIndex(UILayer layer) => GetLayerByIndex((int)layer);

    public void GenSortingOrderList()
    {
        // Seeding again would drop the orders of pages still open, and new pages would then reuse
        // them.
        if (m_hasInit)
            return;
        m_hasInit = true;
        foreach (var layer in Enum.GetValues<UILayer>())
            m_sortingOrderDic[layer] = new List<int> { -M_LAYER_GAP + M_LAYER_GAP * (int)layer };
    }

    public List<int> GetSortingOrderList(UILayer layerPriority)
    {
        if (m_sortingOrderDic.TryGetValue(layerPriority, out var list))
            return list;
        Log.ErrorFormat("Could not find ui layer {0}", layerPriority);
        // This list is not stored, so an order added to it is forgotten and the next call yields
        // the same one.
        return new List<int> { M_LAYER_GAP * (int)layerPriority - M_LAYER_GAP };
    }

    public int GenerateSortingOrder(UILayer layerPriority, bool isMask)
    {
        var list = GetSortingOrderList(layerPriority);
        var last = list[^1];
        // A mask sits one below the layer's last order and is not recorded: after 50 and 100, the
        // mask gets 99 and the list stays as it was.
        if (isMask)
            return last - 1;
        var order = last + M_GAP;
        list.Add(order);
        return order;
    }

    public int SetOrder(UILayer layerPriority, SceneObject uiObj, bool isMask)
    {
        ArgumentNullException.ThrowIfNull(uiObj);
        var order = GenerateSortingOrder(layerPriority, isMask);
        m_curSortingOrder = order;
        var renderOrder = uiObj.GetOrAddComponent<CRendererOrder>();
        renderOrder.order = order;
        renderOrder.Init();
        return order;
    }

    /// <summary>
    /// Removing from the middle leaves a gap that is not refilled: 0, 50, 100 without 50 still
    /// gives 150 next. An order not in the list, such as a mask's, changes nothing.
    /// </summary>
    public void RemoveSortingOrder(UILayer layerPriority, int sortingOrder)
    {
        if (m_sortingOrderDic.TryGetValue(layerPriority, out var list))
        {
            // The base order at index 0 is never handed out, so it is never given back.
            var index = list.IndexOf(sortingOrder, 1);
            if (index > 0)
                list.RemoveAt(index);
        }
    }

    /// <summary>Re-reads paths, manifests, the configuration database and sounds after a resource update.</summary>
    public void Reload(Action? completeCb)
    {
        PathHelper.PurgeCachedEntries();
        PathHelper.PrintPath();
        AssetBundleManager.ResetManifestAsset(() =>
        {
            // The database is closed before it is opened again on the freshly resolved path, and
            // completeCb runs only once everything is reloaded.
            DataSqlite.Close();
            DataSqlite.Init(PathHelper.FullPathForFileName("Settings/config.db").FullPath);
            DataJson.Init();
            SoundMgr.Instance.Reset();
            completeCb?.Invoke();
        });
    }
}
