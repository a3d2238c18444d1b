/*
 * Damages copies of the sample bundle and checks that AssetContainer refuses them, or that the
 * damage changes nothing that loads. The theory makes one known kind of damage per row and expects
 * a fitting message from both the direct and the asynchronous open. The other test flips single
 * bytes through the rest of the file and compares Describe's text of whatever still opens with
 * that of the intact bundle. The original is read once per test and only ever copied, and every
 * container opened must be unloaded before the next.
 */
using System.Globalization;
using Engine;

namespace ContentBuilder.Tests;

// Damaged copies of the sample bundle are refused with a message naming the file; none loads as wrong content.
public sealed class DamagedBundleTests : IDisposable
{
    private readonly ContentScope m_scope = new();
    private readonly TempFolder m_folder = new();
    private readonly byte[] m_original = File.ReadAllBytes(ContentScope.Bundle("sample.qo"));

    public void Dispose()
    {
        m_scope.Dispose();
        m_folder.Dispose();
    }

    /// <summary>
    /// Each row pairs a kind of damage, which the switch in the test turns into bytes, with a piece
    /// of the message it must cause. A new row needs a matching case in that switch, or the test
    /// throws.
    /// </summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "shorter than the prefix", "fewer than its 7-byte prefix" },
        { "truncated", "no readable archive" },
        { "cut in half", "no readable archive" },
        { "wrong tag", "does not start with the bundle tag" },
        { "newer version", "newer than this engine reads" },
        { "older version", "no longer reads" },
        { "reserved byte set", "reserved prefix bytes" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_copy_is_refused_naming_the_file(string damage, string expected)
    {
        var bytes = (byte[])m_original.Clone();
        // The prefix starts with the tag, and the byte at index 3 is the version: 2 is refused as
        // too new and 0 as too old. Index 6 is the last of the 7 prefix bytes and is reserved.
        // Five bytes are too few for a prefix, while the truncated and halved copies keep the
        // prefix and lose part of the archive behind it.
        bytes = damage switch
        {
            "shorter than the prefix" => bytes[..5],
            "truncated" => bytes[..^40],
            "cut in half" => bytes[..(bytes.Length / 2)],
            "wrong tag" => [(byte)'X', .. bytes[1..]],
            "newer version" => [.. bytes[..3], 2, .. bytes[4..]],
            "older version" => [.. bytes[..3], 0, .. bytes[4..]],
            "reserved byte set" => [.. bytes[..6], 1, .. bytes[7..]],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        var path = m_folder.File("damaged.qo");
        File.WriteAllBytes(path, bytes);

        var ex = Assert.Throws<AssetContainerException>(() => AssetContainer.OpenBundle(path));

        Assert.Contains("damaged.qo", ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
        // The asynchronous open does not throw. After one host step the request must be done and
        // carry the same message as the exception above.
        var request = AssetContainer.OpenBundleAsync(path);
        m_scope.Host.Step(0.1f);
        Assert.Equal((true, ex.Message), (request.IsDone, request.Error));
        // Neither failed attempt may leave a container registered as open.
        Assert.Empty(AssetContainer.AllOpen);
    }

    [Fact]
    public void A_flipped_byte_is_refused_or_changes_nothing_that_loads()
    {
        // Describe also loads the scene named sample, so it needs the bundle open while it runs.
        // Its text is taken once as the reference, and the intact bundle is then unloaded so that
        // the damaged copies open alone.
        var expected = Describe(ContentScope.OpenBundle(ContentScope.Bundle("sample.qo")));
        AssetContainer.AllOpen.Single().Unload(true);
        var path = m_folder.File("flipped.qo");
        var refused = 0;

        // Every 5th byte behind the prefix: headers, compressed data, the index and the directory all get hit.
        for (var i = BundlePrefix.Length; i < m_original.Length; i += 5)
        {
            // A fresh clone each time keeps the damage to a single byte; changing one array in
            // place would add up the flips.
            var damaged = (byte[])m_original.Clone();
            // XOR with a value other than zero always changes the byte, so no pass tests an
            // undamaged file.
            damaged[i] ^= 0x41;
            File.WriteAllBytes(path, damaged);
            try
            {
                var container = AssetContainer.OpenBundle(path)!;
                try
                {
                    Assert.Equal(expected, Describe(container));
                }
                finally
                {
                    // Runs even when the comparison fails, so the container never stays open into
                    // the next pass.
                    container.Unload(true);
                }
            }
            catch (AssetContainerException ex)
            {
                Assert.Contains("flipped.qo", ex.Message, StringComparison.Ordinal);
                refused++;
            }
            catch (SceneDataException ex)
            {
                // A scene is parsed when it loads; its bytes passed the checksum, so this would be a silent change.
                Assert.Fail(string.Create(CultureInfo.InvariantCulture, $"byte {i}: {ex.Message}"));
            }
        }

        // Without this the test would also pass if every flip went unnoticed and harmless, which
        // would mean that no check was reached.
        Assert.True(refused > 0);
    }

    // Everything the bundle holds, the scene included, in a form that shows any change: stored bytes where the engine keeps them, else the decoded values.
    private static string[] Describe(AssetContainer container) =>
        container.LoadAll().OrderBy(a => a.Name, StringComparer.Ordinal).Select(asset => asset.Name + ": " + asset switch
        {
            TextAsset t => Convert.ToHexString(t.Bytes.Span),
            Sprite s => Convert.ToHexString(s.Texture.GetPixelData()) + s.Rect + s.Pivot + s.Border + s.PixelsPerUnit,
            Texture2D t => Convert.ToHexString(t.GetPixelData()),
            AudioClip c => string.Join(",", c.Samples.ToArray()),
            Material m => m.Shader.Name + m.Colour,
            Mesh m => string.Join(",", m.Vertices) + string.Join(",", m.Triangles),
            SceneObject o => SceneDataWriter.WriteTemplate(o),
            DataAsset d => SceneDataWriter.WriteDataAsset(d),
            _ => asset.GetType().Name,
        }).Append(SceneDataWriter.Write("sample", Scenes.Load("sample").GetRootObjects())).ToArray();
}
