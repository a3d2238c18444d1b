/*
 * Builds a page from its UIInfo and puts it on screen. LoadUIAsync creates the view, gives it a
 * sorting order, starts it and caches it, then Place adds the mask and moves the page into its
 * layer, and HookWindowClose wires the close button. The steps pass their results through the
 * UIInfo: uiObj must be set before Place and HookWindowClose, which read it unchecked. The layer
 * lists and the page cache are shared by all builds.
 */
using Engine;

namespace Vek;

// Building a page: its view, order, cache entry, placement in a layer, mask and close button.
public sealed partial class UIManager
{
    private const string CloseButton = "btn_close";
    private const string CloseButtonInPanel = "pl_mes/btn_close";

    /// <summary>
    /// Runs synchronously despite its name: the callback is invoked before this returns, once the
    /// page is placed and focused. When the page object is missing, the callback is not invoked.
    /// </summary>
    private void LoadUIAsync(UIInfo uiInfo, Action<SceneObject>? callback, object? data)
    {
        // The view's constructor has to produce pageObject and vb, since both are checked straight
        // after it.
        var view = (GameView)(Activator.CreateInstance(uiInfo.viewClass)
            ?? throw new InvalidOperationException($"The view class {uiInfo.viewClass.FullName} could not be created."));
        if (!view.pageObject.IsAlive() || view.vb is null)
        {
            // The template is missing (its bundle has said so): keep no stack entry for a page that does not exist.
            Log.Error("page " + uiInfo.assetName + " has no page object; check that " + uiInfo.viewClass.Name + " builds it from its bundle");
            m_stackUI.Remove(uiInfo);
            return;
        }
        var page = view.pageObject!;
        var binder = view.vb;
        if (!page.ActiveSelf)
            Log.Warn(string.Format(System.Globalization.CultureInfo.InvariantCulture, "asset {0} obj is not visable", uiInfo.assetName));
        if (uiInfo.needAni)
            binder.RunDefaultAni();
        var layer = uiInfo.info.layer;
        // The sorting canvas makes the still unparented page a root canvas for a moment, which sizes it to the screen's
        // pixels; on a screen smaller or larger than the design that would stick once the page is in its layer.
        var rect = UiRect.Of(page);
        // Captured before SetOrder and written back after it; a page without a UiRect skips both.
        var layout = rect is null ? default : (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta);
        var order = Root().SetOrder(layer, page, false);
        if (rect is not null)
        {
            rect.AnchorMin = layout.AnchorMin;
            rect.AnchorMax = layout.AnchorMax;
            rect.Pivot = layout.Pivot;
            rect.SizeDelta = layout.SizeDelta;
            rect.AnchoredPosition = layout.AnchoredPosition;
        }
        uiInfo.uiObj = page;
        uiInfo.gameView = binder;
        // Data goes in before Start so that Start can use it. The page has its sorting order by
        // then but is not yet in its layer.
        view.data = data;
        view.Start();
        binder.SetSortingArg(layer, true, order);
        m_uiCache[uiInfo.PageName] = uiInfo;
        Place(uiInfo);
        HookWindowClose(uiInfo);
        if (uiInfo.fullScreenWindow)
            m_fullScreenCnt++;
        HandleMainCamera();
        binder.OnWinFocus();
        callback?.Invoke(page);
    }

    /// <summary>
    /// Remembers the page's placement, moves it into the layer and writes the placement back, so
    /// reparenting can't shift or rescale it. A page with a UiRect gets back its anchored position
    /// and size, any other its local position.
    /// </summary>
    private void Place(UIInfo uiInfo)
    {
        AddMask(uiInfo, true);
        var trans = uiInfo.uiObj!.Transform;
        var rect = UiRect.Of(uiInfo.uiObj);
        var anchored = rect?.AnchoredPosition ?? default;
        var size = rect?.SizeDelta ?? default;
        var position = trans.LocalPosition;
        var scale = trans.LocalScale;
        AddToLayer(uiInfo);
        if (rect is not null)
        {
            rect.AnchoredPosition = anchored;
            rect.SizeDelta = size;
        }
        else
        {
            trans.LocalPosition = position;
        }
        trans.LocalScale = scale;
    }

    private void AddToLayer(UIInfo uiInfo)
    {
        var list = LayerList(uiInfo.info.layer);
        // Replace removes just the layer's last page: with A and B present, opening C removes B
        // and leaves A alone. This must come before the Add below, or the new page would be the
        // last one.
        if (uiInfo.info.addMode == UIAddMode.Replace && list.Count > 0)
            RemoveViewFromLayer(list[^1]);
        var layerTrans = Root().GetLayerByIndex(uiInfo.info.layer);
        if (layerTrans is not null)
            uiInfo.uiObj!.Transform.SetParent(layerTrans, false);
        list.Add(uiInfo);
    }

    private void AddMask(UIInfo uiInfo, bool needOrder)
    {
        if (uiInfo.maskStatus == EnumMaskStatus.kNone)
            return;
        var root = Root();
        var layer = uiInfo.info.layer;
        // A live mask is shown again and reordered, not rebuilt, which also avoids adding a second
        // close listener to it.
        if (uiInfo.maskObj.IsAlive())
        {
            uiInfo.maskObj!.SetActive(true);
            if (needOrder)
                root.SetOrder(layer, uiInfo.maskObj, true);
            return;
        }

        var mask = new SceneObject(uiInfo.viewClass.Name + "Mask") { Layer = Layers.NameToLayer("UI") };
        if (root.GetLayerByIndex(layer) is { } layerTrans)
            mask.Transform.SetParent(layerTrans, false);
        uiInfo.maskObj = mask;
        mask.GetOrAddComponent<QoUIStrench>();
        if (uiInfo.maskStatus == EnumMaskStatus.kTouchCloseAlpha)
        {
            // The hit area takes taps without drawing anything; the other mask kinds get a black
            // image at half opacity.
            mask.AddComponent<UiHitArea>();
        }
        else
        {
            var image = mask.AddComponent<UiImage>();
            image.Sprite = m_maskSprite;
            image.Colour = new Colour(0f, 0f, 0f, 0.5f);
        }
        var rect = mask.GetOrAddComponent<UiRect>();
        // The screen's pixels in canvas units: on a screen smaller than the design the scaler shrinks the canvas,
        // and a mask sized in raw pixels would leave bare strips at the sides.
        var scale = m_canvas is { ScaleFactor: > 0f } canvas ? canvas.ScaleFactor : 1f;
        // Pixels divided by the scale factor give canvas units: a 1080 by 1920 screen at factor
        // 0.5 needs 2160 by 3840. A missing canvas or a factor of 0 or less counts as 1.
        rect.SizeDelta = new Vector2(ScreenInfo.Width / scale, ScreenInfo.Height / scale);
        // With both anchors on the centre point, SizeDelta is the mask's full size and not an
        // offset from its parent's.
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        mask.Transform.LocalPosition = Vector3.Zero;
        if (uiInfo.maskStatus is EnumMaskStatus.kTouchClose or EnumMaskStatus.kTouchCloseAlpha)
            mask.AddComponent<UiButton>().OnClick.AddListener(() => CloseUI(uiInfo));
        root.SetOrder(layer, mask, true);
    }

    private void HookWindowClose(UIInfo uiInfo)
    {
        var trans = uiInfo.uiObj!.Transform;
        // The nested path is tried only when the page has no direct btn_close child. Finding
        // neither, or an object without a UiButton, leaves the page without a close hook and logs
        // nothing.
        var found = trans.Find(CloseButton) ?? trans.Find(CloseButtonInPanel);
        if (found?.Owner.GetComponent<UiButton>() is not { } button)
            return;
        Log.Info("find close button");
        button.OnClick.AddListener(() => CloseUI(uiInfo));
    }

    private List<UIInfo> LayerList(UILayer layer)
    {
        // Creates the layer's list on first use and stores it, so callers get the shared list,
        // never null, and what they add stays in it.
        if (!m_stackLayer.TryGetValue((int)layer, out var list))
        {
            list = new List<UIInfo>();
            m_stackLayer[(int)layer] = list;
        }
        return list;
    }
}
