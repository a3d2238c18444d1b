namespace Engine;

/// <summary>A list of shaders to prepare ahead of their first use; a data asset, so containers carry it.</summary>
public sealed class ShaderVariantCollection : DataAsset
{
    /// <summary>Names of the shaders it prepares.</summary>
    public List<string> shaders = new();

    /// <summary>True once <see cref="WarmUp"/> has run.</summary>
    public bool IsWarmedUp { get; private set; }

    /// <summary>How many of its shaders were found when it warmed up.</summary>
    public int WarmedCount { get; private set; }

    /// <summary>Prepares every listed shader that exists (backends build programs up front, so finding them is the work).</summary>
    public void WarmUp()
    {
        WarmedCount = shaders.Count(name => Shader.Find(name) is not null);
        IsWarmedUp = true;
    }
}
