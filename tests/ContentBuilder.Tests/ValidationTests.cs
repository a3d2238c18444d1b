/*
 * Runs content builds in memory and checks how they report trouble. Most tests go through Fails,
 * which wraps a contribution in a DelegateSource, builds it and returns the ContentBuildException.
 * The table-driven test picks its mistake by a string that Contribute switches on, so each row of
 * Failures needs a case of the same name. One test builds valid content instead, to show that
 * building does not run component code. The current EngineHost is shared static state, so it is
 * disposed before and after each test case.
 */
using System.Text;
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// Builds that must fail, and say which asset is wrong.
public sealed class ValidationTests : IDisposable
{
    /// <summary>
    /// The expected messages spell this name out, as in 'tests@start' and tests.qo:nothing.png, so
    /// the two must change together.
    /// </summary>
    private const string Bundle = "tests";

    public ValidationTests()
    {
        EngineHost.Current?.Dispose();
        TestContentTypes.Register();
    }

    public void Dispose() => EngineHost.Current?.Dispose();

    /// <summary>
    /// A build that succeeds fails the test here, and so does one that throws another exception
    /// type, because Assert.Throws wants exactly ContentBuildException.
    /// </summary>
    private static ContentBuildException Fails(Action<ContentBuild> contribute) =>
        Assert.Throws<ContentBuildException>(() => ContentPipeline.Build([new DelegateSource(contribute)]));

    /// <summary>
    /// The 4 by 4 size matters to the border case, whose borders must be too wide for it.
    /// </summary>
    private static readonly byte[] Png = SampleMediaFor.Png(4, 4);

    /// <summary>
    /// Each row holds the case name for Contribute, the asset the failure must be filed under, and
    /// a piece of its message. The asset is not always a path: it can be a bundle name, a lookup
    /// key or the type name of the source that threw.
    /// </summary>
    public static TheoryData<string, string, string> Failures => new()
    {
        { "unregistered component type", "Assets/T/probe.template", typeof(UnregisteredProbe).FullName! },
        { "missing template reference", "Assets/T/spawner.template", "other.qo:ghost.template" },
        { "live object outside the tree", "Assets/T/spawner.template", "outside the saved objects" },
        { "asset without a key", "Assets/T/badge.template", "no asset key" },
        { "duplicate name in a bundle", "Assets/B/X.TXT", "already holds an asset named 'x.txt'" },
        { "path added twice", "Assets/A/x.txt", "already added" },
        { "lookup key clash", "Assets/A/start.scene", "lookup key 'tests@start'" },
        { "variants without the default", "Assets/BundleEditing/Ext/Jp/x.txt", "Default" },
        { "unknown language folder", "Assets/BundleEditing/Ext/Fr/x.txt", "not a language folder" },
        { "scene name taken", "Assets/B/start.scene", "already added" },
        { "second atlas in a bundle", "Assets/A/two.spriteatlas", "already has an atlas" },
        { "bad bundle name", "Level/UI", "bundle name" },
        { "border wider than the picture", "Assets/A/panel.png", "does not fit" },
        { "not a PNG", "Assets/A/broken.png", "PNG" },
        { "not integer PCM", "Assets/A/float.wav", "PCM" },
        { "missing material texture", "Assets/A/skin.mat", "tests.qo:nothing.png" },
        { "required name missing", "res_uicommon@btn_com_1009", "the fallback sprite" },
        { "reported failure", "Assets/A/dark.png", "too dark" },
        { "source threw", typeof(DelegateSource).FullName!, "boom" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_build_names_the_asset(string failure, string asset, string expected)
    {
        var ex = Fails(build => Contribute(failure, build));

        // One failure must match both asset and text, but others may stand beside it. The text is
        // matched by exact case.
        Assert.Contains(ex.Failures, f => f.Asset == asset && f.Message.Contains(expected, StringComparison.Ordinal));
        Assert.Contains(asset, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each path breaks one thing: nothing at all, a root other than Assets, an empty segment, a
    /// colon, no extension, a parent step, a backslash, a hash, and a segment starting with a
    /// space.
    /// </summary>
    public static TheoryData<string> BadPaths => new()
    {
        "", "Res/a.png", "Assets//a.png", "Assets/a:b.png", "Assets/noext", "Assets/../a.png", "Assets/a\\b.png", "Assets/a#1.png", "Assets/ a.png",
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_malformed_asset_path_is_refused(string path)
    {
        var ex = Fails(build => build.AddText(Bundle, path, [1]));

        // An empty path would leave the report without a name, so a placeholder is expected in its
        // place.
        Assert.Equal(path.Length == 0 ? "(empty asset path)" : path, ex.Asset);
    }

    [Fact]
    public void Every_failure_of_a_build_is_reported_together()
    {
        // Neither Fail nor Require may stop the build at once, or the later entries would be
        // missing. The comparison below also fixes the order, and shows that an unmet Require is
        // filed under its key, not its description.
        var ex = Fails(build =>
        {
            build.Fail("Assets/A/one.png", "first");
            build.Fail("Assets/A/two.png", "second");
            build.Require("the start scene", "level@start");
        });

        Assert.Equal(["Assets/A/one.png", "Assets/A/two.png", "level@start"], ex.Failures.Select(f => f.Asset));
    }

    [Fact]
    public void Authored_components_never_wake()
    {
        // Registering the type keeps the build from failing as it does for UnregisteredProbe. The
        // counter is static, so it is reset before counting.
        SavedTypes.Register<WakeProbe>();
        WakeProbe.Woken = 0;

        // The same probe goes in by three routes: a ready-made template tree, a bundled scene and
        // a built-in scene, the last two filled by callbacks.
        ContentPipeline.Build([new DelegateSource(build =>
        {
            var root = new SceneObject("probe");
            root.AddComponent<WakeProbe>();
            build.AddTemplate(Bundle, "Assets/A/probe.template", root);
            build.AddScene(Bundle, "Assets/A/probe_scene.scene", scene => scene.CreateObject("probe").AddComponent<WakeProbe>());
            build.AddBuiltInScene("probe_boot", scene => scene.CreateObject("probe").AddComponent<WakeProbe>());
        })]);

        Assert.Equal(0, WakeProbe.Woken);
        // The build must not leave an engine host behind either.
        Assert.Null(EngineHost.Current);
    }

    /// <summary>
    /// Makes the one mistake that the name stands for, with the rest of the input kept valid. An
    /// exception thrown in here reaches the test as a failure filed under DelegateSource, so a name
    /// without a case shows up as a failed assertion, not as the ArgumentOutOfRangeException
    /// itself.
    /// </summary>
    private static void Contribute(string failure, ContentBuild build)
    {
        switch (failure)
        {
            case "unregistered component type":
                var probe = new SceneObject("probe");
                probe.AddComponent<UnregisteredProbe>();
                build.AddTemplate(Bundle, "Assets/T/probe.template", probe);
                break;
            case "missing template reference":
                // Writing the object out and parsing it back yields a template instead of a live
                // object, which would fail as in the next case. Its key names a bundle that this
                // build does not hold.
                var ghost = SceneData.Parse(SceneDataWriter.WriteTemplate(new SceneObject("ghost"))).CreateTemplate();
                AssetKeys.Set(ghost, "other.qo:ghost.template");
                build.AddTemplate(Bundle, "Assets/T/spawner.template", Spawner(ghost));
                break;
            case "live object outside the tree":
                // The loose object is only referred to by the component and is no child of the
                // root, so it would not be saved with the tree.
                build.AddTemplate(Bundle, "Assets/T/spawner.template", Spawner(new SceneObject("loose")));
                break;
            case "asset without a key":
                var badge = new SceneObject("badge");
                // The sprite is made in memory and never given a key, so the saved template has no
                // way to refer to it.
                badge.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(new Texture2D(2, 2));
                build.AddTemplate(Bundle, "Assets/T/badge.template", badge);
                break;
            case "duplicate name in a bundle":
                // Names in a bundle clash regardless of folder and case: both files come down to
                // x.txt, and the second one is blamed.
                build.AddText(Bundle, "Assets/A/x.txt", [1]);
                build.AddText(Bundle, "Assets/B/X.TXT", [2]);
                break;
            case "path added twice":
                // A path may be used once in the whole build, so a different bundle does not help.
                build.AddText(Bundle, "Assets/A/x.txt", [1]);
                build.AddText("other", "Assets/A/x.txt", [2]);
                break;
            case "lookup key clash":
                // The lookup key drops folder and extension, so start.txt and start.scene both
                // become tests@start.
                build.AddText(Bundle, "Assets/A/start.txt", [1]);
                build.AddScene(Bundle, "Assets/A/start.scene", _ => { });
                break;
            case "variants without the default":
                // Two language variants of x.txt with no Default one to fall back on; the failure
                // is expected under the Jp path.
                build.AddText(Bundle, "Assets/BundleEditing/Ext/Br/x.txt", [1]);
                build.AddText(Bundle, "Assets/BundleEditing/Ext/Jp/x.txt", [2]);
                break;
            case "unknown language folder":
                build.AddText(Bundle, "Assets/BundleEditing/Ext/Fr/x.txt", [1]);
                break;
            case "scene name taken":
                // Folder and bundle both differ here, so the clash shows that scene names are
                // unique across the build.
                build.AddScene(Bundle, "Assets/A/start.scene", _ => { });
                build.AddScene("other", "Assets/B/start.scene", _ => { });
                break;
            case "second atlas in a bundle":
                // The sprites have different names, which leaves the second atlas itself as the
                // only clash.
                build.AddAtlas(Bundle, "Assets/A/one.spriteatlas", [("a", Png, SpriteInfo.Default)]);
                build.AddAtlas(Bundle, "Assets/A/two.spriteatlas", [("b", Png, SpriteInfo.Default)]);
                break;
            case "bad bundle name":
                build.AddText("Level/UI", "Assets/A/x.txt", [1]);
                break;
            case "border wider than the picture":
                // The two borders of 3 add up to 6, more than the 4 pixels of the picture.
                build.AddSprite(Bundle, "Assets/A/panel.png", Png, SpriteInfo.Sliced(3f, 0f, 3f, 0f));
                break;
            case "not a PNG":
                build.AddSprite(Bundle, "Assets/A/broken.png", Encoding.UTF8.GetBytes("not a picture"), SpriteInfo.Default);
                break;
            case "not integer PCM":
                var wav = SampleMediaFor.Wav();
                // Offset 20 is the low byte of the format tag in the header that
                // SampleMediaFor.Wav lays out, so this edit depends on that layout.
                wav[20] = 3; // IEEE float
                build.AddAudio(Bundle, "Assets/A/float.wav", wav);
                break;
            case "missing material texture":
                var info = new MaterialInfo(Shader.LitName);
                info.Textures["_MainTex"] = "tests.qo:nothing.png";
                build.AddMaterial(Bundle, "Assets/A/skin.mat", info);
                break;
            case "required name missing":
                build.Require("the fallback sprite", "res_uicommon@btn_com_1009");
                break;
            case "reported failure":
                build.Fail("Assets/A/dark.png", "too dark");
                break;
            case "source threw":
                throw new InvalidOperationException("boom");
            default:
                throw new ArgumentOutOfRangeException(nameof(failure), failure, "no such case");
        }
    }

    /// <summary>
    /// Gives a root whose component points at the template through a field, which is how the
    /// reference cases get an object that is not part of the saved tree.
    /// </summary>
    private static SceneObject Spawner(SceneObject template)
    {
        var root = new SceneObject("spawner");
        root.AddComponent<SampleSpawner>().template = template;
        return root;
    }
}
