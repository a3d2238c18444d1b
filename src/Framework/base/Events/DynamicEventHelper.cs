using Engine;

namespace Vek;

/// <summary>Relays the object's pointer events to eight settable callbacks, each given the object and the pointer data.</summary>
public class DynamicEventHelper : PointerSlotRelay
{
    public static DynamicEventHelper Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetOrAddComponent<DynamicEventHelper>();
    }
}
