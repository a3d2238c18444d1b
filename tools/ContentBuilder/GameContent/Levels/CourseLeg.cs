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
}
