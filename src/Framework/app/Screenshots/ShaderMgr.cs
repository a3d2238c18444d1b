using Engine;

namespace Vek;

/// <summary>Scene-placed registry of shaders, so code finds them by name.</summary>
public sealed class ShaderMgr : SingletonComponent<ShaderMgr>
{
    public const string SHADER_VARIANT_NAME = "shaders!default";

    [Saved] private List<Shader?> m_shaderList = new();
    private readonly Dictionary<string, Shader> m_shadersDic = new(StringComparer.Ordinal);
    private bool m_hasInit;

    /// <summary>Registers the scene's shaders by name once, the first of equal names winning; the argument is not used.</summary>
    public void LoadAndCompilerAllShaders(string? name)
    {
        _ = name;
        if (m_hasInit)
            return;
        m_hasInit = true;
        foreach (var shader in m_shaderList)
        {
            if (shader.IsAlive())
                m_shadersDic.TryAdd(shader!.Name, shader);
        }
    }

    /// <summary>Clears the registry and registers the scene's shaders again.</summary>
    public void ReloadAndCompilerAllShaders(string? name)
    {
        m_shadersDic.Clear();
        m_hasInit = false;
        LoadAndCompilerAllShaders(name);
    }

    /// <summary>Null before set-up; then the registered shader, else the engine's, else null with an error line.</summary>
    public Shader? FindShader(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!m_hasInit)
            return null;
        if (m_shadersDic.TryGetValue(name, out var shader) && shader.IsAlive())
            return shader;
        var engine = Shader.Find(name);
        if (engine is not null)
            return engine;
        Log.Error("Could not find a shader named " + name);
        return null;
    }

    internal List<Shader?> ShaderList => m_shaderList;
}
