namespace Engine;

/// <summary>A named drawing program with its declared properties; find one with <see cref="Find"/>.</summary>
/// <remarks>
/// The built-in shaders are "Standard/Lit", "Unlit/Colour", "Sprites/Default", "UI/Default" and "UI/Default Grey".
/// Shaders decoded from containers join the lookup while they live; a built-in name cannot be taken over.
/// </remarks>
public sealed class Shader : EngineObject
{
    /// <summary>Name of the lit shader for meshes.</summary>
    public const string LitName = "Standard/Lit";

    /// <summary>Name of the unlit colour shader.</summary>
    public const string UnlitName = "Unlit/Colour";

    /// <summary>Name of the sprite shader.</summary>
    public const string SpriteName = "Sprites/Default";

    /// <summary>Name of the UI shader.</summary>
    public const string UiName = "UI/Default";

    /// <summary>Name of the desaturating UI shader.</summary>
    public const string UiGreyName = "UI/Default Grey";

    private static readonly Dictionary<string, Shader> s_builtIn = CreateBuiltIns();
    private static readonly List<Shader> s_loaded = new();
    private readonly ShaderProperty[] m_properties;

    private Shader(string name, ShaderKind kind, int renderQueue, ShaderProperty[] properties, bool builtIn)
    {
        Name = name;
        Kind = kind;
        RenderQueue = renderQueue;
        m_properties = properties;
        IsBuiltIn = builtIn;
    }

    /// <summary>The shader's name, fixed when it is made: it is what <see cref="Find"/> and materials name it by, so loaders cannot rename it.</summary>
    public override string Name
    {
        get => base.Name;
        set
        {
            if (base.Name.Length == 0)
                base.Name = value;
        }
    }

    /// <summary>The drawing program the backend uses for it.</summary>
    public ShaderKind Kind { get; }

    /// <summary>The queue materials of this shader draw in unless they set their own.</summary>
    public int RenderQueue { get; }

    /// <summary>True for shaders drawing greyed out (UI/Default Grey and shaders built on it).</summary>
    public bool Desaturates => Kind == ShaderKind.UiGrey;

    /// <summary>True for shaders lit by <see cref="SceneLighting"/>.</summary>
    public bool IsLit => Kind == ShaderKind.Lit;

    /// <summary>True for the engine's own shaders.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>The declared properties.</summary>
    public IReadOnlyList<ShaderProperty> Properties => m_properties;

    /// <summary>A shader by name: a built-in one, else a live shader decoded from a container; null when none has the name.</summary>
    public static Shader? Find(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (s_builtIn.TryGetValue(name, out var shader))
            return shader;
        foreach (var loaded in s_loaded)
        {
            if (!loaded.IsDestroyed && string.Equals(loaded.Name, name, StringComparison.Ordinal))
                return loaded;
        }
        return null;
    }

    /// <summary>The id of a property name, the same in every run (a stable hash of the name).</summary>
    public static int PropertyToId(string name) => StableHash.Of(name);

    /// <summary>Prepares every shader variant ahead of use; a no-op, as backends build programs up front.</summary>
    public static void WarmUpAll() { }

    /// <summary>Makes a shader on top of a built-in program; it joins <see cref="Find"/> unless a shader of that name already exists.</summary>
    public static Shader Create(string name, ShaderKind kind, int renderQueue, IEnumerable<ShaderProperty> properties)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(properties);
        var shader = new Shader(name, kind, renderQueue, properties.ToArray(), builtIn: false);
        if (Find(name) is null)
            s_loaded.Add(shader);
        return shader;
    }

    /// <summary>True when the shader declares a property of that name.</summary>
    public bool HasProperty(string name) => HasProperty(PropertyToId(name));

    /// <summary>True when the shader declares a property of that id.</summary>
    public bool HasProperty(int id) => TryGetProperty(id, out _);

    /// <summary>The declared property of that id, if any.</summary>
    public bool TryGetProperty(int id, out ShaderProperty property)
    {
        foreach (var p in m_properties)
        {
            if (p.Id == id)
            {
                property = p;
                return true;
            }
        }
        property = default;
        return false;
    }

    internal override void DestroyNowCore()
    {
        if (IsBuiltIn)
            return;
        IsDestroyed = true;
        s_loaded.Remove(this);
    }

    private static Dictionary<string, Shader> CreateBuiltIns()
    {
        var colour = new ShaderProperty(MaterialProperties.Colour, ShaderPropertyKind.Colour, Vector4.One);
        var texture = new ShaderProperty(MaterialProperties.MainTexture, ShaderPropertyKind.Texture, default);
        var tiling = new ShaderProperty(MaterialProperties.MainTextureTiling, ShaderPropertyKind.Vector, new Vector4(1f, 1f, 0f, 0f));
        // A zero light direction on a material means "use the scene light".
        var light = new ShaderProperty(MaterialProperties.MainLightDirection, ShaderPropertyKind.Vector, Vector4.Zero);
        Shader[] all =
        [
            new(LitName, ShaderKind.Lit, RenderQueues.Geometry, [colour, texture, tiling, light], true),
            new(UnlitName, ShaderKind.Unlit, RenderQueues.Geometry, [colour, texture, tiling], true),
            new(SpriteName, ShaderKind.Sprite, RenderQueues.Transparent, [colour, texture, tiling], true),
            new(UiName, ShaderKind.Ui, RenderQueues.Transparent, [colour, texture, tiling], true),
            new(UiGreyName, ShaderKind.UiGrey, RenderQueues.Transparent, [colour, texture, tiling], true),
        ];
        return all.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }
}
