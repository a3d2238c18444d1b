namespace Vek;

/// <summary>The type names the configuration's items index into.</summary>
public sealed class AssetTypes
{
    public List<string> AssetTypeList { get; set; } = new();
}
