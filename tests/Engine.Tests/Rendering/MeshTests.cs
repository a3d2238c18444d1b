/*
 * Covers the Mesh type, the components that hold meshes and materials, and the built-in
 * primitives. The first two tests fix the ownership rule: reading Mesh or Material gives the
 * component a private copy, while the shared properties hand out what is currently assigned. The
 * middle tests cover index formats, recalculated normals and bounds, version counters, refused
 * input, sub-meshes and combining. The last ones check the size, the winding and the default
 * components of primitives.
 */
using Engine.Tests.Maths;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    [Fact]
    public void The_holder_copies_its_mesh_on_first_access_and_keeps_that_copy()
    {
        using var scope = new RenderScope();
        var asset = Primitives.CreateBox();
        var first = new SceneObject("a").AddComponent<MeshFilter>();
        var second = new SceneObject("b").AddComponent<MeshFilter>();
        first.SharedMesh = asset;
        second.SharedMesh = asset;

        var own = first.Mesh;
        // Collapses the copy to a single point, so the asset's bounds would shrink as well if the
        // two shared data.
        own.SetVertices(new Vector3[own.VertexCount]);

        Assert.NotSame(asset, own);
        Assert.Same(own, first.Mesh);
        // After the first access the copy replaces the asset in SharedMesh too, for this holder
        // only.
        Assert.Same(own, first.SharedMesh);
        Assert.Same(asset, second.SharedMesh);
        Assert.Equal(new Vector3(1f, 1f, 1f), asset.Bounds.size);

        // Assigning SharedMesh gives up the private copy, so the next read of Mesh makes a new
        // one.
        first.SharedMesh = asset;
        Assert.NotSame(own, first.Mesh);

        var given = Primitives.CreateQuad();
        // A mesh assigned through Mesh counts as the holder's own and is returned without copying.
        first.Mesh = given;
        Assert.Same(given, first.Mesh);
    }

    [Fact]
    public void A_renderer_copies_its_materials_on_first_access_and_leaves_the_shared_ones_alone()
    {
        using var scope = new RenderScope();
        var shared = new Material(Shader.Find(Shader.LitName)!) { Colour = Colour.Red, Name = "Paint" };
        var a = Primitives.CreateObject(PrimitiveKind.Box).GetComponent<MeshRenderer>()!;
        var b = Primitives.CreateObject(PrimitiveKind.Box).GetComponent<MeshRenderer>()!;
        // The same material fills two slots, so the test can tell a copy per slot from a copy per
        // material.
        a.SharedMaterials = [shared, shared];
        b.SharedMaterial = shared;

        var own = a.Material;
        own.Colour = Colour.Blue;

        Assert.NotSame(shared, own);
        Assert.Equal("Paint (Copy)", own.Name);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Colour.Red, shared.Colour);
        Assert.Same(shared, b.SharedMaterial);

        // Slot 0 keeps the copy already made; slot 1 gets its own now, and later reads return that
        // same one.
        var all = a.Materials;
        Assert.Same(own, all[0]);
        Assert.NotSame(shared, all[1]);
        Assert.Same(all[1], a.Materials[1]);

        b.Material = shared;
        Assert.Same(shared, b.Material);
    }

    /// <summary>
    /// 16 bits could number 65,536 vertices, but the switch already comes at 65,535. The format
    /// follows the vertex count when vertices are set, and going back to 16 bits by hand is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(65_534, MeshIndexFormat.UInt16)]
    [InlineData(65_535, MeshIndexFormat.UInt32)]
    [InlineData(70_000, MeshIndexFormat.UInt32)]
    public void Indices_become_32_bit_above_65534_vertices(int vertices, MeshIndexFormat expected)
    {
        var mesh = new Mesh();

        mesh.SetVertices(new Vector3[vertices]);

        Assert.Equal(expected, mesh.IndexFormat);
        if (expected == MeshIndexFormat.UInt32)
            Assert.Contains("16-bit", Assert.Throws<InvalidOperationException>(() => mesh.IndexFormat = MeshIndexFormat.UInt16).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Recalculating_a_box_gives_flat_face_normals_and_tight_bounds()
    {
        var box = Primitives.CreateBox(new Vector3(2f, 4f, 6f));
        // Normals and bounds are wiped first, so the values checked below can only come from the
        // recalculation.
        box.SetNormals(new Vector3[box.VertexCount]);
        box.Bounds = default;

        box.RecalculateNormals();
        box.RecalculateBounds();

        var v = box.Vertices;
        var n = box.Normals;
        for (var i = 0; i < v.Length; i++)
        {
            // Each vertex lies on its face: the normal's axis is the one at the box's half size.
            var half = new Vector3(1f, 2f, 3f);
            // Squaring the normal keeps just the vertex coordinate on that axis. For normal (0,
            // -1, 0) the left side is (0, -2, 0), so the vertex must have y = -2; an inward normal
            // would fail on the sign.
            MathAssert.Near(Vector3.Scale(n[i], half), Vector3.Scale(Vector3.Scale(n[i], n[i]), v[i]));
            Assert.Equal(1f, n[i].Magnitude, 5);
        }
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f, 4f, 6f)), box.Bounds);
        Assert.Equal(6, n.Distinct().Count());
    }

    [Fact]
    public void Shared_vertices_get_smoothed_normals_weighted_by_area()
    {
        var mesh = new Mesh();
        // Two triangles meeting at a right angle along the x axis: one in the x-z plane, one in the x-y plane.
        mesh.Vertices = [Vector3.Zero, Vector3.Right, new Vector3(0f, 0f, 1f), new Vector3(0f, 1f, 0f)];
        // With this winding, the cross product of the first two edges is +y for the first triangle
        // and -z for the second.
        mesh.Triangles = [0, 2, 1, 0, 3, 1];

        mesh.RecalculateNormals();

        MathAssert.Near(Vector3.Up, mesh.Normals[2]);
        MathAssert.Near(Vector3.Back, mesh.Normals[3]);
        // Vertex 0 belongs to both triangles. Their areas are equal, so the two normals count the
        // same and the result lies halfway between up and back.
        MathAssert.Near(new Vector3(0f, 1f, -1f).Normalized, mesh.Normals[0]);
    }

    [Fact]
    public void Versions_count_vertex_and_index_changes_separately()
    {
        var mesh = Primitives.CreateQuad();
        var (all, vertex, index) = (mesh.Version, mesh.VertexVersion, mesh.IndexVersion);

        mesh.SetUvs(new Vector2[4]);
        Assert.Equal((vertex + 1, index), (mesh.VertexVersion, mesh.IndexVersion));

        mesh.SetTriangles([0, 2, 1], 0);
        Assert.Equal((vertex + 1, index + 1), (mesh.VertexVersion, mesh.IndexVersion));
        // The overall version promises only to move on by at least one per change, so it isn't
        // compared exactly.
        Assert.True(mesh.Version >= all + 2);
    }

    [Fact]
    public void Bad_triangles_and_streams_are_refused_with_what_to_fix()
    {
        var mesh = Primitives.CreateQuad();

        // A quad has vertices 0 to 3, so 4 is the first index out of range.
        Assert.Contains("refers to vertex 4", Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 4], 0)).Message, StringComparison.Ordinal);
        Assert.Contains("three indices", Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]).Message, StringComparison.Ordinal);
        Assert.Contains("one value per vertex", Assert.Throws<ArgumentException>(() => mesh.Normals = new Vector3[3]).Message, StringComparison.Ordinal);
        // Changing the vertex count under existing triangles is refused, and the message points to
        // Clear() as the way out.
        Assert.Contains("Clear()", Assert.Throws<InvalidOperationException>(() => mesh.Vertices = new Vector3[3]).Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));
    }

    [Fact]
    public void Sub_meshes_read_one_by_one_or_all_as_one_list()
    {
        var mesh = new Mesh { Vertices = new Vector3[6] };
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);

        Assert.Equal([3, 4, 5], mesh.GetTriangles(1));
        // Triangles joins the sub-meshes in order. Assigning it does the reverse and leaves a
        // single sub-mesh.
        Assert.Equal([0, 1, 2, 3, 4, 5], mesh.Triangles);

        mesh.Triangles = [5, 4, 3];
        Assert.Equal(1, mesh.SubMeshCount);
    }

    [Fact]
    public void Combining_as_sub_meshes_offsets_indices_and_bone_weights()
    {
        var a = Primitives.CreateQuad();
        a.BoneWeights = Enumerable.Repeat(new BoneWeight { BoneIndex0 = 0, Weight0 = 1f }, 4).ToArray();
        a.BindPoses = [Matrix4x4.Identity];
        var b = Primitives.CreateQuad();
        // Index 1 and two bind poses make the shift visible: after a's one bind pose, b's bone 1
        // becomes 2 and the poses add up to 3.
        b.BoneWeights = Enumerable.Repeat(new BoneWeight { BoneIndex0 = 1, Weight0 = 1f }, 4).ToArray();
        b.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        var combined = new Mesh();

        combined.CombineAsSubMeshes([new MeshCombineEntry(a), new MeshCombineEntry(b, 0, Matrix4x4.Translate(new Vector3(0f, 0f, 5f)))]);

        Assert.Equal(8, combined.VertexCount);
        Assert.Equal(2, combined.SubMeshCount);
        // Both quads have the same triangles, so b's indices are a's plus the 4 vertices placed
        // before them.
        Assert.Equal(a.Triangles.Select(i => i + 4), combined.GetTriangles(1));
        Assert.Equal(5f, combined.Vertices[4].z);
        Assert.Equal([0, 0, 0, 0, 2, 2, 2, 2], combined.BoneWeights.Select(w => w.BoneIndex0));
        Assert.Equal(3, combined.BindPoses.Length);
        // One quad at z = 0 and one at z = 5 give a depth of 5 centred on 2.5.
        Assert.Equal(new Bounds(new Vector3(0f, 0f, 2.5f), new Vector3(1f, 1f, 5f)), combined.Bounds);

        // Reuses the filled mesh, whose old content is replaced. With useMatrices false the
        // translation is ignored, so z stays 0, and merging puts 2 x 6 indices into one sub-mesh.
        combined.CombineMeshes([new MeshCombineEntry(a), new MeshCombineEntry(b, 0, Matrix4x4.Translate(Vector3.One))], mergeSubMeshes: true, useMatrices: false);

        Assert.Equal(1, combined.SubMeshCount);
        Assert.Equal(12, combined.Triangles.Length);
        Assert.Equal(0f, combined.Vertices[4].z);
    }

    public static TheoryData<PrimitiveKind, Vector3> PrimitiveSizes => new()
    {
        { PrimitiveKind.Sphere, new Vector3(1f, 1f, 1f) },
        { PrimitiveKind.Box, new Vector3(1f, 1f, 1f) },
        { PrimitiveKind.Cylinder, new Vector3(1f, 2f, 1f) },
        { PrimitiveKind.Capsule, new Vector3(1f, 2f, 1f) },
        { PrimitiveKind.Plane, new Vector3(10f, 0f, 10f) },
        { PrimitiveKind.Quad, new Vector3(1f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(PrimitiveSizes))]
    public void Primitives_have_their_standard_size_and_face_outwards(PrimitiveKind kind, Vector3 size)
    {
        var mesh = Primitives.CreateMesh(kind);

        MathAssert.Near(size, mesh.Bounds.size, 1e-4f);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Triangles with almost no area have no usable direction and are skipped. For the
            // others, the winding must agree with the sum of the corner normals.
            if (face.SqrMagnitude > 1e-12f)
                Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0f, $"{kind} triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void A_primitive_object_draws_the_shared_mesh_with_the_lit_material()
    {
        using var scope = new RenderScope();

        var sphere = Primitives.CreateObject(PrimitiveKind.Sphere);

        Assert.Equal("Sphere", sphere.Name);
        // Reads SharedMesh, because reading Mesh would make a copy and the comparison would fail.
        Assert.Same(Primitives.GetSharedMesh(PrimitiveKind.Sphere), sphere.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Equal(Shader.LitName, sphere.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader.Name);
        sphere.Transform.Position = new Vector3(3f, 0f, 0f);
        sphere.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // Renderer bounds are in world space: a sphere of diameter 1 scaled by 2 is 2 wide,
        // centred on its position.
        var bounds = sphere.GetComponent<MeshRenderer>()!.Bounds;
        MathAssert.Near(new Vector3(3f, 0f, 0f), bounds.center);
        MathAssert.Near(new Vector3(2f, 2f, 2f), bounds.size);
    }
}
