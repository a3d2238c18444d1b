using System.Text;

namespace Engine.Tests.Archives;

public sealed class ZipPackageTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    public void Dispose() => m_temp.Dispose();

    [Fact]
    public void Entries_come_in_archive_order_with_index_name_kind_size_and_data()
    {
        var path = m_temp.Zip("a.zip", ("z.txt", "zz"), ("sub/", null), ("sub/meta.json", "{\"v\":1}"), ("a.bin", ""));

        using var zip = ZipPackage.Open(path);

        Assert.Equal(["z.txt", "sub/", "sub/meta.json", "a.bin"], zip.Entries.Select(e => e.Name));
        Assert.Equal([0, 1, 2, 3], zip.Entries.Select(e => e.Index));
        Assert.Equal([false, true, false, false], zip.Entries.Select(e => e.IsFolder));
        Assert.Equal([2L, 0L, 7L, 0L], zip.Entries.Select(e => e.Size));
        Assert.Equal("meta.json", zip.Find("sub\\meta.json")!.FileName);
        Assert.Equal("{\"v\":1}", Encoding.UTF8.GetString(zip.Entries[2].ReadAllBytes()));
        using var reader = new StreamReader(zip.Entries[0].OpenRead());
        Assert.Equal("zz", reader.ReadToEnd());
        Assert.Null(zip.Find("missing"));
    }

    [Fact]
    public void Extraction_writes_the_chosen_entries_in_order_reports_each_and_replaces_old_files()
    {
        var path = m_temp.Zip("b.zip", ("meta.json", "skip"), ("meta.json.bak", "skip"), ("sub/", null), ("sub/meta.json", "new"), ("x/y/z.txt", "deep"));
        using var target = new TempFolder();
        target.File("sub/meta.json", "old");
        var reports = new List<ZipExtractProgress>();

        using var zip = ZipPackage.Open(path);
        var count = zip.ExtractTo(target.Path, new Recorder(reports), e => !e.Name.StartsWith("meta.json", StringComparison.Ordinal));

        Assert.Equal(3, count);
        Assert.Equal(["sub/meta.json", "x/y/z.txt"], target.AllFiles());
        Assert.Equal("new", File.ReadAllText(target.File("sub/meta.json")));
        Assert.Equal(
            [new(1, 3, "sub/"), new(2, 3, "sub/meta.json"), new ZipExtractProgress(3, 3, "x/y/z.txt")],
            reports);
    }

    [Theory]
    [InlineData("../evil.txt")]
    [InlineData("sub/../../evil.txt")]
    [InlineData("..\\evil.txt")]
    [InlineData("/etc/evil.txt")]
    [InlineData("C:/evil.txt")]
    public void An_entry_that_would_land_outside_the_target_is_refused_before_anything_is_written(string name)
    {
        var path = m_temp.Zip("c.zip", ("good.txt", "fine"), (name, "bad"));
        using var target = new TempFolder();

        using var zip = ZipPackage.Open(path);
        var ex = Assert.Throws<ZipEntryPathException>(() => zip.ExtractTo(target.Path));

        Assert.Equal(name.Replace('\\', '/'), ex.EntryName);
        Assert.Contains(ex.EntryName!, ex.Message, StringComparison.Ordinal);
        Assert.Empty(target.AllFiles());
        Assert.Throws<ZipEntryPathException>(() => zip.ExtractEntry(zip.Entries[1], target.Path));
    }

    [Fact]
    public void Opening_something_that_is_not_a_zip_says_so()
    {
        var notZip = m_temp.File("n.zip", "plain text");

        Assert.Contains("not a readable zip", Assert.Throws<InvalidDataException>(() => ZipPackage.Open(notZip)).Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => ZipPackage.Open(m_temp.File("none.zip")));
    }

    // Reports synchronously, unlike Progress<T>, which posts to a context.
    private sealed class Recorder(List<ZipExtractProgress> into) : IProgress<ZipExtractProgress>
    {
        public void Report(ZipExtractProgress value) => into.Add(value);
    }
}
