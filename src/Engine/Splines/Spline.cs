namespace Engine;

/// <summary>A spline outline kept as data: its knots in local space and whether it closes; nothing evaluates it at run time.</summary>
/// <remarks>Editor tools draw region outlines with these and bake what the run time needs into plain lists.</remarks>
[Serializable]
public sealed class Spline
{
    /// <summary>The knots, in order.</summary>
    public List<SplineKnot> knots = new();

    /// <summary>Whether the last knot joins back to the first.</summary>
    public bool closed;
}
