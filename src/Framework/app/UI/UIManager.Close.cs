using Engine;

namespace Vek;

// Closing, hiding and removing pages, and the main-camera rule.
public sealed partial class UIManager
{
    /// <summary>Closes a page as its close button or closing mask would.</summary>
    public void CloseUI(UIInfo uiInfo) => OnWindowClose(uiInfo);

    /// <summary>Removes the page's linked pages and deactivates the page and its mask; no stack change, no close callback.</summary>
    public void HideUI(UIInfo uiInfo)
    {
        ArgumentNullException.ThrowIfNull(uiInfo);
        foreach (var link in uiInfo.linkUI)
            RemoveViewFromLayer(link);
        if (uiInfo.uiObj.IsAlive())
            uiInfo.uiObj!.SetActive(false);
        if (uiInfo.maskObj.IsAlive())
            uiInfo.maskObj!.SetActive(false);
    }

    /// <summary>Closes every page of every layer, empties the page stack and the cache.</summary>
    public void CloseAll()
    {
        m_stackUI.Clear();
        var pages = new List<UIInfo>();
        foreach (var layer in m_stackLayer.Keys.Order())
            pages.AddRange(m_stackLayer[layer]);
        foreach (var page in pages)
            OnWindowClose(page);
        // Pages only hidden (or left as they were) by their close mode are still built: remove them for real, or they
        // would stay alive with live mediators while the next show builds a second page of the same name.
        foreach (var left in m_uiCache.Values.ToArray())
            RemoveViewFromLayer(left);
        m_uiCache.Clear();
    }

    private void OnWindowClose(UIInfo? uiInfo)
    {
        if (uiInfo is null || !uiInfo.uiObj.IsAlive())
            return;
        foreach (var link in uiInfo.linkUI)
            RemoveViewFromLayer(link);
        uiInfo.uiObj!.GetComponent<ViewBinder>()?.OnWinClose();
        switch (uiInfo.info.closeMode)
        {
            case UICloseMode.PopAll:
            case UICloseMode.PopWin:
                RemoveViewFromLayer(uiInfo);
                break;
            case UICloseMode.Hide:
                uiInfo.uiObj.SetActive(false);
                if (uiInfo.maskObj.IsAlive())
                    uiInfo.maskObj!.SetActive(false);
                break;
        }
        if (!uiInfo.IsCommon && uiInfo.info.addMode == UIAddMode.Stack)
        {
            m_stackUI.Remove(uiInfo);
            if (m_stackUI.Count > 0)
                ShowUI(m_stackUI[^1], null, null, false);
        }
    }

    private void RemoveViewFromLayer(UIInfo? uiInfo)
    {
        if (uiInfo is null)
            return;
        var pageName = uiInfo.PageName;
        var layer = uiInfo.info.layer;
        var wasBuilt = uiInfo.uiObj.IsAlive();
        if (wasBuilt)
        {
            var page = uiInfo.uiObj!;
            if (fxsDic.Remove(page.InstanceId, out var effects))
            {
                foreach (var fx in effects)
                {
                    if (!fx.IsAlive())
                        continue;
                    UIRoot2d.Instance?.RemoveSortingOrder(layer, fx.order);
                    EngineObject.DestroyNow(fx.Owner);
                }
            }
            page.GetComponent<ViewBinder>()?.OnWinClose();
        }
        m_uiCache.Remove(pageName);

        var list = LayerList(layer);
        if (list.Count > 0)
        {
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (i < list.Count && list[i].assetName == uiInfo.assetName)
                    list.Remove(uiInfo);
            }
        }
        else
        {
            Log.Info(pageName + "移除界面错误" + layer + "  " + list.Count);
        }

        AppFacade.Instance?.RemoveView(uiInfo.gameView);
        uiInfo.gameView = null;
        EngineObject.DestroyNow(uiInfo.maskObj);
        EngineObject.DestroyNow(uiInfo.uiObj);
        uiInfo.maskObj = null;
        uiInfo.uiObj = null;
        // Only a page that was still built was counted; removing a gone one again must not turn the camera back on.
        if (uiInfo.fullScreenWindow && wasBuilt)
            m_fullScreenCnt--;
        HandleMainCamera();
    }

    private void HandleMainCamera()
    {
        var camera = Camera.Main;
        if (camera is null && m_offCamera.IsAlive())
            camera = m_offCamera;
        if (camera is null)
            return;
        if (m_fullScreenCnt < 0)
            m_fullScreenCnt = 0;
        camera.Enabled = m_fullScreenCnt == 0;
        m_offCamera = camera.Enabled ? null : camera;
    }
}
