/*
 * Tests two start-up decisions without running the boot: whether the version guard clears the
 * preferences, and which language AppIniter picks. Each test prepares AppInfo, Prefs and, for the
 * language, folders in a temporary content directory before it triggers the code. The guard does
 * its work as soon as it is added to an object, so no frame is stepped.
 */
using Engine;
using Vek;

namespace Game.Tests.Boot;

// The version guard and the language choice, each on a bare host.
public sealed class StartUpChoiceTests
{
    [Theory]
    [InlineData(null, "1.0.0", true, "none")]
    [InlineData("0.9.0", "1.0.0", true, "0.9.0")]
    [InlineData("1.0.0", "1.0.0", false, "1.0.0")]
    [InlineData("1.0.0", "1.0.0.1", true, "1.0.0")]
    public void The_version_guard_clears_the_store_only_when_the_version_changed(string? stored, string app, bool cleared, string shown)
    {
        using var scope = new BootScope();
        AppInfo.Version = app;
        if (stored is not null)
            Prefs.SetString(UpdateVersionClearPrefs.KEY_VERSION, stored);
        // A marker value that survives only if the guard leaves the store alone.
        Prefs.SetInt("SOME_SAVED_VALUE", 7);

        new SceneObject("VersionGuard").AddComponent<UpdateVersionClearPrefs>();

        Assert.Equal(!cleared, Prefs.HasKey("SOME_SAVED_VALUE"));
        // The version has to be written after any clearing; written before, it would be wiped and
        // the next launch would clear the store again.
        Assert.Equal(app, Prefs.GetString(UpdateVersionClearPrefs.KEY_VERSION));
        var line = Assert.Single(scope.Texts, t => t.Contains("Check Version: ", StringComparison.Ordinal));
        Assert.Contains("[VAQ ", line, StringComparison.Ordinal);
        Assert.Contains("Check Version: " + shown + " -> " + app, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_launch_of_the_same_version_keeps_what_the_first_stored()
    {
        using var scope = new BootScope();
        new SceneObject("First").AddComponent<UpdateVersionClearPrefs>();
        Prefs.SetInt("SOME_SAVED_VALUE", 7);

        // The first guard stored the current version, so this one finds it equal and must not
        // clear.
        new SceneObject("Second").AddComponent<UpdateVersionClearPrefs>();

        Assert.Equal(7, Prefs.GetInt("SOME_SAVED_VALUE"));
        Assert.Equal(1, scope.Count("Check Version: none -> "));
        Assert.Equal(1, scope.Count("Check Version: " + AppInfo.Version + " -> " + AppInfo.Version));
    }

    // Stored -2 means "no stored choice"; folders lists the language folders present in the packaged content.
    [Theory]
    [InlineData(5, SystemLanguageKind.English, "br", EnumI18nType.kBr)]
    [InlineData(5, SystemLanguageKind.English, "", EnumI18nType.kDefault)]
    [InlineData(0, SystemLanguageKind.ChineseSimplified, "zh-cn,br", EnumI18nType.kDefault)]
    [InlineData(1, SystemLanguageKind.Portuguese, "br", EnumI18nType.kDefault)]
    [InlineData(-1, SystemLanguageKind.Portuguese, "br", EnumI18nType.kDefault)]
    [InlineData(4, SystemLanguageKind.ChineseTraditional, "zh-cn", EnumI18nType.kDefault)]
    [InlineData(-2, SystemLanguageKind.Chinese, "zh-cn", EnumI18nType.kZh_cn)]
    [InlineData(-2, SystemLanguageKind.ChineseSimplified, "zh-cn", EnumI18nType.kZh_cn)]
    [InlineData(-2, SystemLanguageKind.ChineseTraditional, "zh-cn,zh-tw", EnumI18nType.kZh_cn)]
    [InlineData(-2, SystemLanguageKind.ChineseTraditional, "zh-tw", EnumI18nType.kDefault)]
    [InlineData(-2, SystemLanguageKind.Portuguese, "br", EnumI18nType.kBr)]
    [InlineData(-2, SystemLanguageKind.Portuguese, "zh-cn", EnumI18nType.kDefault)]
    [InlineData(-2, SystemLanguageKind.English, "zh-cn,br", EnumI18nType.kDefault)]
    [InlineData(-2, SystemLanguageKind.Other, "zh-cn,br", EnumI18nType.kDefault)]
    public void The_language_follows_the_stored_choice_then_the_system_when_its_folder_exists(
        int stored, SystemLanguageKind system, string folders, EnumI18nType expected)
    {
        var content = Path.Combine(Path.GetTempPath(), "game-boot-lang-" + Guid.NewGuid().ToString("N")).Replace('\\', '/');
        foreach (var folder in folders.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Directory.CreateDirectory(content + "/AssetBundles/StandaloneWindows/assets/bundleediting/ext/" + folder);
        // Needed for the rows with no language folders, where the loop above creates nothing.
        Directory.CreateDirectory(content);
        using var scope = new BootScope(content, ownsContent: true);
        AppInfo.SystemLanguage = system;
        // A stored choice shuts out the system language: stored 1 on a Portuguese system with a br
        // folder gives kDefault, while the same system with no key gives kBr.
        if (stored != -2)
            Prefs.SetInt(AppIniter.LANGUAGE_KEY, stored);
        // Set before the choice is made, because a language counts only if its folder exists under
        // this path.
        PathHelper.SetExtPath(AppIniter.EXT_PATH);

        AppIniter.Instance.SetCurLanguage();

        // Traditional Chinese is served from the zh-cn folder: with zh-cn and zh-tw present the
        // result is kZh_cn, with zh-tw alone it is kDefault.
        Assert.Equal(expected, I18nHelper.s_curLang);
        Assert.Equal(I18nHelper.GetCurLangFolder(expected), PathHelper.GetCurLangPath());
        Assert.Equal(6, PathHelper.SearchPaths.Count);
    }
}
