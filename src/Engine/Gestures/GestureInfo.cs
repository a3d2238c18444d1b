namespace Engine;

/// <summary>What a <see cref="GestureRecogniser"/> event reports; positions and deltas are screen pixels, origin at the bottom left.</summary>
/// <param name="Position">The first finger's position; for pinch and twist events, the centre of the two fingers.</param>
/// <param name="DeltaPosition">How far that position moved since last frame.</param>
/// <param name="StartPosition">Where the first finger went down (for two-finger events, where their centre was when the second went down).</param>
/// <param name="TouchCount">Fingers down this frame.</param>
/// <param name="PinchDelta">Change of the two fingers' distance since last frame (negative when they close), for pinch and twist events; 0 otherwise.</param>
/// <param name="TwistDelta">Degrees the two fingers turned since last frame, counter-clockwise positive, for pinch and twist events; 0 otherwise.</param>
public readonly record struct GestureInfo(
    Vector2 Position,
    Vector2 DeltaPosition,
    Vector2 StartPosition,
    int TouchCount,
    float PinchDelta,
    float TwistDelta);
