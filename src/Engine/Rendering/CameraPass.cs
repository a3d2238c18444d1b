using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Everything a backend needs to draw one camera: viewport, matrices, clearing, target and the ordered draws.</summary>
/// <remarks>Matrices are in the engine's convention (left-handed, camera looking along +z, clip z in -1..1); pixels start bottom-left. The object is reused every frame: do not keep it.</remarks>
public sealed class CameraPass
{
    internal List<MeshDraw> m_draws = new();
    internal List<MeshDraw> m_sortScratch = new(); // the sort's second list; the two swap each pass

    internal CameraPass()
    {
    }

    /// <summary>The camera drawn.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>The viewport in pixels of the target, origin bottom-left.</summary>
    public RectInt Viewport { get; internal set; }

    /// <summary>Width and height of the target in pixels (the screen, or the target texture).</summary>
    public RectInt TargetRect { get; internal set; }

    /// <summary>World-to-camera matrix.</summary>
    public Matrix4x4 View { get; internal set; }

    /// <summary>Camera-to-clip matrix.</summary>
    public Matrix4x4 Projection { get; internal set; }

    /// <summary>The camera's world position.</summary>
    public Vector3 CameraPosition { get; internal set; }

    /// <summary>What to clear first.</summary>
    public CameraClearFlags ClearFlags { get; internal set; }

    /// <summary>The clear colour for <see cref="CameraClearFlags.SolidColour"/>.</summary>
    public Colour BackgroundColour { get; internal set; }

    /// <summary>The render texture to draw into, or null for the screen.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>True for a camera rendered on request (<see cref="Camera.Render"/>) rather than in the frame.</summary>
    public bool IsOnDemand { get; internal set; }

    /// <summary>Direction the scene's light shines towards (unit length).</summary>
    public Vector3 LightDirection { get; internal set; }

    /// <summary>The scene light's colour times its intensity.</summary>
    public Colour LightColour { get; internal set; }

    /// <summary>Ambient light colour.</summary>
    public Colour AmbientColour { get; internal set; }

    /// <summary>The draws in order: opaque queues front to back, then transparent queues back to front.</summary>
    public ReadOnlySpan<MeshDraw> Draws => CollectionsMarshal.AsSpan(m_draws);

    /// <summary>Number of draws.</summary>
    public int DrawCount => m_draws.Count;

    /// <summary>Debug shapes recorded for this frame (the same for every pass).</summary>
    public ReadOnlySpan<DebugShape> DebugShapes => DebugDraw.Current;
}
