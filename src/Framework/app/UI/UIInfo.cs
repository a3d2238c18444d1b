/*
 * Pairs a page's fixed definition (bundle, asset, view class, placement, mask) with the live state
 * UIManager fills in while building it. The constructor checks the view class and placement, so a
 * wrong definition fails where it is declared and not when the page is opened.
 */
using Engine;

namespace Vek;

/// <summary>One page definition; the page manager keeps the page's live state (binder, object, mask) in it.</summary>
public sealed class UIInfo
{
    public string assetBundle;
    public string assetName;
    public UIViewInfo info;
    /// <summary>
    /// UIManager creates this through Activator.CreateInstance, so it needs a public parameterless
    /// constructor. Its full name is also the cache key: two definitions with the same class
    /// compete for one entry.
    /// </summary>
    public Type viewClass;
    public ViewBinder? gameView;
    public SceneObject? uiObj;
    public SceneObject? maskObj;
    public EnumMaskStatus maskStatus;
    public bool needAni;
    public bool fullScreenWindow;
    public bool IsCommon;
    public UIInfo[] linkUI = [];

    public UIInfo(string assetBundle, string assetName, Type viewClass, UIViewInfo info, bool fullScreenWindow = false,
        bool needAni = false, EnumMaskStatus maskStatus = EnumMaskStatus.kNone, UIInfo[]? uiInfos = null, bool isCommon = false)
    {
        ArgumentNullException.ThrowIfNull(viewClass);
        ArgumentNullException.ThrowIfNull(info);
        if (!typeof(GameView).IsAssignableFrom(viewClass))
            throw new ArgumentException($"The view class {viewClass.FullName} must derive from GameView.", nameof(viewClass));
        // Bundle names are lower-cased independently of culture, so "Toast" becomes "toast"; the
        // asset name keeps its case. Null becomes empty for both.
        this.assetBundle = (assetBundle ?? string.Empty).ToLowerInvariant();
        this.assetName = assetName ?? string.Empty;
        this.viewClass = viewClass;
        this.info = info;
        this.fullScreenWindow = fullScreenWindow;
        this.needAni = needAni;
        this.maskStatus = maskStatus;
        if (uiInfos is not null)
            linkUI = uiInfos;
        IsCommon = isCommon;
    }

    /// <summary>The cache key: the view class's full name.</summary>
    public string PageName => viewClass.FullName ?? viewClass.Name;
}
