/*
 * Builds the manifest and container files that the content tests share. WriteLevel and WriteProps
 * assemble objects in memory, serialize them with SceneDataWriter, and save them through
 * AssetContainerWriter into the scope's temp folder; Small does the same for plain bytes in
 * memory. References between assets rest on the keys given through AssetKeys, so the "level:" keys
 * must match the container and asset names used when writing.
 */
using System.Text;

namespace Engine.Tests.Content;

// The containers the tests open: "level" holds one asset of every engine kind, "props" refers into "level".
internal static class TestContainers
{
    /// <summary>
    /// The two accented letters take two bytes each in UTF-8, so 11 characters become 13 bytes and
    /// a wrong decoding shows up.
    /// </summary>
    public const string ReadmeText = "héllo wörld";
    public const string ReadmePath = "Assets/Res/Level/ReadMe.txt";
    /// <summary>
    /// Bytes 254 and 255 never occur in valid UTF-8, so this content survives only if it is kept as
    /// raw bytes.
    /// </summary>
    public static readonly byte[] BlobBytes = [0, 1, 254, 255];

    /// <summary>
    /// Runs once, before the first method call on this class, so both types are registered by the
    /// time anything is serialized. The checks allow for a type that has already been registered
    /// elsewhere.
    /// </summary>
    static TestContainers()
    {
        if (!SavedTypes.IsRegistered(typeof(ContentProbe)))
            SavedTypes.Register<ContentProbe>();
        if (!SavedTypes.IsRegistered(typeof(ProbeSettings)))
            SavedTypes.Register<ProbeSettings>();
    }

    /// <summary>
    /// The dependencies form a chain from hero.hd through props.qo and level.qo to common.qo, with
    /// a shortcut from props.qo to common.qo. The variant entry's name ends in its variant, which
    /// parsing insists on.
    /// </summary>
    public static ContainerManifest Manifest() => new(
    [
        new ContainerManifestEntry("common.qo", Hash128.Parse("00000000000000000000000000000001")),
        new ContainerManifestEntry("level.qo", Hash128.Parse("0123456789abcdef0123456789ABCDEF"), ["common.qo"]),
        new ContainerManifestEntry("props.qo", Hash128.Parse("ffffffff000000001111111122222222"), ["level.qo", "common.qo"]),
        new ContainerManifestEntry("hero.hd", new Hash128(1, 0, 0, 0), ["props.qo"], variant: "hd"),
    ]);

    /// <summary>
    /// The file name can vary while the container's own name stays "level", so the asset keys keep
    /// their meaning whatever the file is called.
    /// </summary>
    public static string WriteLevel(ContainerScope scope, string file = "level.qo")
    {
        var readme = new TextAsset(Encoding.UTF8.GetBytes(ReadmeText));
        // The probes below refer to this object, and the key ties that reference to the ReadMe.txt
        // entry added further down.
        AssetKeys.Set(readme, "level:ReadMe.txt");

        var plane = new SceneObject("Plane", null, template: true);
        var planeProbe = plane.AddComponent<ContentProbe>();
        planeProbe.Speed = 4.5f;
        planeProbe.Notes = readme;
        var wing = new SceneObject("Wing", null, template: true);
        wing.Transform.SetParent(plane.Transform, false);

        // A second, empty object that serves only as the target of the ground's Spawn reference.
        // The plane with the probe and the wing is the one whose content is written under the same
        // asset name.
        var template = new SceneObject("Plane", null, template: true);
        AssetKeys.Set(template, "level:Plane.template");
        var ground = new SceneObject("Ground", null, template: true);
        var groundProbe = ground.AddComponent<ContentProbe>();
        groundProbe.Speed = 2f;
        groundProbe.Notes = readme;
        groundProbe.Spawn = template;

        var settings = new ProbeSettings { Lives = 3, Title = "Level one" };

        var writer = new AssetContainerWriter("level");
        writer.Add("ReadMe.txt", ReadmePath, AssetKinds.Text, "Engine.TextAsset", Encoding.UTF8.GetBytes(ReadmeText));
        // Stored under the text kind although the bytes are not text, which exercises a TextAsset
        // used for binary data.
        writer.Add("blob.bytes", "Assets/Res/Level/blob.bytes", AssetKinds.Text, "Engine.TextAsset", BlobBytes);
        writer.Add("settings.asset", "Assets/Res/Level/settings.asset", AssetKinds.Data, typeof(ProbeSettings).FullName!,
            Utf8(SceneDataWriter.WriteDataAsset(settings)));
        writer.Add("Android.manifest", "Android.manifest", AssetKinds.Manifest, "Engine.ContainerManifest", Manifest().ToUtf8Json());
        writer.Add("Plane.template", "Assets/Res/Level/Plane.template", AssetKinds.Template, "Engine.SceneObject",
            Utf8(SceneDataWriter.WriteTemplate(plane)));
        writer.Add("start.scene", "Assets/Res/Level/start.scene", AssetKinds.Scene, "Engine.SceneAsset",
            Utf8(SceneDataWriter.Write("start", [ground])));
        var path = scope.File(file);
        writer.WriteFile(path, ContainerScope.Prefix);
        return path;
    }

    // A template whose probe spawns the level's plane template, through an asset key across containers.
    public static string WriteProps(ContainerScope scope)
    {
        // Only the key matters here, so this container can be written without the level file
        // existing.
        var planeKey = new SceneObject("Plane", null, template: true);
        AssetKeys.Set(planeKey, "level:Plane.template");
        var crate = new SceneObject("Crate", null, template: true);
        crate.AddComponent<ContentProbe>().Spawn = planeKey;

        var writer = new AssetContainerWriter("props");
        writer.Add("Crate.template", "Assets/Res/Prop/Crate.template", AssetKinds.Template, "Engine.SceneObject",
            Utf8(SceneDataWriter.WriteTemplate(crate)));
        var path = scope.File("props.qo");
        writer.WriteFile(path, ContainerScope.Prefix);
        return path;
    }

    // Text and a manifest only: no scene data, so it is small and needs nothing registered.
    public static byte[] Small(out string[] names)
    {
        var writer = new AssetContainerWriter("small");
        writer.Add("a.txt", "Assets/a.txt", AssetKinds.Text, "Engine.TextAsset", Encoding.UTF8.GetBytes("first text asset, long enough to deflate well well well"));
        writer.Add("b.bytes", "Assets/b.bytes", AssetKinds.Text, "Engine.TextAsset", [9, 8, 7, 6, 5, 4, 3, 2, 1, 0]);
        writer.Add("AssetBundleManifest", "AssetBundleManifest", AssetKinds.Manifest, "Engine.ContainerManifest", Manifest().ToUtf8Json());
        // Must list the assets in the order they were added above.
        names = ["a.txt", "b.bytes", "AssetBundleManifest"];
        using var stream = new MemoryStream();
        writer.WriteTo(stream, ContainerScope.Prefix);
        return stream.ToArray();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
