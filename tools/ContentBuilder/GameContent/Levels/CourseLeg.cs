using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>One straight leg of a course line: where it starts, its heading, length and the distance along the line at its start.</summary>
public readonly record struct CourseLeg(Vector3 Start, float Heading, float Length, float From)
{
    /// <summary>The distance along the line at its end.</summary>
    public float To => From + Length;

    /// <summary>The unit direction of travel.</summary>
    public Vector3 Direction => RouteSimulation.Direction(Heading);

    /// <summary>The unit direction to the right of travel.</summary>
    public Vector3 Right => new(Direction.z, 0f, -Direction.x);

    /// <summary>Its end point.</summary>
    public Vector3 End => Start + (Direction * Length);

    /// <summary>The world point at distance <paramref name="s"/> along the line (on this leg's straight) and <paramref name="u"/> to its right.</summary>
    public Vector3 At(float s, float u) => Start + (Direction * (s - From)) + (Right * u);
}
