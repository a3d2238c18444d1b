/*
 * Checks the geometry that renderers produce, in two ways. The skinned mesh test bakes into a Mesh
 * and reads the vertices directly, without running a frame. The sprite test runs one frame through
 * a RecordingBackend and inspects the single draw it captured, along with the bounds the renderer
 * reports.
 */
using Engine.Tests.Maths;

namespace Engine.Tests.Rendering;

public sealed class RendererTests
{
    [Fact]
    public void Baking_a_skinned_mesh_follows_its_bones_in_the_renderer_space()
    {
        using var scope = new RenderScope();
        var body = new SceneObject("body");
        // The body is turned so that the two spaces give different answers: the bone's local
        // offset (0, 1, 0) is (-1, 0, 0) in the world, and the bake must give the local one.
        body.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        var bone = new SceneObject("bone");
        bone.Transform.SetParent(body.Transform, false);
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.Right], Normals = [Vector3.Up, Vector3.Up] };
        mesh.BoneWeights = [new BoneWeight { BoneIndex0 = 0, Weight0 = 1f }, new BoneWeight { BoneIndex0 = 0, Weight0 = 0.5f, BoneIndex1 = 1, Weight1 = 0.5f }];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        skinned.Bones = [bone.Transform, null];

        bone.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var baked = new Mesh();
        skinned.BakeMesh(baked);

        // Vertex 0 moves with the bone; vertex 1 is half on the bone and half on a missing one that keeps it still.
        MathAssert.Near(new Vector3(0f, 1f, 0f), baked.Vertices[0]);
        MathAssert.Near(new Vector3(1f, 0.5f, 0f), baked.Vertices[1]);
        // Baking writes to the target mesh only; the shared source keeps its vertices.
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);
    }

    [Fact]
    public void Sprite_renderers_draw_their_sprite_or_a_sliced_size_around_the_pivot()
    {
        var backend = new RecordingBackend { SupportsGpu = true };
        using var scope = new RenderScope(backend);
        RenderScope.CameraAt(Vector3.Zero);
        var texture = new Texture2D(40, 20);
        // At 10 pixels per unit the 40 x 20 sprite is 4 x 2 units. With the pivot in the lower
        // left corner, its centre lies at (2, 1) from the object.
        var sprite = Sprite.Create(texture, new Rect(0f, 0f, 40f, 20f), new Vector2(0f, 0f), 10f, new Vector4(5f, 5f, 5f, 5f));
        var renderer = new SceneObject("panel").AddComponent<SpriteRenderer>();
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        renderer.Sprite = sprite;

        Assert.Equal(new Vector2(4f, 2f), renderer.Size);
        MathAssert.Near(new Vector3(2f, 1f, 10f), renderer.Bounds.center);

        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = new Vector2(8f, 3f);
        renderer.FlipX = true;
        scope.Frame();

        // Both Single calls also assert that one camera pass holding one draw was made.
        var draw = backend.Passes.Single().Draws.Single();
        Assert.Same(texture, draw.MainTextureOverride);
        // Slicing by the four borders gives nine cells with four vertices each, hence 36.
        Assert.Equal(36, draw.Mesh!.VertexCount);
        // Flipping mirrors about the pivot, not the centre, so the 8 unit width runs from -8 to 0.
        // The mesh bounds are local, while the renderer's bounds include the object's z of 10.
        MathAssert.Near(new Vector3(-8f, 0f, 0f), draw.Mesh.Bounds.min);
        MathAssert.Near(new Vector3(0f, 3f, 0f), draw.Mesh.Bounds.max);
        MathAssert.Near(new Vector3(-4f, 1.5f, 10f), renderer.Bounds.center);
        Assert.Equal(Shader.SpriteName, draw.Material!.Shader.Name);
    }
}
