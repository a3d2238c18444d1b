/*
 * Follows asset records from load to unload through the bundle manager. LoadResource resolves a
 * pair to a path and returns a record counted by references; Release lowers the count, and the
 * sweep that runs as frames step drops records at zero and then their bundles. Tests therefore
 * step the scope between a release and the check on what is gone. Failed, damaged, asynchronous
 * and queued loads are held to the same rule that nothing stays referenced by mistake.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleManager;

public sealed class LoadResourceTests
{
    /// <summary>
    /// Finds the live record by its exact asset path, or null once the sweep has removed it.
    /// </summary>
    private static Asset? Record(string path) => Assets.assets.FirstOrDefault(a => a.assetPath == path);

    [Fact]
    public void One_shared_record_per_path_unloaded_at_zero_then_its_bundle_and_a_frame_later_its_dependency()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();

        var first = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect");
        var second = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect");
        Assert.NotNull(first);
        Assert.Same(first, second);
        // Both loads return the same record and each adds a reference, so two releases are needed.
        Assert.Equal(2, first!.references);
        Assert.Equal("soundEffect", first.asset!.Name);
        Assert.True(Bundles.bundles.ContainsKey("audio.qo"));
        // The template's material lives in the mats bundle, so loading from audio opens that one
        // too.
        Assert.True(Bundles.bundles.ContainsKey("mats.qo"));

        first.Release();
        scope.Step();
        // One reference is left after the first release, so the sweep must pass the record by.
        Assert.Same(first, Record(ManagerContentSource.Template));
        // The lookup by pair ignores case.
        Assert.Same(first, BaseAsssetBundleManager.GetAsset<SceneObject>("Audio", "SOUNDEFFECT"));

        first.Release();
        first.Release(); // never below 0
        Assert.Equal(0, first.references);
        // At zero a single frame removes the record, its lookup entry and its own bundle.
        scope.Step();
        Assert.Null(Record(ManagerContentSource.Template));
        Assert.Equal(1, scope.Count("卸载包 " + ManagerContentSource.Template));
        Assert.Null(BaseAsssetBundleManager.GetAsset<SceneObject>("Audio", "soundEffect"));
        Assert.False(Bundles.bundles.ContainsKey("audio.qo"));
        // The dependency is let go only after the bundle that needs it has closed, so it is still
        // open for this frame.
        Assert.True(Bundles.bundles.ContainsKey("mats.qo"));

        scope.Step();
        Assert.False(Bundles.bundles.ContainsKey("mats.qo"));
    }

    [Fact]
    public void A_bundle_stays_while_another_record_of_it_is_held()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();

        var template = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect")!;
        // The note is in the same bundle as the template but has its own record and count.
        var note = AssetBundleManager.LoadResource<TextAsset>("Audio", "note")!;
        Assert.Equal("note", ((TextAsset)note.asset!).Text);

        template.Release();
        scope.Step(2);
        // The template's record is at zero, but the held note keeps the shared bundle open.
        Assert.True(Bundles.bundles.ContainsKey("audio.qo"));

        note.Release();
        scope.Step();
        Assert.False(Bundles.bundles.ContainsKey("audio.qo"));
    }

    [Fact]
    public void Sprites_and_textures_load_synchronously_as_the_record_object()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();

        var sprite = AssetBundleManager.LoadResource<Sprite>("Audio", "icon");
        var texture = AssetBundleManager.LoadResource<Texture2D>("Audio", "stripe");

        Assert.IsType<Sprite>(sprite!.asset);
        Assert.IsType<Texture2D>(texture!.asset);
        // The fixture's stripe is 4 × 1 pixels, so the width shows that the real image was
        // decoded.
        Assert.Equal(4, ((Texture2D)texture.asset!).Width);
        Assert.Same(sprite, BaseAsssetBundleManager.GetAsset<Sprite>("Audio", "ICON"));
    }

    // A failed load hands out nothing, so the reference it took goes back and the next sweep clears the record.
    [Theory]
    [InlineData("Level", "missing", false, "LoadFromFile failed. No bundle file ''")]
    [InlineData("Audio", "soundEffect", true, null)] // present, asked as a sprite
    [InlineData("Level", "start", true, "Bundle 'level.qo' could not load 'start.scene'")] // a scene is not an object
    public void Failed_loads_log_the_line_return_none_and_leave_nothing_held(string rawPath, string realName, bool inTable, string? error)
    {
        using var scope = new ManagerScope();
        // A null error means the engine logs nothing itself: the asset exists, only its type is
        // wrong, and the manager's own line is the one sign.
        if (error is not null)
            scope.Expect(error);
        AssetBundleManager.Initialize();

        Assert.Null(AssetBundleManager.LoadResource<Sprite>(rawPath, realName));

        Assert.Equal(1, scope.Count($"could not load res {realName} from {rawPath}"));
        // A pair missing from the table resolves to an empty path; the other two cases have a path
        // and fail later, at the load.
        Assert.Equal(inTable, AssetBundleManager.GetResPath(rawPath, realName).Length > 0);
        // Records may still be listed here, before a sweep, but none may hold a reference.
        Assert.All(Assets.assets, a => Assert.Equal(0, a.references));
        Assert.Null(BaseAsssetBundleManager.GetAsset<EngineObject>(rawPath, realName));
        // Two frames, because a dependency closes a frame after the bundle that needed it.
        scope.Step(2);
        Assert.Empty(Assets.assets);
        Assert.Equal(["StandaloneWindows"], Bundles.bundles.Keys); // only the platform manifest stays open
    }

    [Theory]
    [InlineData("flip")]
    [InlineData("truncate")]
    [InlineData("prefix")]
    [InlineData("missing")]
    public void A_damaged_or_missing_bundle_file_ends_as_none_and_a_log_line(string damage)
    {
        string content = ManagerScope.CopyOfFixture();
        string file = ManagerScope.BundleFolder(content) + "audio.qo";
        byte[] bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "flip":
                // Inverts one byte in the middle, so the file still opens and the damage shows
                // only when the asset is read. The other cases already fail at opening.
                bytes[bytes.Length / 2] ^= 0xFF;
                File.WriteAllBytes(file, bytes);
                break;
            case "truncate":
                File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
                break;
            case "prefix":
                bytes[0] = (byte)'X';
                File.WriteAllBytes(file, bytes);
                break;
            default:
                File.Delete(file);
                break;
        }
        // Made after the damage, so the manager never sees the intact file. The scope also deletes
        // the copy.
        using var scope = new ManagerScope(content: content);
        scope.Expect(damage == "flip" ? "Bundle 'audio.qo' could not load 'soundEffect.template'" : "LoadFromFile failed.");
        AssetBundleManager.Initialize();

        var record = AssetBundleManager.LoadResource<SceneObject>("Audio", "soundEffect");

        Assert.Null(record);
        Assert.Equal(1, scope.Count("could not load res soundEffect from Audio"));
        // The failed record must be swept away like any released one, whichever stage failed.
        scope.Step(3);
        Assert.Empty(Assets.assets);
    }

    [Fact]
    public void Asynchronous_loads_call_back_once_done_and_failures_never()
    {
        using var scope = new ManagerScope();
        scope.Expect("LoadFromFileAsync falied. No bundle file '' on the search paths");
        AssetBundleManager.Initialize();
        var calls = new List<string>();

        AssetBundleManager.LoadResourceAsync<SceneObject>("Audio", "soundEffect", (b, n) => calls.Add(b + "/" + n));
        // This name is not in the table, so its callback must never run; a caller can't wait on it
        // to learn of a failure.
        AssetBundleManager.LoadResourceAsync<SceneObject>("Audio", "nothing", (b, n) => calls.Add(b + "/" + n));
        scope.Step(10);

        Assert.Equal(["Audio/soundEffect"], calls);
        Assert.NotNull(BaseAsssetBundleManager.GetAsset<SceneObject>("Audio", "soundEffect"));
        // Once when the pair is not found, once when the record finishes without an object.
        Assert.Equal(2, scope.Count("could not load res nothing from Audio"));
        scope.Step(2);
        // A record that finished without an object must have given back its reference, or the
        // sweep could never clear it.
        Assert.DoesNotContain(Assets.assets, a => a.references > 0 && a.asset is null);
    }

    [Fact]
    public void Queued_loads_run_one_after_another_and_empty_the_map()
    {
        using var scope = new ManagerScope();
        AssetBundleManager.Initialize();
        var pending = new Dictionary<string, string> { ["Audio"] = "soundEffect", ["Lang"] = "hello" };
        var progress = new List<string>();

        // Takes entries out of the caller's own dictionary as it works, so the map passed in is
        // empty at the end and can't be reused.
        AssetBundleManager.LoadResourcesQAsync(pending, (b, n) => progress.Add(b + "/" + n));
        scope.Step(20);

        // The callback runs once per entry, after that entry's load and in the order of the queue.
        Assert.Equal(["Audio/soundEffect", "Lang/hello"], progress);
        Assert.Empty(pending);
    }
}
