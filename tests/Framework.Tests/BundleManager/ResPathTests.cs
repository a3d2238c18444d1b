/*
 * Checks how a bundle and name pair becomes an asset path. GetResPath looks the pair up in the
 * build info table, picks a candidate by the language the scope was started with, and caches the
 * answer until ClearResPathCache. Some tests write to the table directly to reach cases the built
 * content lacks.
 */
using Vek;

namespace Framework.Tests.BundleManager;

public sealed class ResPathTests
{
    [Theory]
    [InlineData(EnumI18nType.kBr, ManagerContentSource.GreetingBr)]
    [InlineData(EnumI18nType.kDefault, ManagerContentSource.GreetingDefault)]
    [InlineData(EnumI18nType.kEn_us, ManagerContentSource.GreetingDefault)]
    [InlineData(EnumI18nType.kZh_cn, ManagerContentSource.GreetingDefault)]
    public void Language_candidates_resolve_to_the_current_language_else_default_then_from_the_cache(EnumI18nType language, string expected)
    {
        using var scope = new ManagerScope(language);
        AssetBundleManager.Initialize();

        Assert.Equal(expected, AssetBundleManager.GetResPath("Lang", "hello"));

        // A repeat is answered from the cache even when the table changes under it.
        AssetBundleManager.GetBuildInfosDic()["lang@hello"] = ["elsewhere"];
        // The pair is matched without regard to case, so this spelling finds the entry cached
        // above.
        Assert.Equal(expected, AssetBundleManager.GetResPath("LANG", "Hello"));
        AssetBundleManager.ClearResPathCache();
        // With the cache cleared the table is read again. A single candidate is taken as it is,
        // though it names no language.
        Assert.Equal("elsewhere", AssetBundleManager.GetResPath("Lang", "hello"));
    }

    [Theory]
    [InlineData(new string[0], "")] // an empty list is not found
    [InlineData(new[] { "Assets/Zh-cn/a.txt", "Assets/Jp/a.txt" }, "")] // neither current nor default
    public void Unresolvable_lists_give_the_empty_path(string[] candidates, string expected)
    {
        using var scope = new ManagerScope(EnumI18nType.kBr);
        // The table can be filled without Initialize, which keeps the fixture's own entries out of
        // this test.
        AssetBundleManager.GetBuildInfosDic()["x@y"] = [.. candidates];

        Assert.Equal(expected, AssetBundleManager.GetResPath("x", "y"));
        // A repeat in another case must give the same empty path.
        Assert.Equal(expected, AssetBundleManager.GetResPath("X", "Y"));
    }

    [Fact]
    public void Before_initialize_every_pair_is_unknown()
    {
        using var scope = new ManagerScope();
        Assert.Equal("", AssetBundleManager.GetResPath("Level", "start"));
        Assert.Null(AssetBundleManager.Instance);
    }
}
