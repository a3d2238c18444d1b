/*
 * Tests the components that work on skinned characters: SkinnedBoneBinder records bone names and
 * finds them again under another root, SkinnedMeshCombiner merges several parts into one renderer
 * with one atlas, and RagdollCtrl switches limbs between animation and physics. Skeleton supplies
 * the bones and parts. Each test has its own MeshKitScope, and components that act by themselves
 * do so once a frame is stepped.
 */
using Engine;
using Vek;

namespace Framework.Tests.MeshKit;

public sealed class SkinnedKitTests : IDisposable
{
    private readonly MeshKitScope m_scope = new();

    public void Dispose() => m_scope.Dispose();

    [Fact]
    public void A_binding_is_recorded_by_name_and_rebound_to_a_copy_of_the_skeleton()
    {
        var first = Skeleton.Chain(null);
        var part = Skeleton.Part(new SceneObject("body").Transform, "skin", first, Colour.White, null);
        var binder = part.Owner.AddComponent<SkinnedBoneBinder>();
        var copyRoot = new SceneObject("rig").Transform;
        var second = Skeleton.Chain(copyRoot);

        binder.RecordSkinnedBones();
        binder.RebindBones(copyRoot);

        // The root bone is recorded first and the renderer's bones follow, which is why Hips
        // appears twice.
        Assert.Equal(["Hips", "Hips", "Spine", "Head"], binder._bones.Select(b => b.name));
        Assert.Equal(second, part.Bones);
        Assert.Same(second[0], part.RootBone);
    }

    [Fact]
    public void A_root_bone_name_missing_under_the_new_root_leaves_no_root_bone()
    {
        var part = Skeleton.Part(new SceneObject("body").Transform, "skin", Skeleton.Chain(null), Colour.White, null);
        var binder = part.Owner.AddComponent<SkinnedBoneBinder>();
        binder.RecordSkinnedBones();
        // Entry 0 is the root bone's record. Renaming it breaks that lookup alone, since Hips is
        // recorded again among the bones.
        binder._bones[0].name = "Pelvis";

        // Chain returns the bones, so the parent of the first one is the new "rig" root to search
        // under.
        binder.RebindBones(Skeleton.Chain(new SceneObject("rig").Transform)[0].Parent!);

        Assert.Null(part.RootBone);
        Assert.Equal(Skeleton.BoneNames, part.Bones.Select(b => b!.Owner.Name));
    }

    [Fact]
    public void The_three_misconfigurations_are_logged_and_change_nothing()
    {
        m_scope.Expect("未找到蒙皮网格渲染组件!!!");
        m_scope.Expect("未设置绑定骨骼根节点!!!");
        m_scope.Expect("未记录蒙皮绑定的骨骼信息件!!!");
        var lone = new SceneObject("lone").AddComponent<SkinnedBoneBinder>();
        var bones = Skeleton.Chain(null);
        var part = Skeleton.Part(new SceneObject("body").Transform, "skin", bones, Colour.White, null);
        var binder = part.Owner.AddComponent<SkinnedBoneBinder>();

        // Each call meets one of the messages in turn: lone has no skinned renderer, the call
        // without an argument has no bone root, and the last has a root but no recorded bones.
        lone.RecordSkinnedBones();
        binder.RebindBones();
        binder.RebindBones(new SceneObject("rig").Transform);

        Assert.Empty(lone._bones);
        Assert.Equal(bones, part.Bones);
    }

    [Fact]
    public void Combining_keeps_every_vertex_on_its_bones_with_its_weights_and_its_uv_inside_its_tile()
    {
        var root = new SceneObject("character").Transform;
        var bones = Skeleton.Chain(root);
        // An object named like a bone below the combiner: the first of the name is the bone.
        new SceneObject("Spine").Transform.SetParent(root, false);
        var parts = new[]
        {
            Skeleton.Part(root, "torso", bones, Colour.White, Skeleton.Solid(8, new Colour(1f, 0f, 0f))),
            Skeleton.Part(root, "legs", bones, Colour.White, Skeleton.Solid(8, new Colour(0f, 1f, 0f)), offset: 1),
            Skeleton.Part(root, "hat", bones, new Colour(0f, 0f, 1f), null, subMeshes: 2, offset: 2),
        };
        // What each combined vertex should be, in output order. A part's full vertex list is
        // repeated for each of its sub-meshes: torso 4, legs 4 and hat 8 * 2 = 16, so 24 in all.
        var expected = new List<(Transform Bone, float Weight, int Part)>();
        for (var p = 0; p < parts.Length; p++)
        {
            var mesh = parts[p].SharedMesh!;
            foreach (var _ in Enumerable.Range(0, Math.Max(1, mesh.SubMeshCount)))
                expected.AddRange(mesh.BoneWeights.Select(w => (bones[w.BoneIndex0], w.Weight0, p)));
        }
        var combiner = root.Owner.AddComponent<SkinnedMeshCombiner>();
        // The atlas size has to be set before the first frame, because that frame does the
        // combining without an explicit call.
        combiner._combineTexWidth = 64;
        combiner._combineTexHeight = 64;
        m_scope.Frames(1);

        var combined = combiner.CombineObj!.GetComponent<SkinnedMeshRenderer>()!;
        var mesh2 = combined.SharedMesh!;
        Assert.Equal(expected.Count, mesh2.VertexCount);
        var atlas = (Texture2D)combined.SharedMaterial!.MainTexture!;
        // A quad's coordinates lie evenly around the middle of its tile, so their mean gives a
        // point well inside the part's area.
        var centres = Enumerable.Range(0, parts.Length).Select(p => Mean(mesh2.Uv.Where((_, v) => expected[v].Part == p))).ToArray();
        for (var v = 0; v < mesh2.VertexCount; v++)
        {
            var weight = mesh2.BoneWeights[v];
            // Bones are compared as objects and not by index, so the combiner is free to order its
            // bone array differently.
            Assert.Same(expected[v].Bone, combined.Bones[weight.BoneIndex0]);
            Assert.Equal(expected[v].Weight, weight.Weight0);
            // A step in from the coordinate toward its part's centre stays on the part's texels only if it lies in its tile.
            var uv = mesh2.Uv[v] + ((centres[expected[v].Part] - mesh2.Uv[v]) * 0.05f);
            var colour = atlas.GetPixel((int)(uv.x * atlas.Width), (int)(uv.y * atlas.Height));
            // Torso must read red and legs green from their textures. The hat has no texture, so
            // its blue has to come from the material colour.
            Assert.True(expected[v].Part switch { 0 => colour.r > 0.9f && colour.g < 0.1f, 1 => colour.g > 0.9f && colour.r < 0.1f, _ => colour.b > 0.9f && colour.r < 0.1f },
                $"vertex {v} samples {colour} outside its part's tile");
        }
        Assert.All(parts, p => Assert.False(p.Owner.ActiveSelf));
        Assert.Equal(SkinnedMeshCombiner.CombineName, combiner.CombineObj.Name);
        Assert.Same(root, combiner.CombineObj.Transform.Parent);

        var first = combiner.CombineObj;
        // Combining again must reuse the same object; the last check shows that still just one
        // skinned renderer is active.
        combiner.Combine();
        Assert.Same(first, combiner.CombineObj);
        Assert.Single(root.Owner.GetComponentsInChildren<SkinnedMeshRenderer>(), r => r.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// The points are copied to a list because they are averaged twice. An empty sequence would
    /// make Average throw, so each part needs at least one vertex.
    /// </summary>
    private static Vector2 Mean(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return new Vector2(list.Average(p => p.x), list.Average(p => p.y));
    }

    [Fact]
    public void Nothing_to_combine_and_no_material_is_an_error_that_makes_nothing()
    {
        m_scope.Expect("SkinnedMeshCombiner: nothing to combine");
        var combiner = new SceneObject("empty").AddComponent<SkinnedMeshCombiner>();

        m_scope.Frames(1);

        Assert.Null(combiner.CombineObj);
    }

    [Fact]
    public void The_ragdoll_switches_limbs_but_never_the_own_object_and_blows_up_at_the_next_step()
    {
        var root = new SceneObject("doll");
        var ownBody = root.AddComponent<RigidBody>();
        var ownCollider = root.AddComponent<BoxCollider>();
        var animator = root.AddComponent<Animator>();
        var limb = new SceneObject("arm");
        limb.Transform.SetParent(root.Transform, false);
        limb.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        var limbBody = limb.AddComponent<RigidBody>();
        // Without gravity, any speed the limb gains later comes from the explosion.
        limbBody.UseGravity = false;
        var limbCollider = limb.AddComponent<BoxCollider>();
        var doll = root.AddComponent<RagdollCtrl>();
        m_scope.Frames(1);
        // The first frame puts the doll into its animated state: animator on, limb kinematic and
        // limb collider off.
        Assert.Equal((true, true, false), (animator.Enabled, limbBody.IsKinematic, limbCollider.Enabled));

        doll.UseRagdoll(true);
        Assert.Equal((false, false, true), (animator.Enabled, limbBody.IsKinematic, limbCollider.Enabled));
        // The root's own body stays dynamic and its collider stays on, as the switch applies to
        // limbs below it.
        Assert.Equal((false, true), (ownBody.IsKinematic, ownCollider.Enabled));

        doll.AddExplosionForce(Vector3.Zero, 10f, 5f, 0f);
        // The call only stores the explosion; velocity changes when the next steps run. The limb
        // stands at x = 1, inside the radius of 5, so it is pushed towards positive x.
        Assert.Equal(Vector3.Zero, limbBody.Velocity);
        m_scope.Frames(2);
        Assert.True(limbBody.Velocity.x > 0f);

        doll.UseRagdoll(false);
        Assert.Equal((true, true, false), (animator.Enabled, limbBody.IsKinematic, limbCollider.Enabled));
    }
}
