using ContentBuilder.Art;
using Engine;

namespace ContentBuilder.GameContent;

/// <summary>Adds the palette's coloured materials to the "materials" bundle (for course, racers, outfits, bridge, props, catwalk).</summary>
public sealed class MaterialsSource : IContentSource
{
    /// <summary>The bundle the 3D scenes take their materials from.</summary>
    public const string Bundle = "materials";

    /// <summary>The asset path of a palette material.</summary>
    public static string PathOf(string name) => $"Assets/Res/Materials/{name}.material";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        foreach (var material in MaterialPalette.All)
        {
            var c = material.Colour;
            var info = new MaterialInfo(material.Unlit ? Shader.UnlitName : Shader.LitName)
            {
                RenderQueue = material.Transparent ? RenderQueues.Transparent : null,
            };
            info.Colours["_Color"] = new Colour(c.R, c.G, c.B, c.A);
            build.AddMaterial(Bundle, PathOf(material.Name), info);
        }
    }
}
