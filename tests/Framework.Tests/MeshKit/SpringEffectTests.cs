/*
 * Tests three spring-like effects: MeshDeformer dents and recovers, JellyMesh lets vertices lag
 * behind a moving object, and QoWobble turns rotation into a decaying tilt for a material. Each
 * test adds the component and steps one frame so that it sets itself up before its arrays are
 * read. Time passes only through MeshKitScope, 0.02 seconds a frame unless stated, and a step of 0
 * stands for a stopped clock.
 */
using Engine;
using Vek;

namespace Framework.Tests.MeshKit;

public sealed class SpringEffectTests : IDisposable
{
    private readonly MeshKitScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    private static SceneObject Cube(string name)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshFilter>().SharedMesh = Primitives.CreateBox();
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!);
        return obj;
    }

    private static bool AllFinite(IEnumerable<Vector3> points) => points.All(p => float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(p.z));

    [Fact]
    public void A_dent_overshoots_and_settles_back_within_seconds()
    {
        var cube = Cube("soft");
        var deformer = cube.AddComponent<MeshDeformer>();
        m_scope.Frames(1);
        // Cloned so that the baseline cannot change along with the deformer's own array.
        var rest = (Vector3[])deformer.originalVertices!.Clone();
        m_scope.Frames(10);
        Assert.Equal(rest, deformer.displacedVertices);

        deformer.AddDeformingForce(new Vector3(0f, 2f, 0f), 200f);
        m_scope.Frames(5);
        // The largest distance any vertex has moved after 5 frames, 0.1 seconds; the 200 frames
        // that follow give it 4 seconds to settle.
        var dented = deformer.displacedVertices!.Select((v, i) => (v - rest[i]).Magnitude).Max();
        m_scope.Frames(200);

        Assert.True(dented > 0.01f);
        Assert.True(deformer.displacedVertices!.Select((v, i) => (v - rest[i]).Magnitude).Max() < 1e-3f);
        Assert.Equal(deformer.displacedVertices, cube.GetComponent<MeshFilter>()!.Mesh.Vertices);
    }

    [Fact]
    public void A_vertex_at_the_force_point_is_not_moved_and_a_zero_scale_or_time_makes_no_nan()
    {
        var cube = Cube("soft");
        var deformer = cube.AddComponent<MeshDeformer>();
        m_scope.Frames(1);
        var at = deformer.displacedVertices![0];

        // The force point equals the vertex position, so there is no direction to push in, and
        // normalising a zero offset must not yield NaN.
        deformer.AddForceToVertex(0, at, 500f);
        Assert.Equal(Vector3.Zero, deformer.vertexVelocities![0]);
        // A zero scale would make a division by scale blow up; the later frames with a step of 0
        // test division by time.
        cube.Transform.LocalScale = Vector3.Zero;
        deformer.AddDeformingForce(Vector3.One, 50f);
        m_scope.Frames(3);
        m_scope.Frames(3, 0f);

        Assert.True(AllFinite(deformer.displacedVertices!));
        Assert.True(AllFinite(deformer.vertexVelocities!));
    }

    [Fact]
    public void Jelly_holds_its_bottom_still_and_gives_its_top_the_full_intensity()
    {
        var cube = Cube("jelly");
        var jelly = cube.AddComponent<JellyMesh>();
        m_scope.Frames(1);
        var rest = jelly.m_originalMesh!.Vertices;

        cube.Transform.Position = new Vector3(1f, 0f, 0f);
        m_scope.Frames(1);

        var shown = jelly.m_meshClone!.Vertices;
        for (var i = 0; i < rest.Length; i++)
        {
            // The bottom takes none of the jiggle, the top all of it: exactly where its lagging vertex stands.
            var expected = rest[i].y < 0f ? rest[i] : cube.Transform.InverseTransformPoint(jelly.m_jv[i].position);
            Assert.Equal(expected.x, shown[i].x, 4);
            Assert.Equal(expected.y, shown[i].y, 4);
        }
        // Guards against an empty success: at least one top vertex must really trail by more than
        // 0.1 after the move of 1.
        Assert.Contains(Enumerable.Range(0, rest.Length), i => rest[i].y > 0f && MathF.Abs(shown[i].x - rest[i].x) > 0.1f);
    }

    [Fact]
    public void A_jelly_vertex_all_but_at_rest_snaps_onto_its_target()
    {
        // The two start on either side of the snapping distance: 0.0003 lands exactly on the
        // target after one shake, 0.01 does not.
        var vertex = new JellyVertex(0, new Vector3(0f, 0f, 0.0003f));
        var far = new JellyVertex(1, new Vector3(0f, 0f, 0.01f));

        vertex.Shake(Vector3.Zero, 1f, 1f, 0.75f);
        far.Shake(Vector3.Zero, 1f, 1f, 0.75f);

        Assert.Equal(Vector3.Zero, vertex.position);
        Assert.NotEqual(0f, far.position.z);
    }

    [Fact]
    public void A_flat_jelly_takes_the_intensity_itself_without_nan()
    {
        var plane = new SceneObject("flat");
        // All three vertices have y = 0, so the mesh has no height and a vertex's share of the
        // height would be 0 / 0.
        var mesh = new Mesh { Vertices = [new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f)] };
        mesh.SetTriangles([0, 1, 2], 0);
        plane.AddComponent<MeshFilter>().SharedMesh = mesh;
        plane.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(Shader.UnlitName)!);
        var jelly = plane.AddComponent<JellyMesh>();
        m_scope.Frames(1);

        plane.Transform.Position = new Vector3(0.5f, 0f, 0f);
        m_scope.Frames(2);

        Assert.True(AllFinite(jelly.m_meshClone!.Vertices));
        Assert.NotEqual(mesh.Vertices[1], jelly.m_meshClone.Vertices[1]);
    }

    [Fact]
    public void The_wobble_decays_caps_a_turn_across_zero_and_survives_a_stopped_clock()
    {
        var cup = Cube("cup");
        var wobble = cup.AddComponent<QoWobble>();
        m_scope.Frames(1);
        var material = cup.GetComponent<MeshRenderer>()!.Material;

        cup.Transform.EulerAngles = new Vector3(359f, 0f, 0f);
        m_scope.Frames(1);
        var before = wobble.wobbleAmountToAddZ;
        // From 359 to 1 is a turn of 2 degrees, but the raw angles differ by 358.
        cup.Transform.EulerAngles = new Vector3(1f, 0f, 0f);
        m_scope.Frames(1);
        // The earlier amount first fades by the factor 1 - 0.02 for one frame; subtracting that
        // leaves what this turn added, which may not exceed MaxWobble either way. The 1e-6 allows
        // for rounding.
        Assert.InRange(wobble.wobbleAmountToAddZ - before * (1f - 0.02f), -wobble.MaxWobble - 1e-6f, wobble.MaxWobble + 1e-6f);

        m_scope.Frames(3, 0f);
        Assert.True(float.IsFinite(wobble.wobbleAmountToAddX) && float.IsFinite(wobble.wobbleAmountToAddZ));
        // At 0.98 a frame, 400 frames leave about 0.0003 of the amount.
        m_scope.Frames(400);

        Assert.InRange(MathF.Abs(wobble.wobbleAmountToAddZ), 0f, 1e-3f);
        // The material must hold the same values as the component's fields, since the shader reads
        // them from there.
        Assert.Equal(wobble.wobbleAmountX, material.GetFloat(Shader.PropertyToId(QoWobble.WobbleXName)));
        Assert.Equal(wobble.wobbleAmountZ, material.GetFloat(Shader.PropertyToId(QoWobble.WobbleZName)));
    }
}
