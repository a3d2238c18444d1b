namespace Engine;

/// <summary>Marker for the engine assembly, used to find it by reflection.</summary>
public static class EngineAssembly
{
    /// <summary>The engine's data format and behaviour version.</summary>
    public const int Version = 1;
}
