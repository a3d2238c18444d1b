using Engine;

namespace Vek;

/// <summary>Relays the object's pointer events to eight settable callbacks, each given the object and the pointer data.</summary>
public class DynamicEventHelper : UiEventRelay
{
    public delegate void VoidDelegate(SceneObject go, PointerData eventData);

    [NotSaved] public VoidDelegate? onClick;
    [NotSaved] public VoidDelegate? onDown;
    [NotSaved] public VoidDelegate? onEnter;
    [NotSaved] public VoidDelegate? onExit;
    [NotSaved] public VoidDelegate? onUp;
    [NotSaved] public VoidDelegate? onDragBegin;
    [NotSaved] public VoidDelegate? onDrag;
    [NotSaved] public VoidDelegate? onDragEnd;

    public static DynamicEventHelper Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetOrAddComponent<DynamicEventHelper>();
    }

    public override void OnPointerClick(PointerData data)
    {
        base.OnPointerClick(data);
        onClick?.Invoke(Owner, data);
    }

    public override void OnPointerDown(PointerData data)
    {
        base.OnPointerDown(data);
        onDown?.Invoke(Owner, data);
    }

    public override void OnPointerEnter(PointerData data)
    {
        base.OnPointerEnter(data);
        onEnter?.Invoke(Owner, data);
    }

    public override void OnPointerExit(PointerData data)
    {
        base.OnPointerExit(data);
        onExit?.Invoke(Owner, data);
    }

    public override void OnPointerUp(PointerData data)
    {
        base.OnPointerUp(data);
        onUp?.Invoke(Owner, data);
    }

    public override void OnDragStart(PointerData data)
    {
        base.OnDragStart(data);
        onDragBegin?.Invoke(Owner, data);
    }

    public override void OnDrag(PointerData data)
    {
        base.OnDrag(data);
        onDrag?.Invoke(Owner, data);
    }

    public override void OnDragEnd(PointerData data)
    {
        base.OnDragEnd(data);
        onDragEnd?.Invoke(Owner, data);
    }
}
