namespace Engine;

/// <summary>A property a shader declares: its name, type and the value a new material starts with.</summary>
/// <param name="Name">The property name, such as "_Color".</param>
/// <param name="Kind">The property type.</param>
/// <param name="Default">The starting value (x only for floats; ignored for textures).</param>
public readonly record struct ShaderProperty(string Name, ShaderPropertyKind Kind, Vector4 Default)
{
    /// <summary>The id materials use for the name (<see cref="Shader.PropertyToId"/>).</summary>
    public int Id => Shader.PropertyToId(Name);
}
