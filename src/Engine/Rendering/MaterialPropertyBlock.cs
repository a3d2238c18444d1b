namespace Engine;

/// <summary>Per-renderer values drawn on top of the material's without copying the material.</summary>
public sealed class MaterialPropertyBlock
{
    private readonly PropertyBag m_values = new();

    /// <summary>True when no value is set.</summary>
    public bool IsEmpty => m_values.Count == 0;

    /// <summary>Sets a colour by name.</summary>
    public void SetColour(string name, Colour value) => SetColour(Shader.PropertyToId(name), value);

    /// <summary>Sets a colour by id.</summary>
    public void SetColour(int id, Colour value) => m_values.Set(id, ShaderPropertyKind.Colour, value);

    /// <summary>Sets a number by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    /// <summary>Sets a number by id.</summary>
    public void SetFloat(int id, float value) => m_values.Set(id, ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    /// <summary>Sets a vector by name.</summary>
    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);

    /// <summary>Sets a vector by id.</summary>
    public void SetVector(int id, Vector4 value) => m_values.Set(id, ShaderPropertyKind.Vector, value);

    /// <summary>Sets a texture by id.</summary>
    public void SetTexture(int id, Texture? texture) => m_values.SetTexture(id, texture);

    /// <summary>A colour by id; zero when not set.</summary>
    public Colour GetColour(int id)
    {
        m_values.TryGet(id, out var v);
        return new Colour(v.x, v.y, v.z, v.w);
    }

    /// <summary>A number by id; zero when not set.</summary>
    public float GetFloat(int id)
    {
        m_values.TryGet(id, out var v);
        return v.x;
    }

    /// <summary>A vector by id; zero when not set.</summary>
    public Vector4 GetVector(int id)
    {
        m_values.TryGet(id, out var v);
        return v;
    }

    /// <summary>A texture by id, or null.</summary>
    public Texture? GetTexture(int id) => m_values.TryGetTexture(id, out var t) ? t : null;

    /// <summary>True when the id is set.</summary>
    public bool Has(int id) => m_values.Has(id);

    /// <summary>Removes every value.</summary>
    public void Clear() => m_values.Clear();

    /// <summary>Replaces every value with those of another block.</summary>
    public void CopyFrom(MaterialPropertyBlock source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_values.CopyFrom(source.m_values);
    }
}
