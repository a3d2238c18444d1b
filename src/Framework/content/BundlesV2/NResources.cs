/*
 * Holds the configuration and shader variant paths as constants; the shader asset path is built
 * from the runtime path, so both change together.
 */
namespace Vek;

/// <summary>Names the second bundle manager reads.</summary>
public static class NResources
{
    public const string ASSET_CONFIG_PATH = "ArtConfig.Info";
    public const string ASSET_TYPES_PATH = "AssetTypeConfig.Info";
    public const string ALL_SHADER_VARAINT_RUNTIME_PATH = "Shader/AllShaders";
    public const string ALL_SHADER_VARAINT_ASSET_PATH = "Assets/Resource/Runtime/" + ALL_SHADER_VARAINT_RUNTIME_PATH + ".shadervariants";
}
