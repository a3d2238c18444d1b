using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Turns rendering on for a host: one call after <see cref="EngineHost.Create"/>.</summary>
public static class Rendering
{
    /// <summary>The order of the render step within <see cref="FrameStage.Draw"/>; submit UI batches from a lower order.</summary>
    public const int DrawStageOrder = 0;

    private static readonly ConditionalWeakTable<EngineHost, RenderSystem> s_installed = new();

    /// <summary>Adds the render step to the host's Draw stage (cameras, visibility, UI batches) and registers the rendering asset decoders and saved component types; a second call does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (s_installed.TryGetValue(host, out _))
            return;
        var system = new RenderSystem();
        s_installed.Add(host, system);
        host.AddStage(FrameStage.Draw, system.Draw, DrawStageOrder);
        RegisterAssetDecoders();
        RegisterSavedTypes();
    }

    /// <summary>Registers the rendering components with <see cref="SavedTypes"/>, so scenes and templates can hold them.</summary>
    public static void RegisterSavedTypes()
    {
        SavedTypes.Register<Camera>();
        SavedTypes.Register<MeshFilter>();
        SavedTypes.Register<MeshRenderer>();
        SavedTypes.Register<SkinnedMeshRenderer>();
        SavedTypes.Register<SpriteRenderer>();
        SavedTypes.Register<TextMesh>();
        SavedTypes.Register<LineRenderer>();
        SavedTypes.Register<ParticleEffect>();
        SavedTypes.Register<ShaderVariantCollection>();
    }

    /// <summary>True when <see cref="Install"/> ran for the host.</summary>
    public static bool IsInstalled(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_installed.TryGetValue(host, out _);
    }

    /// <summary>Registers decoders for the asset kinds "texture", "sprite", "material", "shader" and "atlas".</summary>
    public static void RegisterAssetDecoders() => RenderingAssetDecoders.Register();
}
