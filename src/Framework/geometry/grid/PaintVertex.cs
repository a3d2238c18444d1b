using Engine;

namespace Vek.Grid;

/// <summary>The painting state of one grid vertex.</summary>
public sealed class PaintVertex
{
    public int idx;

    /// <summary>Settled height.</summary>
    public float height;

    public Colour color;
    public bool cblur;
    public List<Painting> paintings = new();

    // Whether the vertex sits in the paintable's active list, so a dab on a vertex that just settled is not listed twice.
    internal bool m_listed;
}
