/*
 * Stores a mesh as one flat run of bytes and rebuilds it from them. Write emits a tag, a version,
 * a flag word and the vertex count, then the vertex streams that exist, then one index list per
 * sub-mesh. Read walks the same fields in the same order, and nothing in the bytes marks where a
 * stream begins, so a change to one method's order or widths needs the same change in the other.
 * Reads go through a private cursor that turns short input or an impossible item count into a
 * FormatException.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>The stored form of a mesh asset (kind "mesh"): a small little-endian binary file, described in docs/content.md.</summary>
public static class MeshFile
{
    /// <summary>The asset kind of stored meshes.</summary>
    public const string Kind = "mesh";

    /// <summary>The format version this engine reads and writes.</summary>
    public const int Version = 1;

    /// <summary>
    /// Read takes exactly four bytes to compare with this, so the tag's length is fixed there too.
    /// </summary>
    private static readonly byte[] Magic = "QMSH"u8.ToArray();

    /// <summary>
    /// The numbers are written to the file, so renumbering them would misread stored meshes. A mesh
    /// with normals and texture coordinates stores 1 | 4 = 5. Wide marks no vertex stream; it
    /// carries the index format.
    /// </summary>
    [Flags]
    private enum Streams
    {
        None = 0,
        Normals = 1,
        Tangents = 2,
        Uv = 4,
        Colours = 8,
        Wide = 16,
    }

    /// <summary>Writes the mesh's vertices, normals, tangents, first texture coordinates, colours and sub-meshes.</summary>
    /// <exception cref="ArgumentException">The mesh has bone weights, which this format does not store.</exception>
    public static byte[] Write(Mesh mesh)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        if (mesh.BoneWeightData.Length > 0)
            throw new ArgumentException($"Mesh '{mesh.Name}' has bone weights; stored meshes hold no skinning data, so build skinned meshes in code.", nameof(mesh));
        var streams = Streams.None;
        if (mesh.NormalData.Length > 0) streams |= Streams.Normals;
        if (mesh.TangentData.Length > 0) streams |= Streams.Tangents;
        if (mesh.UvData.Length > 0) streams |= Streams.Uv;
        if (mesh.ColourData.Length > 0) streams |= Streams.Colours;
        if (mesh.IndexFormat == MeshIndexFormat.UInt32) streams |= Streams.Wide;

        using var stream = new MemoryStream();
        // Disposing the writer flushes it before the bytes are copied out, and leaveOpen keeps
        // that from closing the stream.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(Version);
            w.Write((int)streams);
            w.Write(mesh.VertexCount);
            foreach (var v in mesh.VertexData) { w.Write(v.x); w.Write(v.y); w.Write(v.z); }
            // A stream without data writes nothing here, and its flag is unset. No stream has a
            // length of its own: Read expects one entry per vertex in each flagged stream.
            foreach (var n in mesh.NormalData) { w.Write(n.x); w.Write(n.y); w.Write(n.z); }
            foreach (var t in mesh.TangentData) { w.Write(t.x); w.Write(t.y); w.Write(t.z); w.Write(t.w); }
            foreach (var uv in mesh.UvData) { w.Write(uv.x); w.Write(uv.y); }
            foreach (var c in mesh.ColourData) { w.Write(c.r); w.Write(c.g); w.Write(c.b); w.Write(c.a); }
            w.Write(mesh.SubMeshCount);
            for (var s = 0; s < mesh.SubMeshCount; s++)
            {
                var indices = mesh.GetIndexData(s);
                w.Write(indices.Length);
                foreach (var i in indices)
                    w.Write(i);
            }
        }
        return stream.ToArray();
    }

    /// <summary>Reads a stored mesh, named as given.</summary>
    /// <exception cref="FormatException">The bytes are not a mesh file of this version, are cut short, or index past the vertices.</exception>
    public static Mesh Read(ReadOnlySpan<byte> bytes, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        // The span is copied to an array because a class cannot hold a span in a field.
        var r = new Reader(bytes.ToArray(), name);
        if (!r.Take(4).SequenceEqual(Magic))
            throw new FormatException($"Mesh '{name}' is not a stored mesh (the \"QMSH\" tag is missing): rebuild the content.");
        var version = r.Int();
        if (version != Version)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                $"Mesh '{name}' has format version {version}; this engine reads version {Version}: rebuild the content with a matching builder."));
        var streams = (Streams)r.Int();
        // Twelve bytes is one position of three floats, so a count of 100 needs at least 1200
        // bytes left. Later streams are not covered by this check; they rely on the one in Take.
        var count = r.Count(12);
        var mesh = new Mesh { Name = name };
        var vertices = new Vector3[count];
        // C# evaluates arguments left to right, so the three reads yield x, y, z in file order.
        for (var i = 0; i < count; i++) vertices[i] = new Vector3(r.Float(), r.Float(), r.Float());
        mesh.SetVertices(vertices);
        if (streams.HasFlag(Streams.Normals))
        {
            var normals = new Vector3[count];
            for (var i = 0; i < count; i++) normals[i] = new Vector3(r.Float(), r.Float(), r.Float());
            mesh.SetNormals(normals);
        }
        if (streams.HasFlag(Streams.Tangents))
        {
            var tangents = new Vector4[count];
            for (var i = 0; i < count; i++) tangents[i] = new Vector4(r.Float(), r.Float(), r.Float(), r.Float());
            mesh.SetTangents(tangents);
        }
        if (streams.HasFlag(Streams.Uv))
        {
            var uv = new Vector2[count];
            for (var i = 0; i < count; i++) uv[i] = new Vector2(r.Float(), r.Float());
            mesh.SetUvs(uv);
        }
        if (streams.HasFlag(Streams.Colours))
        {
            var colours = new Colour[count];
            for (var i = 0; i < count; i++) colours[i] = new Colour(r.Float(), r.Float(), r.Float(), r.Float());
            mesh.SetColours(colours);
        }
        // This sets only the mesh's own format; indices in the file take four bytes each either
        // way.
        if (streams.HasFlag(Streams.Wide))
            mesh.IndexFormat = MeshIndexFormat.UInt32;
        var subMeshes = r.Int();
        if (subMeshes < 1)
            throw new FormatException($"Mesh '{name}' has no sub-mesh: rebuild the content.");
        mesh.SubMeshCount = subMeshes;
        for (var s = 0; s < subMeshes; s++)
        {
            var indices = new int[r.Count(4)];
            for (var i = 0; i < indices.Length; i++)
            {
                indices[i] = r.Int();
                // The unsigned comparison rejects negatives as well: -1 becomes 4294967295, which
                // is past any count. With no vertices, every index fails.
                if ((uint)indices[i] >= (uint)count)
                    throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"Mesh '{name}' sub-mesh {s} uses vertex {indices[i]} of {count}: the file is damaged, rebuild the content."));
            }
            mesh.SetTriangles(indices, s);
        }
        // Leftover bytes mean that the flags or counts disagree with the data, even though each
        // read succeeded.
        if (!r.AtEnd)
            throw new FormatException($"Mesh '{name}' has bytes after its last sub-mesh: the file is damaged, rebuild the content.");
        return mesh;
    }

    /// <summary>
    /// A forward-only cursor; the name serves only its error messages. The position moves only
    /// after a length check, so it stays within the array.
    /// </summary>
    private sealed class Reader(byte[] bytes, string name)
    {
        private int m_at;

        public bool AtEnd => m_at == bytes.Length;

        public ReadOnlySpan<byte> Take(int length)
        {
            if (bytes.Length - m_at < length)
                throw new FormatException($"Mesh '{name}' ends early (the file is truncated): rebuild the content.");
            // The result is a view into the array, not a copy.
            var span = bytes.AsSpan(m_at, length);
            m_at += length;
            return span;
        }

        /// <summary>
        /// The byte order is explicit to match BinaryWriter, which writes little-endian on every
        /// machine.
        /// </summary>
        public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public float Float() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

        // A count of items of the given size, checked against what is left so a damaged count cannot ask for huge arrays.
        public int Count(int itemSize)
        {
            var count = Int();
            // The product is taken as long because an int would wrap: 1073741824 items of 4 bytes
            // would come to 0 and pass. The count's own four bytes are already consumed, so only
            // what follows is measured.
            if (count < 0 || (long)count * itemSize > bytes.Length - m_at)
                throw new FormatException($"Mesh '{name}' declares more data than it holds (the file is truncated or damaged): rebuild the content.");
            return count;
        }
    }
}
