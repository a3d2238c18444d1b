/*
 * Checks the binary mesh format by writing a sample mesh and reading it back, first intact and
 * then with one kind of damage at a time. Both tests share Sample, which fills the streams that
 * are compared and adds a second sub-mesh.
 */
namespace Engine.Tests.Rendering;

public sealed class MeshFileTests
{
    private static Mesh Sample()
    {
        var mesh = Primitives.CreateBox(new Vector3(2f, 1f, 0.5f));
        // The red value rises with the vertex index, so colours read back in the wrong order would
        // be noticed.
        mesh.SetColours(Enumerable.Range(0, mesh.VertexCount).Select(i => new Colour(i / 24f, 0f, 1f, 1f)).ToArray());
        mesh.RecalculateTangents();
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 1);
        return mesh;
    }

    [Fact]
    public void A_stored_mesh_reads_back_with_every_stream_and_sub_mesh()
    {
        var mesh = Sample();

        var loaded = MeshFile.Read(MeshFile.Write(mesh), "box.mesh");

        Assert.Equal("box.mesh", loaded.Name);
        // Values are compared exactly, without a tolerance, so the format must keep floats
        // unchanged.
        Assert.Equal(mesh.Vertices, loaded.Vertices);
        Assert.Equal(mesh.Normals, loaded.Normals);
        Assert.Equal(mesh.Tangents, loaded.Tangents);
        Assert.Equal(mesh.Uv, loaded.Uv);
        Assert.Equal(mesh.Colours, loaded.Colours);
        Assert.Equal(2, loaded.SubMeshCount);
        Assert.Equal(mesh.GetTriangles(0), loaded.GetTriangles(0));
        Assert.Equal([0, 1, 2], loaded.GetTriangles(1));
        Assert.Equal(mesh.Bounds, loaded.Bounds);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "tag", "not a stored mesh" },
        { "version", "format version 2" },
        { "truncated", "truncated" },
        { "huge count", "declares more data" },
        { "index", "uses vertex" },
        { "trailing", "bytes after" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void Damaged_files_fail_with_what_is_wrong(string damage, string expected)
    {
        var bytes = MeshFile.Write(Sample());
        // Numbers are little-endian. Bytes 4 to 7 hold the version, the count at byte 12 becomes
        // 2,147,483,647, and the last four bytes are the final triangle index, set to 255, which
        // is beyond the box's vertices.
        bytes = damage switch
        {
            "tag" => [(byte)'X', .. bytes[1..]],
            "version" => [.. bytes[..4], 2, 0, 0, 0, .. bytes[8..]],
            "truncated" => bytes[..^3],
            "huge count" => [.. bytes[..12], 0xFF, 0xFF, 0xFF, 0x7F, .. bytes[16..]],
            "index" => [.. bytes[..^4], 0xFF, 0, 0, 0],
            "trailing" => [.. bytes, 0],
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };

        // The exact type matters: a huge count has to be refused as a format error, not end in a
        // failed allocation or an index error.
        var ex = Assert.Throws<FormatException>(() => MeshFile.Read(bytes, "box.mesh"));

        Assert.Contains("box.mesh", ex.Message, StringComparison.Ordinal);
        Assert.Contains(expected, ex.Message, StringComparison.Ordinal);
    }
}
