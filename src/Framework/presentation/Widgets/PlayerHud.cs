using Engine;
using Vek;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Keeps UI markers over moving 3D objects.</summary>
public sealed class PlayerHud : Component, ILateUpdate
{
    private readonly Dictionary<Transform, UiRect> m_playerHook = [];
    private Transform? m_root;
    private UiCanvas? m_uiCanvas;
    private Camera? m_uiCam;

    public void Init()
    {
        var root = UIRoot2d.Instance;
        m_root = root?.GetLayerByIndex(0);
        m_uiCanvas = root?.Canvas;
        m_uiCam = root?.uiCam;
    }

    /// <summary>A copy of the marker template under the UI's first layer.</summary>
    public Transform MakeHUD(SceneObject hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        return EngineObject.Copy(hub, m_root).Transform;
    }

    /// <summary>Makes a hidden marker for <paramref name="player"/> unless it has one.</summary>
    public void AddPlayer(Transform player, SceneObject hub)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (m_playerHook.ContainsKey(player))
            return;
        var marker = MakeHUD(hub);
        marker.Owner.SetActive(false);
        m_playerHook[player] = marker.Owner.GetOrAddComponent<UiRect>();
    }

    public void ShowHub(Transform hider, bool isShow)
    {
        if (hider is not null && m_playerHook.TryGetValue(hider, out var marker) && marker.IsAlive())
            marker.Owner.SetActive(isShow);
    }

    public void Reset()
    {
        foreach (var marker in m_playerHook.Values)
        {
            if (marker.IsAlive())
                EngineObject.Destroy(marker.Owner);
        }
        m_playerHook.Clear();
    }

    public void OnLateFrame()
    {
        if (Camera.Main is not { } camera || !m_uiCanvas.IsAlive())
            return;
        foreach (var (player, marker) in m_playerHook)
        {
            // A followed object that was destroyed is skipped; Reset still removes its marker.
            if (!player.IsAlive() || !marker.IsAlive())
                continue;
            marker.AnchoredPosition = CoordinateHelper.WorldToUGUIPos(camera, player.Position, m_uiCanvas!, m_uiCam);
        }
    }
}
#pragma warning restore CA1050
