using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Turns the UI on for a host: layout in the Layout stage, canvas drawing in the Draw stage, and the UI component types for scene data.</summary>
/// <remarks>
/// Each frame, in <see cref="FrameStage.Layout"/>: root canvases take the screen (or their camera's view) and their scale factor,
/// layout groups and size fitters run when anything changed, and every rectangle is placed from its anchors (so positions a group
/// owns are restored). In <see cref="FrameStage.Draw"/>, before the render step: every sorting canvas fills its batch in hierarchy
/// order and submits it, so canvases draw after the cameras in sorting order. Pointer events are a separate install
/// (<c>UiEvents.Install</c>), which calls this one.
/// </remarks>
public static class UiSystem
{
    /// <summary>The order of the canvas drawing step within <see cref="FrameStage.Draw"/> (before <see cref="Rendering.DrawStageOrder"/>).</summary>
    public const int DrawStageOrder = Rendering.DrawStageOrder - 100;

    private static readonly ConditionalWeakTable<EngineHost, UiFrame> s_installed = new();

    /// <summary>Raised once per host when the UI is installed, so other UI parts can hook in.</summary>
    public static event Action<EngineHost>? Installed;

    /// <summary>Hooks layout and drawing into the host's frame and registers the UI component types; a second call does nothing.</summary>
    public static void Install(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (s_installed.TryGetValue(host, out _))
            return;
        var frame = new UiFrame(host);
        s_installed.Add(host, frame);
        host.AddStage(FrameStage.Layout, frame.Layout);
        host.AddStage(FrameStage.Draw, frame.Draw, DrawStageOrder);
        RegisterTypes();
        Installed?.Invoke(host);
    }

    /// <summary>True when <see cref="Install"/> ran for the host.</summary>
    public static bool IsInstalled(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return s_installed.TryGetValue(host, out _);
    }

    /// <summary>Runs the layout step now (root canvases, groups, fitters, placement) instead of waiting for the frame's Layout stage.</summary>
    public static void LayoutNow() => UiFrame.LayoutAll(force: true);

    /// <summary>Registers every UI component type with <see cref="SavedTypes"/> (also done by <see cref="Install"/>).</summary>
    public static void RegisterTypes()
    {
        foreach (var type in UiSavedTypes.All)
            SavedTypes.Register(type);
    }
}
