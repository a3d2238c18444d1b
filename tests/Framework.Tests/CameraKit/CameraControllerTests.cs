/*
 * Checks where a CameraController puts its camera among obstacles, how its distance changes, when
 * skinned meshes hide and what happens when a target is taken or removed. The layer, sorting and
 * angle helpers are tested beside it. Walls, target parts and settings are in place before
 * InitFromTarget or the frames that depend on them. A changed wanted distance is approached by 0.1
 * a frame, so the frame counts are chosen to cover the steps needed.
 */
using Engine;
using Tps;

namespace Framework.Tests.CameraKit;

// The pivot stands at (0, 1, 0) and the camera 5 behind it along -z; walls cross the line between them with their
// near face 2 behind the pivot. Sweeps have radius 0.5 (collisionDistance) and walls up to 0.3 thick are looked through.
public sealed class CameraControllerTests
{
    private static readonly Vector3 Pivot = new(0f, 1f, 0f);

    /// <summary>
    /// The array holds a near face and a thickness for each name, and the last value is the
    /// expected camera z. -5 is the wanted place; -1.5 is the face at -2 plus the 0.5 kept free.
    /// The two walls of one name reach from -2 to -3.7, so they count as 1.7 thick, well over 0.3.
    /// </summary>
    public static TheoryData<string, float[], string[], float> Obstacles => new()
    {
        // One wall: a thin one is looked through, a thick one keeps the camera collisionDistance in front of it.
        { "a 0.2 wall", [-2f, 0.2f], ["Wall"], -5f },
        { "a 0.5 wall", [-2f, 0.5f], ["Wall"], -1.5f },
        { "a 0.29 wall", [-2f, 0.29f], ["Wall"], -5f },
        { "a 0.31 wall", [-2f, 0.31f], ["Wall"], -1.5f },
        // Two 0.1 walls 1.5 apart: with one name they count as one obstacle from the first face to the last.
        { "two walls of one name", [-2f, 0.1f, -3.6f, 0.1f], ["Wall", "Wall"], -1.5f },
        { "two walls of two names", [-2f, 0.1f, -3.6f, 0.1f], ["WallA", "WallB"], -5f },
        // A thin wall just behind the camera is met by the pass toward the camera only: unequal passes count as thick.
        { "unequal passes", [-2f, 0.2f, -5.8f, 0.1f], ["Wall", "Back"], -1.5f },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Thin_obstacles_are_looked_through_and_thick_ones_keep_the_camera_in_front(string what, float[] walls, string[] names, float cameraZ)
    {
        using var scope = new CameraScope();
        for (var i = 0; i < names.Length; i++)
            CameraScope.Wall(names[i], walls[2 * i], walls[(2 * i) + 1]);
        var cc = CameraScope.Controller(CameraScope.Target(Vector3.Zero));

        scope.Frames(3);

        Assert.True(Vector3.Distance(new Vector3(0f, 1f, cameraZ), cc.Transform.Position) < 1e-3f, $"{what}: the camera is at {cc.Transform.Position}");
        Assert.Equal(-cameraZ, cc.Distance, 3);
        // The hit is set for a wall that is looked through as well, so a hit alone does not mean
        // that the camera was pulled in.
        Assert.NotNull(cc.occlusionHit);
    }

    [Fact]
    public void The_distance_grows_back_and_shrinks_one_step_a_frame_and_rests_at_the_wanted_distance()
    {
        using var scope = new CameraScope();
        var wall = CameraScope.Wall("Wall", -2f, 0.5f);
        var cc = CameraScope.Controller(CameraScope.Target(Vector3.Zero));
        // The wall pulls the camera in within two frames, while the way back out takes one step a
        // frame.
        scope.Frames(2);
        Assert.Equal(1.5f, cc.Distance, 4);

        wall.SetActive(false);
        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            scope.Frame();
            seen.Add(cc.Distance);
        }
        // From 1.5 to 5 there are 35 steps of 0.1: seen[0] is 1.6 and seen[34] is 5. After that
        // the value must be exactly 5, so the last step may not overshoot.
        for (var i = 0; i < 35; i++)
            Assert.Equal(1.6f + (0.1f * i), seen[i], 3);
        Assert.All(seen.Skip(35), d => Assert.Equal(5f, d));
        Assert.True(Vector3.Distance(Pivot + new Vector3(0f, 0f, -5f), cc.Transform.Position) < 1e-4f);
        Assert.Null(cc.occlusionHit);

        cc.desiredDistance = 3f;
        scope.Frame();
        Assert.Equal(4.9f, cc.Distance, 4);
        // 3 is 20 steps below 5, so the last of these frames are spent at rest.
        scope.Frames(30);
        Assert.Equal(3f, cc.Distance);
    }

    [Fact]
    public void A_sweep_starting_inside_geometry_forgets_the_old_obstacle_instead_of_jumping_back_to_it()
    {
        using var scope = new CameraScope();
        CameraScope.Wall("Wall", -2f, 0.5f);
        var target = CameraScope.Target(Vector3.Zero);
        var cc = CameraScope.Controller(target);
        scope.Frames(2);
        Assert.Equal(-1.5f, cc.Transform.Position.z, 3);

        // A pillar around the pivot far from the wall.
        var pillar = new SceneObject("Pillar") { Layer = CameraScope.WallLayer };
        // The cube encloses the new pivot at (10, 1, 0), so the sweep begins inside it. The wall
        // ends at x = 3 and cannot block here; a hit kept from it would pull the camera back
        // toward x = 0.
        pillar.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 1.2f, 1.2f);
        pillar.Transform.Position = new Vector3(10f, 1f, 0f);
        target.Position = new Vector3(10f, 0f, 0f);
        scope.Frame();

        Assert.Null(cc.occlusionHit);
        Assert.Equal(10f, cc.Transform.Position.x, 3);
    }

    [Fact]
    public void Skinned_meshes_hide_at_collision_distance_and_below_and_show_beyond_it()
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        var body = new SceneObject("Body") { Layer = CameraScope.PlayerLayer };
        body.Transform.SetParent(target, false);
        var skin = body.AddComponent<SkinnedMeshRenderer>();
        var cc = CameraScope.Controller(target, c => c.hideSkinnedMeshRenderers = true);

        cc.desiredDistance = 0.6f;
        // From 5 down to 0.6 takes 44 steps, so 50 frames are enough.
        scope.Frames(50);
        Assert.Equal(0.6f, cc.Distance);
        Assert.True(skin.Enabled);

        // 0.5 equals collisionDistance, so the limit itself already hides the mesh, and one step
        // more shows it again.
        cc.desiredDistance = 0.5f;
        scope.Frames(3);
        Assert.False(skin.Enabled);

        cc.desiredDistance = 0.6f;
        scope.Frames(3);
        Assert.True(skin.Enabled);

        // The distance is still 0.6, at which the mesh was just visible, so only this flag can
        // hide it.
        cc.playerCollision = true;
        scope.Frame();
        Assert.False(skin.Enabled);
    }

    [Fact]
    public void The_target_inside_the_cameras_trigger_counts_as_a_player_collision_until_it_leaves()
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        var cc = CameraScope.Controller(target);
        // Queries meet triggers, so the camera's own volume stays off the layers that block it.
        cc.Owner.Layer = CameraScope.PlayerLayer;
        var volume = cc.Owner.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        // With radius 3 the volume misses the hero from 5 away and reaches it from 2. The 40
        // frames after each change cover the 30 steps between the two.
        volume.Radius = 3f;
        cc.Owner.AddComponent<RigidBody>().IsKinematic = true;
        // Another player-layer object inside the volume is not the target.
        CameraScope.Target(new Vector3(0f, 1f, -5f), "Stranger");
        scope.Frames(3);
        Assert.False(cc.playerCollision);

        cc.desiredDistance = 2f;
        scope.Frames(40);
        Assert.True(cc.playerCollision);

        cc.desiredDistance = 5f;
        scope.Frames(40);
        Assert.False(cc.playerCollision);
    }

    [Fact]
    public void A_target_set_to_none_stops_every_update()
    {
        using var scope = new CameraScope();
        var cc = CameraScope.Controller(CameraScope.Target(Vector3.Zero));
        scope.Frame();
        cc.target = null;
        cc.Transform.Position = new Vector3(7f, 7f, 7f);
        // This field must stay as it is too, which shows that the update stops before its
        // bookkeeping and not just before moving the camera.
        var before = cc.prevPosition;

        scope.Frames(3);

        Assert.Equal(new Vector3(7f, 7f, 7f), cc.Transform.Position);
        Assert.Equal(before, cc.prevPosition);
    }

    /// <summary>
    /// 1 &lt;&lt; 31 is negative, so testing for a result above zero would lose layer 31.
    /// int.MaxValue has bits 0 to 30 and -1 has all 32. A shift of an int uses only the low five
    /// bits of its count, so layer 32 reads as layer 0 and the mask 1 contains it.
    /// </summary>
    [Theory]
    [InlineData(1 << 31, 31, true)]
    [InlineData(1 << 31, 30, false)]
    [InlineData(int.MaxValue, 31, false)]
    [InlineData(int.MaxValue, 30, true)]
    [InlineData(-1, 31, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 32, true)]
    [InlineData(0, 0, false)]
    [InlineData(1 << 8, 7, false)]
    [InlineData(1 << 8, 8, true)]
    public void Layer_mask_membership_counts_every_layer_including_31(int mask, int layer, bool inMask)
    {
        using var scope = new CameraScope();
        Assert.Equal(inMask, LayerMaskHelper.IsInLayerMask(mask, layer));
        // Wraps the layer as the shift does: 32 becomes 0, so both overloads must agree.
        var obj = new SceneObject("o") { Layer = layer & 31 };
        Assert.Equal(inMask, LayerMaskHelper.IsInLayerMask(mask, obj));
    }

    [Fact]
    public void Each_collider_of_the_target_outside_the_player_layer_warns_once_when_the_target_is_taken()
    {
        using var scope = new CameraScope();
        var target = CameraScope.Target(Vector3.Zero);
        var arm = new SceneObject("Arm") { Layer = CameraScope.WallLayer };
        arm.Transform.SetParent(target, false);
        // Two colliders off the player layer on one object give the same warning twice. The hero's
        // own box is on that layer and adds none.
        arm.AddComponent<BoxCollider>();
        arm.AddComponent<SphereCollider>();
        var camera = new SceneObject("Camera").AddComponent<CameraController>();
        camera.playerLayer = 1 << CameraScope.PlayerLayer;

        camera.InitFromTarget(target);
        // Further frames must not raise the count, as the check belongs to taking the target.
        scope.Frames(2);

        const string warning = "The target \"Arm\" has a collider which is not in the player layer. To fix: Change the layer of Arm to the layer referenced in CameraController->Player layer";
        Assert.Equal(2, scope.Warnings(warning));
        Assert.Equal(2, scope.Logged.Count(l => l.Kind == LogKind.Warning));
        Assert.True(camera.initDone);
    }

    [Fact]
    public void Sorters_order_by_their_distance_and_the_signed_angle_follows_the_axis()
    {
        // The two distances rank this pair in opposite orders, so a sorter reading the wrong field
        // would return the wrong sign.
        var near = new RayCastWithMags { distanceFromCamera = 1f, distanceFromTarget = 3f };
        var far = new RayCastWithMags { distanceFromCamera = 2f, distanceFromTarget = 1f };
        Assert.Equal((-1, 1, 0), (new SortRayCastsCamera().Compare(near, far), new SortRayCastsCamera().Compare(far, near), new SortRayCastsCamera().Compare(near, near)));
        Assert.Equal((1, -1, 0), (new SortRayCastsTarget().Compare(near, far), new SortRayCastsTarget().Compare(far, near), new SortRayCastsTarget().Compare(far, far)));
        Assert.Equal(90f, CameraController.AngleSigned(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(-90f, CameraController.AngleSigned(Vector3.Forward, Vector3.Right, Vector3.Down), 3);
    }
}
