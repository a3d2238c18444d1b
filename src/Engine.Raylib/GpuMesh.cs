/*
 * Mirrors an engine mesh in GPU buffers and draws it one sub-mesh at a time. Sync compares the
 * mesh's versions and counts with those of the last upload, then does nothing, overwrites buffers
 * in place, or unloads and builds a new array. Draw reads the ranges and the indexed flag that the
 * build left behind, so Sync has to run before it. Every upload passes through scratch arrays that
 * are filled and sent at once. Meshes with too many vertices for 16-bit indices are expanded to
 * one vertex per triangle corner.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

using Rlgl = Raylib_cs.Rlgl;

// A mesh's vertex array on the GPU, re-sent when its versions move: only the changed buffers when the counts
// stay, a new array otherwise. Triangles are sent with their winding reversed: ours wind clockwise seen from the
// front, the library culls what winds clockwise on screen. The library draws 16-bit indices only, so a mesh
// with more vertices than that is sent unindexed.
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    /// <summary>
    /// Indices 0 to 65535 fit in a ushort, so 65536 vertices can still be indexed and 65537 cannot.
    /// </summary>
    private const int MaxIndexedVertices = ushort.MaxValue + 1;
    private const uint White = 0xFFFFFFFFu;

    private uint m_vao;
    private uint m_positions;
    private uint m_uvs;
    private uint m_normals;
    private uint m_colours;
    private uint m_indices;
    /// <summary>
    /// Vertices in the GPU buffers, not in the mesh: the two agree when indexed, but an expanded
    /// mesh has one vertex per index here.
    /// </summary>
    private int m_vertexCount;
    private int m_indexCount;
    private bool m_indexed;
    /// <summary>
    /// One entry per sub-mesh in sub-mesh order; the units are indices when indexed and expanded
    /// vertices otherwise.
    /// </summary>
    private (int Start, int Count)[] m_ranges = [];
    private int m_version = int.MinValue;
    private int m_vertexVersion = int.MinValue;
    private int m_indexVersion = int.MinValue;

    // Conversion buffers, reused between uploads of this mesh.
    private Vector3[] m_scratch3 = [];
    private Vector2[] m_scratch2 = [];
    private uint[] m_scratchColour = [];
    private ushort[] m_scratchIndex = [];

    /// <summary>Brings the GPU copy up to date with the mesh.</summary>
    public void Sync(Mesh mesh)
    {
        // An empty mesh leaves the array id at 0, so it gets past this test and is counted again
        // on each call.
        if (mesh.Version == m_version && m_vao != 0)
            return;
        var vertexCount = mesh.VertexCount;
        var indexCount = 0;
        // Integer division drops a trailing partial triangle: 7 indices count as 6. Ranges, the
        // index copy and the expansion round the same way, so their offsets agree.
        for (var s = 0; s < mesh.SubMeshCount; s++)
            indexCount += mesh.GetIndexData(s).Length / 3 * 3;
        var indexed = vertexCount <= MaxIndexedVertices;
        // Only indexed copies are updated in place. In an expanded copy an index change moves
        // every attribute, and m_vertexCount holds the index count, so it is rebuilt whenever the
        // version moves.
        var sameShape = m_vao != 0 && indexed && m_indexed && vertexCount == m_vertexCount && indexCount == m_indexCount;
        if (sameShape)
        {
            if (mesh.VertexVersion != m_vertexVersion)
                UpdateVertices(mesh);
            if (mesh.IndexVersion != m_indexVersion)
                UpdateIndices(mesh);
        }
        else
        {
            Unload();
            if (vertexCount > 0 && indexCount > 0)
                Create(mesh, indexed, indexCount);
        }
        m_version = mesh.Version;
        m_vertexVersion = mesh.VertexVersion;
        m_indexVersion = mesh.IndexVersion;
    }

    /// <summary>Draws one sub-mesh with whatever shader and uniforms are bound.</summary>
    public void Draw(int subMesh)
    {
        // The unsigned comparison rejects negative numbers as well as those past the end. The
        // ranges outlive an unload, so the array id is what tells whether there is anything to
        // draw.
        if (m_vao == 0 || (uint)subMesh >= (uint)m_ranges.Length)
            return;
        var (start, count) = m_ranges[subMesh];
        if (count == 0)
            return;
        Rlgl.EnableVertexArray(m_vao);
        if (m_indexed)
            Rlgl.DrawVertexArrayElements(start, count, null);
        else
            Rlgl.DrawVertexArray(start, count);
        Rlgl.DisableVertexArray();
    }

    private void Create(Mesh mesh, bool indexed, int indexCount)
    {
        var dynamic = mesh.IsDynamic;
        // The flag and the counts must be set before the first fill, because the fill methods size
        // and lay out the scratch arrays from them.
        m_indexed = indexed;
        m_indexCount = indexCount;
        m_vertexCount = indexed ? mesh.VertexCount : indexCount;
        m_ranges = Ranges(mesh);
        m_vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(m_vao);
        FillPositions(mesh);
        m_positions = Buffer(m_scratch3, m_vertexCount, 0, 3, GlFloat, false, dynamic);
        FillUvs(mesh);
        m_uvs = Buffer(m_scratch2, m_vertexCount, 1, 2, GlFloat, false, dynamic);
        // Positions and normals share one scratch array, so the positions must be uploaded before
        // this overwrites them.
        FillNormals(mesh);
        m_normals = Buffer(m_scratch3, m_vertexCount, 2, 3, GlFloat, false, dynamic);
        FillColours(mesh);
        m_colours = Buffer(m_scratchColour, m_vertexCount, 3, 4, GlUnsignedByte, true, dynamic);
        if (indexed)
        {
            FillIndices(mesh);
            fixed (ushort* p = m_scratchIndex)
                m_indices = Rlgl.LoadVertexBufferElement(p, indexCount * sizeof(ushort), dynamic);
        }
        Rlgl.DisableVertexArray();
    }

    private void UpdateVertices(Mesh mesh)
    {
        FillPositions(mesh);
        Update(m_positions, m_scratch3);
        FillUvs(mesh);
        Update(m_uvs, m_scratch2);
        FillNormals(mesh);
        Update(m_normals, m_scratch3);
        FillColours(mesh);
        Update(m_colours, m_scratchColour);
    }

    private void UpdateIndices(Mesh mesh)
    {
        // The split between sub-meshes can change while the total stays, for example from 6 and 6
        // indices to 3 and 9, so the ranges are recomputed too.
        m_ranges = Ranges(mesh);
        FillIndices(mesh);
        // The element buffer belongs to the vertex array: bind it first so no other array's binding changes.
        Rlgl.EnableVertexArray(m_vao);
        fixed (ushort* p = m_scratchIndex)
            Rlgl.UpdateVertexBufferElements(m_indices, p, m_indexCount * sizeof(ushort), 0);
        Rlgl.DisableVertexArray();
    }

    private void Update<T>(uint buffer, T[] data) where T : unmanaged
    {
        // The scratch array may be longer than needed after a larger mesh, so the byte count comes
        // from the vertex count and not from the array's length.
        fixed (T* p = data)
            Rlgl.UpdateVertexBuffer(buffer, p, m_vertexCount * sizeof(T), 0);
    }

    /// <summary>
    /// Needs the vertex array bound: the attribute call ties the buffer just loaded to that array.
    /// Stride 0 means tightly packed elements.
    /// </summary>
    private static uint Buffer<T>(T[] data, int count, uint location, int components, int type, bool normalised, bool dynamic) where T : unmanaged
    {
        uint id;
        fixed (T* p = data)
            id = Rlgl.LoadVertexBuffer(p, count * sizeof(T), dynamic);
        Rlgl.SetVertexAttribute(location, components, type, normalised, 0, 0);
        Rlgl.EnableVertexAttribute(location);
        return id;
    }

    /// <summary>
    /// Running starts over whole triangles: sub-meshes of 6 and 7 indices give (0, 6) and (6, 6).
    /// </summary>
    private static (int Start, int Count)[] Ranges(Mesh mesh)
    {
        var ranges = new (int, int)[mesh.SubMeshCount];
        var start = 0;
        for (var s = 0; s < ranges.Length; s++)
        {
            var count = mesh.GetIndexData(s).Length / 3 * 3;
            ranges[s] = (start, count);
            start += count;
        }
        return ranges;
    }

    // Our vertex attributes, or the unindexed expansion of them, in the scratch buffer.
    private void Fill<T>(ref T[] scratch, Mesh mesh, ReadOnlySpan<T> source, T missing) where T : unmanaged
    {
        if (scratch.Length < m_vertexCount)
            scratch = new T[m_vertexCount];
        if (m_indexed)
        {
            // A source shorter than the vertex count is ignored as a whole and each vertex gets
            // the missing value, unlike colours, which fall back vertex by vertex.
            var n = mesh.VertexCount;
            if (source.Length >= n)
                source[..n].CopyTo(scratch);
            else
                scratch.AsSpan(0, n).Fill(missing);
            return;
        }
        // Walks the sub-meshes in the order Ranges does, so each range's start is also the
        // position of its first expanded vertex. Corners go out as first, third, second to reverse
        // the winding.
        var at = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndexData(s);
            var count = tris.Length / 3 * 3;
            for (var i = 0; i < count; i += 3)
            {
                scratch[at++] = Pick(source, tris[i], missing);
                scratch[at++] = Pick(source, tris[i + 2], missing);
                scratch[at++] = Pick(source, tris[i + 1], missing);
            }
        }
    }

    /// <summary>
    /// A negative index turns into a large unsigned number, so one comparison catches both ends and
    /// yields the missing value.
    /// </summary>
    private static T Pick<T>(ReadOnlySpan<T> source, int index, T missing) where T : unmanaged =>
        (uint)index < (uint)source.Length ? source[index] : missing;

    private void FillPositions(Mesh mesh) => Fill(ref m_scratch3, mesh, mesh.VertexData, Vector3.Zero);

    private void FillUvs(Mesh mesh) => Fill(ref m_scratch2, mesh, mesh.UvData, Vector2.Zero);

    private void FillNormals(Mesh mesh) => Fill(ref m_scratch3, mesh, mesh.NormalData, Vector3.Zero);

    private void FillColours(Mesh mesh)
    {
        var colours = mesh.ColourData;
        if (m_scratchColour.Length < m_vertexCount)
            m_scratchColour = new uint[m_vertexCount];
        if (m_indexed)
        {
            // Vertices beyond the end of the colour data become opaque white.
            for (var i = 0; i < m_vertexCount; i++)
                m_scratchColour[i] = i < colours.Length ? Pack(colours[i]) : White;
            return;
        }
        var at = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            var tris = mesh.GetIndexData(s);
            var count = tris.Length / 3 * 3;
            for (var i = 0; i < count; i += 3)
            {
                m_scratchColour[at++] = PackAt(colours, tris[i]);
                m_scratchColour[at++] = PackAt(colours, tris[i + 2]);
                m_scratchColour[at++] = PackAt(colours, tris[i + 1]);
            }
        }
    }

    private static uint PackAt(ReadOnlySpan<Colour> colours, int index) => (uint)index < (uint)colours.Length ? Pack(colours[index]) : White;

    private void FillIndices(Mesh mesh)
    {
        if (m_scratchIndex.Length < m_indexCount)
            m_scratchIndex = new ushort[m_indexCount];
        var at = 0;
        // Each sub-mesh is written where the previous one ended, matching the starts in the
        // ranges.
        for (var s = 0; s < mesh.SubMeshCount; s++)
            at += ReverseWinding(mesh.GetIndexData(s), m_scratchIndex.AsSpan(at));
    }

    /// <summary>Copies whole triangles with their second and third corners swapped; returns the indices written.</summary>
    public static int ReverseWinding(ReadOnlySpan<int> triangles, Span<ushort> destination)
    {
        // Corners 0, 1, 2 become 0, 2, 1. The cast to ushort keeps only the low 16 bits, so
        // indices must be below 65536.
        var count = triangles.Length / 3 * 3;
        for (var i = 0; i < count; i += 3)
        {
            destination[i] = (ushort)triangles[i];
            destination[i + 1] = (ushort)triangles[i + 2];
            destination[i + 2] = (ushort)triangles[i + 1];
        }
        return count;
    }

    // RGBA bytes in memory order, as the colour attribute reads them.
    private static uint Pack(Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        // Reinterpreting the bytes instead of shifting them keeps red first in memory whatever the
        // machine's byte order.
        Span<byte> bytes = [r, g, b, a];
        return MemoryMarshal.Read<uint>(bytes);
    }

    private void Unload()
    {
        if (m_vao == 0)
            return;
        foreach (var buffer in (ReadOnlySpan<uint>)[m_positions, m_uvs, m_normals, m_colours, m_indices])
        {
            // The index buffer id stays 0 for an unindexed copy.
            if (buffer != 0)
                Rlgl.UnloadVertexBuffer(buffer);
        }
        Rlgl.UnloadVertexArray(m_vao);
        // With the ids at zero a second unload does nothing, and a later Sync builds a new array.
        m_vao = m_positions = m_uvs = m_normals = m_colours = m_indices = 0;
    }

    public void Dispose() => Unload();
}
