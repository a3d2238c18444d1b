/*
 * Opens the sample bundles and checks that each kind of asset comes back with the values
 * SampleSource and SampleNames give it. Every test gets a new ContentScope and its own open sample
 * bundle, and Dispose leaves the clean-up to the scope. Assert.Same is used for references between
 * assets: it proves that a component points to the very object the bundle returns by name, and not
 * to an equal copy.
 */
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// The sample bundle as the build wrote it, read back through the engine's bundle reader at offset 7.
public sealed class SampleBundleTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so the scope is in place before the bundle
    /// below is opened.
    /// </summary>
    private readonly ContentScope m_scope = new();
    private readonly AssetContainer m_sample = ContentScope.OpenBundle(ContentScope.Bundle("sample.qo"));

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void The_template_copies_with_its_components_and_asset_references()
    {
        var template = m_sample.Load<SceneObject>(SampleNames.Template)!;
        Assert.True(template.IsTemplate);
        Assert.Equal("crate", template.Name);

        // The checks below are made on the copy, so they cover both what was saved in the template
        // and what copying carries over.
        var crate = EngineObject.Copy(template);

        Assert.Same(m_sample.Load<Mesh>("cube.mesh"), crate.GetComponent<MeshFilter>()!.SharedMesh);
        var renderer = crate.GetComponent<MeshRenderer>()!;
        Assert.Same(m_sample.Load<Material>("red.mat"), renderer.SharedMaterial);
        Assert.Equal(2, renderer.SortingOrder);
        Assert.Equal(new Vector3(1f, 0.5f, 1f), crate.GetComponent<BoxCollider>()!.Size);
        var text = crate.Transform.Find("label")!.Owner.GetComponent<TextMesh>()!;
        Assert.Equal(("Crate", 24, Colour.Black), (text.Text, text.FontSize, text.Colour));
        Assert.Equal(new Vector3(0f, 1f, 0f), text.Transform.LocalPosition);
        var badge = crate.Transform.Find("badge")!.Owner.GetComponent<SpriteRenderer>()!;
        Assert.Same(m_sample.Load<Sprite>("icon.png"), badge.Sprite);
        Assert.True(badge.FlipX);
        var speaker = crate.Transform.Find("speaker")!.Owner.GetComponent<AudioSource>()!;
        Assert.Same(m_sample.Load<AudioClip>("blip.wav"), speaker.Clip);
        Assert.True(speaker.Loop);
        Assert.False(speaker.PlayOnWake);
    }

    [Fact]
    public void The_scene_loads_by_name_and_refers_to_the_template()
    {
        // The bundle lists the scene by its path, while the load below uses only its short name.
        Assert.Contains(SampleNames.Scene, m_sample.GetAllScenePaths());

        var scene = Scenes.Load("sample");

        Assert.Equal(["Floor", "Spawner"], scene.GetRootObjects().Select(o => o.Name));
        var spawner = SceneObject.Find("Spawner")!.GetComponent<SampleSpawner>()!;
        // The scene's saved reference and a load by name must lead to one template object.
        Assert.Same(m_sample.Load<SceneObject>("crate.template"), spawner.template);
        Assert.Equal(3, spawner.count);
        var floor = SceneObject.Find("Floor")!;
        Assert.Equal(new Vector3(10f, 0.1f, 10f), floor.Transform.LocalScale);
        Assert.Equal(SampleSource.Red, floor.GetComponent<MeshRenderer>()!.SharedMaterial!.Colour);
    }

    [Fact]
    public void The_sprite_keeps_its_pivot_pixels_per_unit_and_border()
    {
        var icon = m_sample.Load<Sprite>("icon.png")!;

        Assert.Equal("icon.png", icon.Name);
        Assert.Equal(new Rect(0f, 0f, 8f, 6f), icon.Rect);
        // The source gives the pivot as a fraction, but the loaded sprite holds pixels, so x is
        // multiplied by the width of 8; a fraction of 0.5 would give 4.
        Assert.Equal(new Vector2(SampleSource.IconInfo.Pivot.x * 8f, 0f), icon.Pivot);
        Assert.Equal(SampleSource.IconInfo.PixelsPerUnit, icon.PixelsPerUnit);
        Assert.Equal(SampleSource.IconInfo.Border, icon.Border);
        Assert.Equal(Colour.White, icon.Texture.GetPixel(0, 0));
    }

    [Fact]
    public void The_sound_text_material_mesh_and_data_decode()
    {
        var clip = m_sample.Load<AudioClip>("blip.wav")!;
        // 400 samples at 8000 a second make a clip of 0.05 seconds.
        Assert.Equal(("blip", 1, 8000, 400), (clip.Name, clip.Channels, clip.Frequency, clip.SampleCount));
        // A 16-bit sample is read as its value over 32768, here about -0.3052.
        Assert.Equal(-10_000f / 32_768f, clip.Samples.Span[0], 4);

        Assert.Equal(SampleNames.TextContent, m_sample.Load<TextAsset>("notes.txt")!.Text);

        var red = m_sample.Load<Material>("red.mat")!;
        Assert.Equal((Shader.LitName, SampleSource.Red), (red.Shader.Name, red.Colour));

        var cube = m_sample.Load<Mesh>("cube.mesh")!;
        // Builds the same box again and compares vertices, so the saved mesh must keep their order
        // as well as their positions.
        Assert.Equal(Primitives.CreateBox(new Vector3(1f, 0.5f, 1f)).Vertices, cube.Vertices);

        var settings = m_sample.Load<SampleSettings>("settings.asset")!;
        Assert.Equal((5, "Sample"), (settings.lives, settings.title));
    }

    [Fact]
    public void The_atlas_packs_its_sprites_into_one_texture()
    {
        var container = ContentScope.OpenBundle(ContentScope.Bundle("sample_ui.qo"));

        var atlas = container.Load<SpriteAtlas>("sample_ui.spriteatlas")!;

        var button = atlas.GetSprite("button")!;
        var dot = atlas.GetSprite("dot")!;
        // One shared texture is what shows that the sprites were packed and not merely stored
        // together.
        Assert.Same(button.Texture, dot.Texture);
        Assert.Equal((16f, 8f, new Vector4(4f, 2f, 4f, 2f)), (button.Rect.width, button.Rect.height, button.Border));
        Assert.Equal((4f, 4f), (dot.Rect.width, dot.Rect.height));
        // Overlapping areas would let one sprite show pixels of the other.
        Assert.False(button.Rect.Overlaps(dot.Rect));
        // The rect's x and y are the sprite's place in the shared texture, so this reads the pixel
        // at its own corner and not at the texture's.
        Assert.Equal(Colour.White, button.Texture.GetPixel((int)button.Rect.x, (int)button.Rect.y));
        // Two decimals are enough to absorb 8-bit rounding, where one step is about 0.004.
        Assert.Equal(SampleSource.Red.r, dot.Texture.GetPixel((int)dot.Rect.x, (int)dot.Rect.y).r, 2);
    }

    [Fact]
    public void The_language_variant_sits_in_its_language_folder()
    {
        // Both bundles are called sample.qo, and only the folder tells the variant from the
        // default.
        var br = ContentScope.OpenBundle(Path.Combine(ContentScope.BundleFolder, "assets", "bundleediting", "ext", "br", "sample.qo"));

        Assert.Equal("Olá", br.Load<TextAsset>("greeting.txt")!.Text);
        // Both bundles are open and hold an asset of the same name, so each container must answer
        // from its own content.
        Assert.Equal("Hello", m_sample.Load<TextAsset>("greeting.txt")!.Text);
    }
}
