using Engine;

namespace Vek.Grid;

/// <summary>A flat, staggered triangle grid of R × C cells whose odd rows are shifted by half a column.</summary>
/// <remarks>Vertex (r, c) has index c + r·(C + 1); a heightmap, when set, gives each vertex its local y.</remarks>
public sealed class GridMesh : Component
{
    [Saved] private float _width = 1f;
    [Saved] private float _height = 1f;
    [Saved] private int _row = 1;
    [Saved] private int _col = 1;
    [Saved] private Colour _color = new(1f, 1f, 1f, 1f);
    [Saved] private GridHeightmapObject? _heightmapObj;
    [Saved] private int _gpCount = 4;
    [Saved] private float _originX;
    [Saved] private float _originZ;
    [Saved] private float _rPercision = 1f;
    [Saved] private float _cPercision = 1f;

    private Mesh? _mesh;
    private MeshFilter? m_meshFilter;

    // Only a mesh built here is destroyed with the grid; a shared one from the scene belongs to its asset.
    private bool m_ownsMesh;

    public float Width
    {
        get => _width;
        set => _width = value;
    }

    public float Height
    {
        get => _height;
        set => _height = value;
    }

    public int Row
    {
        get => _row;
        set => _row = value;
    }

    public int Col
    {
        get => _col;
        set => _col = value;
    }

    public Colour Color
    {
        get => _color;
        set => _color = value;
    }

    public GridHeightmapObject? HeightmapObj
    {
        get => _heightmapObj;
        set => _heightmapObj = value;
    }

    public int GPCount => _gpCount;

    public float OriginX => _originX;

    public float OriginZ => _originZ;

    public float RPercision => _rPercision;

    public float CPercision => _cPercision;

    /// <summary>The object's mesh holder, added when missing.</summary>
    public MeshFilter MeshFilter => m_meshFilter.IsAlive() ? m_meshFilter! : m_meshFilter = Owner.AddMissingComponent<MeshFilter>();

    /// <summary>The grid mesh: the one built here, else the holder's shared mesh, else a new build.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_mesh.IsAlive())
                return _mesh!;
            if (MeshFilter.SharedMesh is { IsDestroyed: false } shared)
                return _mesh = shared;
            UpdateMesh();
            return _mesh!;
        }
    }

    /// <summary>Builds the grid mesh and gives it to the mesh holder, destroying the one built before.</summary>
    public void UpdateMesh()
    {
        if (_mesh.IsAlive())
            DestroyNow(_mesh);
        m_ownsMesh = true;
        _originX = -_width / 2f;
        _originZ = -_height / 2f;
        _gpCount = (_row + 1) * (_col + 1);
        _rPercision = _height / _row;
        _cPercision = _width / _col;

        var vertices = new Vector3[_gpCount];
        var uvs = new Vector2[_gpCount];
        var colours = new Colour[_gpCount];
        for (var r = 0; r <= _row; r++)
        {
            for (var c = 0; c <= _col; c++)
            {
                var i = GetGridIndex(r, c);
                var local = ConvertGridToLocal(r, c);
                var x = local.x;
                var z = local.y;
                var y = _heightmapObj.IsAlive() ? _heightmapObj!.GetSample(r / (float)_row, c / (float)_col) : 0f;
                vertices[i] = new Vector3(x, y, z);
                uvs[i] = new Vector2((x - _originX) / _width, 1f - ((z - _originZ) / _height));
                colours[i] = _color;
            }
        }

        var triangles = new List<int>(_row * _col * 6);
        for (var r = 0; r < _row; r++)
        {
            for (var c = 0; c < _col; c++)
            {
                var d = GetGridIndex(r, c);
                var up = _col + 1;
                if (r % 2 == 0)
                {
                    triangles.AddRange([d, d + up, d + 1, d + up + 1, d + 1, d + up]);
                }
                else
                {
                    triangles.AddRange([d, d + up, d + up + 1, d, d + up + 1, d + 1]);
                }
            }
        }

        var mesh = new Mesh();
        mesh.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "gridmesh{0}", mesh.InstanceId);
        mesh.IndexFormat = _gpCount > Mesh.MaxVerticesFor16BitIndices ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16;
        mesh.SetVertices(vertices);
        mesh.SetTriangles(triangles, 0);
        mesh.SetUvs(uvs);
        mesh.SetColours(colours);
        mesh.RecalculateBounds();
        mesh.RecalculateNormals();
        _mesh = mesh;
        MeshFilter.SharedMesh = mesh;
    }

    /// <summary>Index of vertex (r, c).</summary>
    public int GetGridIndex(int r, int c) => c + (r * (_col + 1));

    /// <summary>The local (x, z) of vertex (r, c), odd rows shifted by half a column.</summary>
    public Vector2 ConvertGridToLocal(int r, int c) =>
        new((r % 2 * _cPercision / 2f) + (c * _cPercision) + _originX, (r * _rPercision) + _originZ);

    /// <summary>The nearest vertex (r, c) to a local (x, z); halves go to the even neighbour, an infinite value to the smallest integer.</summary>
    public (int r, int c) ConvertLocalToGrid(float x, float z)
    {
        var r = IntRounding.RoundToInt(((double)z - _originZ) / _rPercision);
        var c = IntRounding.RoundToInt(((double)x - _originX - (r % 2 * (double)_cPercision / 2d)) / _cPercision);
        return (r, c);
    }

    /// <summary>The nearest vertex to a world point, through this node's local space.</summary>
    public (int r, int c) ConvertWorldToGrid(Vector3 point)
    {
        var local = Transform.InverseTransformPoint(point);
        return ConvertLocalToGrid(local.x, local.z);
    }

    /// <summary>The inclusive vertex rectangle around a local point that a dab of this radius can reach, clamped to the grid.</summary>
    public (int rStart, int cStart, int rEnd, int cEnd) CalculateRectangleByLocal(float x, float z, float radius)
    {
        var (r, c) = ConvertLocalToGrid(x, z);
        // In longs: a point far off the grid must clamp, not wrap round.
        var dr = (long)IntRounding.CeilToInt(radius / _rPercision) + 1;
        var dc = (long)IntRounding.CeilToInt(radius / _cPercision) + 1;
        var rStart = (int)Math.Clamp(r - dr, 0, Math.Max(0, _row + 1));
        var cStart = (int)Math.Clamp(c - dc, 0, Math.Max(0, _col + 1));
        var rEnd = (int)Math.Clamp(r + dr, -1, _row);
        var cEnd = (int)Math.Clamp(c + dc, -1, _col);
        return (rStart, cStart, rEnd, cEnd);
    }

    protected override void OnDestroyed()
    {
        if (m_ownsMesh && _mesh.IsAlive())
            DestroyNow(_mesh);
    }
}
