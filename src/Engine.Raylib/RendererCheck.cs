using System.Runtime.InteropServices;

namespace Engine.Raylib;

// Which OpenGL renderer the window got. A software renderer (what a virtual display or a machine without a GPU driver
// gives) pays for multisampling on the processor: about twice the CPU and frame time for no visible gain there.
internal static class RendererCheck
{
    private const uint GlRenderer = 0x1F01;

    // Names the common software rasterisers report.
    private static readonly string[] s_softwareNames = ["llvmpipe", "softpipe", "swrast", "software", "lavapipe", "gdi generic", "basic render"];

    /// <summary>True when the renderer's name is that of a software rasteriser; an unknown (empty) name counts as a GPU.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (string.IsNullOrWhiteSpace(renderer))
            return false;
        foreach (var name in s_softwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    /// <summary>The current context's GL_RENDERER string, or "" when the GL library or the call is not there.</summary>
    public static unsafe string CurrentRenderer()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle))
            return "";
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            return "";
        var text = ((delegate* unmanaged<uint, byte*>)export)(GlRenderer);
        return text is null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }
}
