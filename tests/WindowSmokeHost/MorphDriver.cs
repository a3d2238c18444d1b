using Engine;
using Vek;

namespace WindowSmokeHost;

// Stands in for the pointer: circles the morpher's tool over the shape and takes one drag step each frame.
internal sealed class MorphDriver : Component, IFrameUpdate
{
    public ShapesMorpher? Morpher;
    private Vector3 m_centre;
    private float m_angle;

    protected override void OnStart() => m_centre = Morpher?._toolRaycastPoint?.Position ?? Vector3.Zero;

    public void OnFrame()
    {
        if (Morpher?._toolRaycastPoint is not { } tool)
            return;
        m_angle += 0.6f;
        tool.Position = m_centre + new Vector3(MathF.Cos(m_angle) * 0.5f, MathF.Sin(m_angle) * 0.5f, 0f);
        Morpher.Manipulate();
    }
}
