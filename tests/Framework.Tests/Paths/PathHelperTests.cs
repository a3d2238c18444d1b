/*
 * Checks how PathHelper chooses its base folders per platform and resolves a relative name through
 * an ordered search list. FolderScope supplies temporary roots and resets the static state, after
 * which a test calls Init, places files with Touch and asks for a path. Hits are cached until
 * purged, misses are not, and names that could leave the search folders are refused with a
 * warning.
 */
using Engine;
using Vek;

namespace Framework.Tests.Paths;

public sealed class PathHelperTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests for another platform replace it. The old scope must be disposed
    /// before the new one is built, since both reset the same statics and a late Dispose would wipe
    /// the new setup.
    /// </summary>
    private FolderScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Theory]
    [InlineData(RuntimePlatformKind.LinuxPlayer, "{appdata}/qoframework/", "{appdata}/qoframework/Patch/", "StandaloneWindows/", "{content}/")]
    [InlineData(RuntimePlatformKind.WindowsPlayer, "{appdata}/qoframework/", "{appdata}/qoframework/Patch/", "StandaloneWindows/", "{content}/")]
    [InlineData(RuntimePlatformKind.Android, "{persistent}/qoframework/", "{persistent}/qoframework/Patch/", "Android/", "jar:file://{appdata}!/assets/")]
    [InlineData(RuntimePlatformKind.IPhone, "{persistent}/qoframework/", "{persistent}/qoframework/Patch/", "iOS/", "{appdata}/Raw/")]
    [InlineData(RuntimePlatformKind.Editor, "{content}/", "{root}/Patch/", "StandaloneWindows/", "{content}/")]
    public void Folders_follow_the_platform(RuntimePlatformKind platform, string data, string patch, string platformName, string content)
    {
        m_scope.Dispose();
        // The data root ends in /Assets because the Editor row expects its patch folder beside
        // that folder, not inside it.
        m_scope = new FolderScope(platform, appData: Path.Combine(Path.GetTempPath(), "vek-assets-root").Replace('\\', '/') + "/Assets");
        // Turns the placeholders of the rows into this run's temporary folders. {root} is the data
        // root with its trailing "/Assets" cut off.
        string Expand(string s) => s.Replace("{appdata}", m_scope.AppData, StringComparison.Ordinal)
            .Replace("{persistent}", m_scope.Persistent, StringComparison.Ordinal)
            .Replace("{content}", m_scope.Content, StringComparison.Ordinal)
            .Replace("{root}", m_scope.AppData[..^"/Assets".Length], StringComparison.Ordinal);

        PathHelper.Init(EnumI18nType.kDefault);

        Assert.Equal(Expand(data), PathHelper.DataPath);
        Assert.EndsWith("/", PathHelper.DataPath, StringComparison.Ordinal);
        Assert.Equal(Expand(patch), PathHelper.PatchPath);
        // The download folder hangs off the data folder on every platform in the rows, so in the
        // Editor it lies inside the packaged content.
        Assert.Equal(Expand(data) + "Update/", PathHelper.DownloadPath);
        Assert.Equal(platformName, PathHelper.PlatformName);
        Assert.Equal("AssetBundles/" + platformName, PathHelper.AssetBundlePath);
        // The utility returns the same name without the trailing slash that PathHelper keeps.
        Assert.Equal(platformName.TrimEnd('/'), Utility.GetPlatformName());
        Assert.Equal(Expand(content), PathHelper.AppContentPath);
    }

    [Fact]
    public void Init_builds_the_six_entry_search_list_and_logs_it()
    {
        PathHelper.Init(EnumI18nType.kBr);

        string data = m_scope.AppData + "/qoframework/";
        string content = m_scope.Content + "/";
        // The order is the priority: patch files first, then downloaded bundles and data, then
        // packaged bundles and content. The content folder is expected twice at the end.
        Assert.Equal(
            [data + "Patch/", data + "AssetBundles/StandaloneWindows/", data, content + "AssetBundles/StandaloneWindows/", content, content],
            PathHelper.SearchPaths);
        Assert.Equal(EnumI18nType.kBr, I18nHelper.s_curLang);
        Assert.Equal("Br/", PathHelper.GetCurLangPath());
        var texts = m_scope.Texts.ToArray();
        Assert.Contains(texts, t => t.EndsWith("</color> Default/ Br/ AssetBundles/StandaloneWindows/\n", StringComparison.Ordinal));
        Assert.Equal(6, texts.Count(t => t.Contains("[TU ", StringComparison.Ordinal) && t.Contains("---------FileSearchPath:  ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Resolution_prefers_the_patch_folder_and_caches_until_purged()
    {
        PathHelper.Init(EnumI18nType.kDefault);
        string packaged = FolderScope.Touch(m_scope.Content + "/Settings/a.json");

        // Backslashes are turned into slashes before the cache lookup, which is why the
        // forward-slash spelling below returns the same object.
        ResFile first = PathHelper.FullPathForFileName("Settings\\a.json");
        Assert.Equal(packaged, first.FullPath);
        Assert.Equal("a.json", first.FileName);
        Assert.True(first.IsAbsolutePath);
        Assert.Same(first, PathHelper.FullPathForFileName("Settings/a.json"));

        string patched = FolderScope.Touch(PathHelper.PatchPath + "Settings/a.json");
        // The patch copy now exists and ranks higher, yet the cached packaged path is still
        // returned until the purge. Code that adds patch files at run time has to purge before it
        // can see them.
        Assert.Equal(packaged, PathHelper.FullPathForFileName("Settings/a.json").FullPath);

        PathHelper.PurgeCachedEntries();
        Assert.Equal(patched, PathHelper.FullPathForFileName("Settings/a.json").FullPath);
    }

    [Fact]
    public void A_miss_returns_the_shared_empty_record_and_is_not_cached()
    {
        PathHelper.Init(EnumI18nType.kDefault);

        ResFile miss = PathHelper.FullPathForFileName("late.txt");
        Assert.Equal(string.Empty, miss.FullPath);
        // Empty and null names return the same instance as a real miss, so callers can test for an
        // empty FullPath and need no null check.
        Assert.Same(miss, PathHelper.FullPathForFileName(""));
        Assert.Same(miss, PathHelper.FullPathForFileName(null));

        string late = FolderScope.Touch(PathHelper.DataPath + "late.txt");
        // Found without a purge, which shows that the earlier miss was not remembered.
        Assert.Equal(late, PathHelper.FullPathForFileName("late.txt").FullPath);
        // The shared record must stay empty after a later hit, or every holder of a miss would
        // suddenly see a path.
        Assert.Equal(string.Empty, miss.FullPath);
    }

    [Theory]
    [InlineData("found.json", true)]
    [InlineData("found.unknownsuffix", false)]
    public void An_empty_entry_is_skipped_for_known_suffixes_and_ends_the_search_otherwise(string name, bool found)
    {
        PathHelper.Init(EnumI18nType.kDefault);
        // The empty entry goes to the front, so the search meets it before the content folder that
        // holds the file. A .json name passes over it and is found, while the unknown suffix stops
        // there and misses.
        PathHelper.AddSearchPath("", true);
        FolderScope.Touch(m_scope.Content + "/" + name);

        Assert.Equal(found, PathHelper.FullPathForFileName(name).FullPath.Length > 0);
    }

    [Theory]
    [InlineData("/etc/hosts")]
    [InlineData("../outside.txt")]
    [InlineData("Settings/../../outside.txt")]
    [InlineData("..\\outside.txt")]
    [InlineData("C:/outside.txt")]
    [InlineData("file://host/outside.txt")]
    public void Rooted_and_climbing_names_are_refused(string name)
    {
        PathHelper.Init(EnumI18nType.kDefault);
        // The file really exists one level above the content folder, so following "../outside.txt"
        // from there would find it. An empty result therefore comes from the refusal, not from a
        // missing file.
        FolderScope.Touch(m_scope.Root + "/outside.txt");

        Assert.Equal(string.Empty, PathHelper.FullPathForFileName(name).FullPath);
        Assert.Contains(m_scope.Lines, l => l.Kind == LogKind.Warning && l.Text.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void AddSearchPath_normalises_and_moves_an_existing_entry()
    {
        PathHelper.Init(EnumI18nType.kDefault);
        string last = PathHelper.SearchPaths[^1];

        PathHelper.AddSearchPath("X:\\extra\\", true);
        // After normalising, this is the entry just added at the front, so false moves it to the
        // end and no second copy appears. The next call moves the former last entry to the front.
        PathHelper.AddSearchPath("X:/extra/", false);
        PathHelper.AddSearchPath(last, true);

        Assert.Equal("X:/extra/", PathHelper.SearchPaths[^1]);
        Assert.Equal(last, PathHelper.SearchPaths[0]);
        Assert.Single(PathHelper.SearchPaths, p => p == "X:/extra/");
    }

    [Fact]
    public void On_android_packaged_files_and_language_folders_are_read_inside_the_package()
    {
        m_scope.Dispose();
        m_scope = new FolderScope(RuntimePlatformKind.Android, appData: "/data/app/game/base.apk");
        // The extension path is set before Init and shows up in lower case in the language folder:
        // /BundleEditing/Ext/ with Br becomes bundleediting/ext/br/.
        PathHelper.SetExtPath("/BundleEditing/Ext/");
        PathHelper.Init(EnumI18nType.kBr);
        FolderScope.Touch(m_scope.Content + "/AssetBundles/Android/level.qo");
        Directory.CreateDirectory(m_scope.Content + "/AssetBundles/Android/assets/bundleediting/ext/br");

        ResFile bundle = PathHelper.FullPathForFileName("level.qo");
        // The file lies in the temporary content folder, but the result is its address inside the
        // package, so it cannot be opened as an ordinary disk path and IsAbsolutePath is false.
        Assert.Equal("jar:file:///data/app/game/base.apk!/assets/AssetBundles/Android/level.qo", bundle.FullPath);
        Assert.False(bundle.IsAbsolutePath);

        Assert.EndsWith("!/assets/AssetBundles/Android/assets/bundleediting/ext/br/", PathHelper.LangFolder(EnumI18nType.kBr), StringComparison.Ordinal);
        // Only the br folder was created above, so the same check for kJp has to fail.
        Assert.True(PathHelper.IsLangExist(EnumI18nType.kBr));
        Assert.False(PathHelper.IsLangExist(EnumI18nType.kJp));
    }

    /// <summary>
    /// The rows fit a folder name made from the member's text without its first character, with
    /// underscores as dashes: kZh_cn gives Zh-cn/. The undefined value 42 has the text "42" and so
    /// gives 2/.
    /// </summary>
    [Theory]
    [InlineData(EnumI18nType.kDefault, "Default/")]
    [InlineData(EnumI18nType.kZh_cn, "Zh-cn/")]
    [InlineData(EnumI18nType.kEn_us, "En-us/")]
    [InlineData(EnumI18nType.kAr, "Ar/")]
    [InlineData(EnumI18nType.kJp, "Jp/")]
    [InlineData(EnumI18nType.kZh_tw, "Zh-tw/")]
    [InlineData(EnumI18nType.kBr, "Br/")]
    [InlineData((EnumI18nType)42, "2/")]
    public void Language_folders(EnumI18nType language, string folder) =>
        Assert.Equal(folder, I18nHelper.GetCurLangFolder(language));

    [Fact]
    public void Existence_checks_answer_false_for_empty_paths_and_refused_package_paths()
    {
        Assert.False(FileHelper.IsFileExist(""));
        Assert.False(FileHelper.IsFolderExits(null));
        // A package path that climbs with ".." is answered with false, not with an exception.
        Assert.False(FileHelper.IsFileExist("jar:file:///x.apk!/assets/../secret.txt"));
        Assert.True(FileHelper.IsAndroidStreamingAssets("a!/assets/b"));
        Assert.True(FileHelper.IsFolderExits(m_scope.Content));
    }
}
