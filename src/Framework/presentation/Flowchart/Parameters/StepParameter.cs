using Engine;

namespace Vek;

/// <summary>A named, typed value of a flowchart; only the value field matching <see cref="Type"/> means anything.</summary>
[Serializable]
public sealed class StepParameter
{
    public ParameterType Type;
    public string Name = "参数名称";
    public string? StringValue = "";
    public int IntegerValue;
    public float FloatValue;
    public bool BooleanValue;
    public Vector2 Vector2Value;
    public Vector3 Vector3Value;
    public Colour ColorValue = Colour.White;
    public SceneObject? SceneObjectValue;
    public Texture? TextureValue;
    public AudioClip? AudioClipValue;
    public Material? MaterialValue;
}
