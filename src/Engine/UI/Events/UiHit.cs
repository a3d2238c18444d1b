namespace Engine;

/// <summary>One UI graphic under a screen point, as a hit tester found it.</summary>
/// <param name="Object">The graphic's object; its <see cref="SceneObject.Layer"/> tells UI hits apart.</param>
/// <param name="Graphic">The graphic that was hit.</param>
/// <param name="Module">The hit tester of the graphic's canvas.</param>
/// <param name="Distance">Distance from the event camera along its view (0 for an overlay canvas).</param>
/// <param name="Depth">The graphic's draw index in its canvas; higher is drawn later, on top.</param>
/// <param name="SortingOrder">The sorting order of the graphic's canvas.</param>
/// <param name="ScreenPosition">The tested screen point.</param>
/// <param name="WorldPosition">The point on the graphic's rectangle, in world space.</param>
public readonly record struct UiHit(
    SceneObject Object,
    UiGraphic Graphic,
    UiHitTester Module,
    float Distance,
    int Depth,
    int SortingOrder,
    Vector2 ScreenPosition,
    Vector3 WorldPosition)
{
    /// <summary>The hit object's layer.</summary>
    public int Layer => Object.Layer;

    // Position of the graphic's canvas in the draw order; later canvases are on top.
    internal int CanvasRank { get; init; }

    /// <inheritdoc />
    public override string ToString() => $"{Object.Name} (depth {Depth}, order {SortingOrder})";
}
