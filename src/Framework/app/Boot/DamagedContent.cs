using Engine;

namespace Vek;

/// <summary>What the boot does instead of starting when the shipped content is damaged: logs every damaged file (to the
/// console and the daily log) and tells the player on screen, through the framework's alert dialog when the files it is
/// made of are whole, else with a plain drawn message; either way with a button that quits.</summary>
public static class DamagedContent
{
    /// <summary>The alert dialog's text on its button.</summary>
    public const string QUIT = DamagedContentNotice.QUIT;

    /// <summary>Logs the files and shows the message; the caller starts nothing else.</summary>
    public static void Stop(SceneObject bootObject, IReadOnlyList<DamagedFile> files)
    {
        ArgumentNullException.ThrowIfNull(bootObject);
        var text = Report(files);
        var damaged = files.Select(f => f.Path).ToHashSet(StringComparer.Ordinal);
        // The dialog's own files are checked before anything reads them; its bundle's dependencies are known only
        // once the lookup tables are loaded.
        if (AlertFilesWhole(damaged) && PrepareAlert(bootObject) is { } manifest && AlertDependenciesWhole(manifest, damaged)
            && ShowAlert(text) is not null)
            return;
        DamagedContentNotice.Show(text);
    }

    /// <summary>Logs the files and shows the plain message, for a boot that cannot even open its first scenes.</summary>
    public static void StopBeforeScenes(IReadOnlyList<DamagedFile> files) => DamagedContentNotice.Show(Report(files));

    private static string Report(IReadOnlyList<DamagedFile> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        foreach (var file in files)
            ConsoleLog.Error("Damaged content: '" + file.Path + "' " + file.Problem + "; the game cannot go on. Install the game again.");
        return DamagedContentNotice.TextFor(files);
    }

    // The dialog needs the bundle lookup tables, its own bundle and that bundle's dependencies.
    private static bool AlertFilesWhole(HashSet<string> damaged)
    {
        var folder = PathHelper.AssetBundlePath;
        string[] core = [PackagedContentCheck.MANIFEST, folder + Utility.GetPlatformName(), folder + "manifest.qo", folder + "buildInfo.json", folder + AlterManager.BUNDLE + ".qo"];
        return !core.Any(damaged.Contains);
    }

    // Lays out the UI root and loads the bundle lookup tables; null when there is no UI root or no bundle manifest.
    private static ContainerManifest? PrepareAlert(SceneObject bootObject)
    {
        if (UIRoot2d.Instance is not { } root)
            return null;
        root.InitUIRoot();
        bootObject.GetOrAddComponent<AssetBundleManager>();
        AssetBundleManager.Initialize();
        return Bundles.manifest;
    }

    private static bool AlertDependenciesWhole(ContainerManifest manifest, HashSet<string> damaged)
    {
        var folder = PathHelper.AssetBundlePath;
        return !manifest.GetAllDependencies(AlterManager.BUNDLE + ".qo").Any(d => damaged.Contains(folder + d));
    }

    private static Alter? ShowAlert(string text) =>
        new AlterManager().ShowAlter(DamagedContentNotice.TITLE, text, AppInfo.Quit, null, QUIT, string.Empty);
}
