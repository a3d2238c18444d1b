namespace Engine;

/// <summary>Installs the gesture fronts into a host: the per-frame finger front and the recogniser component for scene data.</summary>
public static class GestureSystem
{
    /// <summary>Adds <see cref="TouchGestures"/> to the host's input stage and registers <see cref="GestureRecogniser"/> with <see cref="SavedTypes"/>; again on the same host it does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        SavedTypes.Register<GestureRecogniser>();
        TouchGestures.Install(host);
    }
}
