using System.Globalization;

namespace Engine;

/// <summary>Vertex streams and triangle lists (one per sub-mesh) that renderers draw.</summary>
/// <remarks>
/// Array properties hand out and take copies. Every change bumps <see cref="Version"/>, and either
/// <see cref="VertexVersion"/> or <see cref="IndexVersion"/>, so a GPU backend re-uploads only what changed.
/// Triangles wind clockwise seen from their front; <see cref="RecalculateNormals"/> points normals to that side.
/// </remarks>
public sealed class Mesh : EngineObject
{
    /// <summary>The most vertices 16-bit indices address; more switch the mesh to 32-bit indices.</summary>
    public const int MaxVerticesFor16BitIndices = 65_534;

    private readonly List<int[]> m_subMeshes = new() { Array.Empty<int>() };
    private Vector3[] m_vertices = [];
    private Vector3[] m_normals = [];
    private Vector4[] m_tangents = [];
    private Vector2[] m_uv = [];
    private Colour[] m_colours = [];
    private BoneWeight[] m_boneWeights = [];
    private Matrix4x4[] m_bindPoses = [];
    private MeshIndexFormat m_requestedFormat = MeshIndexFormat.UInt16;
    private Bounds m_bounds;

    /// <summary>Creates an empty mesh.</summary>
    public Mesh()
    {
    }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => m_vertices.Length;

    /// <summary>Vertex positions (a copy); setting a different count drops streams of the old count.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])m_vertices.Clone();
        set => SetVertices((ReadOnlySpan<Vector3>)(value ?? throw Null(nameof(Vertices))));
    }

    /// <summary>Vertex normals (a copy); empty or one per vertex.</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])m_normals.Clone();
        set => SetNormals((ReadOnlySpan<Vector3>)(value ?? throw Null(nameof(Normals))));
    }

    /// <summary>Vertex tangents with handedness in w (a copy); empty or one per vertex.</summary>
    public Vector4[] Tangents
    {
        get => (Vector4[])m_tangents.Clone();
        set => SetTangents((ReadOnlySpan<Vector4>)(value ?? throw Null(nameof(Tangents))));
    }

    /// <summary>First texture coordinates (a copy); empty or one per vertex.</summary>
    public Vector2[] Uv
    {
        get => (Vector2[])m_uv.Clone();
        set => SetUvs((ReadOnlySpan<Vector2>)(value ?? throw Null(nameof(Uv))));
    }

    /// <summary>Vertex colours (a copy); empty or one per vertex.</summary>
    public Colour[] Colours
    {
        get => (Colour[])m_colours.Clone();
        set => SetColours((ReadOnlySpan<Colour>)(value ?? throw Null(nameof(Colours))));
    }

    /// <summary>Bone weights for skinning (a copy); empty or one per vertex.</summary>
    public BoneWeight[] BoneWeights
    {
        get => (BoneWeight[])m_boneWeights.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            CheckStream(value.Length, nameof(BoneWeights));
            m_boneWeights = (BoneWeight[])value.Clone();
            VertexChanged();
        }
    }

    /// <summary>Inverse bind matrices, one per bone (a copy): bone space from mesh space at bind time.</summary>
    public Matrix4x4[] BindPoses
    {
        get => (Matrix4x4[])m_bindPoses.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            m_bindPoses = (Matrix4x4[])value.Clone();
            VertexChanged();
        }
    }

    /// <summary>Every sub-mesh's triangles as one list (a copy); setting it leaves one sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            var total = 0;
            foreach (var s in m_subMeshes)
                total += s.Length;
            var all = new int[total];
            var at = 0;
            foreach (var s in m_subMeshes)
            {
                s.CopyTo(all, at);
                at += s.Length;
            }
            return all;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var checkedCopy = CheckTriangles(value, 0);
            m_subMeshes.Clear();
            m_subMeshes.Add(checkedCopy);
            RecalculateBounds();
            IndexChanged();
        }
    }

    /// <summary>Number of sub-meshes (at least 1); growing adds empty ones, shrinking drops the last ones.</summary>
    public int SubMeshCount
    {
        get => m_subMeshes.Count;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A mesh has at least one sub-mesh.");
            while (m_subMeshes.Count < value)
                m_subMeshes.Add([]);
            if (m_subMeshes.Count > value)
                m_subMeshes.RemoveRange(value, m_subMeshes.Count - value);
            IndexChanged();
        }
    }

    /// <summary>Index width: 32-bit when asked for or when there are more than 65,534 vertices.</summary>
    public MeshIndexFormat IndexFormat
    {
        get => m_requestedFormat == MeshIndexFormat.UInt32 || m_vertices.Length > MaxVerticesFor16BitIndices ? MeshIndexFormat.UInt32 : MeshIndexFormat.UInt16;
        set
        {
            if (value == MeshIndexFormat.UInt16 && m_vertices.Length > MaxVerticesFor16BitIndices)
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}' has {m_vertices.Length} vertices, more than 16-bit indices address ({MaxVerticesFor16BitIndices}); keep 32-bit indices or use fewer vertices."));
            m_requestedFormat = value;
            IndexChanged();
        }
    }

    /// <summary>Box around the vertices in mesh space; recalculated when vertices or triangles are set.</summary>
    public Bounds Bounds
    {
        get => m_bounds;
        set
        {
            m_bounds = value;
            Version++;
        }
    }

    /// <summary>True when marked as changing often (a hint for GPU backends).</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>Bumped on every change.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when a vertex stream (positions, normals, tangents, uv, colours, weights, bind poses) changes.</summary>
    public int VertexVersion { get; private set; }

    /// <summary>Bumped when triangles, sub-meshes or the index format change.</summary>
    public int IndexVersion { get; private set; }

    /// <summary>Positions, for backends (no copy).</summary>
    public ReadOnlySpan<Vector3> VertexData => m_vertices;

    /// <summary>Normals, for backends (no copy).</summary>
    public ReadOnlySpan<Vector3> NormalData => m_normals;

    /// <summary>Tangents, for backends (no copy).</summary>
    public ReadOnlySpan<Vector4> TangentData => m_tangents;

    /// <summary>Texture coordinates, for backends (no copy).</summary>
    public ReadOnlySpan<Vector2> UvData => m_uv;

    /// <summary>Vertex colours, for backends (no copy).</summary>
    public ReadOnlySpan<Colour> ColourData => m_colours;

    /// <summary>Bone weights, for backends and skinning (no copy).</summary>
    public ReadOnlySpan<BoneWeight> BoneWeightData => m_boneWeights;

    /// <summary>Bind poses, for skinning (no copy).</summary>
    public ReadOnlySpan<Matrix4x4> BindPoseData => m_bindPoses;

    /// <summary>Marks the mesh as changing often.</summary>
    public void MarkDynamic()
    {
        IsDynamic = true;
        Version++;
    }

    /// <summary>The indices of one sub-mesh, for backends (no copy).</summary>
    public ReadOnlySpan<int> GetIndexData(int subMesh) => m_subMeshes[CheckSubMesh(subMesh)];

    /// <summary>A copy of one sub-mesh's triangles.</summary>
    public int[] GetTriangles(int subMesh) => (int[])m_subMeshes[CheckSubMesh(subMesh)].Clone();

    /// <summary>Adds one sub-mesh's triangles to a list.</summary>
    public void GetTriangles(List<int> results, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(m_subMeshes[CheckSubMesh(subMesh)]);
    }

    /// <summary>Sets one sub-mesh's triangles (three indices each); the sub-mesh must exist (see <see cref="SubMeshCount"/>).</summary>
    public void SetTriangles(IReadOnlyList<int> triangles, int subMesh, bool calculateBounds = true)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        CheckSubMesh(subMesh);
        var copy = new int[triangles.Count];
        for (var i = 0; i < copy.Length; i++)
            copy[i] = triangles[i];
        m_subMeshes[subMesh] = CheckTriangles(copy, subMesh, alreadyCopied: true);
        if (calculateBounds)
            RecalculateBounds();
        IndexChanged();
    }

    /// <summary>Adds the positions to a list.</summary>
    public void GetVertices(List<Vector3> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(m_vertices);
    }

    /// <summary>Adds the normals to a list.</summary>
    public void GetNormals(List<Vector3> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(m_normals);
    }

    /// <summary>Adds the texture coordinates to a list.</summary>
    public void GetUvs(List<Vector2> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(m_uv);
    }

    /// <summary>Adds the vertex colours to a list.</summary>
    public void GetColours(List<Colour> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.AddRange(m_colours);
    }

    /// <summary>Sets the positions from a list.</summary>
    public void SetVertices(List<Vector3> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
    }

    /// <summary>Sets the positions; the same count reuses storage (no allocation), another count drops the other streams of the old count.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length != m_vertices.Length)
        {
            var max = MaxIndex();
            if (max >= vertices.Length)
                throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}': the triangles use vertex {max} but only {vertices.Length} vertices are being set; call Clear() before setting fewer vertices."));
            m_vertices = new Vector3[vertices.Length];
            if (m_normals.Length != 0) m_normals = [];
            if (m_tangents.Length != 0) m_tangents = [];
            if (m_uv.Length != 0) m_uv = [];
            if (m_colours.Length != 0) m_colours = [];
            if (m_boneWeights.Length != 0) m_boneWeights = [];
            if (vertices.Length > MaxVerticesFor16BitIndices)
                IndexChanged();
        }
        vertices.CopyTo(m_vertices);
        RecalculateBounds();
        VertexChanged();
    }

    /// <summary>Sets the normals (empty, or one per vertex); the same count reuses storage.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        CheckStream(normals.Length, nameof(Normals));
        if (m_normals.Length != normals.Length)
            m_normals = new Vector3[normals.Length];
        normals.CopyTo(m_normals);
        VertexChanged();
    }

    /// <summary>Sets the tangents (empty, or one per vertex).</summary>
    public void SetTangents(ReadOnlySpan<Vector4> tangents)
    {
        CheckStream(tangents.Length, nameof(Tangents));
        if (m_tangents.Length != tangents.Length)
            m_tangents = new Vector4[tangents.Length];
        tangents.CopyTo(m_tangents);
        VertexChanged();
    }

    /// <summary>Sets the first texture coordinates (empty, or one per vertex).</summary>
    public void SetUvs(ReadOnlySpan<Vector2> uvs)
    {
        CheckStream(uvs.Length, nameof(Uv));
        if (m_uv.Length != uvs.Length)
            m_uv = new Vector2[uvs.Length];
        uvs.CopyTo(m_uv);
        VertexChanged();
    }

    /// <summary>Sets texture coordinates of a channel; only channel 0 exists.</summary>
    public void SetUvs(int channel, List<Vector2> uvs)
    {
        ArgumentNullException.ThrowIfNull(uvs);
        if (channel != 0)
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "Meshes have one texture coordinate channel: use channel 0.");
        SetUvs(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
    }

    /// <summary>Sets the vertex colours (empty, or one per vertex).</summary>
    public void SetColours(ReadOnlySpan<Colour> colours)
    {
        CheckStream(colours.Length, nameof(Colours));
        if (m_colours.Length != colours.Length)
            m_colours = new Colour[colours.Length];
        colours.CopyTo(m_colours);
        VertexChanged();
    }

    /// <summary>Removes every vertex, stream, triangle and bind pose, leaving one empty sub-mesh.</summary>
    public void Clear()
    {
        m_vertices = [];
        m_normals = [];
        m_tangents = [];
        m_uv = [];
        m_colours = [];
        m_boneWeights = [];
        m_bindPoses = [];
        m_subMeshes.Clear();
        m_subMeshes.Add([]);
        m_bounds = default;
        VertexChanged();
        IndexChanged();
    }

    /// <summary>Fits <see cref="Bounds"/> around the vertices (zero box at the origin without vertices).</summary>
    public void RecalculateBounds()
    {
        if (m_vertices.Length == 0)
        {
            m_bounds = default;
            Version++;
            return;
        }
        Vector3 min = m_vertices[0], max = m_vertices[0];
        for (var i = 1; i < m_vertices.Length; i++)
        {
            min = Vector3.Min(min, m_vertices[i]);
            max = Vector3.Max(max, m_vertices[i]);
        }
        var b = default(Bounds);
        b.SetMinMax(min, max);
        m_bounds = b;
        Version++;
    }

    /// <summary>Sets each vertex normal to the area-weighted mean of the faces that use it (shared vertices smooth, split vertices stay sharp).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[m_vertices.Length];
        foreach (var tris in m_subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                // The cross product's length is twice the triangle's area, which weights larger faces more.
                var face = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
        m_normals = normals;
        VertexChanged();
    }

    /// <summary>Computes tangents from positions, normals and texture coordinates; needs normals and uv.</summary>
    public void RecalculateTangents()
    {
        var n = m_vertices.Length;
        if (m_normals.Length != n || m_uv.Length != n)
            throw new InvalidOperationException($"Mesh '{Name}' needs normals and texture coordinates for tangents: set Uv and call RecalculateNormals first.");
        var tan = new Vector3[n];
        var bitan = new Vector3[n];
        foreach (var tris in m_subMeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                int a = tris[i], b = tris[i + 1], c = tris[i + 2];
                Vector3 e1 = m_vertices[b] - m_vertices[a], e2 = m_vertices[c] - m_vertices[a];
                Vector2 d1 = m_uv[b] - m_uv[a], d2 = m_uv[c] - m_uv[a];
                var det = (d1.x * d2.y) - (d2.x * d1.y);
                if (MathF.Abs(det) < 1e-12f)
                    continue;
                var r = 1f / det;
                var t = ((e1 * d2.y) - (e2 * d1.y)) * r;
                var bt = ((e2 * d1.x) - (e1 * d2.x)) * r;
                tan[a] += t; tan[b] += t; tan[c] += t;
                bitan[a] += bt; bitan[b] += bt; bitan[c] += bt;
            }
        }
        var tangents = new Vector4[n];
        for (var i = 0; i < n; i++)
        {
            var normal = m_normals[i];
            var t = (tan[i] - (normal * Vector3.Dot(normal, tan[i]))).Normalized;
            if (t.SqrMagnitude == 0f)
                t = Vector3.Cross(normal, MathF.Abs(normal.y) < 0.99f ? Vector3.Up : Vector3.Right).Normalized;
            var w = Vector3.Dot(Vector3.Cross(normal, t), bitan[i]) < 0f ? -1f : 1f;
            tangents[i] = new Vector4(t.x, t.y, t.z, w);
        }
        m_tangents = tangents;
        VertexChanged();
    }

    /// <summary>An independent copy with the same name.</summary>
    public Mesh Clone()
    {
        var copy = new Mesh { Name = Name };
        copy.CopyFrom(this);
        return copy;
    }

    /// <summary>Replaces this mesh's contents with a copy of another's.</summary>
    public void CopyFrom(Mesh source)
    {
        ArgumentNullException.ThrowIfNull(source);
        m_vertices = (Vector3[])source.m_vertices.Clone();
        m_normals = (Vector3[])source.m_normals.Clone();
        m_tangents = (Vector4[])source.m_tangents.Clone();
        m_uv = (Vector2[])source.m_uv.Clone();
        m_colours = (Colour[])source.m_colours.Clone();
        m_boneWeights = (BoneWeight[])source.m_boneWeights.Clone();
        m_bindPoses = (Matrix4x4[])source.m_bindPoses.Clone();
        m_subMeshes.Clear();
        foreach (var s in source.m_subMeshes)
            m_subMeshes.Add((int[])s.Clone());
        m_requestedFormat = source.m_requestedFormat;
        m_bounds = source.m_bounds;
        IsDynamic = source.IsDynamic;
        VertexChanged();
        IndexChanged();
    }

    /// <summary>Replaces this mesh with the entries combined: into one sub-mesh or one sub-mesh per entry, placed by their matrices or not.</summary>
    /// <remarks>Streams present in any entry are kept (missing ones filled with zero, colours with white); bone indices move past the bind poses of earlier entries.</remarks>
    public void CombineMeshes(IReadOnlyList<MeshCombineEntry> entries, bool mergeSubMeshes = true, bool useMatrices = true) =>
        MeshCombiner.Combine(this, entries, mergeSubMeshes, useMatrices);

    /// <summary>Replaces this mesh with the entries combined as one sub-mesh each.</summary>
    public void CombineAsSubMeshes(IReadOnlyList<MeshCombineEntry> entries, bool useMatrices = true) =>
        MeshCombiner.Combine(this, entries, mergeSubMeshes: false, useMatrices);

    // Raw replacement used by the combiner and the primitive builders; the caller passes consistent arrays.
    internal void Assign(Vector3[] vertices, Vector3[] normals, Vector4[] tangents, Vector2[] uv, Colour[] colours,
        BoneWeight[] weights, Matrix4x4[] bindPoses, List<int[]> subMeshes)
    {
        m_vertices = vertices;
        m_normals = normals;
        m_tangents = tangents;
        m_uv = uv;
        m_colours = colours;
        m_boneWeights = weights;
        m_bindPoses = bindPoses;
        m_subMeshes.Clear();
        m_subMeshes.AddRange(subMeshes.Count == 0 ? [[]] : subMeshes);
        RecalculateBounds();
        VertexChanged();
        IndexChanged();
    }

    // In-place writes for meshes the engine rebuilds every frame (sprites, particles, skinning): no allocation at a steady size.
    internal Span<Vector3> EditVertices(int count) => Resize(ref m_vertices, count);

    internal Span<Vector3> EditNormals(int count) => Resize(ref m_normals, count);

    internal Span<Vector2> EditUvs(int count) => Resize(ref m_uv, count);

    internal Span<Colour> EditColours(int count) => Resize(ref m_colours, count);

    internal Span<int> EditTriangles(int count)
    {
        if (m_subMeshes.Count != 1)
        {
            m_subMeshes.RemoveRange(1, m_subMeshes.Count - 1);
        }
        var tris = m_subMeshes[0];
        if (tris.Length != count)
            m_subMeshes[0] = tris = new int[count];
        return tris;
    }

    internal void EndEdit(bool indicesChanged)
    {
        RecalculateBounds();
        VertexChanged();
        if (indicesChanged)
            IndexChanged();
    }

    internal override void DestroyNowCore()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Graphics.Backend.Release(this);
    }

    private static Span<T> Resize<T>(ref T[] array, int count)
    {
        if (array.Length != count)
            array = new T[count];
        return array;
    }

    private void VertexChanged()
    {
        VertexVersion++;
        Version++;
    }

    private void IndexChanged()
    {
        IndexVersion++;
        Version++;
    }

    private int MaxIndex()
    {
        var max = -1;
        foreach (var s in m_subMeshes)
        {
            foreach (var i in s)
                max = Math.Max(max, i);
        }
        return max;
    }

    private int CheckSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)m_subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}' has {m_subMeshes.Count} sub-meshes; raise SubMeshCount first to add more."));
        return subMesh;
    }

    private int[] CheckTriangles(int[] triangles, int subMesh, bool alreadyCopied = false)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}' sub-mesh {subMesh}: {triangles.Length} indices is not a whole number of triangles (three indices each)."), nameof(triangles));
        for (var i = 0; i < triangles.Length; i++)
        {
            if ((uint)triangles[i] >= (uint)m_vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), triangles[i], string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}' sub-mesh {subMesh}: index {i} refers to vertex {triangles[i]} but the mesh has {m_vertices.Length}; set the vertices before the triangles."));
        }
        return alreadyCopied ? triangles : (int[])triangles.Clone();
    }

    private void CheckStream(int count, string stream)
    {
        if (count != 0 && count != m_vertices.Length)
            throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Mesh '{Name}': {stream} needs one value per vertex ({m_vertices.Length}) or none, but got {count}; set the vertices first."), stream);
    }

    private static ArgumentNullException Null(string name) => new(name, $"Pass an empty array instead of null to clear {name}.");
}
