/*
 * Keeps per-page state on a page's scene object and passes window events on to whoever set the
 * callback fields. Create comes first: it loads a template, copies it and enables the binder on
 * the copy. SetSortingArg then records the layer and order, RunDefaultAni plays the opening scale,
 * and the OnWin methods invoke their callbacks. OnDestroyed undoes the shared state by giving the
 * recorded orders back to UIRoot2d and cutting the hosted views loose from the page.
 */
using Engine;

namespace Vek;

/// <summary>The binder on each page object: window events for its mediator, its sorting order, hosted views.</summary>
public class ViewBinder : BehaviourBinder
{
    public Action? openAniEndCallback;
    public Action? onWinCloseCallback;
    public Action? onWinFocusCallback;
    public Action? onPrewarmCallback;

    private bool m_hasSortingOrder;
    private int m_sortingOrder;
    private UILayer m_layer;
    private readonly List<GameView> m_hotfixViewComps = new();

    public bool HasSortingOrder => m_hasSortingOrder;

    public int SortingOrder => m_sortingOrder;

    public UILayer Layer => m_layer;

    public void SetSortingArg(UILayer layer, bool hasSortingOrder, int sortingOrder)
    {
        m_layer = layer;
        m_hasSortingOrder = hasSortingOrder;
        m_sortingOrder = sortingOrder;
    }

    public void OnWinClose() => onWinCloseCallback?.Invoke();

    public void OnWinFocus() => onWinFocusCallback?.Invoke();

    public void OnWinPrewarm() => onPrewarmCallback?.Invoke();

    /// <summary>
    /// Grows the page from nothing in 0.4 seconds (0.3 + 0.07 + 0.03), slightly past full size,
    /// slightly under, then to exactly 1. openAniEndCallback is looked up when the sequence
    /// completes, so it may be set after this call.
    /// </summary>
    public void RunDefaultAni()
    {
        var transform = Transform;
        transform.LocalScale = Vector3.Zero;
        // The stand-in's default ease is kept for every step, as the page has always opened.
        Tweens.Sequence()
            .Append(transform.ScaleTo(1.01f, 0.3f))
            .Append(transform.ScaleTo(0.995f, 0.07f))
            .Append(transform.ScaleTo(1f, 0.03f))
            .SetTarget(transform)
            .OnComplete(() => openAniEndCallback?.Invoke());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Without a recorded order, or once the root is gone, there is nothing to give back.
        // Otherwise two entries go: for order 20, both 20 and 19.
        if (m_hasSortingOrder && UIRoot2d.Instance is { } root)
        {
            root.RemoveSortingOrder(m_layer, m_sortingOrder);
            root.RemoveSortingOrder(m_layer, m_sortingOrder - 1);
        }
        // Views can outlive the page, so their link to it is cleared before the list is emptied.
        foreach (var view in m_hotfixViewComps)
            view.pageObject = null;
        m_hotfixViewComps.Clear();
    }

    /// <summary>Copies the page template of a bundle and returns the copy's enabled binder; null when the template is missing.</summary>
    public static ViewBinder? Create(string abName, string realName)
    {
        var asset = AssetBundleManager.LoadResource<SceneObject>(abName, realName);
        if (asset?.asset is not SceneObject template)
            return null;
        var copy = EngineObject.Copy(template);
        AssetBundleManager.AutoReleaseOnDestroy(copy, asset);
        return Create(copy);
    }

    public static ViewBinder Create(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        var binder = go.GetOrAddComponent<ViewBinder>();
        binder.Enabled = true;
        return binder;
    }

    public GameView AddHotFixViewComponent(GameView gameView)
    {
        ArgumentNullException.ThrowIfNull(gameView);
        m_hotfixViewComps.Add(gameView);
        return gameView;
    }

    public void RemoveHotFixViewComponent(GameView entity) => m_hotfixViewComps.Remove(entity);

    /// <summary>
    /// Type.Name carries no namespace, so equally named types match each other, and the one added
    /// first wins.
    /// </summary>
    public GameView? GetHotFixViewComponent(Type gameView)
    {
        ArgumentNullException.ThrowIfNull(gameView);
        foreach (var view in m_hotfixViewComps)
        {
            if (string.Equals(ShortName(view), gameView.Name, StringComparison.Ordinal))
                return view;
        }
        return null;
    }
}
