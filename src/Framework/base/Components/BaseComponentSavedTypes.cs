using Engine;

namespace Vek;

/// <summary>Registers the base scene components, so scene data and templates can name them.</summary>
public static class BaseComponentSavedTypes
{
    public static void Register()
    {
        SavedTypes.Register<NavAgentMove>();
        SavedTypes.Register<NavAgentLocomotion>();
        SavedTypes.Register<VirtualLight>();
        SavedTypes.Register<CRendererOrder>();
        SavedTypes.Register<AvatarRenderTextureScript>();
        SavedTypes.Register<EventTriggerListener>();
        SavedTypes.Register<PrintHierarchy>();
        SavedTypes.Register<DragRelayer>();
        SavedTypes.Register<DebugAids.UpdateInfo>();
    }
}
