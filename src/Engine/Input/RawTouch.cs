namespace Engine;

/// <summary>A finger a backend or script reports for one frame; the engine derives phases and deltas from consecutive frames.</summary>
/// <param name="FingerId">The backend's id of the finger, the same on every frame it is down.</param>
/// <param name="Position">Pixels, origin at the bottom left.</param>
/// <param name="Canceled">True when the system took the touch away this frame.</param>
public readonly record struct RawTouch(int FingerId, Vector2 Position, bool Canceled);
