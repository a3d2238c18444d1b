using Engine;

namespace Vek.Grid;

/// <summary>The live state of one grid vertex on a <see cref="GridSurface"/>.</summary>
[Serializable]
public sealed class GridVertex
{
    /// <summary>Base position from the mesh.</summary>
    public Vector3 vertex;

    /// <summary>Offset along y.</summary>
    public float height;

    public Colour color;

    /// <summary>Bit k − 1 is set when the vertex belongs to layer k.</summary>
    public int mask;

    /// <summary>The vertex is raised by at least 0.001 and may be blurred.</summary>
    public bool cFlag;

    /// <summary>A colour blur is requested.</summary>
    public bool cBlur;
}
