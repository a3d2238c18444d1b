namespace Engine;

/// <summary>Where raw input comes from: a window, or scripts when there is none.</summary>
/// <remarks>
/// A backend reports only what is held or present now; the engine derives presses, releases, touch phases and
/// deltas from consecutive frames itself, so every backend behaves the same.
/// </remarks>
public interface IInputBackend
{
    /// <summary>Fills this frame's raw state; it arrives cleared (nothing held, no touches) with the mouse where it was.</summary>
    void Poll(InputFrameState state);
}
