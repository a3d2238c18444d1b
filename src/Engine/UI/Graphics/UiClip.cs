namespace Engine;

/// <summary>Clips everything below its object to its rectangle, for drawing and for pointer hits.</summary>
[RequiresComponent(typeof(UiRect))]
public sealed class UiClip : Component
{
    /// <summary>True unless an enabled clip (or stencil mask) above the graphic's object leaves the screen point outside its rectangle.</summary>
    public static bool IsVisibleAt(UiGraphic graphic, Vector2 screenPoint, Camera? eventCamera)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        for (var t = graphic.Transform.m_parent; t is not null; t = t.m_parent)
        {
            if (!ClipsChildren(t.Owner))
                continue;
            if (t.Owner.GetComponent<UiRect>() is { } rect && !UiSpace.RectangleContainsScreenPoint(rect, screenPoint, eventCamera))
                return false;
        }
        return true;
    }

    // Rectangular masks of either kind clip the object's descendants.
    internal static bool ClipsChildren(SceneObject obj)
    {
        var components = obj.m_components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiClip { IsActiveAndEnabled: true } or UiStencilMask { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => UiChanges.Bump();

    /// <inheritdoc/>
    protected internal override void OnDisabled() => UiChanges.Bump();
}
