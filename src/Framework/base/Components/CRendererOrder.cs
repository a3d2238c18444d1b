using Engine;

namespace Vek;

/// <summary>Puts an object at a sorting order: as its own sorting canvas (UI), or on every renderer below it (effects).</summary>
public class CRendererOrder : Component
{
    public int order;
    public bool isUI = true;

    // Kept for scene data; a UI object always gets a hit tester, so its children stay clickable inside the new canvas.
    public bool isRaycast = true;

    protected override void OnStart() => Init();

    public void Init()
    {
        if (isUI)
        {
            var canvas = Owner.GetOrAddComponent<UiCanvas>();
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            if (GetComponent<UiHitTester>() is null)
                Owner.AddComponent<UiHitTester>();
            return;
        }
        foreach (var renderer in Owner.GetComponentsInChildren<Renderer>(includeInactive: false))
            renderer.SortingOrder = order;
    }
}
