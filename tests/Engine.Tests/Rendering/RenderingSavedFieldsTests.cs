/*
 * Checks that rendering components keep their settings when scene data is written and read back.
 * Build puts the components for a named area on an object, with either defaults or chosen values,
 * and Describe turns the same settings into one line of text for comparison. Shared assets carry
 * keys, and the resolver filled in the constructor maps those keys back to the same instances
 * during loading. Two further tests look at behaviour after loading: material copies per slot, and
 * particle emission from a saved seed.
 */
using System.Globalization;
using Engine.Tests.SceneFiles;

namespace Engine.Tests.Rendering;

// Every rendering component keeps its settings through scene data: written, read back as a template, compared.
public sealed class RenderingSavedFieldsTests : IDisposable
{
    /// <summary>
    /// These assets are static and shared by the tests, so a test must not change them. Code that
    /// wants to alter a material should go through a renderer's own copies.
    /// </summary>
    private static readonly Mesh BoxMesh = Keyed(Primitives.CreateBox(), "art:box.mesh");
    private static readonly Material Red = Keyed(new Material(Shader.Find(Shader.LitName)!) { Colour = Colour.Red }, "art:red.mat");
    private static readonly Material Blue = Keyed(new Material(Shader.Find(Shader.UnlitName)!) { Colour = Colour.Blue }, "art:blue.mat");
    private static readonly Sprite Icon = Keyed(Sprite.Create(new Texture2D(8, 4), new Rect(0f, 0f, 8f, 4f), new Vector2(0.5f, 0.5f), 10f), "art:icon.png");

    private readonly RenderScope m_scope = new();
    private readonly FakeResolver m_assets = new();

    /// <summary>
    /// Registers each shared asset under its key. A new shared asset has to be keyed and added to
    /// this list, or a reference to it cannot be resolved on loading.
    /// </summary>
    public RenderingSavedFieldsTests()
    {
        foreach (var asset in new EngineObject[] { BoxMesh, Red, Blue, Icon })
            m_assets.Assets[AssetKeys.TryGet(asset, out var key) ? key : ""] = asset;
    }

    public void Dispose() => m_scope.Dispose();

    private static T Keyed<T>(T asset, string key) where T : EngineObject
    {
        AssetKeys.Set(asset, key);
        return asset;
    }

    /// <summary>
    /// Each name here needs a branch in both Build and Describe, since both throw on an unknown
    /// area.
    /// </summary>
    public static TheoryData<string> Areas => new() { "camera", "mesh", "sprite", "text", "line", "particles", "skinned" };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Settings_survive_writing_and_reading(string area)
    {
        var original = new SceneObject(area);
        Build(area, original);
        var fresh = new SceneObject("fresh");
        Build(area, fresh, defaults: true);

        // The template goes through text and back, so the loaded object gets its values from the
        // written data and its assets from the resolver.
        var loaded = SceneData.Parse(SceneDataWriter.WriteTemplate(original)).CreateTemplate(m_assets);

        // The settings differ from a new component's, so a field that is not saved shows up as a difference.
        Assert.NotEqual(Describe(area, fresh), Describe(area, original));
        // This compares whole descriptions, so one lost or altered setting is enough to fail.
        Assert.Equal(Describe(area, original), Describe(area, loaded));
    }

    [Fact]
    public void A_loaded_renderer_makes_own_material_copies_for_every_slot()
    {
        var original = new SceneObject("two");
        Build("mesh", original);
        var loaded = SceneData.Parse(SceneDataWriter.WriteTemplate(original)).CreateTemplate(m_assets);
        var renderer = loaded.GetComponent<MeshRenderer>()!;

        // Reading Materials gives the renderer private copies: the colours match the shared assets
        // slot by slot, but the shared red material is not among them.
        var own = renderer.Materials;

        Assert.Equal([Colour.Red, Colour.Blue], own.Select(m => m.Colour));
        Assert.DoesNotContain(Red, own);
        // Material must return the copy already made for the first slot, not create another.
        Assert.Same(own[0], renderer.Material);
    }

    [Fact]
    public void A_loaded_particle_effect_emits_as_its_seed_says()
    {
        var made = new SceneObject("made");
        // Both effects are configured while inactive so that neither starts early with default
        // values.
        made.SetActive(false);
        Configure(made.AddComponent<ParticleEffect>());
        var saved = new SceneObject("saved");
        saved.SetActive(false);
        Configure(saved.AddComponent<ParticleEffect>());
        // The object is activated before writing so that it is saved as active and its effect
        // starts once loaded.
        saved.SetActive(true);
        var data = SceneData.Parse(SceneDataWriter.Write("effects", [saved]));
        // The source is removed before loading, so the later Find by name can only return the
        // loaded object.
        EngineObject.DestroyNow(saved);
        data.Populate(Scenes.ActiveScene, m_assets);
        // Activated right after Populate with no frame between, so both effects have run for the
        // same three frames when compared.
        made.SetActive(true);
        var loaded = SceneObject.Find("saved")!.GetComponent<ParticleEffect>()!;

        m_scope.Frames(3);

        // Guards the comparison below, which two effects without particles could also pass.
        Assert.True(loaded.ParticleCount > 0);
        Assert.Equal(Positions(made.GetComponent<ParticleEffect>()!), Positions(loaded));
    }

    /// <summary>
    /// Both effects need identical settings, including the seed, for their particles to match. The
    /// radius and speed spread the particles out, so a different random sequence would show in the
    /// bounds.
    /// </summary>
    private static void Configure(ParticleEffect effect)
    {
        effect.EmissionCount = 4;
        effect.ShapeRadius = 2f;
        effect.StartSpeed = 1f;
        effect.Seed = 7;
    }

    /// <summary>
    /// Sums up an effect as its particle count plus the centre and size of its bounds. Individual
    /// particles are not compared.
    /// </summary>
    private static string Positions(ParticleEffect effect)
    {
        var bounds = effect.Bounds;
        return string.Create(CultureInfo.InvariantCulture, $"{effect.ParticleCount} {bounds.center} {bounds.size}");
    }

    /// <summary>
    /// Adds the area's components and, unless defaults is set, gives them test values. Choose a
    /// value that differs from the component's default for each new setting, and add it to Describe
    /// as well: the inequality check in the test passes as soon as a single value differs, so it
    /// will not point out one left at its default.
    /// </summary>
    private static void Build(string area, SceneObject obj, bool defaults = false)
    {
        switch (area)
        {
            case "camera":
                var camera = obj.AddComponent<Camera>();
                if (defaults) return;
                camera.Orthographic = true;
                camera.OrthographicSize = 7.5f;
                camera.FieldOfView = 40f;
                camera.Aspect = 0.5625f;
                camera.NearClip = 0.1f;
                camera.FarClip = 250f;
                camera.Depth = 3f;
                camera.ClearFlags = CameraClearFlags.DepthOnly;
                camera.BackgroundColour = new Colour(0.1f, 0.2f, 0.3f, 1f);
                camera.CullingMask = 1 << 5;
                camera.DepthTextureMode = DepthTextureMode.Depth;
                camera.Rect = new Rect(0.25f, 0f, 0.5f, 1f);
                break;
            case "mesh":
                var filter = obj.AddComponent<MeshFilter>();
                var meshRenderer = obj.AddComponent<MeshRenderer>();
                if (defaults) return;
                filter.SharedMesh = BoxMesh;
                // Two different materials make both the number of slots and their order visible in
                // the description.
                meshRenderer.SharedMaterials = [Red, Blue];
                meshRenderer.SortingOrder = -4;
                break;
            case "sprite":
                var sprite = obj.AddComponent<SpriteRenderer>();
                if (defaults) return;
                sprite.Sprite = Icon;
                sprite.Colour = new Colour(1f, 1f, 1f, 0.5f);
                sprite.FlipX = true;
                sprite.FlipY = true;
                sprite.DrawMode = SpriteDrawMode.Sliced;
                sprite.Size = new Vector2(3f, 1.5f);
                sprite.SharedMaterial = Blue;
                break;
            case "text":
                var text = obj.AddComponent<TextMesh>();
                if (defaults) return;
                // The line break and the non-ASCII characters check escaping and encoding on the
                // way through text.
                text.Text = "Level 3\n关卡";
                text.FontSize = 40;
                text.FontStyle = FontStyle.Bold;
                text.CharacterSize = 0.25f;
                text.Colour = Colour.Green;
                text.Anchor = new Vector2(0f, 1f);
                break;
            case "line":
                var line = obj.AddComponent<LineRenderer>();
                if (defaults) return;
                line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 3f), new Vector3(-1f, 0f, 4f)]);
                line.UseWorldSpace = false;
                line.Loop = true;
                line.StartWidth = 0.5f;
                line.EndWidth = 0.05f;
                line.WidthMultiplier = 2f;
                line.StartColour = Colour.Red;
                line.EndColour = Colour.Clear;
                line.TextureMode = LineTextureMode.Tile;
                break;
            case "particles":
                var effect = obj.AddComponent<ParticleEffect>();
                if (defaults) return;
                effect.Duration = 1.5f;
                effect.Looping = false;
                effect.PlayOnWake = false;
                effect.StartLifetime = 0.75f;
                effect.StartSpeed = 2f;
                effect.StartSize = 0.3f;
                effect.StartColour = Colour.Yellow;
                effect.EmissionCount = 12;
                effect.EmissionRate = 0f;
                effect.GravityScale = 0.5f;
                effect.ShapeRadius = 0.2f;
                effect.MaxParticles = 64;
                effect.SimulateInWorldSpace = true;
                effect.UseUnscaledTime = true;
                effect.Seed = 99;
                break;
            case "skinned":
                var skinned = obj.AddComponent<SkinnedMeshRenderer>();
                // The bone is created even for defaults. As a child of the object it is written
                // with the template, so references to it can be restored inside the loaded copy.
                var bone = new SceneObject("bone");
                bone.Transform.SetParent(obj.Transform, false);
                if (defaults) return;
                skinned.SharedMesh = BoxMesh;
                // The empty second slot must survive as well; Describe shows this list as
                // "bone+none".
                skinned.Bones = [bone.Transform, null];
                skinned.RootBone = bone.Transform;
                skinned.UpdateWhenOffscreen = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(area), area, "no such area");
        }
    }

    /// <summary>
    /// Lists the settings in a fixed order. If the area's main component is missing the result is
    /// empty text, so a component lost in loading appears as a mismatch and not as a null
    /// reference.
    /// </summary>
    private static string Describe(string area, SceneObject obj)
    {
        var parts = area switch
        {
            "camera" => obj.GetComponent<Camera>() is { } c
                ? new object?[] { c.Orthographic, c.OrthographicSize, c.FieldOfView, c.Aspect, c.NearClip, c.FarClip, c.Depth, c.ClearFlags, c.BackgroundColour, c.CullingMask.Value, c.DepthTextureMode, c.Rect }
                : [],
            "mesh" => obj.GetComponent<MeshRenderer>() is { } r
                ? new object?[] { Key(obj.GetComponent<MeshFilter>()!.SharedMesh), string.Join("+", r.SharedMaterials.Select(Key)), r.SortingOrder }
                : [],
            "sprite" => obj.GetComponent<SpriteRenderer>() is { } s
                ? new object?[] { Key(s.Sprite), s.Colour, s.FlipX, s.FlipY, s.DrawMode, s.Size, Key(s.SharedMaterial) }
                : [],
            "text" => obj.GetComponent<TextMesh>() is { } t
                ? new object?[] { t.Text, t.FontSize, t.FontStyle, t.CharacterSize, t.Colour, t.Anchor }
                : [],
            "line" => obj.GetComponent<LineRenderer>() is { } l
                ? new object?[] { string.Join(";", Enumerable.Range(0, l.PositionCount).Select(l.GetPosition)), l.UseWorldSpace, l.Loop, l.StartWidth, l.EndWidth, l.WidthMultiplier, l.StartColour, l.EndColour, l.TextureMode }
                : [],
            "particles" => obj.GetComponent<ParticleEffect>() is { } p
                ? new object?[] { p.Duration, p.Looping, p.PlayOnWake, p.StartLifetime, p.StartSpeed, p.StartSize, p.StartColour, p.EmissionCount, p.EmissionRate, p.GravityScale, p.ShapeRadius, p.MaxParticles, p.SimulateInWorldSpace, p.UseUnscaledTime, p.Seed }
                : [],
            "skinned" => obj.GetComponent<SkinnedMeshRenderer>() is { } k
                ? new object?[] { Key(k.SharedMesh), string.Join("+", k.Bones.Select(b => b?.Owner.Name ?? "none")), k.RootBone?.Owner.Name, k.UpdateWhenOffscreen }
                : [],
            _ => throw new ArgumentOutOfRangeException(nameof(area), area, "no such area"),
        };
        // Formatting is culture-independent, so a half is 0.5 on any machine. For the text area
        // the line contains "40 | Bold | 0.25" after the text itself.
        return string.Join(" | ", parts.Select(p => Convert.ToString(p, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Assets are compared by key. One without a key is reported as "unkeyed" plus its name, so a
    /// private copy in place of the shared asset does not pass as equal.
    /// </summary>
    private static string Key(EngineObject? asset) => asset is null ? "none" : AssetKeys.TryGet(asset, out var key) ? key : "unkeyed " + asset.Name;
}
