using Engine;
using Vek;

namespace GameWindowHost;

// The shipped game never opens the update page: once the boot has the level screen up (so nothing replaces the page
// afterwards), this opens it and moves its bar as three of four downloads would, to 60 %.
internal sealed class UpdatePageMode : Component, IFrameUpdate
{
    private bool m_done;

    public void OnFrame()
    {
        if (m_done || !Scenes.ActiveScene.Name.StartsWith("level", StringComparison.Ordinal)
            || !UIManager.Instance.UICache.ContainsKey(Game.BaseLevelMediator.s_view.PageName))
            return;
        m_done = true;
        UIManager.Instance.ShowUI(UI.s_updateInfo, page =>
        {
            // Downloads under way show the bar, as the page does once the manifest is in.
            page.Transform.Find("center/img_fr")?.Owner.SetActive(true);
            CrossCtxEvtManager.PubEvt(UpdateCenter.DOWNLOAD_SINGLE_PROGRESS, "3/4");
            Console.WriteLine("update page shown: " + UIManager.Instance.UICache.ContainsKey(UI.s_updateInfo.PageName));
        });
    }
}
