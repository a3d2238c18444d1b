namespace Engine;

/// <summary>A shader plus a bag of named values (colours, numbers, vectors, textures) that it draws with.</summary>
/// <remarks>
/// Any name may be set, declared by the shader or not: <see cref="HasProperty(string)"/> is true for declared names
/// and for names set on this material. Reading a name never set gives the shader's default, else zero / null.
/// </remarks>
public sealed class Material : EngineObject
{
    private static Material? s_defaultLit;
    private static Material? s_defaultSprite;
    private readonly PropertyBag m_values = new();
    private readonly HashSet<string> m_keywords = new(StringComparer.Ordinal);
    private Shader m_shader;
    private int m_renderQueue = -1;

    /// <summary>A new material drawing with a shader, starting from the shader's defaults.</summary>
    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        m_shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy of another material: shader, values, queue and keywords.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_shader = source.m_shader;
        Name = source.Name;
        CopyPropertiesFrom(source);
    }

    /// <summary>The shader it draws with.</summary>
    public Shader Shader
    {
        get => m_shader;
        set => m_shader = value ?? throw new ArgumentNullException(nameof(value), "A material needs a shader: use Shader.Find(\"Standard/Lit\") for a default.");
    }

    /// <summary>The queue it draws in: its own when set, else the shader's; set -1 to follow the shader again.</summary>
    public int RenderQueue
    {
        get => m_renderQueue >= 0 ? m_renderQueue : m_shader.RenderQueue;
        set => m_renderQueue = value < 0 ? -1 : value;
    }

    /// <summary>True when it draws in a transparent queue (back to front, after the opaque ones).</summary>
    public bool IsTransparent => RenderQueue > RenderQueues.LastOpaque;

    /// <summary>The main colour ("_Color").</summary>
    public Colour Colour
    {
        get => GetColour(MaterialProperties.ColourId);
        set => SetColour(MaterialProperties.ColourId, value);
    }

    /// <summary>The main texture ("_MainTex").</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MaterialProperties.MainTextureId);
        set => SetTexture(MaterialProperties.MainTextureId, value);
    }

    /// <summary>Scale of the main texture's coordinates.</summary>
    public Vector2 MainTextureScale
    {
        get
        {
            var st = GetVector(MaterialProperties.MainTextureTilingId);
            return new Vector2(st.x, st.y);
        }
        set
        {
            var st = GetVector(MaterialProperties.MainTextureTilingId);
            SetVector(MaterialProperties.MainTextureTilingId, new Vector4(value.x, value.y, st.z, st.w));
        }
    }

    /// <summary>Offset of the main texture's coordinates.</summary>
    public Vector2 MainTextureOffset
    {
        get
        {
            var st = GetVector(MaterialProperties.MainTextureTilingId);
            return new Vector2(st.z, st.w);
        }
        set
        {
            var st = GetVector(MaterialProperties.MainTextureTilingId);
            SetVector(MaterialProperties.MainTextureTilingId, new Vector4(st.x, st.y, value.x, value.y));
        }
    }

    /// <summary>Keywords switched on, for shaders with variants.</summary>
    public IReadOnlyCollection<string> EnabledKeywords => m_keywords;

    // Shared defaults the renderers fall back to when they have no material of their own.
    internal static Material DefaultLit => s_defaultLit is { IsDestroyed: false } m ? m : s_defaultLit = new Material(Shader.Find(Shader.LitName)!) { Name = "Default-Lit" };

    internal static Material DefaultSprite => s_defaultSprite is { IsDestroyed: false } m ? m : s_defaultSprite = new Material(Shader.Find(Shader.SpriteName)!) { Name = "Default-Sprite" };

    /// <summary>Sets a colour by name.</summary>
    public void SetColour(string name, Colour value) => SetColour(Shader.PropertyToId(name), value);

    /// <summary>Sets a colour by id.</summary>
    public void SetColour(int id, Colour value) => m_values.Set(id, ShaderPropertyKind.Colour, value);

    /// <summary>A colour by name.</summary>
    public Colour GetColour(string name) => GetColour(Shader.PropertyToId(name));

    /// <summary>A colour by id.</summary>
    public Colour GetColour(int id)
    {
        var v = Read(id);
        return new Colour(v.x, v.y, v.z, v.w);
    }

    /// <summary>Sets a number by name.</summary>
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);

    /// <summary>Sets a number by id.</summary>
    public void SetFloat(int id, float value) => m_values.Set(id, ShaderPropertyKind.Float, new Vector4(value, 0f, 0f, 0f));

    /// <summary>A number by name.</summary>
    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));

    /// <summary>A number by id.</summary>
    public float GetFloat(int id) => Read(id).x;

    /// <summary>Sets a whole number by name (stored as a number).</summary>
    public void SetInt(string name, int value) => SetFloat(name, value);

    /// <summary>A whole number by name (the stored number truncated).</summary>
    public int GetInt(string name) => (int)GetFloat(name);

    /// <summary>Sets a vector by name.</summary>
    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);

    /// <summary>Sets a vector by id.</summary>
    public void SetVector(int id, Vector4 value) => m_values.Set(id, ShaderPropertyKind.Vector, value);

    /// <summary>A vector by name.</summary>
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToId(name));

    /// <summary>A vector by id.</summary>
    public Vector4 GetVector(int id) => Read(id);

    /// <summary>Sets a texture by name (null clears it).</summary>
    public void SetTexture(string name, Texture? texture) => SetTexture(Shader.PropertyToId(name), texture);

    /// <summary>Sets a texture by id (null clears it).</summary>
    public void SetTexture(int id, Texture? texture) => m_values.SetTexture(id, texture);

    /// <summary>A texture by name, or null.</summary>
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));

    /// <summary>A texture by id, or null (also once the texture is destroyed).</summary>
    public Texture? GetTexture(int id) => m_values.TryGetTexture(id, out var t) && t is { IsDestroyed: false } ? t : null;

    /// <summary>True when the shader declares the name or it was set on this material.</summary>
    public bool HasProperty(string name) => HasProperty(Shader.PropertyToId(name));

    /// <summary>True when the shader declares the id or it was set on this material.</summary>
    public bool HasProperty(int id) => m_values.Has(id) || m_shader.HasProperty(id);

    /// <summary>Switches a shader keyword on.</summary>
    public void EnableKeyword(string keyword) => m_keywords.Add(keyword);

    /// <summary>Switches a shader keyword off.</summary>
    public void DisableKeyword(string keyword) => m_keywords.Remove(keyword);

    /// <summary>True when a keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

    /// <summary>Copies every value, the queue and the keywords of another material (the shader stays).</summary>
    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_values.CopyFrom(source.m_values);
        m_renderQueue = source.m_renderQueue;
        m_keywords.Clear();
        m_keywords.UnionWith(source.m_keywords);
    }

    private Vector4 Read(int id)
    {
        if (m_values.TryGet(id, out var value))
            return value;
        return m_shader.TryGetProperty(id, out var declared) ? declared.Default : default;
    }

    internal override void DestroyNowCore() => IsDestroyed = true;
}
