/*
 * Checks that faulty scene data is refused with a message that names the faulty element, whether
 * the fault shows in parsing, writing, populating a scene or creating a template. Parse faults sit
 * in a table of JSON text and expected message fragment, and many rows use WithFields to wrap one
 * bad field in an otherwise valid tree. The other tests parse a document or build live objects
 * first, then provoke the failure. xUnit makes a new instance for each case, so each one registers
 * the fixtures and gets its own host.
 */
using Xunit;

namespace Engine.Tests.SceneFiles;

public sealed class SceneDataErrorTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    /// <summary>
    /// Holds the header members without braces, so each document adds its own and, with a valid
    /// header, fails only for what follows it.
    /// </summary>
    private const string Head = "\"format\": \"scene-data\", \"version\": 1, \"name\": \"S\"";
    private readonly EngineHost _host;

    public SceneDataErrorTests()
    {
        Fixtures.Register();
        _host = EngineHost.Create();
    }

    public void Dispose()
    {
        // The host closes first, so whatever it does while closing still falls between Begin and
        // End of the checks.
        _host.Dispose();
        m_checks.End();
    }

    // One root with a Marker (id 2) and a child holding an Everything (id 4) whose fields are given.
    private static string WithFields(string fields) => "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\", " +
        "\"components\": [{ \"id\": 2, \"type\": \"Engine.Tests.SceneFiles.Marker\" }], " +
        "\"children\": [{ \"id\": 3, \"name\": \"C\", \"components\": [{ \"id\": 4, \"type\": \"Engine.Tests.SceneFiles.Everything\", " +
        "\"fields\": { " + fields + " } }] }] }] }";

    /// <summary>
    /// The second column is sought anywhere in the message, so most rows give only the end of the
    /// path. For example, [[1], [true]] has a good first row and fails at grid[1][0], and 300 fails
    /// because a byte ends at 255. The reference rows rely on the ids in WithFields: 1 and 3 are
    /// objects, 2 is the Marker, 4 the Everything, and 99 is unused. Changing those ids changes
    /// which error a row meets.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { "{ \"format\": \"scene-data\", ", "not valid JSON at line 1" },
        { "[]", "expected a JSON object" },
        { "{ \"format\": \"data-asset\", \"version\": 1, \"roots\": [] }", "format: expected \"scene-data\"" },
        { "{ \"format\": \"scene-data\", \"version\": 2, \"roots\": [] }", "version: version 2 was written by a newer engine" },
        { "{ \"format\": \"scene-data\", \"roots\": [] }", "version: expected a whole version number" },
        { "{" + Head + " }", "missing \"roots\"" },
        { "{" + Head + ", \"roots\": [{ \"id\": 1 }] }", "roots[0]: missing \"name\"" },
        { "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\", \"colour\": 1 }] }", "roots[0].colour: unknown property" },
        { "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\", \"layer\": 40 }] }", "roots[0].layer: a layer is an index from 0 to 31" },
        { "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\", \"position\": [1, 2] }] }", "roots[0].position: expected an array of 3 numbers" },
        { "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\" }, { \"id\": 1, \"name\": \"Q\" }] }", "roots[1].id: id 1 is used twice" },
        { WithFields("\"f\": \"fast\""), "roots[0].children[0].components[0].fields.f: expected a number" },
        { WithFields("\"i\": 1.5"), "fields.i: expected a whole number that fits a Int32" },
        { WithFields("\"b\": 300"), "fields.b: expected a whole number that fits a Byte" },
        { WithFields("\"nope\": 1"), "fields.nope: Everything has no saved field of this name" },
        { WithFields("\"transient\": 1"), "fields.transient: Everything has no saved field" },
        { WithFields("\"mood\": \"Happy\""), "fields.mood: 'Happy' is not a name of Mood" },
        { WithFields("\"v3\": null"), "fields.v3: null is not a Vector3" },
        { WithFields("\"rows\": [{ \"count\": \"x\" }]"), "fields.rows[0].count: expected a whole number" },
        { WithFields("\"grid\": [[1], [true]]"), "fields.grid[1][0]: expected a whole number" },
        { WithFields("\"steps\": [{ \"delay\": 1 }]"), "fields.steps[0]: StepOperation is abstract or an interface: the value needs \"$type\"" },
        { WithFields("\"steps\": [{ \"$type\": \"Engine.PersistentListener\" }]"), "fields.steps[0].$type: 'Engine.PersistentListener' is not a StepOperation" },
        { WithFields("\"steps\": [{ \"$type\": \"Engine.Tests.SceneFiles.Row\" }]"), "fields.steps[0].$type: no saved type is registered under 'Engine.Tests.SceneFiles.Row'" },
        { WithFields("\"steps\": [{ \"$type\": \"Engine.Tests.SceneFiles.Marker\" }]"), "fields.steps[0].$type: 'Engine.Tests.SceneFiles.Marker' is an engine object type" },
        { WithFields("\"target\": { \"$ref\": 99 }"), "fields.target.$ref: no object or component in this file has id 99" },
        { WithFields("\"target\": { \"$ref\": 2 }"), "fields.target.$ref: id 2 is a Marker, which does not fit a SceneObject field" },
        { WithFields("\"marker\": { \"$ref\": 4 }"), "fields.marker.$ref: id 4 is a Everything, which does not fit a Marker field" },
        { WithFields("\"pivot\": { \"$transform\": 2 }"), "fields.pivot.$transform: id 2 is not an object" },
        { WithFields("\"palette\": { \"$asset\": \"\" }"), "fields.palette.$asset: expected an asset key string" },
        { WithFields("\"target\": 3"), "fields.target: expected null, {\"$ref\": id}" },
        { WithFields("\"curve\": { \"keys\": [[0, 1, 0, 0], [0, 2, 0, 0]] }"), "fields.curve.keys[1]: two keys share this time" },
        { WithFields("\"letter\": \"ab\""), "fields.letter: expected a string of one character" },
    };

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void A_bad_document_is_rejected_with_the_path_of_the_bad_element(string json, string expected)
    {
        // ThrowsAny also accepts exceptions derived from SceneDataException, while Throws in the
        // other tests demands the exact type.
        var ex = Assert.ThrowsAny<SceneDataException>(() => SceneData.Parse(json));
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unregistered_type_name_is_rejected_without_creating_anything()
    {
        // Created is static and outlives a test instance, so a count left from elsewhere would
        // spoil the zero check below.
        Unregistered.Created = 0;
        var json = "{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"R\", \"components\": [{ \"id\": 2, \"type\": \"Engine.Tests.SceneFiles.Unregistered\" }] }] }";

        var ex = Assert.Throws<UnknownSavedTypeException>(() => SceneData.Parse(json));

        Assert.Equal("Engine.Tests.SceneFiles.Unregistered", ex.TypeName);
        Assert.Equal("roots[0].components[0].type", ex.ElementPath);
        Assert.Contains("register it with SavedTypes.Register", ex.Message, StringComparison.Ordinal);
        Assert.Equal(0, Unregistered.Created);
        // System.IO.File exists in the runtime, yet its name is refused too: a type has to be
        // registered to be found by name.
        Assert.Throws<UnknownSavedTypeException>(() => SavedTypes.Resolve("System.IO.File"));
    }

    [Fact]
    public void The_writer_rejects_unregistered_components_and_references_it_cannot_express()
    {
        var obj = new SceneObject("R");
        obj.AddComponent<Unregistered>();
        // Adding the component succeeds; the refusal comes only when the tree is written, with the
        // path the component would have had in the output.
        var unregistered = Assert.Throws<UnknownSavedTypeException>(() => SceneDataWriter.WriteTemplate(obj));
        Assert.Contains("roots[0].components[0]", unregistered.Message, StringComparison.Ordinal);

        var holder = new SceneObject("H");
        var e = holder.AddComponent<Everything>();
        // The palette has a name but was never given a key through AssetKeys.Set, so there is
        // nothing to write as its $asset. The message falls back on the name.
        e.palette = new Palette { Name = "Loose" };
        var noKey = Assert.Throws<SceneDataException>(() => SceneDataWriter.WriteTemplate(holder));
        Assert.Contains("roots[0].components[0].fields.palette: refers to the asset 'Loose' (Palette), which has no asset key", noKey.Message, StringComparison.Ordinal);

        // Cleared so that the palette error cannot be raised again in place of the one for target.
        e.palette = null;
        // Only the tree under holder is written, so this separate object gets no id there that a
        // reference could use.
        e.target = new SceneObject("Elsewhere");
        var outside = Assert.Throws<SceneDataException>(() => SceneDataWriter.WriteTemplate(holder));
        Assert.Contains("roots[0].components[0].fields.target: refers to 'Elsewhere', which is outside the saved objects", outside.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_load_that_fails_on_an_asset_leaves_the_scene_untouched()
    {
        var json = WithFields("\"palette\": { \"$asset\": \"palettes/missing\" }");
        // Parsing succeeds although the asset does not exist: keys are resolved only when objects
        // are made, so both failures belong to Populate.
        var data = SceneData.Parse(json);
        var scene = Scenes.ActiveScene;
        var before = scene.RootCount;

        var noResolver = Assert.Throws<SceneDataException>(() => data.Populate(scene));
        // An empty FakeResolver returns null for the key, which must give a different message from
        // having no resolver at all.
        var missing = Assert.Throws<SceneDataException>(() => data.Populate(scene, new FakeResolver()));

        Assert.Contains("fields.palette.$asset: refers to the asset 'palettes/missing', but no asset resolver was given", noResolver.Message, StringComparison.Ordinal);
        Assert.Contains("the asset 'palettes/missing' (Palette) was not found", missing.Message, StringComparison.Ordinal);
        // An equal count after two failed loads shows that neither left its root R in the scene.
        Assert.Equal(before, scene.RootCount);
    }

    [Fact]
    public void A_template_file_needs_exactly_one_root()
    {
        // Two roots are valid in a parsed document; the limit of one applies only when
        // CreateTemplate is called.
        var data = SceneData.Parse("{" + Head + ", \"roots\": [{ \"id\": 1, \"name\": \"A\" }, { \"id\": 2, \"name\": \"B\" }] }");

        var ex = Assert.Throws<SceneDataException>(() => data.CreateTemplate());

        // The path names the whole array, since neither root is wrong by itself.
        Assert.Equal("roots", ex.ElementPath);
    }
}
