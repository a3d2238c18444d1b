using Engine;

namespace Game.Tests.Loop;

// Where a UI element shows on the screen, and whether a tap there reaches it first.
internal static class UiTap
{
    /// <summary>The screen point (pixels, bottom-left origin) at the centre of the element's rectangle.</summary>
    public static Vector2 CentreOf(Component element)
    {
        var rect = element.Owner.GetComponent<UiRect>() ?? throw new InvalidOperationException(element.Owner.Name + " has no UI rectangle to tap");
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) * 0.5f;
        var camera = element.GetComponentInParent<UiCanvas>()?.RootCanvas.EventCamera;
        return UiSpace.WorldToScreenPoint(camera, centre);
    }

    /// <summary>True when the topmost UI hit at the element's centre is the element or one of its children.</summary>
    public static bool Reaches(Component element)
    {
        var hits = new List<UiHit>();
        UiHits.RaycastAll(CentreOf(element), hits);
        return hits.Count > 0 && hits[0].Object.Transform.IsChildOf(element.Owner.Transform);
    }
}
