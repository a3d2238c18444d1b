/*
 * Fills a build with one small, code-made example of each asset kind, so tests can load the set
 * and compare it with known values. Contribute adds the sprite, sound, material and mesh first and
 * keeps the handles they return. Crate wires those handles into an object tree that becomes the
 * template, and the scene's spawner then points at that template, so the order follows these
 * references. The closing Require calls name content added earlier.
 */
using System.Text;
using ContentBuilder;
using Engine;

namespace TestContent;

/// <summary>The sample content: one of each asset kind in the bundle "sample", an atlas bundle, language variants, a built-in scene and a loose file.</summary>
public sealed class SampleSource : IContentSource
{
    /// <summary>The sprite's settings, which must survive the round trip.</summary>
    public static readonly SpriteInfo IconInfo = new(new Vector2(0.25f, 0f), 50f, new Vector4(1f, 2f, 3f, 1f));

    /// <summary>The material's colour.</summary>
    public static readonly Colour Red = new(0.9f, 0.1f, 0.1f, 1f);

    /// <inheritdoc />
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        // The data asset and the scene's spawner below use the test set's own saved types, so
        // these are registered before either is added.
        TestContentTypes.Register();
        const string bundle = SampleNames.Bundle;

        var icon = build.AddSprite(bundle, SampleNames.Sprite, SampleMedia.Checker(8, 6, Colour.White, Red), IconInfo);
        // 400 samples at 8000 Hz last 0.05 s. The ramp ends at 399 * 100 - 10000 = 29900; beyond
        // 428 samples it would pass 32767 and wrap.
        var blip = build.AddAudio(bundle, SampleNames.Sound, SampleMedia.Wav(400, 8000));
        build.AddText(bundle, SampleNames.Text, Encoding.UTF8.GetBytes(SampleNames.TextContent));
        var red = build.AddMaterial(bundle, SampleNames.Material, MaterialInfo.Coloured(Shader.LitName, Red));
        var cube = build.AddMesh(bundle, SampleNames.Mesh, Primitives.CreateBox(new Vector3(1f, 0.5f, 1f)));
        // Both values differ from the class defaults (3 and an empty title), so a load that drops
        // them shows up.
        build.AddData(bundle, SampleNames.Data, new SampleSettings { lives = 5, title = "Sample" });

        var crate = build.AddTemplate(bundle, SampleNames.Template, Crate(cube, red, icon, blip));

        build.AddScene(bundle, SampleNames.Scene, scene =>
        {
            var floor = scene.CreateObject("Floor");
            // The shared box is 1 x 0.5 x 1, so this scale makes a floor of 10 x 0.05 x 10.
            floor.Transform.LocalScale = new Vector3(10f, 0.1f, 10f);
            floor.AddComponent<MeshFilter>().SharedMesh = cube;
            floor.AddComponent<MeshRenderer>().SharedMaterial = red;
            var spawner = scene.CreateObject("Spawner").AddComponent<SampleSpawner>();
            spawner.template = crate;
            spawner.count = 3;
        });

        build.AddAtlas(SampleNames.AtlasBundle, SampleNames.Atlas,
        [
            ("button", SampleMedia.Checker(16, 8, Colour.White, Colour.Black), SpriteInfo.Sliced(4f, 2f, 4f, 2f)),
            ("dot", SampleMedia.Checker(4, 4, Red, Colour.White), SpriteInfo.Default),
        ]);

        // Both greetings share a bundle and file name; only the Default or Br folder in the path
        // tells them apart.
        build.AddText(bundle, SampleNames.GreetingDefault, "Hello"u8.ToArray());
        build.AddText(bundle, SampleNames.GreetingBr, "Olá"u8.ToArray());

        build.AddBuiltInScene(SampleNames.BuiltInScene, scene =>
        {
            var camera = scene.CreateObject("Main Camera");
            camera.Tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>().Depth = -1f;
        });

        build.AddFile(SampleNames.LooseFile, "loose"u8.ToArray());
        // These names are literals, bundle before the @ and asset after it, so a rename in
        // SampleNames must be repeated here.
        build.Require("the sample crate", "sample@crate");
        build.Require("the sample atlas", "sample_ui@sample_ui");
        build.Require("the sample boot scene", SampleNames.BuiltInScene);
    }

    // A few objects with engine components of every saved area.
    private static SceneObject Crate(Mesh mesh, Material material, Sprite sprite, AudioClip clip)
    {
        var root = new SceneObject("crate");
        root.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = material;
        renderer.SortingOrder = 2;
        // Matches the box mesh that Contribute passes in; change both sizes together.
        root.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 1f);

        var label = new SceneObject("label");
        label.Transform.SetParent(root.Transform, false);
        label.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var text = label.AddComponent<TextMesh>();
        text.Text = "Crate";
        text.FontSize = 24;
        text.Colour = Colour.Black;

        var badge = new SceneObject("badge");
        badge.Transform.SetParent(root.Transform, false);
        var spriteRenderer = badge.AddComponent<SpriteRenderer>();
        spriteRenderer.Sprite = sprite;
        spriteRenderer.FlipX = true;

        var speaker = new SceneObject("speaker");
        speaker.Transform.SetParent(root.Transform, false);
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.PlayOnWake = false;
        return root;
    }
}
