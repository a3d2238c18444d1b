/*
 * Checks the small pieces the update list is built from: size texts, the split of a manifest key
 * into folder and file name, the rule for acceptable keys, and the lookups on the check data.
 * Everything is called directly, without a scope, back end or frames.
 */
using Vek;

namespace Framework.Tests.Update;

public sealed class UpdateListTests
{
    /// <summary>
    /// The division drops the remainder before the decimals are printed, so they are always zeros
    /// here: 1_048_575 / 1024 is just under 1024 and shows as 1023.00K. Zero has its own form,
    /// "0.00B", unlike "1B".
    /// </summary>
    [Theory]
    [InlineData(3_500_000L, "3.00M")]
    [InlineData(2_097_151L, "1.00M")]
    [InlineData(1_048_576L, "1.00M")]
    [InlineData(1_048_575L, "1023.00K")]
    [InlineData(1_500L, "1.00K")]
    [InlineData(1_024L, "1.00K")]
    [InlineData(1_023L, "1023B")]
    [InlineData(1L, "1B")]
    [InlineData(0L, "0.00B")]
    public void Size_texts_cut_to_whole_units(long total, string text) =>
        Assert.Equal(text, UpdateCenter.SizeText(total));

    /// <summary>
    /// Dir followed by FileName gives the key back only when it has a folder; for "a.dat" both are
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("ui/panel.dat", "/panel.dat", "ui")]
    [InlineData("a/b/c.zip", "/c.zip", "a/b")]
    [InlineData("a.dat", "", "")]
    public void FileName_keeps_the_last_slash_and_Dir_the_folder_before_it(string key, string fileName, string dir)
    {
        var content = new UpdateContent();
        content.GetResult(new MetaInfo.MetaDiff { url = key, size = "10", state = 1, isZip = key.EndsWith(".zip", StringComparison.Ordinal) });

        Assert.Equal(fileName, content.FileName());
        Assert.Equal(dir, content.Dir());
        Assert.Equal(10L, content.FileSize());
        Assert.Equal(key.EndsWith(".zip", StringComparison.Ordinal), content.IsZip());
    }

    /// <summary>
    /// Dots are refused only as a whole segment, so "a..b" and ".hidden" pass while ".." and "." do
    /// not. Empty segments, as in "a//b" or "a/", are refused too, as are backslashes and drive
    /// prefixes.
    /// </summary>
    [Theory]
    [InlineData("a.dat", true)]
    [InlineData("ui/panel.dat", true)]
    [InlineData("a..b/c.dat", true)]
    [InlineData(".hidden", true)]
    [InlineData("../x", false)]
    [InlineData("a/../../x", false)]
    [InlineData("a/./x", false)]
    [InlineData("/abs", false)]
    [InlineData("a//b", false)]
    [InlineData("a/", false)]
    [InlineData("C:/x", false)]
    [InlineData("a\\b", false)]
    [InlineData("", false)]
    public void Manifest_keys_must_be_plain_relative_paths(string key, bool safe) =>
        Assert.Equal(safe, ManifestKeys.IsSafe(key));

    [Fact]
    public void Check_data_takes_the_folder_of_the_manifest_address_and_answers_by_index()
    {
        var data = new UpdateCheckData("https://cdn.test/res/feature_r0/android/meta.json");
        // The getter hands out the live list: what is added here is what the index lookups below
        // find.
        data.GetUpdateContentList().AddRange([new UpdateContent(), new UpdateContent()]);

        Assert.Equal("https://cdn.test/res/feature_r0/android/", data.GetMetaBasePath());
        Assert.Equal("https://cdn.test/res/feature_r0/android/meta.json", data.GetUpdateUrl());
        Assert.Equal(0, data.Version);
        Assert.Null(data.GetUpdateContentByIndex(-1));
        Assert.NotNull(data.GetUpdateContentByIndex(1));
        Assert.Null(data.GetUpdateContentByIndex(2));
        Assert.False(data.IsLast(0));
        Assert.True(data.IsLast(1));
    }
}
