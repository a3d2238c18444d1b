namespace Engine;

/// <summary>Registers the navigation stand-in for scene data; agents move by themselves in the per-frame pass.</summary>
public static class NavigationSystem
{
    /// <summary>Registers <see cref="NavAgent"/> with <see cref="SavedTypes"/>; calling it again does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        SavedTypes.Register<NavAgent>();
    }
}
