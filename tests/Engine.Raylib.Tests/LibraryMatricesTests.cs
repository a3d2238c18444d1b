/*
 * Checks the bridge between the engine's matrices and the library's, which differ in storage
 * layout and in the sign of view-space z. Engine matrices pass through RightHandedView or
 * RightHandedProjection, then ToLibrary, and the result is compared with Raymath's own or with
 * what the engine's matrices give for the same points. The two mirrorings belong together: the
 * view flips z and the projection flips it back, so clip coordinates stay the same. The winding
 * test covers what the matrices leave alone, the triangle order that GpuMesh.ReverseWinding
 * changes.
 */
using Raymath = Raylib_cs.Raymath;

namespace Engine.Raylib.Tests;

public sealed class LibraryMatricesTests
{
    /// <summary>
    /// Each row is position, yaw, pitch in degrees; the tests pass pitch first to Quaternion.Euler.
    /// The first row has no rotation, the others turn about both axes.
    /// </summary>
    public static TheoryData<Vector3, float, float> Cameras => new()
    {
        { new Vector3(0f, 0f, -10f), 0f, 0f },
        { new Vector3(3f, 4f, -6f), 35f, 20f },
        { new Vector3(-2f, 8f, 5f), 200f, -40f },
    };

    [Fact]
    public void Layout_matches_the_library_own_matrices()
    {
        AssertClose(Raymath.MatrixTranslate(1f, 2f, 3f), LibraryMatrices.ToLibrary(Matrix4x4.Translate(new Vector3(1f, 2f, 3f))));
        // Rotation, translation and uneven scale together make a and b non-commuting, so a swapped
        // multiplication order or a transposed layout cannot pass unnoticed.
        var a = Matrix4x4.TRS(new Vector3(1f, -2f, 3f), Quaternion.Euler(10f, 20f, 30f), new Vector3(2f, 1f, 0.5f));
        var b = Matrix4x4.TRS(new Vector3(-4f, 0f, 1f), Quaternion.Euler(-30f, 5f, 0f), Vector3.One);
        // The library's multiply applies its first argument first: ours b * a.
        AssertClose(Raymath.MatrixMultiply(LibraryMatrices.ToLibrary(a), LibraryMatrices.ToLibrary(b)), LibraryMatrices.ToLibrary(b * a));
        // Exact equality holds only while the round trip moves elements without doing arithmetic
        // on them.
        Assert.Equal(a, LibraryMatrices.FromLibrary(LibraryMatrices.ToLibrary(a)));
    }

    [Fact]
    public void Our_perspective_mirrored_is_the_library_right_handed_perspective()
    {
        var ours = LibraryMatrices.RightHandedProjection(Matrix4x4.Perspective(60f, 0.5622f, 0.3f, 1000f));
        // The library takes the field of view in radians, ours in degrees: 60 becomes about 1.047.
        var library = Raymath.MatrixPerspective(60.0 * Math.PI / 180.0, 0.5622, 0.3, 1000.0);
        AssertClose(library, LibraryMatrices.ToLibrary(ours));
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void Clip_coordinates_are_the_ones_our_camera_gives(Vector3 position, float yaw, float pitch)
    {
        // The inverse of a unit-scale camera transform takes world points into camera space.
        var view = Matrix4x4.TRS(position, Quaternion.Euler(pitch, yaw, 0f), Vector3.One).Inverse;
        foreach (var projection in new[] { Matrix4x4.Perspective(50f, 0.75f, 0.5f, 200f), Matrix4x4.Ortho(-4f, 4f, -6f, 6f, 0.1f, 50f) })
        {
            var libView = LibraryMatrices.ToLibrary(LibraryMatrices.RightHandedView(view));
            var libProjection = LibraryMatrices.ToLibrary(LibraryMatrices.RightHandedProjection(projection));
            foreach (var p in new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 2f, 3f), new Vector3(-5f, 0.5f, 9f) })
            {
                var expected = projection * (view * new Vector4(p.x, p.y, p.z, 1f));
                var got = LibraryMatrices.Apply(libProjection, LibraryMatrices.Apply(libView, new Vector4(p.x, p.y, p.z, 1f)));
                // The difference is taken over all four components before any divide by w, so a
                // wrong w or depth fails as well as a wrong x or y.
                Assert.True((expected - got).Magnitude < 1e-3f, $"{p}: expected {expected}, got {got}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cameras))]
    public void The_library_view_looks_down_minus_z(Vector3 position, float yaw, float pitch)
    {
        var rotation = Quaternion.Euler(pitch, yaw, 0f);
        var view = Matrix4x4.TRS(position, rotation, Vector3.One).Inverse;
        // A point 7 units ahead in the camera's own space, placed in the world. The view undoes
        // that placement, so ours gives z = 7 and the library's view z = -7, with x and y
        // unchanged.
        var ahead = position + (rotation * new Vector3(0.5f, -0.25f, 7f));
        var ours = view.MultiplyPoint3x4(ahead);
        var library = LibraryMatrices.Apply(LibraryMatrices.ToLibrary(LibraryMatrices.RightHandedView(view)), new Vector4(ahead.x, ahead.y, ahead.z, 1f));
        Assert.Equal(7f, ours.z, 3);
        Assert.Equal(-7f, library.z, 3);
        Assert.Equal(ours.x, library.x, 3);
        Assert.Equal(ours.y, library.y, 3);
    }

    [Fact]
    public void A_front_face_reaches_the_library_wound_counter_clockwise()
    {
        // A quad facing the camera at -z: seen from its front (from -z), our triangles wind clockwise.
        var camera = Matrix4x4.TRS(new Vector3(0f, 0f, -5f), Quaternion.Identity, Vector3.One).Inverse;
        var projection = Matrix4x4.Perspective(60f, 1f, 0.1f, 100f);
        var box = Primitives.CreateBox();
        var front = FaceTowards(box, new Vector3(0f, 0f, -1f));
        Span<ushort> flipped = stackalloc ushort[3];
        GpuMesh.ReverseWinding(front, flipped);
        // The box stays at the origin, so no model matrix is needed. Since the mirrored pair keeps
        // the screen image, the matrices do not change the winding; only the reordered indices do.
        var mvp = LibraryMatrices.ToLibrary(LibraryMatrices.RightHandedProjection(projection) * LibraryMatrices.RightHandedView(camera));
        Assert.True(SignedArea(box.VertexData, front, mvp) < 0f, "ours winds clockwise on screen");
        Assert.True(SignedArea(box.VertexData, [flipped[0], flipped[1], flipped[2]], mvp) > 0f, "the library culls clockwise, so it must arrive counter-clockwise");
    }

    [Fact]
    public void Pixel_ortho_puts_the_origin_at_the_bottom_left()
    {
        var ortho = LibraryMatrices.ToLibrary(LibraryMatrices.PixelOrtho(750, 1334));
        var bottomLeft = LibraryMatrices.Apply(ortho, new Vector4(0f, 0f, 0f, 1f));
        var topRight = LibraryMatrices.Apply(ortho, new Vector4(750f, 1334f, 0f, 1f));
        // Compared without dividing by w, and exactly: x runs from 0 to 750 and y from 0 to 1334
        // onto -1 to 1.
        Assert.Equal((-1f, -1f), (bottomLeft.x, bottomLeft.y));
        Assert.Equal((1f, 1f), (topRight.x, topRight.y));
    }

    private static int[] FaceTowards(Mesh mesh, Vector3 normal)
    {
        var tris = mesh.GetIndexData(0);
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Tests only the triangle's first corner, allowing about 8 degrees of deviation, and
            // returns the first match in index order.
            if (Vector3.Dot(mesh.NormalData[tris[i]], normal) > 0.99f)
                return [tris[i], tris[i + 1], tris[i + 2]];
        }
        throw new InvalidOperationException("The box has no face with that normal.");
    }

    private static float SignedArea(ReadOnlySpan<Vector3> vertices, int[] triangle, System.Numerics.Matrix4x4 mvp)
    {
        Span<Vector2> ndc = stackalloc Vector2[3];
        for (var i = 0; i < 3; i++)
        {
            var v = vertices[triangle[i]];
            var clip = LibraryMatrices.Apply(mvp, new Vector4(v.x, v.y, v.z, 1f));
            ndc[i] = new Vector2(clip.x / clip.w, clip.y / clip.w);
        }
        // Twice the signed area with y up: (0,0), (1,0), (0,1) gives 1, so positive is
        // counter-clockwise and negative clockwise.
        return ((ndc[1].x - ndc[0].x) * (ndc[2].y - ndc[0].y)) - ((ndc[2].x - ndc[0].x) * (ndc[1].y - ndc[0].y));
    }

    private static void AssertClose(System.Numerics.Matrix4x4 expected, System.Numerics.Matrix4x4 actual)
    {
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
                Assert.True(MathF.Abs(expected[r, c] - actual[r, c]) < 1e-4f, $"element ({r}, {c}): expected {expected[r, c]}, got {actual[r, c]}");
        }
    }
}
