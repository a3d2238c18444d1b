/*
 * Writes the bundle folder and the two configuration files that the manager tests read. The first
 * read of Folder runs Write once through a Lazy. Items describes the assets by id, load path,
 * bundle, type and dependencies, and Write creates bundle files whose names and contents must
 * agree with it. The type numbers in the items are positions in s_types. A change to an item
 * therefore usually needs a matching change in Write, and in the tests that count bundles.
 */
using System.Text;
using ContentBuilder.Art;
using Engine;

namespace Framework.Tests.BundlesV2;

// Plain bundles (no prefix) written with the engine's container writer beside the two configuration files: a hero
// template needing six dependency bundles, a lone single-asset bundle, an icon atlas, the shader-variant collection,
// a damaged bundle file, and two assets sharing one bundle that a third needs both of.
internal static class V2Fixture
{
    public const string Hero = "Art/Hero";
    public const string Lonely = "Art/Lonely";
    public const string Coin = "UI/icons/coin";
    public const string Broken = "Art/Broken";
    public const string Twin = "Art/Twin";
    public const int DependencyCount = 6;

    /// <summary>
    /// The order matters: items refer to these names by index, 0 for templates, 1 for atlases, 2
    /// for text and 3 for shader collections.
    /// </summary>
    private static readonly string[] s_types = [typeof(SceneObject).FullName!, typeof(SpriteAtlas).FullName!, typeof(TextAsset).FullName!, typeof(ShaderVariantCollection).FullName!];
    /// <summary>
    /// The default Lazy mode lets one thread run Write while others wait, so parallel tests see a
    /// finished folder.
    /// </summary>
    private static readonly Lazy<string> s_folder = new(Write);

    /// <summary>The written folder; every test takes its own copy of it.</summary>
    public static string Folder => s_folder.Value;

    public static int ItemCount => Items().Count;

    private static List<object> Items()
    {
        // The dependency ids 1 to 6 are those the loop below gives out. The later ids are fixed,
        // so raising DependencyCount to 7 would make d6 collide with the coin item, which has id
        // 7.
        var items = new List<object> { Item(0, Hero, "hero.bundle", 0, Enumerable.Range(1, DependencyCount)) };
        for (var i = 0; i < DependencyCount; i++)
            items.Add(Item(1 + i, $"Art/Dep/d{i}", $"d{i}.bundle", 2, []));
        items.Add(Item(7, Coin, "ui.bundle", 1, []));
        items.Add(Item(8, "Shader/AllShaders", "shaders.bundle", 3, []));
        items.Add(Item(9, Lonely, "lonely.bundle", 0, []));
        items.Add(Item(10, Broken, "broken.bundle", 0, []));
        // Two items with ids of their own but the same bundle; Twin lists both, which makes that
        // bundle count twice.
        items.Add(Item(11, "Art/Shared/A", "shared.bundle", 2, []));
        items.Add(Item(12, "Art/Shared/B", "shared.bundle", 2, []));
        items.Add(Item(13, Twin, "twin.bundle", 0, [11, 12]));
        return items;
    }

    /// <summary>
    /// The property names become the keys in the JSON file, so renaming one changes the format that
    /// the manager reads.
    /// </summary>
    private static object Item(int id, string path, string bundle, int type, IEnumerable<int> depends) =>
        new { Id = id, LoadPath = path, AssetBundlePath = bundle, AssetType = type, DependAssetIds = depends.ToArray() };

    private static string Write()
    {
        // Forward slashes throughout, since the paths below are put together with a slash by hand.
        var folder = Path.Combine(Path.GetTempPath(), "vek-v2-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        Directory.CreateDirectory(folder);
        File.WriteAllText(folder + "/AssetTypeConfig.Info", JsonData.ToJson(new[] { new { AssetTypeList = s_types } }));
        File.WriteAllText(folder + "/ArtConfig.Info", JsonData.ToJson(Items()));

        var hero = new AssetContainerWriter("hero");
        hero.Add("Hero.template", "Assets/Art/Hero.template", AssetKinds.Template, "Engine.SceneObject", Template("Hero"));
        hero.Add("HeroNotes.txt", "Assets/Art/HeroNotes.txt", AssetKinds.Text, "Engine.TextAsset", "notes"u8.ToArray());
        hero.WriteFile(folder + "/hero.bundle");
        for (var i = 0; i < DependencyCount; i++)
            Text($"d{i}", $"Assets/Art/Dep/d{i}.txt", folder);
        // One bundle with two text assets, matching the two shared items; the name passed in also
        // becomes the bundle's file name.
        Text("shared", "Assets/Art/Shared/A.txt", folder, "Assets/Art/Shared/B.txt");

        foreach (var (name, root) in new[] { ("lonely", "Lonely"), ("twin", "Twin") })
        {
            var writer = new AssetContainerWriter(name);
            writer.Add(root + ".template", $"Assets/Art/{root}.template", AssetKinds.Template, "Engine.SceneObject", Template(root));
            writer.WriteFile($"{folder}/{name}.bundle");
        }

        var ui = new AssetContainerWriter("ui");
        // Eight by four pixels at four bytes each, 128 bytes of opaque white.
        var pixels = Enumerable.Repeat((byte)255, 8 * 4 * 4).ToArray();
        ui.Add("icons.png", "Assets/UI/icons.png", "texture", "Engine.Texture2D", PngEncoder.Encode(8, 4, pixels));
        // The two sprites split the 8 by 4 texture: coin takes x 0 to 4 and gem x 4 to 8. The
        // texture reference joins the bundle name and the asset name, so it must follow any change
        // to the names passed to this writer.
        var atlas = "{\"format\":\"sprite-atlas\",\"version\":1,\"texture\":\"ui:icons.png\",\"sprites\":["
            + "{\"name\":\"coin\",\"rect\":[0,0,4,4],\"pivot\":[0.5,0.5],\"border\":[0,0,0,0],\"pixelsPerUnit\":100},"
            + "{\"name\":\"gem\",\"rect\":[4,0,4,4],\"pivot\":[0.5,0.5],\"border\":[0,0,0,0],\"pixelsPerUnit\":100}]}";
        ui.Add("icons.atlas", "Assets/UI/icons.atlas", "atlas", "Engine.SpriteAtlas", Encoding.UTF8.GetBytes(atlas), ["ui:icons.png"]);
        ui.WriteFile(folder + "/ui.bundle");

        Rendering.RegisterSavedTypes();
        var shaders = new AssetContainerWriter("shaders");
        // The last name belongs to no shader, so warming up has one entry to pass over.
        var collection = new ShaderVariantCollection { shaders = ["UI/Default", "Sprites/Default", "No/Such"] };
        shaders.Add("AllShaders.shadervariants", "Assets/Resource/Runtime/Shader/AllShaders.shadervariants", AssetKinds.Data,
            typeof(ShaderVariantCollection).FullName!, Encoding.UTF8.GetBytes(SceneDataWriter.WriteDataAsset(collection)));
        shaders.WriteFile(folder + "/shaders.bundle");

        // Plain text in place of a container: the file exists, so the failure comes from reading
        // it and not from a missing path.
        File.WriteAllBytes(folder + "/broken.bundle", "this is no bundle"u8.ToArray());
        return folder;
    }

    /// <summary>
    /// Writes a bundle of one text asset, or two when second is given. The content is the bundle
    /// name, so both assets of shared hold the same bytes and differ by path.
    /// </summary>
    private static void Text(string name, string path, string folder, string? second = null)
    {
        var writer = new AssetContainerWriter(name);
        writer.Add(Path.GetFileName(path), path, AssetKinds.Text, "Engine.TextAsset", Encoding.UTF8.GetBytes(name));
        if (second is not null)
            writer.Add(Path.GetFileName(second), second, AssetKinds.Text, "Engine.TextAsset", Encoding.UTF8.GetBytes(name));
        writer.WriteFile($"{folder}/{name}.bundle");
    }

    /// <summary>
    /// The name goes into the JSON unescaped, so it must not contain quotes or backslashes. It is
    /// used for the template and for its root object alike.
    /// </summary>
    private static byte[] Template(string name) =>
        Encoding.UTF8.GetBytes("{\"format\":\"scene-data\",\"version\":1,\"name\":\"" + name + "\",\"roots\":[{\"id\":1,\"name\":\"" + name + "\"}]}");
}
