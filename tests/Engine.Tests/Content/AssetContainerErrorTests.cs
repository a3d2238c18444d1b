using System.Text;

namespace Engine.Tests.Content;

public sealed class AssetContainerErrorTests : IDisposable
{
    private readonly ContainerScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private string WriteSmall(Func<byte[], byte[]> change, string file = "small.qo")
    {
        var path = m_scope.File(file);
        File.WriteAllBytes(path, change(TestContainers.Small(out _)));
        return path;
    }

    public static TheoryData<string, int, string> DamagedFiles => new()
    {
        { "truncated", 7, "no readable archive" },
        { "cut in half", 7, "no readable archive" },
        { "prefix ignored", 0, "no readable archive at offset 0" },
        { "offset one short", 6, "no readable archive at offset 6" },
        { "offset one long", 8, "offset 8" },
        { "offset past the end", 100_000, "past the end" },
        { "not a container", 7, "no readable archive" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_files_and_wrong_offsets_are_rejected_naming_the_file(string damage, int offset, string expected)
    {
        var path = WriteSmall(bytes => damage switch
        {
            "truncated" => bytes[..^30],
            "cut in half" => bytes[..(bytes.Length / 2)],
            "not a container" => Encoding.UTF8.GetBytes("plain text, no archive in here"),
            _ => bytes,
        });

        var ex = Assert.Throws<AssetContainerException>(() => AssetContainer.Open(path, offset));

        Assert.Contains("small.qo", ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Empty(AssetContainer.AllOpen);
        // Nothing stays open: the file can be replaced at once.
        File.Delete(path);
    }

    [Fact]
    public void A_missing_file_is_rejected_naming_it()
    {
        var ex = Assert.Throws<AssetContainerException>(() => AssetContainer.Open(m_scope.File("absent.qo"), 7));
        Assert.Contains("absent.qo", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void No_flipped_byte_gives_wrong_content_silently()
    {
        var original = TestContainers.Small(out var names);
        var path = m_scope.File("flip.qo");
        var clean = AssetContainer.Open(WriteSmall(b => b, "clean.qo"), 7)!;
        var expected = Load(clean, names);
        clean.Unload(true);
        var rejectedAtOpen = 0;
        var rejectedAtLoad = 0;

        for (var i = ContainerScope.Prefix.Length; i < original.Length; i++)
        {
            var damaged = (byte[])original.Clone();
            damaged[i] ^= 0x20;
            File.WriteAllBytes(path, damaged);
            AssetContainer? container;
            try
            {
                container = AssetContainer.Open(path, 7);
            }
            catch (AssetContainerException)
            {
                rejectedAtOpen++;
                continue;
            }
            try
            {
                // Bytes that carry no content (times, version fields) may change; the content may not.
                Assert.Equal(expected, Load(container!, names));
            }
            catch (AssetContainerException ex)
            {
                Assert.Contains("flip.qo", ex.Message, StringComparison.Ordinal);
                rejectedAtLoad++;
            }
            finally
            {
                container!.Unload(true);
            }
        }

        Assert.True(rejectedAtOpen > 0 && rejectedAtLoad > 0, $"open {rejectedAtOpen}, load {rejectedAtLoad}");
    }

    private static string[] Load(AssetContainer container, string[] names) =>
        names.Select(n => container.Load(n, typeof(EngineObject)) switch
        {
            TextAsset t => Convert.ToHexString(t.Bytes.Span),
            ContainerManifest m => string.Join(",", m.GetAllContainers().Select(c => c + m.GetHash(c))),
            var other => other?.ToString() ?? "missing",
        }).ToArray();

    public static TheoryData<string, string> BadIndexes => new()
    {
        { RawContainer.Index(RawContainer.Asset("a.txt", "a.txt", "a/0"), version: 2), "version 2 is newer" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "a.txt", "a/0"), version: 0), "version 0 is not supported" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "a.txt", "a/0"), format: "scene-data"), "not an asset container index" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "a.txt", "a/9")), "entry 'a/9', which the archive lacks" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "x/a.txt", "a/0") + "," + RawContainer.Asset("A.TXT", "y/A.TXT", "a/1")), "two assets are named 'A.TXT'" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "x/b.txt", "a/0")), "the name must be the path's last part" },
        { RawContainer.Index(RawContainer.Asset("a.txt", "a.txt", "a/0"), name: "bad:name"), "name: the container name 'bad:name'" },
        { RawContainer.Index("""{ "name": "a.txt", "path": "a.txt", "kind": "text", "entry": "a/0" }"""), "assets[0].type: missing" },
        { "{ \"format\": \"asset-container\", ", "not valid JSON" },
    };

    [Theory]
    [MemberData(nameof(BadIndexes))]
    public void Wrong_indexes_are_rejected_with_the_reason(string index, string expected)
    {
        var path = m_scope.File("raw.qo");
        RawContainer.Write(path, index, ("a/0", "zero"), ("a/1", "one"));

        var ex = Assert.Throws<AssetContainerException>(() => AssetContainer.Open(path));

        Assert.Contains("raw.qo", ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        Assert.Empty(AssetContainer.AllOpen);
    }

    [Fact]
    public void A_kind_without_decoder_fails_only_that_asset()
    {
        var container = OpenUi(("icon.png", "Engine.Tests.Content.FakeTexture"));

        var ex = Assert.Throws<AssetContainerException>(() => container.Load<FakeTexture>("icon.png"));

        Assert.Contains("no decoder is registered for kind 'sprite'", ex.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("'icon.png' in container 'ui'", ex.Message, StringComparison.Ordinal);
        Assert.Equal("words", container.Load<TextAsset>("words.txt")!.Text);
    }

    [Fact]
    public void Decoders_get_the_blob_and_may_add_sub_assets()
    {
        AssetBlob? seen = null;
        AssetDecoders.Register("sprite", (blob, _) =>
        {
            seen = blob;
            blob.AddSubAsset(new FakeSprite { Name = "btn_com_1009" });
            return new FakeTexture { Pixels = blob.Bytes.ToArray() };
        });
        var container = OpenUi(("icon.png", "Engine.Tests.Content.FakeTexture"));

        var all = container.LoadWithSubAssets("icon.png", typeof(EngineObject));

        var texture = Assert.IsType<FakeTexture>(all[0]);
        Assert.Equal("icon.png", texture.Name);
        Assert.Equal("pixels", Encoding.UTF8.GetString(texture.Pixels));
        Assert.Equal(("Assets/UI/icon.png", "sprite", "Engine.Tests.Content.FakeTexture"), (seen!.Path, seen.Kind, seen.TypeName));
        var sprite = Assert.IsType<FakeSprite>(all[1]);
        Assert.Equal([sprite], container.LoadAll(typeof(FakeSprite)));
        Assert.True(AssetKeys.TryGet(sprite, out var key));
        Assert.Equal("ui:icon.png#btn_com_1009", key);

        container.Unload(true);
        Assert.False(sprite.IsAlive());
    }

    [Fact]
    public void An_object_of_another_type_than_declared_is_an_error()
    {
        AssetDecoders.Register("sprite", (_, _) => new FakeTexture());
        var container = OpenUi(("icon.png", "Engine.TextAsset"));

        var ex = Assert.Throws<AssetContainerException>(() => container.Load("icon.png", typeof(EngineObject)));

        Assert.Contains("declared as Engine.TextAsset but decoded to Engine.Tests.Content.FakeTexture", ex.Message, StringComparison.Ordinal);
        Assert.Contains("ui.qo", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Containers_are_opened_and_loaded_on_the_main_thread_only()
    {
        var container = OpenUi(("icon.png", "Engine.Tests.Content.FakeTexture"));
        var path = container.FilePath;

        Assert.IsType<WrongThreadException>(OnOtherThread(() => container.Load<TextAsset>("words.txt")));
        Assert.IsType<WrongThreadException>(OnOtherThread(() => AssetContainer.Open(path)));
    }

    // A thread of its own: a waited-on task may run inline on the waiting (main) thread.
    private static Exception? OnOtherThread(Action action)
    {
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (WrongThreadException ex)
            {
                caught = ex;
            }
        });
        thread.Start();
        thread.Join();
        return caught;
    }

    [Fact]
    public void The_engine_kinds_cannot_be_taken_over()
    {
        Assert.Throws<ArgumentException>(() => AssetDecoders.Register(AssetKinds.Text, (_, _) => new FakeTexture()));
    }

    [Fact]
    public void The_writer_refuses_what_the_reader_would_reject()
    {
        var writer = new AssetContainerWriter("w");
        writer.Add("a.txt", "Assets/a.txt", AssetKinds.Text, "Engine.TextAsset", []);

        Assert.Throws<ArgumentException>(() => writer.Add("A.TXT", "Other/A.TXT", AssetKinds.Text, "Engine.TextAsset", []));
        Assert.Throws<ArgumentException>(() => writer.Add("b.txt", "Assets/c.txt", AssetKinds.Text, "Engine.TextAsset", []));
        Assert.Throws<ArgumentException>(() => writer.Add("b.txt", "Assets/b.txt", "Sprite", "Engine.TextAsset", []));
        Assert.Throws<ArgumentException>(() => new AssetContainerWriter("a:b"));
        Assert.Equal(1, writer.Count);
    }

    private AssetContainer OpenUi((string Name, string Type) sprite)
    {
        var writer = new AssetContainerWriter("ui");
        writer.Add(sprite.Name, "Assets/UI/" + sprite.Name, "sprite", sprite.Type, Encoding.UTF8.GetBytes("pixels"));
        writer.Add("words.txt", "Assets/UI/words.txt", AssetKinds.Text, "Engine.TextAsset", Encoding.UTF8.GetBytes("words"));
        var path = m_scope.File("ui.qo");
        writer.WriteFile(path);
        return AssetContainer.Open(path)!;
    }
}
