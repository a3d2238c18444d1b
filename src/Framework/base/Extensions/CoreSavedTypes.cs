using Engine;

namespace Vek;

/// <summary>Registers the scene components and data assets of the core extensions, so scene data can name them.</summary>
public static class CoreSavedTypes
{
    public static void Register()
    {
        SavedTypes.Register<CameraSizeHandler>();
        SavedTypes.Register<EnableCameraDepthInForward>();
        ColorDebugSettings.RegisterSavedType();
    }
}
