namespace Engine;

/// <summary>One finger as the gesture front tracks it: where it is, where it was last frame and where it began.</summary>
/// <remarks>Positions are screen pixels with the origin at the bottom left. The front reuses these objects; copy what you keep past the frame.</remarks>
public sealed class GestureFinger
{
    internal GestureFinger(int fingerId) => FingerId = fingerId;

    /// <summary>The input layer's id of the finger, the same while it is down.</summary>
    public int FingerId { get; }

    /// <summary>Where the finger is this frame.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Where it was last frame (its position when it began on its first frame).</summary>
    public Vector2 LastScreenPosition { get; internal set; }

    /// <summary>Where it went down.</summary>
    public Vector2 StartScreenPosition { get; internal set; }

    /// <summary>How far it moved since last frame, in pixels.</summary>
    public Vector2 ScreenDelta => ScreenPosition - LastScreenPosition;

    /// <summary>True when it went down over a hit-testable UI graphic; fingers that move onto the UI later stay false.</summary>
    public bool StartedOverUi { get; internal set; }

    /// <summary>True on the frame the finger went down.</summary>
    public bool IsNew { get; internal set; }

    /// <summary>Unscaled seconds since it went down.</summary>
    public float Age { get; internal set; }

    // Frame in which the front last saw the finger, to drop fingers the input layer no longer reports.
    internal int SeenFrame;

    /// <inheritdoc/>
    public override string ToString() => $"finger {FingerId} at {ScreenPosition}";
}
