/*
 * Breaks bundle files in a private copy of the content and checks that loads still return a
 * record, with a null asset and an error line. The moment of damage matters: the first test breaks
 * a.qo after Start, so start-up succeeds and one asset bundle fails, while the others damage
 * start-up files before Initialize runs. Loading an asset does not throw in these cases, but
 * Initialize does when a start-up file is missing.
 */
using Engine;
using Vek;

namespace Framework.Tests.BundleRecords;

// Damaged, missing and wrongly prefixed bundle files end as records without objects and a log line, never an exception.
public sealed class DamagedContentTests : IDisposable
{
    private readonly BundleScope m_scope = new(copy: true);

    public void Dispose() => m_scope.Dispose();

    private string NotesBundle => Path.Combine(m_scope.BundleFolder, "a.qo");

    [Theory]
    [InlineData("flipped end byte")]
    [InlineData("truncated")]
    [InlineData("wrong prefix")]
    [InlineData("missing")]
    public void A_bad_bundle_file_gives_a_record_without_object_and_an_error_line(string damage)
    {
        m_scope.Expect("LoadFromFile failed.");
        m_scope.Start();
        byte[] bytes = File.ReadAllBytes(NotesBundle);
        switch (damage)
        {
            case "flipped end byte":
                // The file keeps its length and its prefix here, so the loader has to notice the
                // damage from the content.
                bytes[^1] ^= 0xFF;
                File.WriteAllBytes(NotesBundle, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(NotesBundle, bytes[..^40]);
                break;
            case "wrong prefix":
                bytes[0] = (byte)'X';
                File.WriteAllBytes(NotesBundle, bytes);
                break;
            default:
                File.Delete(NotesBundle);
                break;
        }

        var record = Assets.Load<TextAsset>(FixtureContent.Notes);

        Assert.Null(record.asset);
        var bundle = Assert.IsType<BundleAsset>(record).request!;
        Assert.Equal(bundle.path + " LoadFromFile failed.", bundle.error);
        // A failed bundle stays usable as an object: its single, whole and asynchronous loads
        // return null instead of throwing.
        Assert.Null(bundle.LoadAsset<TextAsset>("notes.txt"));
        Assert.Null(bundle.LoadAllAssets(null));
        Assert.Null(bundle.LoadAssetAsync("notes.txt", typeof(TextAsset)));
        Assert.Contains(m_scope.Errors, e => e.Contains("LoadFromFile failed.", StringComparison.Ordinal));
        record.Release();
        m_scope.Step(3);
        Assert.Empty(Assets.assets);
    }

    [Theory]
    [InlineData("StandaloneWindows", "bundle manifest not exist.")]
    [InlineData("manifest.qo", "assets manifest not exist.")]
    public void Missing_start_up_files_stop_the_start_and_later_loads_end_without_object(string file, string message)
    {
        m_scope.Expect("LoadFromFile failed. No bundle file '");
        File.Delete(Path.Combine(m_scope.BundleFolder, file));

        var ex = Assert.Throws<FileNotFoundException>(() => Assets.Initialize());
        Assert.Equal(message, ex.Message);

        // Even after the failed start, a load gives a record that can be released like any other.
        var record = Assets.Load<TextAsset>(FixtureContent.Notes);
        Assert.Null(record.asset);
        record.Release();
        m_scope.Step();
        // The failed file is not kept: a later start reads it afresh.
        Assert.False(Bundles.bundles.ContainsKey(file));
    }

    [Fact]
    public void A_missing_asset_list_starts_with_empty_lists()
    {
        m_scope.Expect("LoadFromFile failed. No bundle file '' on the search paths: check");
        // This manifest.qo is a valid container that merely lacks the Manifest.txt entry.
        // Initialize therefore returns true with empty lists, whereas a missing manifest.qo makes
        // it throw.
        var writer = new AssetContainerWriter("manifest.qo");
        writer.Add("other.txt", "Assets/Fix/other.txt", AssetKinds.Text, typeof(TextAsset).FullName!, "x"u8.ToArray());
        writer.WriteFile(Path.Combine(m_scope.BundleFolder, "manifest.qo"), BundlePrefix.Create());

        Assert.True(Assets.Initialize());

        Assert.Empty(Assets.allAssetNames);
        Assert.Equal(string.Empty, Assets.GetBundleName(FixtureContent.Notes));
        // With no asset list the path has no bundle name, which is why the expected error quotes
        // an empty file name.
        Assert.Null(Assets.Load<TextAsset>(FixtureContent.Notes).asset);
    }
}
