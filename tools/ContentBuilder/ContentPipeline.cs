using Engine;

namespace ContentBuilder;

/// <summary>Runs content sources in a headless engine, validates what they made and lays it out as the content folder.</summary>
public static class ContentPipeline
{
    private const string HoldingScene = "~content-build";

    /// <summary>Builds a set in memory: the same sources give the same bytes.</summary>
    /// <param name="sources">The sources, run in order.</param>
    /// <param name="version">The resource version written to meta.json.</param>
    /// <exception cref="ContentBuildException">Anything failed; every failure names its asset.</exception>
    /// <param name="cacheFolder">Where sources may keep results between builds (see <see cref="IPreparedContentSource"/>), or null.</param>
    /// <exception cref="InvalidOperationException">An engine host is already running on this thread.</exception>
    public static ContentOutput Build(IEnumerable<IContentSource> sources, int version = 1, string? cacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(sources);
        if (version < 0)
            throw new ArgumentOutOfRangeException(nameof(version), version, "The resource version is 0 or more.");
        var list = sources.ToList();
        // Work that shares nothing with the other sources starts first, on worker threads.
        foreach (var source in list)
            (source as IPreparedContentSource)?.StartPreparing(cacheFolder);
        var build = new ContentBuild();
        var host = EngineHost.Create();
        try
        {
            InstallSystems(host);
            // Everything is authored inside one scene load, whose wake batch stays open until the objects are gone:
            // components are created and saved but never run.
            Scenes.RegisterBuiltIn(HoldingScene, scene => Contribute(build, list, scene));
            Scenes.Load(HoldingScene);
            return ContentLayoutWriter.Lay(build, version); // fails with every problem found, the sources' own included
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>Builds a set and writes it to a folder: written beside it first, then swapped in, so the folder is never half written.</summary>
    /// <exception cref="ContentBuildException">The build failed; the folder is left as it was.</exception>
    public static ContentOutput BuildInto(IEnumerable<IContentSource> sources, string folder, int version = 1, string? cacheFolder = null)
    {
        var output = Build(sources, version, cacheFolder);
        ContentFolder.Replace(folder, output);
        return output;
    }

    private static void Contribute(ContentBuild build, List<IContentSource> sources, Scene holding)
    {
        try
        {
            foreach (var source in sources)
            {
                try
                {
                    source.Contribute(build);
                }
                catch (ContentBuildException ex)
                {
                    build.Failures.AddRange(ex.Failures);
                }
#pragma warning disable CA1031 // a source's fault becomes a build failure that names it
                catch (Exception ex)
#pragma warning restore CA1031
                {
                    build.Failures.Add(new ContentFailure(source.GetType().FullName ?? source.GetType().Name,
                        $"the source threw {ex.GetType().Name}: {ex.Message}"));
                }
            }
        }
        finally
        {
            // Destroyed before the batch closes, so nothing authored ever wakes.
            foreach (var scene in build.AuthoringScenes.Append(holding))
            {
                foreach (var root in scene.GetRootObjects())
                    EngineObject.DestroyNow(root);
            }
        }
    }

    private static void InstallSystems(EngineHost host)
    {
        Rendering.Install(host);
        AudioSystem.Install(host);
        UiSystem.Install(host);
        UiEvents.Install(host);
        PhysicsSystem.Install(host);
        AnimationSystem.Install(host);
        NavigationSystem.Install(host);
        Vek.AppSavedTypes.Register(); // scenes and page templates carry the framework's components
        GameSavedTypes.Register(); // and the game's
    }
}
