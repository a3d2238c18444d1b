namespace Vek;

/// <summary>Which axis of a 2D object faces the point it turns to.</summary>
public enum LookAtType
{
    Up = 0,
    Right = 1,
    Forward = 2,
}
