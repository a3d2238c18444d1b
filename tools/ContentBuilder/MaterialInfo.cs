using Engine;

namespace ContentBuilder;

/// <summary>A material to write: a shader by name (built-in such as "Standard/Lit", or a shader asset key) and its property values.</summary>
/// <remarks>Textures are given as asset keys of textures or sprites in the build.</remarks>
public sealed class MaterialInfo
{
    /// <summary>Creates a material description on a shader.</summary>
    public MaterialInfo(string shader)
    {
        ArgumentException.ThrowIfNullOrEmpty(shader);
        Shader = shader;
    }

    /// <summary>The shader's name.</summary>
    public string Shader { get; }

    /// <summary>The render queue, or null for the shader's own.</summary>
    public int? RenderQueue { get; init; }

    /// <summary>Colour properties by name (for example "_Color").</summary>
    public IDictionary<string, Colour> Colours { get; } = new SortedDictionary<string, Colour>(StringComparer.Ordinal);

    /// <summary>Float properties by name.</summary>
    public IDictionary<string, float> Floats { get; } = new SortedDictionary<string, float>(StringComparer.Ordinal);

    /// <summary>Vector properties by name.</summary>
    public IDictionary<string, Vector4> Vectors { get; } = new SortedDictionary<string, Vector4>(StringComparer.Ordinal);

    /// <summary>Texture properties by name: the asset key of a texture or sprite of the build.</summary>
    public IDictionary<string, string> Textures { get; } = new SortedDictionary<string, string>(StringComparer.Ordinal);

    /// <summary>Enabled keywords.</summary>
    public ISet<string> Keywords { get; } = new SortedSet<string>(StringComparer.Ordinal);

    /// <summary>A material with only the main colour ("_Color") set.</summary>
    public static MaterialInfo Coloured(string shader, Colour colour)
    {
        var info = new MaterialInfo(shader);
        info.Colours["_Color"] = colour;
        return info;
    }
}
