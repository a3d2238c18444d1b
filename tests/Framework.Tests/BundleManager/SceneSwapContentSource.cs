using System.Text;
using ContentBuilder;
using Engine;

namespace Framework.Tests.BundleManager;

// Bundle "level" with two level scenes whose objects draw with a material of bundle "mats", and each level's
// text beside its scene, as the game's levels are laid out.
public sealed class SceneSwapContentSource : IContentSource
{
    public const string Alpha = "alpha";
    public const string Beta = "beta";
    public const string AlphaScene = "Assets/Res/Level/alpha.scene";
    public const string BetaScene = "Assets/Res/Level/beta.scene";
    public const string AlphaNote = "Assets/Res/Level/alpha_note.txt";
    public const string Material = "Assets/Res/Mats/ground.mat";

    public static string Marker(string scene) => scene + "Ground";

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var ground = build.AddMaterial("mats", Material, MaterialInfo.Coloured(Shader.LitName, new Colour(0.2f, 0.6f, 0.2f, 1f)));
        foreach (var (name, path) in new[] { (Alpha, AlphaScene), (Beta, BetaScene) })
        {
            build.AddScene("level", path, scene => scene.CreateObject(Marker(name)).AddComponent<MeshRenderer>().SharedMaterial = ground);
            build.AddText("level", "Assets/Res/Level/" + name + "_note.txt", Encoding.UTF8.GetBytes(name));
        }
    }
}
