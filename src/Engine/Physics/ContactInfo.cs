namespace Engine;

// Where two shapes touch: a point, the unit normal pointing from the second shape to the first, and how deep they overlap.
internal struct ContactInfo
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Depth;

    public readonly ContactInfo Flipped => new() { Point = Point, Normal = -Normal, Depth = Depth };
}
