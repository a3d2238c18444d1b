namespace Engine;

/// <summary>Installs every engine system on a host in one call, in the order they depend on each other.</summary>
/// <remarks>The window and headless game hosts both use it, so a game runs on the same systems in either.</remarks>
public static class EngineSystems
{
    /// <summary>Installs rendering, input, audio, UI and its events, physics, animation, gestures, the camera rig, navigation, the GUI and tweens; repeating it does nothing.</summary>
    public static void InstallAll(EngineHost host)
    {
        Rendering.Install(host);
        InputSystem.Install(host);
        AudioSystem.Install(host);
        UiEvents.Install(host);
        PhysicsSystem.Install(host);
        AnimationSystem.Install(host);
        GestureSystem.Install(host);
        CameraRigSystem.Install(host);
        NavigationSystem.Install(host);
        GuiSystem.Install(host);
        TweenSystem.Install(host);
    }
}
