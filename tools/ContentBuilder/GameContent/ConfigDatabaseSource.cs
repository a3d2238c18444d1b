using ContentBuilder.Database;

namespace ContentBuilder.GameContent;

/// <summary>
/// Adds "Settings/config.db" after checking every row, and checks that the font the window will use covers the
/// level notes. Scene names are checked to follow "level{0:D3}"; whether the "Level" bundle holds them is checked only
/// once the build can say which scenes a bundle has (<see cref="ConfigRules.SceneExists"/> stays unset until then).
/// </summary>
public sealed class ConfigDatabaseSource : IContentSource
{
    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var tables = GameConfig.Tables();
        var problems = ConfigValidator.Validate(tables, new ConfigRules(ConfigRules.ShippedRacers));
        foreach (var problem in problems)
            build.Fail(ConfigSchema.FilePath, problem.ToString());
        if (problems.Count > 0)
            return;
        // SQLite writes files, not memory: the database is made in the builder's own output folder and read back.
        var work = Path.Combine(AppContext.BaseDirectory, "content-work");
        build.AddFile(ConfigSchema.FilePath, ConfigDatabaseWriter.ToBytes(tables, work));
        RemoveIfEmpty(work);
        build.Require("the configuration database", ConfigSchema.FilePath);
        FontCoverage.Report(tables.Levels.Select(l => l.Note));
    }

    private static void RemoveIfEmpty(string folder)
    {
        try
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
        catch (IOException)
        {
            // Another build is using the folder at the same moment; it stays.
        }
    }
}
