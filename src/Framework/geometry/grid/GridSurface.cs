using System.Globalization;
using Engine;

namespace Vek.Grid;

/// <summary>The live surface of a grid: one record per vertex, written back into the mesh once in a frame after a change.</summary>
/// <remarks>
/// Layer k (1..31) is the mask bit 1 &lt;&lt; (k − 1); layer 32 is the sign bit and never matches, and numbers above
/// wrap round onto the low bits, so a surface with more than 31 layers logs an error when it starts.
/// </remarks>
public sealed class GridSurface : Component, ILateUpdate
{
    /// <summary>Heights below this are not raised enough to blur.</summary>
    public const float BlurHeight = 0.001f;

    /// <summary>Layers usable as distinct mask bits.</summary>
    public const int MaxLayers = 31;

    [Saved] private List<GridLayer?> _gridLayers = new();
    [Saved] private bool _isDownHeight;

    private GridMesh? _gridMesh;
    private List<GridVertex> _gridVertices = new();
    private Vector3[] _vertices = [];
    private Colour[] _colors = [];
    private bool _isDirty;
    private bool m_built;

    // Progress asks for one layer at a time; each keeps its own vertex list.
    private readonly Dictionary<int, List<int>> grids = new();

    /// <summary>The grid on the same object, found on first use.</summary>
    public GridMesh? GridMesh => _gridMesh.IsAlive() ? _gridMesh : _gridMesh = GetComponent<GridMesh>();

    public List<GridVertex> GridVertices
    {
        get
        {
            EnsureBuilt();
            return _gridVertices;
        }
    }

    /// <summary>The layers; layer number k is entry k − 1.</summary>
    public List<GridLayer?> GridLayers => _gridLayers;

    public bool IsDownHeight
    {
        get => _isDownHeight;
        set => _isDownHeight = value;
    }

    /// <summary>Whether a change waits for this frame's write-back.</summary>
    public bool IsDirty => _isDirty;

    /// <summary>The mask bit of a layer number; 0 for no layer.</summary>
    public static int GetPaintMask(int layer) => layer <= 0 ? 0 : 1 << ((layer - 1) % 32);

    /// <summary>Whether a vertex mask belongs to a layer (a signed test, so layer 32 never matches).</summary>
    public static bool InLayer(int mask, int layer) => (mask & GetPaintMask(layer)) > 0;

    public void ModifyHeightColor(int index, float height, Colour color, bool blur)
    {
        var v = GridVertices[index];
        v.cBlur = blur;
        v.height = height;
        v.color = color;
        v.cFlag = height >= BlurHeight;
        _isDirty = true;
    }

    public void ModifyHeight(int index, float height)
    {
        GridVertices[index].height = height;
        _isDirty = true;
    }

    /// <summary>Moves one vertex: with reset to <paramref name="vertex"/> at height 0, else across to its x and z, lifted to its y.</summary>
    public void ModifyVertex(int index, Vector3 vertex, bool reset)
    {
        var v = GridVertices[index];
        if (reset)
        {
            v.vertex = vertex;
            v.height = 0f;
        }
        else
        {
            var oldY = v.vertex.y;
            v.vertex = new Vector3(vertex.x, oldY, vertex.z);
            v.height = vertex.y - oldY;
        }
        _isDirty = true;
    }

    /// <summary>The painted fraction of a layer (of every vertex for layer 0 or less), × 1.05 and clamped to 0..1.</summary>
    public float CalculatePaintProgressInArea(int layer)
    {
        var key = layer > 0 ? layer : 0;
        if (!grids.TryGetValue(key, out var list))
        {
            list = new List<int>();
            var vertices = GridVertices;
            for (var i = 0; i < vertices.Count; i++)
            {
                if (key == 0 || InLayer(vertices[i].mask, key))
                    list.Add(i);
            }
            grids[key] = list;
        }
        if (list.Count == 0)
            return 0f;
        var count = 0;
        foreach (var i in list)
        {
            if (_gridVertices[i].height >= float.Epsilon)
                count++;
        }
        return Math.Clamp(count / (float)list.Count * 1.05f, 0f, 1f);
    }

    /// <summary>Blurs the colours of raised vertices that asked for it, from one copy of all colours.</summary>
    public void BlurColor()
    {
        var vertices = GridVertices;
        if (_colors.Length != vertices.Count)
            _colors = new Colour[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
            _colors[i] = vertices[i].color;
        var grid = GridMesh;
        if (grid is null)
            return;
        var rows = grid.Row;
        var cols = grid.Col;
        Span<int> around = stackalloc int[6];
        for (var r = 1; r <= rows - 1; r++)
        {
            for (var c = 1; c <= cols - 1; c++)
            {
                var index = grid.GetGridIndex(r, c);
                var v = vertices[index];
                if (!v.cFlag || !v.cBlur)
                    continue;
                Neighbours(grid, r, c, around);
                var sum = _colors[index];
                var weight = 1f;
                foreach (var n in around)
                {
                    var colour = _colors[n];
                    sum += colour * colour.a;
                    weight += colour.a;
                }
                v.color = sum * (1f / weight);
                v.cBlur = false;
            }
        }
    }

    /// <summary>The six neighbours of inner vertex (r, c): its own row's left and right, and two in each row beside it.</summary>
    internal static void Neighbours(GridMesh grid, int r, int c, Span<int> result)
    {
        var left = r % 2 == 1 ? c : c - 1;
        result[0] = grid.GetGridIndex(r, c - 1);
        result[1] = grid.GetGridIndex(r, c + 1);
        result[2] = grid.GetGridIndex(r - 1, left);
        result[3] = grid.GetGridIndex(r - 1, left + 1);
        result[4] = grid.GetGridIndex(r + 1, left);
        result[5] = grid.GetGridIndex(r + 1, left + 1);
    }

    // The painter may start first: whichever runs first builds the records, once.
    internal void EnsureBuilt()
    {
        if (m_built)
            return;
        var grid = GridMesh;
        if (grid is null)
            return;
        m_built = true;
        var mesh = grid.Mesh;
        _vertices = mesh.Vertices;
        _colors = mesh.Colours;
        _gridVertices = new List<GridVertex>(_vertices.Length);
        for (var i = 0; i < _vertices.Length; i++)
        {
            _gridVertices.Add(new GridVertex
            {
                vertex = _vertices[i],
                color = i < _colors.Length ? _colors[i] : Colour.White,
            });
        }
        if (_gridLayers.Count > MaxLayers)
        {
            ConsoleLog.Error(string.Format(CultureInfo.InvariantCulture,
                "GridSurface '{0}' lists {1} layers, but only layers 1 to {2} have mask bits of their own: remove the layers past {2}.",
                Owner.Name, _gridLayers.Count, MaxLayers));
        }
        for (var k = 1; k <= _gridLayers.Count; k++)
        {
            var masks = _gridLayers[k - 1]?.GridMask?.GetMasks(false);
            if (masks is null)
                continue;
            var bit = GetPaintMask(k);
            for (var i = 0; i < masks.Count && i < _gridVertices.Count; i++)
            {
                if (masks[i])
                    _gridVertices[i].mask |= bit;
            }
        }
    }

    protected override void OnStart() => EnsureBuilt();

    void ILateUpdate.OnLateFrame()
    {
        if (!_isDirty || !m_built)
            return;
        BlurColor();
        var grid = GridMesh;
        if (grid is null)
            return;
        var mesh = grid.Mesh;
        if (_vertices.Length != _gridVertices.Count)
            _vertices = new Vector3[_gridVertices.Count];
        for (var i = 0; i < _gridVertices.Count; i++)
        {
            var v = _gridVertices[i];
            var y = _isDownHeight ? v.vertex.y - v.height : v.vertex.y + v.height;
            _vertices[i] = new Vector3(v.vertex.x, y, v.vertex.z);
            _colors[i] = v.color;
        }
        mesh.SetVertices(_vertices);
        mesh.SetColours(_colors);
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        _isDirty = false;
    }
}
