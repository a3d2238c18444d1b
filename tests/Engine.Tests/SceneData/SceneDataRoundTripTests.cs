/*
 * Checks that scene trees, templates and data assets survive being written to JSON and read again.
 * The constructor gives a palette and a coin template their asset keys and enters both in a
 * FakeResolver, so a loaded reference can be compared by identity with the object it started from.
 * BuildLevel makes the tree that the larger tests write, parse and then populate or turn into a
 * template. The waking tests build small trees of loggers instead and read the shared static log,
 * which they clear before the step under test.
 */
using Xunit;

namespace Engine.Tests.SceneFiles;

public sealed class SceneDataRoundTripTests : IDisposable
{
    private readonly TestChecks m_checks = TestChecks.Begin();
    private readonly EngineHost _host;
    private readonly FakeResolver _assets = new();
    private readonly Palette _palette = new() { Name = "Warm", main = new Colour(1f, 0.5f, 0.25f, 1f) };
    private readonly SceneObject _coin;

    public SceneDataRoundTripTests()
    {
        Fixtures.Register();
        _host = EngineHost.Create();
        // The key set on the asset is what the writer stores, and the same key in the resolver
        // leads back to this instance. The two strings must match or loading fails.
        AssetKeys.Set(_palette, "palettes/warm");
        _assets.Assets["palettes/warm"] = _palette;
        // The coin goes through write, parse and CreateTemplate because spawnTemplate should refer
        // to a template, not to a live object. It has no asset references, so no resolver is
        // needed.
        _coin = SceneData.Parse(SceneDataWriter.WriteTemplate(new SceneObject("Coin"))).CreateTemplate();
        AssetKeys.Set(_coin, "templates/coin");
        _assets.Assets["templates/coin"] = _coin;
    }

    public void Dispose()
    {
        _host.Dispose();
        m_checks.End();
    }

    [Fact]
    public void A_tree_with_every_value_kind_reads_back_the_same_and_writes_the_same_text()
    {
        var level = BuildLevel();
        var json = SceneDataWriter.Write("Level", [level]);

        var data = SceneData.Parse(json);
        Assert.Equal("Level", data.Name);
        Assert.Equal(["palettes/warm", "templates/coin"], data.AssetKeys);
        var scene = Scenes.ActiveScene;
        // Roots already present keep their places, so the old count is the index of the first
        // loaded root.
        var rootsBefore = scene.RootCount;
        data.Populate(scene, _assets);

        var copy = scene.GetRootObjects()[rootsBefore];
        Assert.NotSame(level, copy);
        var e = copy.GetComponent<Everything>()!;
        // Several values sit near a limit: 1L << 40 does not fit an int, and 250 does not fit a
        // signed byte, so narrowing either on the way would show here.
        Assert.Equal((7, 1L << 40, (short)-3, (byte)250, 0.1f, Math.PI, true, "héllo \"quoted\"", 'Z', Mood.Sleepy),
            (e.i, e.l, e.s, e.b, e.f, e.d, e.flag, e.text, e.letter, e.mood));
        Assert.Equal((new Vector2(1f, 2f), new Vector3(1f, -2f, 3.5f), new Vector4(1f, 2f, 3f, 4f)), (e.v2, e.v3, e.v4));
        Assert.Equal((new Quaternion(0f, 0.6f, 0f, 0.8f), new Colour(0.2f, 0.4f, 0.6f, 0.8f), new Rect(1f, 2f, 30f, 40f), (LayerMask)0b1010),
            (e.q, e.colour, e.rect, e.mask));
        // JSON has no number for infinity or NaN, so the second key shows that both survive by
        // another form.
        Assert.Equal([new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 2f, float.PositiveInfinity, float.NaN)], e.curve!.Keys);
        Assert.Equal([3, 1, 2], e.numbers);
        Assert.Equal(["a", "b"], e.words);
        Assert.Equal([[1, 2], [], [3]], e.grid);
        Assert.Equal(("solo", 1), (e.row!.name, e.row.count));
        Assert.Equal([9], e.row.tags);
        Assert.Equal(["first", "second"], e.rows.Select(r => r.name));
        Assert.Equal((4, 0.5f), (e.cell.x, e.cell.weight));
        // IsType demands the exact class, so each step must come back as its concrete type. The
        // second also checks delay, which the abstract base declares.
        Assert.Collection(e.steps,
            s => Assert.Equal(new Vector3(0f, 1f, 0f), Assert.IsType<MoveStep>(s).offset),
            s => Assert.Equal((Mood.Angry, 2f), (Assert.IsType<WaitStep>(s).mood, s.delay)));
        // BuildLevel sets transient to 99 and Property to 8. They come back as 5 and 0 because
        // neither is saved, so a new Everything keeps its own values.
        Assert.Equal(("base", 42, 5, 0), (e.baseNote, e.Secret, e.transient, e.Property));

        // Internal references point into the loaded tree, assets at the resolved objects.
        var door = copy.Transform.GetChild(0).Owner;
        var marker = door.GetComponent<Marker>()!;
        Assert.Same(door, e.target);
        Assert.Same(marker, e.marker);
        Assert.Same(door.Transform.GetChild(0), e.pivot);
        // e and marker refer to each other, and marker also lists itself, so no order of creation
        // could have each target ready before the object that refers to it.
        Assert.Same(e, marker.buddy);
        Assert.Same(marker, Assert.Single(marker.friends));
        Assert.Same(_palette, e.palette);
        Assert.Same(_coin, e.spawnTemplate);

        // Object state.
        Assert.Equal(("Door", false, 3, "Finish", new Vector3(1f, 2f, 3f), new Vector3(2f, 2f, 2f)),
            (door.Name, door.ActiveSelf, door.Layer, door.Tag, door.Transform.LocalPosition, door.Transform.LocalScale));
        Assert.False(marker.Enabled);
        Assert.Equal("Hinge", door.Transform.GetChild(0).Owner.Name);

        // Writing the copy must give identical text, which also catches differences the checks
        // above miss. Ids in the text therefore cannot depend on which instance is written.
        Assert.Equal(json, SceneDataWriter.Write("Level", [copy]));
    }

    [Fact]
    public void Numbers_are_written_in_their_shortest_form_and_ints_and_enum_numbers_are_read()
    {
        var level = BuildLevel();
        var json = SceneDataWriter.Write("Level", [level]);
        // The trailing comma makes this match the whole number; without it, a longer form such as
        // 0.10000000149 would pass too.
        Assert.Contains("\"f\": 0.1,", json, StringComparison.Ordinal);
        Assert.Contains("\"mood\": \"Sleepy\"", json, StringComparison.Ordinal);
        Assert.Contains("\"Infinity\"", json, StringComparison.Ordinal);

        // Replace does nothing when its text is absent, so the two Contains checks above also
        // guard these edits. A whole 2 must load into a float, and 1 must load as Angry.
        var edited = json.Replace("\"f\": 0.1,", "\"f\": 2,", StringComparison.Ordinal)
            .Replace("\"mood\": \"Sleepy\"", "\"mood\": 1", StringComparison.Ordinal);
        var template = SceneData.Parse(edited).CreateTemplate(_assets);
        var e = template.GetComponent<Everything>()!;
        Assert.Equal((2f, Mood.Angry), (e.f, e.mood));
    }

    [Fact]
    public void A_template_is_inert_and_never_wakes()
    {
        WakeLogger.Log.Clear();
        var source = new SceneObject("Spawner");
        source.AddComponent<WakeLogger>().label = "spawner";
        var json = SceneDataWriter.WriteTemplate(source);
        // Cleared again so that anything the live source logged is not taken for a wake of the
        // template.
        WakeLogger.Log.Clear();

        var template = SceneData.Parse(json).CreateTemplate();
        // Runs a frame, so a wake that was merely put off would also reach the log.
        _host.Step(0.016f);

        Assert.True(template.IsTemplate);
        Assert.Null(template.Scene);
        Assert.False(template.GetComponent<WakeLogger>()!.HasWoken);
        Assert.Empty(WakeLogger.Log);
        Assert.Equal("spawner", template.GetComponent<WakeLogger>()!.label);
    }

    [Fact]
    public void Populate_wakes_inside_the_call_by_execution_order_then_tree_order()
    {
        WakeLogger.Log.Clear();
        var root = new SceneObject("Root");
        root.AddComponent<WakeLogger>().label = "root";
        var child = new SceneObject("Child");
        child.Transform.SetParent(root.Transform, false);
        child.AddComponent<WakeLogger>().label = "child";
        child.AddComponent<EarlyWakeLogger>().label = "early";
        var second = new SceneObject("Second");
        second.AddComponent<WakeLogger>().label = "second";
        var data = SceneData.Parse(SceneDataWriter.Write("S", [root, second]));
        WakeLogger.Log.Clear();

        // No Step follows, so waking has to be finished when Populate returns.
        data.Populate(Scenes.ActiveScene);

        // The early logger comes first although it sits on the child. The rest follow the tree
        // depth first: root, its child, then the second root.
        Assert.Equal(["early", "root", "child", "second"], WakeLogger.Log);
    }

    [Fact]
    public void A_data_asset_reads_back_with_its_fields_and_asset_references()
    {
        var other = new Palette { Name = "Cold" };
        AssetKeys.Set(other, "palettes/cold");
        _assets.Assets["palettes/cold"] = other;
        _palette.extras = [new Colour(0f, 0f, 1f, 1f)];
        _palette.fallback = other;
        _palette.row = new Row { name = "r", count = 2 };

        var data = DataAssetData.Parse(SceneDataWriter.WriteDataAsset(_palette));
        var loaded = Assert.IsType<Palette>(data.Create(_assets));

        Assert.Equal(("Warm", typeof(Palette)), (data.Name, data.AssetType));
        // Only assets the palette refers to are listed; its own key, palettes/warm, is not.
        Assert.Equal(["palettes/cold"], data.AssetKeys);
        Assert.Equal(_palette.main, loaded.main);
        Assert.Equal(_palette.extras, loaded.extras);
        Assert.Same(other, loaded.fallback);
        Assert.Equal(("r", 2), (loaded.row!.name, loaded.row.count));
        // The row is stored by value inside the asset, so loading makes a new one, while fallback
        // is stored as a key and resolves to the same object.
        Assert.NotSame(_palette.row, loaded.row);
    }

    /// <summary>
    /// Builds Level with child Door and grandchild Hinge, with Everything on Level and a disabled
    /// Marker on the inactive Door. The tests repeat these values and reach the objects by
    /// GetChild(0), so a change here must be matched there.
    /// </summary>
    private SceneObject BuildLevel()
    {
        var level = new SceneObject("Level");
        var door = new SceneObject("Door");
        door.Transform.SetParent(level.Transform, false);
        door.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        door.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        door.Layer = 3;
        door.Tag = "Finish";
        var hinge = new SceneObject("Hinge");
        hinge.Transform.SetParent(door.Transform, false);
        var marker = door.AddComponent<Marker>();
        marker.Enabled = false;
        door.SetActive(false);

        var e = level.AddComponent<Everything>();
        (e.i, e.l, e.s, e.b, e.f, e.d, e.flag, e.text, e.letter, e.mood) = (7, 1L << 40, -3, 250, 0.1f, Math.PI, true, "héllo \"quoted\"", 'Z', Mood.Sleepy);
        (e.v2, e.v3, e.v4) = (new Vector2(1f, 2f), new Vector3(1f, -2f, 3.5f), new Vector4(1f, 2f, 3f, 4f));
        (e.q, e.colour, e.rect, e.mask) = (new Quaternion(0f, 0.6f, 0f, 0.8f), new Colour(0.2f, 0.4f, 0.6f, 0.8f), new Rect(1f, 2f, 30f, 40f), 0b1010);
        e.curve = new Curve(new Keyframe(0f, 0f, 0f, 1f), new Keyframe(1f, 2f, float.PositiveInfinity, float.NaN));
        e.numbers = [3, 1, 2];
        e.words = ["a", "b"];
        // The empty middle row checks that an empty list is kept and not dropped.
        e.grid = [[1, 2], [], [3]];
        e.row = new Row { name = "solo", count = 1, tags = [9] };
        e.rows = [new Row { name = "first" }, new Row { name = "second" }];
        e.cell = new Cell { x = 4, weight = 0.5f };
        e.steps = [new MoveStep { offset = new Vector3(0f, 1f, 0f) }, new WaitStep { mood = Mood.Angry, delay = 2f }];
        e.baseNote = "base";
        e.Secret = 42;
        e.transient = 99;
        e.Property = 8;
        // The next three fields cover each kind of internal reference: an object, a component and
        // a Transform.
        e.target = door;
        e.marker = marker;
        e.pivot = hinge.Transform;
        e.palette = _palette;
        e.spawnTemplate = _coin;
        marker.buddy = e;
        marker.friends = [marker];
        return level;
    }
}
