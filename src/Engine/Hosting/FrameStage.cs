namespace Engine;

/// <summary>Points in the frame where engine systems (input, physics, animation, layout, drawing) plug in.</summary>
public enum FrameStage
{
    /// <summary>First in the frame: read the window's or the script's input.</summary>
    Input,

    /// <summary>Inside each fixed step, after the fixed pass: physics and trigger events.</summary>
    Physics,

    /// <summary>After scene-load completion: animation advances.</summary>
    Animation,

    /// <summary>After the late pass: UI layout.</summary>
    Layout,

    /// <summary>After layout and the GUI pass: cameras, then canvases and recorded GUI draws.</summary>
    Draw,
}
