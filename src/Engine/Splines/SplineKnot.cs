namespace Engine;

/// <summary>One knot of a <see cref="Spline"/>: a point with its incoming and outgoing tangent offsets.</summary>
[Serializable]
public struct SplineKnot
{
    /// <summary>The point, local space.</summary>
    public Vector3 position;

    /// <summary>Control offset before the point.</summary>
    public Vector3 tangentIn;

    /// <summary>Control offset after the point.</summary>
    public Vector3 tangentOut;
}
