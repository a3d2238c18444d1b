namespace Engine;

/// <summary>Registers the virtual-camera rig for scene data; brains and virtual cameras then run by themselves.</summary>
public static class CameraRigSystem
{
    /// <summary>Registers <see cref="VirtualCamera"/>, <see cref="CameraBrain"/> and the blend table types with <see cref="SavedTypes"/>; calling it again does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        SavedTypes.Register<VirtualCamera>();
        SavedTypes.Register<CameraBrain>();
        SavedTypes.Register<CameraBlendTable>();
        SavedTypes.Register<CameraBlendRule>();
    }
}
