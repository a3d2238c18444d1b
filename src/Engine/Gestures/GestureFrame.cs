namespace Engine;

/// <summary>The fingers of one frame with their centre, pinch and twist, as <see cref="TouchGestures.Updated"/> hands them out.</summary>
/// <remarks>The front reuses the frame and its lists from frame to frame: read it inside the handler, copy what you keep.</remarks>
public sealed class GestureFrame
{
    internal readonly List<GestureFinger> m_fingers = new();
    internal readonly List<GestureFinger> m_notStartedOverUi = new();

    internal GestureFrame() { }

    /// <summary>Every finger down this frame, in the input layer's order (fingers that lifted this frame are gone).</summary>
    public IReadOnlyList<GestureFinger> Fingers => m_fingers;

    /// <summary>The fingers that did not go down over the UI (fingers that moved onto it since are included).</summary>
    public IReadOnlyList<GestureFinger> FingersNotStartedOverUi => m_notStartedOverUi;

    /// <summary>Fingers down this frame.</summary>
    public int Count => m_fingers.Count;

    /// <summary>Frame number of the engine clock this frame belongs to.</summary>
    public int FrameCount { get; internal set; }

    /// <summary>The fingers, or only those that did not start over the UI.</summary>
    public IReadOnlyList<GestureFinger> GetFingers(bool ignoreStartedOverUi) => ignoreStartedOverUi ? m_notStartedOverUi : m_fingers;

    /// <summary>The centre of all fingers this frame.</summary>
    public Vector2 ScreenCentre => GestureMath.ScreenCentre(m_fingers);

    /// <summary>The centre of the same fingers last frame.</summary>
    public Vector2 LastScreenCentre => GestureMath.LastScreenCentre(m_fingers);

    /// <summary>How far the centre of all fingers moved since last frame, in pixels.</summary>
    public Vector2 ScreenDelta => ScreenCentre - LastScreenCentre;

    /// <summary>Current spread of all fingers over last frame's (above 1 when they move apart; 1 with fewer than two).</summary>
    public float PinchScale => GestureMath.PinchScale(m_fingers);

    /// <summary>Last frame's spread of all fingers over the current one (below 1 when they move apart; 1 with fewer than two).</summary>
    public float PinchRatio => GestureMath.PinchRatio(m_fingers);

    /// <summary>Degrees all fingers turned since last frame, counter-clockwise positive.</summary>
    public float TwistDegrees => GestureMath.TwistDegrees(m_fingers);

    /// <summary>The world movement of the centre of all fingers since last frame, at the depth setting's depth for the target.</summary>
    public Vector3 ScreenToWorldDelta(GestureDepth depth, Transform? target)
    {
        ArgumentNullException.ThrowIfNull(depth);
        return depth.ScreenToWorldDelta(LastScreenCentre, ScreenCentre, target);
    }
}
