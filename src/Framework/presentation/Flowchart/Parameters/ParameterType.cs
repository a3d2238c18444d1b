namespace Vek;

/// <summary>The kind of value a <see cref="StepParameter"/> holds; the numbers are what scene data stores.</summary>
public enum ParameterType
{
    String = 0,
    Integer = 1,
    Float = 2,
    Boolean = 3,
    Vector2 = 4,
    Vector3 = 5,
    Color = 6,
    SceneObject = 7,
    Texture = 8,
    AudioClip = 9,
    Material = 10,
}
