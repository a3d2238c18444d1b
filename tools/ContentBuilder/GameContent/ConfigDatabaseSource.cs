using ContentBuilder.Database;

namespace ContentBuilder.GameContent;

/// <summary>
/// Adds "Settings/config.db" after checking every row, reads it back through the game's own row types, and checks
/// that the font the window will use covers the level notes. Runs after the level scenes are added, so each level
/// row is checked against the scene it names: the scene is in the "Level" bundle and its racers all find a reward.
/// </summary>
[ContentOrder(100)]
public sealed class ConfigDatabaseSource : IContentSource
{
    private const string StartScene = "start";

    /// <inheritdoc/>
    public void Contribute(ContentBuild build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var tables = GameConfig.Tables();
        var scenes = LevelSceneCatalog.Of(build);
        var problems = ConfigValidator.Validate(tables, new ConfigRules(ConfigRules.ShippedRacers)).ToList();
        // A set without any level scene (only "start") cannot say what the rows need of them; every other set must match.
        if (scenes.Keys.Any(name => name != StartScene))
            problems.AddRange(LevelSceneRules.Check(tables.Levels, scenes));
        else
            Engine.ConsoleLog.Warning("The \"level\" bundle holds no level scene yet; the level rows' scenes are not checked.");
        foreach (var problem in problems)
            build.Fail(ConfigSchema.FilePath, problem.ToString());
        if (problems.Count > 0)
            return;
        // SQLite writes files, not memory: each build makes the database in a folder of its own (builds of several
        // projects run at once, and a shared folder removed by one vanished under another) and reads it back.
        var work = Directory.CreateTempSubdirectory("content-config-").FullName;
        try
        {
            var path = Path.Combine(work, "config.db");
            ConfigDatabaseWriter.Write(tables, path);
            foreach (var problem in GameRowReadBack.Check(path, tables))
                build.Fail(ConfigSchema.FilePath, problem.ToString());
            build.AddFile(ConfigSchema.FilePath, File.ReadAllBytes(path));
        }
        finally
        {
            DeleteQuietly(work);
        }
        build.Require("the configuration database", ConfigSchema.FilePath);
        FontCoverage.Report(tables.Levels.Select(l => l.Note));
    }

    private static void DeleteQuietly(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A leftover folder in the temporary folder is harmless.
        }
    }
}
