/*
 * Declares the content that the bundle manager tests build once and load from. Contribute
 * registers assets with the builder under short bundle names, which appear at run time with the
 * .qo suffix. The path constants double as expected values in the tests, so a changed path, bundle
 * or image size must be matched there.
 */
using System.Text;
using ContentBuilder;
using Engine;

namespace Framework.Tests.BundleManager;

// The bundles the manager tests load: two level scenes, a template whose material lives in a second bundle,
// the two atlases the sprite helpers use, and a Default/Br text pair.
public sealed class ManagerContentSource : IContentSource
{
    public const string StartScene = "Assets/Res/Level/start.scene";
    public const string NextScene = "Assets/Res/Level/next.scene";
    public const string Template = "Assets/Res/Audio/soundEffect.template";
    public const string Material = "Assets/Res/Mats/plank.mat";
    public const string Note = "Assets/Res/Audio/note.txt";
    public const string Icon = "Assets/Res/Audio/icon.png";
    public const string Stripe = "Assets/Res/Audio/stripe.png";
    public const string GreetingDefault = "Assets/BundleEditing/Ext/Default/Lang/hello.txt";
    public const string GreetingBr = "Assets/BundleEditing/Ext/Br/Lang/hello.txt";

    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var red = new Colour(0.9f, 0.1f, 0.1f, 1f);
        // Added first because the template below needs the material. Placing it in mats makes
        // audio depend on a second bundle, which the unload order test relies on.
        var plank = build.AddMaterial("mats", Material, MaterialInfo.Coloured(Shader.LitName, red));

        var root = new SceneObject("soundEffect");
        root.AddComponent<MeshRenderer>().SharedMaterial = plank;
        build.AddTemplate("audio", Template, root);
        build.AddText("audio", Note, Encoding.UTF8.GetBytes("note"));
        build.AddSprite("audio", Icon, TinyPng.Solid(2, 2, 10, 200, 10), SpriteInfo.Default);
        // The width of 4 is asserted when the texture is loaded.
        build.AddTexture("audio", Stripe, TinyPng.Solid(4, 1, 10, 10, 200));

        // Both scenes share one bundle, so a change from one to the other must keep it open. The
        // marker objects let tests find a loaded scene's content.
        build.AddScene("level", StartScene, scene => scene.CreateObject("StartMarker"));
        build.AddScene("level", NextScene, scene => scene.CreateObject("NextMarker"));

        build.AddAtlas("res_uicommon", "Assets/Res/UI/UiCommon/res_uicommon.atlas",
            [("btn_com_1009", TinyPng.Solid(8, 8, 255, 255, 255), SpriteInfo.Default)]);
        build.AddAtlas("common", "Assets/Res/UI/Common/common.atlas",
            [("alpha", TinyPng.Solid(4, 4, 200, 20, 20), SpriteInfo.Default)]);

        // The two greetings differ in path only by the language folder, so the pair lang@hello has
        // two candidates to choose from.
        build.AddText("lang", GreetingDefault, "Hello"u8.ToArray());
        build.AddText("lang", GreetingBr, "Olá"u8.ToArray());
    }
}
