/*
 * Covers what lets a build do less work: the stamp that skips an unchanged build and the cache
 * that saves redrawing UI sprites. Run drives BuildCommand as the command line would and returns
 * its output, whose wording tells a build from a skip. The cache is tested first alone, with Store
 * and Load on made-up sprites, and then through ContentPipeline, where cached and freshly drawn
 * sprites must give equal bytes. Each test works in its own temporary folder, so no stamp or cache
 * carries over.
 */
using ContentBuilder.GameContent;
using Engine;
using TestContent;

namespace ContentBuilder.Tests;

// The build step's shortcuts: a build whose inputs are unchanged is skipped, and the drawn UI sprites are kept between
// builds without changing a byte of what is built.
public sealed class ContentStepTests : IDisposable
{
    private readonly TempFolder m_folder = new();

    public ContentStepTests() => EngineHost.Current?.Dispose();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void An_unchanged_build_is_skipped_and_a_changed_stamp_or_argument_builds_again()
    {
        var target = m_folder.File("content");
        // The switch stands last so that args[..4] below can drop it and keep the set and the
        // folder.
        string[] args = ["--set", TestSet.Name, "--out", target, "--skip-unchanged"];
        Assert.Equal(0, Run(args, out var first));
        Assert.Contains("files written", first, StringComparison.Ordinal);
        var meta = Path.Combine(target, "meta.json");
        // The second run must leave this time untouched, which shows that nothing was rewritten,
        // whatever the output says.
        var written = File.GetLastWriteTimeUtc(meta);

        Assert.Equal(0, Run(args, out var second));
        Assert.Contains("up to date", second, StringComparison.Ordinal);
        Assert.Equal(written, File.GetLastWriteTimeUtc(meta));

        // The version is part of the fingerprint, so the stamp left by the first build no longer
        // matches.
        Assert.Equal(0, Run([.. args, "--version", "2"], out var otherVersion));
        Assert.Contains("files written", otherVersion, StringComparison.Ordinal);

        File.WriteAllText(Path.Combine(target, ContentInputs.FileName), "damaged");
        Assert.Equal(0, Run(args, out var damaged));
        Assert.Contains("files written", damaged, StringComparison.Ordinal);

        // Without the switch every run builds.
        Assert.Equal(0, Run(args[..4], out var always));
        Assert.Contains("files written", always, StringComparison.Ordinal);
    }

    [Fact]
    public void The_fingerprint_follows_the_set_and_version_and_is_the_same_twice()
    {
        var folder = AppContext.BaseDirectory;
        // The fingerprint must depend on its inputs alone: a value that varied between calls would
        // make every build look changed, and one that ignored the set or version would skip a
        // build that is needed.
        var once = ContentInputs.Of(folder, "game", 1);

        Assert.Equal(once, ContentInputs.Of(folder, "game", 1));
        Assert.NotEqual(once, ContentInputs.Of(folder, "game", 2));
        Assert.NotEqual(once, ContentInputs.Of(folder, "test", 1));
    }

    [Fact]
    public void The_sprite_cache_gives_back_what_it_kept_and_nothing_for_other_art_or_a_damaged_file()
    {
        // The groups cover the shapes the cache must keep: an empty group between full ones, a
        // sprite with no bytes, and a changed border, pivot and pixels per unit. The bytes are not
        // real PNGs, so the cache has to carry them unread.
        var sprites = new UiSpriteGroups(
        [
            [("a", [1, 2, 3], SpriteInfo.Default)],
            [("b", [4], SpriteInfo.Sliced(1f, 2f, 3f, 4f)), ("c", [], SpriteInfo.Default with { Pivot = new Vector2(0f, 1f) })],
            [],
            [("d", [5, 6], SpriteInfo.Default with { PixelsPerUnit = 50f })],
        ]);
        byte[] key = [7, 7, 7];
        using var notes = new StringWriter();
        UiSpriteCache.Store(m_folder.Path, key, sprites, notes);

        var back = UiSpriteCache.Load(m_folder.Path, key, notes)!;
        Assert.Equal(sprites.All.Count, back.All.Count);
        // Comparing group by group also catches a sprite that came back in the wrong group.
        for (var g = 0; g < sprites.All.Count; g++)
        {
            Assert.Equal(sprites.All[g].Select(s => (s.Name, s.Info)), back.All[g].Select(s => (s.Name, s.Info)));
            Assert.Equal(sprites.All[g].Select(s => s.Png), back.All[g].Select(s => s.Png));
        }
        // Another key is an ordinary miss: the result is null and nothing is written to the notes.
        Assert.Null(UiSpriteCache.Load(m_folder.Path, [7, 7, 8], notes));
        Assert.Equal("", notes.ToString());

        var path = Path.Combine(m_folder.Path, UiSpriteCache.FileName);
        // Only the first 20 bytes stay, so the right key now meets an unreadable file. That also
        // gives null, but with a note, and the caller can draw the sprites again.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]);
        Assert.Null(UiSpriteCache.Load(m_folder.Path, key, notes));
        Assert.Contains("could not be read", notes.ToString(), StringComparison.Ordinal);
        Assert.Null(UiSpriteCache.Load(m_folder.File("none"), key, notes));
    }

    [Fact]
    public void Sprites_drawn_then_taken_from_the_cache_build_the_same_bytes_as_drawn_ones()
    {
        // The first build uses no cache and is the reference. The second fills the empty cache
        // folder and the third finds it filled, so both the storing and the loading path are
        // compared with plain drawing.
        var drawn = ContentPipeline.Build([new UiSpritesSource()]);
        var cache = m_folder.File("cache");
        var stored = ContentPipeline.Build([new UiSpritesSource()], cacheFolder: cache);
        Assert.True(File.Exists(Path.Combine(cache, UiSpriteCache.FileName)));
        var cached = ContentPipeline.Build([new UiSpritesSource()], cacheFolder: cache);

        foreach (var other in new[] { stored, cached })
        {
            Assert.Equal(drawn.Files.Keys, other.Files.Keys);
            Assert.All(drawn.Files, file => Assert.Equal(file.Value, other.Files[file.Key]));
        }
    }

    private static int Run(string[] args, out string output)
    {
        using var writer = new StringWriter();
        using var errors = new StringWriter();
        var code = BuildCommand.Run(args, TestSet.Named, writer, errors);
        // Any error text fails the test here, so this helper suits only runs that are expected to
        // succeed.
        Assert.Equal("", errors.ToString());
        output = writer.ToString();
        return code;
    }
}
