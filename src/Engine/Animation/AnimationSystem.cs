using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Hooks animation into a host: animators and clip players advance and apply their poses in <see cref="FrameStage.Animation"/>.</summary>
/// <remarks>
/// They run on the scaled frame delta (<see cref="Clock.DeltaTime"/>, so a time scale of 0 holds them), in creation
/// order. Controllers and clips are data assets (container kind "data"); installing registers them and the two
/// components with <see cref="SavedTypes"/>.
/// </remarks>
public static class AnimationSystem
{
    private static readonly ConditionalWeakTable<EngineHost, AnimationRegistry> s_registries = new();
    private static readonly ConditionalWeakTable<EngineHost, object> s_installed = new();

    /// <summary>Installs animation on the host; installing again on the same host does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        EngineThread.Assert();
        if (s_installed.TryGetValue(host, out _))
            return;
        s_installed.Add(host, new object());
        RegisterSavedTypes();
        var registry = RegistryOf(host);
        host.AddStage(FrameStage.Animation, () => registry.Run(Clock.DeltaTime));
    }

    /// <summary>True when <see cref="Install"/> ran for the host.</summary>
    public static bool IsInstalled(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_installed.TryGetValue(host, out _);
    }

    /// <summary>Registers the animation components and assets with <see cref="SavedTypes"/> (done by <see cref="Install"/>).</summary>
    public static void RegisterSavedTypes()
    {
        SavedTypes.Register<Animator>();
        SavedTypes.Register<ClipPlayer>();
        SavedTypes.Register<AnimatorController>();
        SavedTypes.Register<AnimClip>();
    }

    // Components enabled before Install still join the host's registry, so the order of set-up does not matter.
    internal static AnimationRegistry? CurrentRegistry =>
        EngineHost.Current is { } host ? RegistryOf(host) : null;

    private static AnimationRegistry RegistryOf(EngineHost host) =>
        s_registries.GetValue(host, static _ => new AnimationRegistry());
}
