using Engine;

namespace Vek;

/// <summary>Pointer listener of page widgets; also hands events on to the containers above a widget.</summary>
public partial class EventListener : Component
{
    /// <summary>Runs <paramref name="function"/> with <paramref name="data"/> on the nearest handler of kind <typeparamref name="T"/> above <paramref name="current"/>, starting at its parent.</summary>
    /// <remarks>The widget itself is never asked, so a handler may pass its own event on without hearing it again.</remarks>
    public static void PassEvent<T>(PointerData data, Action<T, PointerData> function, SceneObject? current) where T : class
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(function);
        if (!current.IsAlive() || current!.Transform.Parent is not { } parent)
            return;
        var target = UiDispatch.GetEventHandler<T>(parent.Owner);
        if (target is not null)
            UiDispatch.Execute(target, data, function);
    }
}
