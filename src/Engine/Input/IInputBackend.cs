namespace Engine;

/// <summary>Where raw input comes from: a window, or scripts when there is none.</summary>
/// <remarks>
/// A backend reports what is held or present now and, where it has a per-event source, the presses and releases since
/// the last poll in order (so a press released in between still counts); the engine derives edges, touch phases and
/// deltas itself, so every backend behaves the same.
/// </remarks>
public interface IInputBackend
{
    /// <summary>Fills this frame's raw state; it arrives cleared (nothing held, no touches, no changes) with the mouse where it was.</summary>
    void Poll(InputFrameState state);
}
