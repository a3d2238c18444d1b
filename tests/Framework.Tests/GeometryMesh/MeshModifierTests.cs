/*
 * Checks MeshModifier, which dents a mesh around its targets on the main thread or on a worker,
 * and DynamicMeshCollider, which hands a baked skinned mesh to a collider. Modifier builds a ready
 * modifier over a fixture mesh, and Baker a skin with a separate collider. Presses come from a
 * direct InteractiveLandscape_ModifyMesh call or from targets as m_scope.Frames steps the host.
 * Worker tests call WaitForWorker before they compare vertices, since those presses are applied on
 * another thread.
 */
using Engine;
using Framework.Tests.InputHelpers;
using Vek;

namespace Framework.Tests.GeometryMesh;

public sealed class MeshModifierTests : IDisposable
{
    /// <summary>
    /// Caps each wait, so a stuck worker fails the assertion instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan WorkerLimit = TimeSpan.FromSeconds(10);
    private readonly InputScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    /// <summary>
    /// The depths follow a quarter cosine over a radius of 0.8: at 0.4 it is cos(45°) = 0.7071, at
    /// 0.79 cos(88.875°) = 0.0196, and from 0.8 on zero.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f)]
    [InlineData(0.4f, -0.70710677f)]
    [InlineData(0.79f, -0.019633692f)]
    [InlineData(0.8f, 0f)]
    [InlineData(0.81f, 0f)]
    public void A_press_is_full_at_the_centre_and_nothing_at_the_radius(float distance, float expectedY)
    {
        var modifier = Modifier(MeshFixtures.Points(new Vector3(distance, 0f, 0f), Vector3.Zero));

        modifier.InteractiveLandscape_ModifyMesh(Vector3.Zero, 5f, new Vector3(0f, -1f, 0f));

        // The main thread uses ppRadius, whatever radius the caller passes.
        Assert.Equal(expectedY, modifier.storedVertices[0].y, 5);
        Assert.Equal(expectedY, modifier.meshF!.SharedMesh!.Vertices[0].y, 5);
        Assert.True(modifier.checkForUpdate_Repair);
    }

    [Fact]
    public void A_target_resting_on_the_mesh_keeps_sinking_it_each_physics_step()
    {
        // Vertex 12 is the middle of the 5 x 5 grid, right at the ball. Its neighbours are 1 away,
        // beyond the 0.8 radius, so it alone sinks.
        var modifier = Modifier(MeshFixtures.Grid(4, 4f));
        var ball = new SceneObject("Ball").Transform;
        modifier.targets.Add(ball);

        m_scope.Frames(1);
        Assert.Equal(-1f, modifier.meshF!.SharedMesh!.Vertices[12].y, 5);
        // Out of reach once the dent is deeper than the radius, until the target settles into it.
        m_scope.Frames(1);
        Assert.Equal(-1f, modifier.storedVertices[12].y, 5);
        ball.Position = new Vector3(0f, -1f, 0f);
        m_scope.Frames(1);

        Assert.Equal(-2f, modifier.storedVertices[12].y, 5);
        Assert.Equal(0f, modifier.storedVertices[0].y);
    }

    [Fact]
    public void Null_and_destroyed_targets_are_skipped()
    {
        var modifier = Modifier(MeshFixtures.Grid(4, 4f));
        var gone = new SceneObject("Gone");
        modifier.targets.Add(gone.Transform);
        EngineObject.DestroyNow(gone);

        m_scope.Frames(1);

        Assert.All(modifier.storedVertices, v => Assert.Equal(0f, v.y));
    }

    /// <summary>
    /// With a frame of 0.02 s, speed 50 gives a step of 1 and 49 gives 0.98, which leaves the
    /// vertex short of home.
    /// </summary>
    [Theory]
    [InlineData(50f, true)]
    [InlineData(49f, false)]
    public void Recovery_is_done_in_one_frame_when_speed_times_frame_time_reaches_one(float speed, bool homeAfterOne)
    {
        var modifier = Modifier(MeshFixtures.Grid(4, 4f));
        modifier.ppRepair = true;
        modifier.ppRepairSpeed = speed;
        m_scope.Frames(1);
        modifier.InteractiveLandscape_ModifyMesh(Vector3.Zero, 0.8f, new Vector3(0f, -1f, 0f));

        m_scope.Frames(1);

        Assert.Equal(homeAfterOne, modifier.storedVertices[12] == modifier.startingVertices[12]);
        // The step that brought the mesh home saw a dent before it moved, so the flag waits for the next one.
        Assert.True(modifier.checkForUpdate_Repair);
        if (!homeAfterOne)
            return;
        m_scope.Frames(1);
        Assert.False(modifier.checkForUpdate_Repair);
        AssertHome(modifier.startingVertices, modifier.meshF!.SharedMesh!.Vertices);
    }

    [Fact]
    public void Without_a_mesh_holder_presses_only_set_the_flag()
    {
        // The object has no MeshFilter, so there are no stored vertices to press or to bring home,
        // and the flag stays set even with recovery on.
        var modifier = new SceneObject("Bare").AddComponent<MeshModifier>();
        modifier.ppRepair = true;

        modifier.InteractiveLandscape_ModifyMesh(Vector3.Zero, 1f, Vector3.Down);
        m_scope.Frames(2);

        Assert.Empty(modifier.storedVertices);
        Assert.True(modifier.checkForUpdate_Repair);
    }

    [Fact]
    public void Transform_point_scales_then_rotates_then_moves()
    {
        var modifier = new SceneObject("Bare").AddComponent<MeshModifier>();

        // Worked through: (1, 0, 0) scaled is (2, 0, 0), a quarter turn about y makes it (0, 0,
        // -2), and moving by (1, 2, 3) gives (1, 2, 1). Rotating before scaling would end at z =
        // 2.
        var p = modifier.TransformPoint(new Vector3(1f, 2f, 3f), Quaternion.AngleAxis(90f, Vector3.Up), new Vector3(2f, 1f, 1f), new Vector3(1f, 0f, 0f));

        MeshFixtures.AssertNear(new Vector3(1f, 2f, 1f), p);
    }

    // A target rests 50 physics steps, then lifts; one modifier works on the main thread, one on its worker.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_worker_makes_the_same_dents_as_the_main_thread(bool scaledParent)
    {
        var parent = new SceneObject("Parent");
        if (scaledParent)
        {
            // Uneven scale with a turn makes local and world distances differ, so both paths have
            // to convert between the spaces in the same way.
            parent.Transform.LocalScale = new Vector3(2f, 1f, 0.5f);
            parent.Transform.Rotation = Quaternion.AngleAxis(30f, Vector3.Up);
        }
        var ball = new SceneObject("Ball").Transform;
        ball.Position = new Vector3(0.3f, 0f, 0.2f);
        var plain = Modifier(MeshFixtures.Grid(8, 4f), parent);
        var threaded = Modifier(MeshFixtures.Grid(8, 4f), parent, worker: true);
        // The targets are added only after both modifiers exist: building the threaded one steps a
        // frame, and a target already on the plain one would give it an extra press.
        plain.targets.Add(ball);
        threaded.targets.Add(ball);

        // The target settles as the dent deepens, so every step presses.
        for (var i = 0; i < 50; i++)
        {
            ball.Position = new Vector3(0.3f, -0.05f * i, 0.2f);
            m_scope.Frames(1);
        }
        // Far out of reach, so the ten further frames must add nothing; a press still queued would
        // make the two snapshots differ.
        ball.Position = new Vector3(100f, 0f, 0f);
        Assert.True(threaded.WaitForWorker(WorkerLimit));
        var afterLift = Snapshot(threaded);
        m_scope.Frames(10);
        Assert.True(threaded.WaitForWorker(WorkerLimit));

        Assert.True(threaded.Multithread!.IsAlive);
        Assert.True(plain.storedVertices.Min(v => v.y) < -2f);
        Assert.Equal(plain.storedVertices, threaded.storedVertices);
        Assert.Equal(afterLift, Snapshot(threaded));
        // The main thread shows what the worker applied.
        Assert.Equal(threaded.storedVertices, threaded.meshF!.SharedMesh!.Vertices);
    }

    [Fact]
    public void With_the_worker_and_recovery_the_start_shape_comes_back()
    {
        var modifier = Modifier(MeshFixtures.Grid(8, 4f), worker: true);
        modifier.ppRepair = true;
        modifier.ppRepairSpeed = 5f;
        var ball = new SceneObject("Ball").Transform;
        modifier.targets.Add(ball);

        // Presses every step while the recovery runs: a stress run for the lock.
        for (var i = 0; i < 100; i++)
        {
            ball.Position = new Vector3(0f, -0.02f * i, 0f);
            m_scope.Frames(1);
        }
        // Lifted off the mesh: no more presses.
        modifier.targets.Clear();
        // The loop runs until recovery clears the flag; the limit of 2000 turns a mesh that does
        // not get home into a failed check instead of an endless loop.
        for (var i = 0; i < 2000 && modifier.checkForUpdate_Repair; i++)
        {
            Assert.True(modifier.WaitForWorker(WorkerLimit));
            m_scope.Frames(1);
        }

        Assert.False(modifier.checkForUpdate_Repair);
        AssertHome(modifier.startingVertices, modifier.storedVertices);
        AssertHome(modifier.startingVertices, modifier.meshF!.SharedMesh!.Vertices);
    }

    [Fact]
    public void The_worker_uses_the_radius_it_is_handed()
    {
        // At distance 1 the handed radius of 2 gives cos(45°) = 0.7071. The 0.8 used on the main
        // thread would leave the vertex where it is, so the two radii can't be confused.
        var modifier = Modifier(MeshFixtures.Points(new Vector3(1f, 0f, 0f)), worker: true);

        modifier.InteractiveLandscape_ModifyMesh(Vector3.Zero, 2f, Vector3.Down);
        Assert.True(modifier.WaitForWorker(WorkerLimit));

        Assert.Equal(-0.70710677f, modifier.storedVertices[0].y, 5);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroying_or_quitting_stops_the_worker(bool quit)
    {
        var modifier = Modifier(MeshFixtures.Grid(2, 1f), worker: true);
        var worker = modifier.Multithread!;
        Assert.True(worker.IsAlive);

        if (quit)
            m_scope.Host.RaiseQuit();
        else
            EngineObject.DestroyNow(modifier.Owner);

        Assert.False(worker.IsAlive);
    }

    [Fact]
    public void The_baked_collider_refreshes_by_hand_only_when_manual()
    {
        var (collider, baker) = Baker();
        baker.isManually = true;

        m_scope.Frames(30);
        Assert.Null(collider.Mesh);

        baker.UpdateManually();
        Assert.Same(baker.m_mesh, collider.Mesh);
        Assert.Equal(3, collider.Mesh!.VertexCount);
    }

    /// <summary>
    /// A refresh falls on the last frame of each cycle. A rate of 0 acts as 1, refreshing on each
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(10, 10)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void The_baked_collider_refreshes_every_refresh_rate_frames(int refreshRate, int framesToRefresh)
    {
        var (collider, baker) = Baker();
        baker.refreshRate = refreshRate;

        m_scope.Frames(framesToRefresh - 1);
        Assert.Null(collider.Mesh);
        m_scope.Frames(1);
        Assert.Same(baker.m_mesh, collider.Mesh);

        // Clearing the mesh makes the next refresh visible and shows that the count starts again:
        // with a rate of 10 it comes on frame 20, not before.
        collider.Mesh = null;
        m_scope.Frames(framesToRefresh - 1);
        Assert.Null(collider.Mesh);
        m_scope.Frames(1);
        Assert.NotNull(collider.Mesh);
    }

    [Fact]
    public void Without_a_skinned_renderer_the_collider_is_left_alone()
    {
        var (collider, baker) = Baker();
        baker.smr = null;

        m_scope.Frames(12);
        baker.UpdateManually();

        Assert.Null(collider.Mesh);
    }

    // Home as the recovery counts it: within the engine's vector tolerance.
    private static void AssertHome(IReadOnlyList<Vector3> start, IReadOnlyList<Vector3> now)
    {
        Assert.Equal(start.Count, now.Count);
        for (var i = 0; i < start.Count; i++)
            Assert.True(start[i] == now[i], $"Vertex {i} is at {now[i]}, not home at {start[i]}.");
    }

    /// <summary>
    /// Copies the vertices, so that later presses cannot change what is compared.
    /// </summary>
    private static Vector3[] Snapshot(MeshModifier modifier) => [.. modifier.storedVertices];

    private MeshModifier Modifier(Mesh mesh, SceneObject? parent = null, bool worker = false)
    {
        var filter = MeshFixtures.Holder("Ground", mesh);
        if (parent is not null)
            filter.Transform.SetParent(parent.Transform, keepWorldPlacement: false);
        var obj = filter.Owner;
        // Inactive while the component is added, so that the worker setting is in place before it
        // starts up on activation.
        obj.SetActive(false);
        var modifier = obj.AddComponent<MeshModifier>();
        modifier.ppMultithreadingSupported = worker;
        obj.SetActive(true);
        // Callers use Multithread as soon as this returns, so the worker gets one frame to start
        // first.
        if (worker)
            m_scope.Frames(1);
        return modifier;
    }

    /// <summary>
    /// The collider sits on its own object with its mesh cleared, so a mesh found there later shows
    /// that the baker refreshed it.
    /// </summary>
    private static (MeshCollider Collider, DynamicMeshCollider Baker) Baker()
    {
        var body = new SceneObject("Body");
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = MeshFixtures.Points(Vector3.Zero, Vector3.Right, Vector3.Forward);
        var collider = new SceneObject("Hit").AddComponent<MeshCollider>();
        collider.Mesh = null;
        var baker = body.AddComponent<DynamicMeshCollider>();
        baker.smr = skin;
        baker.meshCollider = collider;
        return (collider, baker);
    }
}
