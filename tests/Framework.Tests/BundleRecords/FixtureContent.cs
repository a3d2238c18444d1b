/*
 * Builds a small content folder once and gives the record tests its location and asset paths. The
 * first read of Folder takes the lock, disposes a host that is still running and runs the content
 * builder on the nested source; later reads return the remembered path. The source fills the
 * bundles from the bottom of the chain upward, because the sprite and template handles it gets
 * back are what tie one bundle to the next. BundleFolder goes through Folder, so reading it can
 * start the build too.
 */
using System.Text;
using ContentBuilder;
using Engine;
using TestContent;

namespace Framework.Tests.BundleRecords;

// One content folder built by the content builder for the record tests: a dependency chain a → b → c,
// a template, a sprite atlas, text assets with language variants and two scenes in their own bundles.
internal static class FixtureContent
{
    public const string Crate = "Assets/Fix/A/crate.template";
    public const string Notes = "Assets/Fix/A/notes.txt";
    public const string Badge = "Assets/Fix/B/badge.template";
    public const string Dot = "Assets/Fix/C/dot.png";
    public const string Info = "Assets/Fix/C/info.txt";
    public const string Start = "Assets/Fix/Level/start.scene";
    public const string Arena = "Assets/Fix/Arena/arena.scene";
    public const string Atlas = "Assets/Fix/Ui/ui.spriteatlas";
    public const string HelloDefault = "Assets/BundleEditing/Ext/Default/Fix/hello.txt";
    public const string HelloBr = "Assets/BundleEditing/Ext/Br/Fix/hello.txt";
    public const string NotesText = "notes of a";

    private static readonly Lock s_gate = new();
    private static string? s_folder;

    // Built once per run, before any test host exists (the builder runs its own).
    public static string Folder
    {
        get
        {
            lock (s_gate)
            {
                if (s_folder is null)
                {
                    EngineHost.Current?.Dispose();
                    string folder = Path.Combine(Path.GetTempPath(), "vek-bundles-" + Guid.NewGuid().ToString("N"));
                    ContentPipeline.BuildInto([new Source()], folder);
                    // The field is set after the build returns, so a build that throws leaves it
                    // null and the next read tries again in a fresh folder.
                    s_folder = folder;
                    AppDomain.CurrentDomain.ProcessExit += (_, _) => TryDelete(folder);
                }

                return s_folder;
            }
        }
    }

    /// <summary>
    /// Runs at process exit, where a file still in use or a folder already gone raises an
    /// IOException; that is swallowed, so the folder may stay behind in the temp directory.
    /// </summary>
    private static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    public static string BundleFolder => Path.Combine(Folder, "AssetBundles", ContentBuild.Platform);

    // A grey square of that size.
    private static byte[] Png(int size)
    {
        // Four bytes a pixel, so size 4 gives 64 bytes; the fill sets alpha to 128 along with the
        // colours.
        var rgba = new byte[size * size * 4];
        Array.Fill(rgba, (byte)128);
        return ContentBuilder.Art.PngEncoder.Encode(size, size, rgba);
    }

    private sealed class Source : IContentSource
    {
        public void Contribute(ContentBuild build)
        {
            TestContentTypes.Register();
            var dot = build.AddSprite("c", Dot, Png(4), SpriteInfo.Default);
            build.AddText("c", Info, "info of c"u8.ToArray());

            var badge = new SceneObject("badge");
            badge.AddComponent<SpriteRenderer>().Sprite = dot;
            var badgeTemplate = build.AddTemplate("b", Badge, badge);

            var crate = new SceneObject("crate");
            // This field makes bundle a depend on b, as the sprite above makes b depend on c;
            // without these links the chain tests would see other counts.
            crate.AddComponent<SampleSpawner>().template = badgeTemplate;
            build.AddTemplate("a", Crate, crate);
            build.AddText("a", Notes, Encoding.UTF8.GetBytes(NotesText));
            build.AddText("a", HelloDefault, "Hello"u8.ToArray());
            build.AddText("a", HelloBr, "Olá"u8.ToArray());

            build.AddScene("level", Start, scene => scene.CreateObject("Floor"));
            build.AddScene("arena", Arena, scene => scene.CreateObject("Ring"));

            build.AddAtlas("ui", Atlas,
            [
                ("alpha", Png(8), SpriteInfo.Default),
                ("beta", Png(2), SpriteInfo.Default),
            ]);
        }
    }
}
