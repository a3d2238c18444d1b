/*
 * Keeps the listed overlays known to the tutorial manager from the waking of this component to its
 * destruction.
 */
using Engine;

namespace Vek;

/// <summary>Registers its guide overlays with the tutorial manager while it lives.</summary>
public sealed class GameTutorialGroup : Component
{
    public List<GameTutorialItem> _tutorials = new();

    [NotSaved] public GameTutorialMgr? _mgr;

    protected override void OnWake()
    {
        _mgr = GameTutorialMgr.Instance;
        foreach (var item in _tutorials)
            _mgr.RegisterTutorial(item);
    }

    protected override void OnDestroyed()
    {
        // Reading Instance could create a new manager during teardown, just to remove nothing from
        // it.
        if (!GameTutorialMgr.HasInstance)
            return;
        foreach (var item in _tutorials)
            GameTutorialMgr.Instance.UnregisterTutorial(item);
    }
}
