using Engine;

namespace Vek;

// Auto-create bases adopt a copy that already woke instead of adding a second one.
internal static class SingletonAdoption
{
    internal static T? FindLive<T>() where T : Component
    {
        foreach (var found in SceneObject.FindAll<T>())
        {
            if (found.HasWoken && !found.IsPendingDestroy())
                return found;
        }
        return null;
    }
}
