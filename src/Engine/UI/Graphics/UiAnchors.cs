namespace Engine;

/// <summary>Fractions of a box for the nine anchors: x from the left, y from the top.</summary>
public static class UiAnchors
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(UiAnchor anchor) => ((int)anchor % 3) * 0.5f;

    /// <summary>0 for top, 0.5 for middle, 1 for bottom.</summary>
    public static float FromTop(UiAnchor anchor) => ((int)anchor / 3) * 0.5f;
}
