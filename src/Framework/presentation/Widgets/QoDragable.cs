/*
 * Lets the user drag a temporary copy while the item itself stays put. OnDragStart makes the copy
 * and parents it to the container, OnDrag moves it to the pointer's point on its own plane, and
 * OnDragEnd destroys it. Handlers receive the copy, not this component's object.
 */
using Engine;

#pragma warning disable CA1050 // Widgets are placed in scenes by their bare names, like every Qo component.
/// <summary>Drags a copy of a UI item under the pointer; the copy lets rays through, so a drop reaches what lies below.</summary>
public sealed class QoDragable : Component, IDragStartReceiver, IDragReceiver, IDragEndReceiver, IPointerEnterReceiver
{
    public delegate void VoidDelegate(SceneObject go);

    public SceneObject? copyTemplate;
    public Transform? container;
    public Camera? renderCam;
    [NotSaved] public VoidDelegate? beginHandler;
    [NotSaved] public VoidDelegate? endHandler;
    [NotSaved] public VoidDelegate? dragingHandler;

    private SceneObject? m_tmpCopyItem;
    private UiRect? m_copyRt;

    /// <summary>The dragged copy, while a drag runs.</summary>
    public SceneObject? Copy => m_tmpCopyItem;

    public void OnDragStart(PointerData data)
    {
        // Without a template no copy exists, so the later drag events return early and no handler
        // runs.
        if (copyTemplate is null)
            return;
        m_tmpCopyItem = EngineObject.Copy(copyTemplate);
        if (!m_tmpCopyItem.IsAlive())
            return;
        m_tmpCopyItem.Transform.SetParent(container, false);
        m_tmpCopyItem.GetOrAddComponent<UiFadeGroup>().BlocksRaycasts = false;
        m_copyRt = UiRect.Of(m_tmpCopyItem);
        // The handler sees the copy parented but not yet moved to the pointer; Follow does that
        // next.
        beginHandler?.Invoke(m_tmpCopyItem);
        Follow(data);
    }

    public void OnDrag(PointerData data)
    {
        if (!m_tmpCopyItem.IsAlive() || m_copyRt is null)
            return;
        // The point is worked out before the handler runs and applied after it, so a position set
        // by dragingHandler is overwritten whenever a point was found.
        var found = UiSpace.ScreenPointToWorldPointInRectangle(m_copyRt, data.Position, renderCam, out var world);
        dragingHandler?.Invoke(m_tmpCopyItem!);
        if (found)
            m_tmpCopyItem!.Transform.Position = world;
    }

    public void OnDragEnd(PointerData data)
    {
        if (!m_tmpCopyItem.IsAlive() || m_copyRt is null)
            return;
        // Runs before the destroy, so the handler can still read the copy, but must not keep it.
        endHandler?.Invoke(m_tmpCopyItem!);
        EngineObject.Destroy(m_tmpCopyItem);
        m_tmpCopyItem = null;
        m_copyRt = null;
    }

    public void OnPointerEnter(PointerData data) => ConsoleLog.Warning("OnPointerEnter");

    // Without a point on the copy's plane the copy stays where it is.
    private void Follow(PointerData data)
    {
        if (m_copyRt is not null && UiSpace.ScreenPointToWorldPointInRectangle(m_copyRt, data.Position, renderCam, out var world))
            m_tmpCopyItem!.Transform.Position = world;
    }
}
#pragma warning restore CA1050
