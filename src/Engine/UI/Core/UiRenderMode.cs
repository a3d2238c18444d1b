namespace Engine;

/// <summary>Where a canvas draws.</summary>
public enum UiRenderMode
{
    /// <summary>Over everything, in screen pixels (canvas world units are pixels from the bottom-left).</summary>
    Overlay,

    /// <summary>On a plane in front of a UI camera, filling its view; without a camera it behaves as an overlay.</summary>
    Camera,

    /// <summary>As an object in the world, placed by its own transform, seen through the cameras.</summary>
    World,
}
