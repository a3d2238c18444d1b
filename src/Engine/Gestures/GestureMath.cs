namespace Engine;

/// <summary>Centre, spread and turn of a set of fingers, now and last frame, for drag, pinch and twist gestures.</summary>
/// <remarks>Every measure is in screen pixels; an empty set has its centre at (0, 0), and a pinch of fewer than two fingers is 1.</remarks>
public static class GestureMath
{
    /// <summary>The average position of the fingers this frame.</summary>
    public static Vector2 ScreenCentre(IReadOnlyList<GestureFinger> fingers) => Centre(fingers, last: false);

    /// <summary>The average position of the same fingers last frame.</summary>
    public static Vector2 LastScreenCentre(IReadOnlyList<GestureFinger> fingers) => Centre(fingers, last: true);

    /// <summary>The average distance of the fingers from their centre this frame.</summary>
    public static float ScreenSpread(IReadOnlyList<GestureFinger> fingers) => Spread(fingers, last: false);

    /// <summary>The average distance of the same fingers from their centre last frame.</summary>
    public static float LastScreenSpread(IReadOnlyList<GestureFinger> fingers) => Spread(fingers, last: true);

    /// <summary>Current spread over last frame's: above 1 when the fingers move apart; 1 for fewer than two fingers or no spread.</summary>
    public static float PinchScale(IReadOnlyList<GestureFinger> fingers)
    {
        var now = ScreenSpread(fingers);
        var last = LastScreenSpread(fingers);
        return now > 0f && last > 0f ? now / last : 1f;
    }

    /// <summary>Last frame's spread over the current one (the inverse of <see cref="PinchScale"/>): below 1 when the fingers move apart.</summary>
    public static float PinchRatio(IReadOnlyList<GestureFinger> fingers)
    {
        var now = ScreenSpread(fingers);
        var last = LastScreenSpread(fingers);
        return now > 0f && last > 0f ? last / now : 1f;
    }

    /// <summary>Degrees the fingers turned about their centre since last frame, counter-clockwise positive; 0 for fewer than two.</summary>
    public static float TwistDegrees(IReadOnlyList<GestureFinger> fingers)
    {
        ArgumentNullException.ThrowIfNull(fingers);
        if (fingers.Count < 2)
            return 0f;
        var centre = ScreenCentre(fingers);
        var lastCentre = LastScreenCentre(fingers);
        float sum = 0f;
        var counted = 0;
        foreach (var f in fingers)
        {
            var now = f.ScreenPosition - centre;
            var last = f.LastScreenPosition - lastCentre;
            // A finger on the centre has no direction to turn.
            if (now.SqrMagnitude <= 0f || last.SqrMagnitude <= 0f)
                continue;
            sum += Vector2.SignedAngle(last, now);
            counted++;
        }
        return counted == 0 ? 0f : sum / counted;
    }

    private static Vector2 Centre(IReadOnlyList<GestureFinger> fingers, bool last)
    {
        ArgumentNullException.ThrowIfNull(fingers);
        if (fingers.Count == 0)
            return Vector2.Zero;
        var sum = Vector2.Zero;
        foreach (var f in fingers)
            sum += last ? f.LastScreenPosition : f.ScreenPosition;
        return sum / fingers.Count;
    }

    private static float Spread(IReadOnlyList<GestureFinger> fingers, bool last)
    {
        ArgumentNullException.ThrowIfNull(fingers);
        if (fingers.Count < 2)
            return 0f;
        var centre = Centre(fingers, last);
        float sum = 0f;
        foreach (var f in fingers)
            sum += Vector2.Distance(last ? f.LastScreenPosition : f.ScreenPosition, centre);
        return sum / fingers.Count;
    }
}
