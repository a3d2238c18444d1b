namespace Engine;

/// <summary>How a root canvas's scale factor is chosen.</summary>
public enum UiScaleMode
{
    /// <summary>A fixed scale factor, whatever the screen size.</summary>
    ConstantPixelSize,

    /// <summary>The screen compared with a reference resolution, matched by width, height or a blend of both.</summary>
    ScaleWithScreenSize,
}
