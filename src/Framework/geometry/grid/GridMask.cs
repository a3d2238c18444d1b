using Engine;

namespace Vek.Grid;

/// <summary>The region of a <see cref="GridLayer"/>: one flag per grid vertex, baked by the editor from the outline splines.</summary>
public sealed class GridMask : Component
{
    [Saved] private Transform? m_samplerTrans;
    [Saved] private List<Spline> _outerSplines = new();
    [Saved] private List<Spline> _innerSplines = new();
    [Saved] private List<bool> _masks = new();
    [Saved] private List<float> _edges = new();

    private GridLayer? _gridLayer;

    /// <summary>The layer on the same object, found on first use.</summary>
    public GridLayer? GridLayer => _gridLayer.IsAlive() ? _gridLayer : _gridLayer = GetComponent<GridLayer>();

    public List<Spline> OuterSplines => _outerSplines;

    public List<Spline> InnerSplines => _innerSplines;

    public Transform? SamplerTrans
    {
        get => m_samplerTrans;
        set => m_samplerTrans = value;
    }

    /// <summary>The per-vertex region flags, or a copy.</summary>
    public List<bool> GetMasks(bool clone) => clone ? new List<bool>(_masks) : _masks;

    /// <summary>The per-vertex edge values, or a copy.</summary>
    public List<float> GetEdges(bool clone) => clone ? new List<float>(_edges) : _edges;

    /// <summary>Whether the vertex belongs to the region; false outside the list.</summary>
    public bool IsMask(int index) => index >= 0 && index < _masks.Count && _masks[index];

    /// <summary>Whether vertex (r, c) of the layer's grid belongs to the region.</summary>
    public bool IsMask(int r, int c)
    {
        var cols = GridLayer?.GridMesh?.Col ?? 0;
        return IsMask(c + (r * (cols + 1)));
    }
}
