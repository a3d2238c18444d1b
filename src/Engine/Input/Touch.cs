namespace Engine;

/// <summary>One finger on the screen as the game sees it this frame; positions are pixels with the origin at the bottom left.</summary>
/// <param name="FingerId">Stays the same for the finger from <see cref="TouchPhase.Began"/> to its end.</param>
/// <param name="Position">Where the finger is.</param>
/// <param name="DeltaPosition">How far it moved since the last frame (zero when it began or ended).</param>
/// <param name="Phase">Where the touch is in its life.</param>
/// <param name="TapCount">1 for a single tap, 2 for a quick second tap at the same place, and so on.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
