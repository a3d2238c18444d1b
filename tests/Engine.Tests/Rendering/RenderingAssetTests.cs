/*
 * Checks that textures, sprites, atlases, shaders, materials and render targets come out of an
 * asset container as described by their bytes. Each test passes its assets to Open, which writes a
 * container file into a temporary folder and opens it, and then calls Load by asset name.
 * Successful loads are compared with the source values, and references between assets must resolve
 * within the container. Malformed JSON descriptions must fail in Load with an
 * AssetContainerException whose message names the problem. xUnit builds a new instance for each
 * test, so the folder and the render scope are not shared.
 */
using System.Text;
using Engine.Tests.Data;

namespace Engine.Tests.Rendering;

// Rendering assets written into a real container and loaded back through the registered decoders.
public sealed class RenderingAssetTests : IDisposable
{
    /// <summary>
    /// Rows are listed from the top: red, red, green, green, then blue, blue, white, white. Texture
    /// coordinates start at the bottom, which is why GetPixel(0, 0) is expected to be blue.
    /// </summary>
    private static readonly byte[] Png = TestPng.Encode(4, 2, 6,
    [
        [255, 0, 0, 255, 255, 0, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255],
        [0, 0, 255, 255, 0, 0, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255],
    ]);

    private readonly TempFolder m_folder = new();
    private readonly RenderScope m_scope = new();

    /// <summary>
    /// Containers are unloaded first, while the rendering host and the folder with their file still
    /// exist. The loop walks a snapshot, so it does not depend on AllOpen staying unchanged during
    /// Unload.
    /// </summary>
    public void Dispose()
    {
        foreach (var c in AssetContainer.AllOpen.ToArray())
            c.Unload(true);
        m_scope.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// Assets are stored under the short name that tests load by, plus a path below Assets/Art. The
    /// file name is fixed, so a second call in one test would write to the same path as the first.
    /// </summary>
    private AssetContainer Open(params (string Name, string Kind, string Type, byte[] Bytes)[] assets)
    {
        var writer = new AssetContainerWriter("art");
        foreach (var (name, kind, type, bytes) in assets)
            writer.Add(name, "Assets/Art/" + name, kind, type, bytes);
        var path = m_folder.File("art.qo");
        writer.WriteFile(path);
        return AssetContainer.Open(path)!;
    }

    [Fact]
    public void Textures_sprites_and_atlases_load_from_png_files()
    {
        const string atlas = """
            {"format":"sprite-atlas","version":1,"texture":"sheet.png",
             "sprites":[{"name":"red","rect":[0,1,2,1]},{"name":"blue","rect":[0,0,2,1],"pivot":[0,0],"pixelsPerUnit":2,"border":[1,0,0,0]}]}
            """;
        var container = Open(
            ("sheet.png", "texture", "Engine.Texture2D", Png),
            ("icon.png", "sprite", "Engine.Sprite", Png),
            ("ui.atlas", "atlas", "Engine.SpriteAtlas", Encoding.UTF8.GetBytes(atlas)));

        var sheet = container.Load<Texture2D>("sheet.png")!;
        Assert.Equal((4, 2), (sheet.Width, sheet.Height));
        Assert.Equal(Colour.Blue, sheet.GetPixel(0, 0));

        var icon = container.Load<Sprite>("icon.png")!;
        // The pivot is in pixels: the middle of the 4 x 2 image is (2, 1).
        Assert.Equal(new Vector2(2f, 1f), icon.Pivot);
        Assert.Equal(TextureWrapMode.Clamp, icon.Texture.WrapMode);
        // A sprite made straight from a PNG brings its own texture, which must be listed as a
        // sub-asset of the same entry.
        Assert.Contains(icon.Texture, container.LoadWithSubAssets("icon.png", typeof(EngineObject)));

        var sprites = container.Load<SpriteAtlas>("ui.atlas")!;
        // The atlas refers to its sheet by name and must share the instance already loaded, not
        // decode a second one.
        Assert.Same(sheet, sprites.GetSprite("red")!.Texture);
        Assert.Equal(new Rect(0f, 1f, 2f, 1f), sprites.GetSprite("red")!.Rect);
        // At 2 pixels per unit the 2 x 1 rect becomes 1 x 0.5 units, and the corner pivot puts the
        // centre at (0.5, 0.25).
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.25f, 0f), new Vector3(1f, 0.5f, 0f)), sprites.GetSprite("blue")!.Bounds);
        Assert.Null(sprites.GetSprite("green"));
    }

    [Fact]
    public void Materials_and_shaders_load_from_json_and_refer_to_other_assets()
    {
        const string shader = """
            {"format":"shader","version":1,"name":"Custom/Wobble","base":"Standard/Lit",
             "properties":[{"name":"_WobbleX","type":"float","default":0.5},{"name":"_Tint","type":"colour","default":[1,0,0,1]}]}
            """;
        const string material = """
            {"format":"material","version":1,"shader":"wobble.shader","renderQueue":3000,
             "colours":{"_Color":[0,1,0,1]},"floats":{"_WobbleZ":2},"vectors":{"_MainLightDirection":[0,-1,0,0]},
             "textures":{"_MainTex":"sheet.png"},"keywords":["WOBBLE"]}
            """;
        var container = Open(
            ("sheet.png", "texture", "Engine.Texture2D", Png),
            ("wobble.shader", "shader", "Engine.Shader", Encoding.UTF8.GetBytes(shader)),
            ("wobble.mat", "material", "Engine.Material", Encoding.UTF8.GetBytes(material)));

        var loaded = container.Load<Material>("wobble.mat")!;

        Assert.Equal("Custom/Wobble", loaded.Shader.Name);
        // Loading the material also loads its shader and makes it available to Shader.Find under
        // the name given in the JSON, not the asset name.
        Assert.Same(loaded.Shader, Shader.Find("Custom/Wobble"));
        Assert.Equal(ShaderKind.Lit, loaded.Shader.Kind);
        // _WobbleX and _Tint are not set by the material, so they come from the shader's defaults.
        // _WobbleZ is not declared by the shader, yet the material's value is kept.
        Assert.Equal(0.5f, loaded.GetFloat("_WobbleX"));
        Assert.Equal(2f, loaded.GetFloat("_WobbleZ"));
        Assert.Equal(Colour.Red, loaded.GetColour("_Tint"));
        Assert.Equal(Colour.Green, loaded.Colour);
        Assert.Equal(new Vector4(0f, -1f, 0f, 0f), loaded.GetVector(MaterialProperties.MainLightDirection));
        Assert.Same(container.Load<Texture2D>("sheet.png"), loaded.MainTexture);
        // Transparency is expected from the render queue of 3000, as nothing else in the material
        // asks for it.
        Assert.True(loaded.IsTransparent && loaded.IsKeywordEnabled("WOBBLE"));
    }

    /// <summary>
    /// The cases are an unknown shader, text where a number belongs, a texture name absent from the
    /// container, and a file of another format. The number case also expects the path of the bad
    /// field in the message.
    /// </summary>
    [Theory]
    [InlineData("""{"format":"material","version":1,"shader":"Nope/Missing"}""", "no shader 'Nope/Missing'")]
    [InlineData("""{"format":"material","version":1,"shader":"Unlit/Colour","floats":{"_A":"x"}}""", "floats._A: expected a number")]
    [InlineData("""{"format":"material","version":1,"shader":"Unlit/Colour","textures":{"_MainTex":"gone.png"}}""", "'gone.png' is not a texture")]
    [InlineData("""{"format":"texture","version":1}""", "not a material")]
    public void Broken_materials_name_the_problem(string json, string expected)
    {
        // Opening happens outside Assert.Throws, so the container itself must open and only the
        // load may fail.
        var container = Open(("bad.mat", "material", "Engine.Material", Encoding.UTF8.GetBytes(json)));

        var ex = Assert.Throws<AssetContainerException>(() => container.Load<Material>("bad.mat"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_render_target_loads_at_its_size_and_depth_and_a_camera_draws_into_it()
    {
        var container = Open(("preview.rendertexture", RenderTextureFile.Kind, "Engine.RenderTexture", RenderTextureFile.Write(512, 256, 16)));

        var target = container.Load<RenderTexture>("preview.rendertexture")!;

        Assert.Equal((512, 256, 16), (target.Width, target.Height, target.DepthBits));
        var camera = new SceneObject("Cam").AddComponent<Camera>();
        camera.TargetTexture = target;
        // With a target set, the camera's pixel rect follows the 512 x 256 target and not the
        // scope's 200 x 100 screen.
        Assert.Equal(new Rect(0f, 0f, 512f, 256f), camera.PixelRect);
    }

    /// <summary>
    /// A width of 4097 is reported as a bad size, while the case with 4096 is reported for its
    /// depth. The other cases are a zero width, a missing width and a file of another format.
    /// </summary>
    [Theory]
    [InlineData("""{"format":"render-texture","version":1,"width":0,"height":4}""", "is 0 x 4")]
    [InlineData("""{"format":"render-texture","version":1,"width":4097,"height":4}""", "is 4097 x 4")]
    [InlineData("""{"format":"render-texture","version":1,"width":4096,"height":4,"depth":8}""", "depth 8")]
    [InlineData("""{"format":"render-texture","version":1,"height":4}""", "width")]
    [InlineData("""{"format":"material","version":1,"width":4,"height":4}""", "not a render texture")]
    public void Broken_render_targets_name_the_problem(string json, string expected)
    {
        var container = Open(("bad.rendertexture", RenderTextureFile.Kind, "Engine.RenderTexture", Encoding.UTF8.GetBytes(json)));

        var ex = Assert.Throws<AssetContainerException>(() => container.Load<RenderTexture>("bad.rendertexture"));

        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }
}
