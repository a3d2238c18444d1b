using Engine;

namespace Vek.Grid;

/// <summary>A paint layer of a grid: a target height per vertex (weight × stretch height) and an optional colour of its own.</summary>
public sealed class GridLayer : Component
{
    [Saved] private GridMesh? _gridMesh;
    [Saved] private float _stretchSoftness = 0.001f;
    [Saved] private Curve _softnessCurve = new(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
    [Saved] private float _stretchHeight = 0.05f;
    [Saved] private List<float> _stretchWeights = new();
    public bool useSelfColor;
    public Colour selfColor = new(1f, 1f, 1f, 1f);

    private GridMask? _gridMask;
    private List<float> _heights = new();

    public GridMesh? GridMesh
    {
        get => _gridMesh;
        set => _gridMesh = value;
    }

    /// <summary>The mask on the same object, found on first use.</summary>
    public GridMask? GridMask => _gridMask.IsAlive() ? _gridMask : _gridMask = GetComponent<GridMask>();

    public float StretchSoftness
    {
        get => _stretchSoftness;
        set => _stretchSoftness = Math.Max(0.001f, value);
    }

    public Curve SoftnessCurve
    {
        get => _softnessCurve;
        set => _softnessCurve = value;
    }

    public float StretchHeight
    {
        get => _stretchHeight;
        set => _stretchHeight = value > 0f ? value : 0f;
    }

    /// <summary>The per-vertex weights the editor tool prepared; the target heights are taken from them when the layer wakes.</summary>
    public List<float> StretchWeights
    {
        get => _stretchWeights;
        set => _stretchWeights = value ?? new List<float>();
    }

    /// <summary>The target height of every vertex, or a copy of them.</summary>
    public List<float> GetHeights(bool clone) => clone ? new List<float>(_heights) : _heights;

    protected override void OnWake()
    {
        _heights = new List<float>(_stretchWeights.Count);
        foreach (var weight in _stretchWeights)
            _heights.Add(weight * _stretchHeight);
    }
}
