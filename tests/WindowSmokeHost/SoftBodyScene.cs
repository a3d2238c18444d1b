/*
 * Sets up three moving or skinned mesh samples and a driver that keeps two of them in motion.
 * Build creates the camera, the character, the ball and the jelly box, taking places and colours
 * from SoftBodyLayout. Character lines up a chain of bones and calls Part once per bone, then adds
 * the combiner when all the parts exist. SoftDriver finds the ball and the jelly by object name
 * each frame, so the names given in Build and those it looks up must stay the same.
 */
using Engine;
using Vek;
using static WindowSmokeHost.SoftBodyLayout;

namespace WindowSmokeHost;

// The geometry kit's drawn pieces over a sky clear: a character of three skinned parts combined into one mesh over
// an atlas (green legs and red torso textured, the blue hat from its material's colour), a ball dented from its right
// side every frame, and a jelly box swinging left and right, whose top lags behind its bottom.
internal static class SoftBodyScene
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -CameraDistance);
        camera.BackgroundColour = Sky;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        Character();

        var ball = Primitives.CreateObject(PrimitiveKind.Sphere);
        ball.Name = "Ball";
        ball.Transform.Position = BallCentre;
        // The scale is a diameter, so the radius is doubled: a radius of 1 gives a scale of 2.
        ball.Transform.LocalScale = Vector3.One * (BallRadius * 2f);
        ball.GetComponent<MeshRenderer>()!.SharedMaterial = Unlit(Ball);
        ball.AddComponent<MeshDeformer>();

        var jelly = new SceneObject("Jelly");
        jelly.AddComponent<MeshFilter>().SharedMesh = Primitives.CreateBox(Vector3.One * JellySize);
        jelly.AddComponent<MeshRenderer>().SharedMaterial = Unlit(Jelly);
        jelly.Transform.Position = JellyCentre;
        var soft = jelly.AddComponent<JellyMesh>();
        soft.stiffness = 0.05f;
        soft.damping = 0.9f;

        new SceneObject("Driver").AddComponent<SoftDriver>();
    }

    private static void Character()
    {
        var root = new SceneObject("Character").Transform;
        var hips = new SceneObject("Hips").Transform;
        hips.SetParent(root, false);
        // Each bone is parented first and then given its world centre, so the chain ends with
        // hips, spine and head one unit apart. The bones must stand here before Part runs, because
        // it records their matrices as bind poses.
        hips.Position = PartCentres[0];
        var spine = new SceneObject("Spine").Transform;
        spine.SetParent(hips, false);
        spine.Position = PartCentres[1];
        var head = new SceneObject("Head").Transform;
        head.SetParent(spine, false);
        head.Position = PartCentres[2];
        Transform[] bones = [hips, spine, head];
        Part(root, "legs", bones, 0, Unlit(Colour.White, Tile(Legs)));
        Part(root, "torso", bones, 1, Unlit(Colour.White, Tile(Torso)));
        Part(root, "hat", bones, 2, Unlit(Hat));
        // Added last, when the three renderers are already children of the root.
        var combiner = root.Owner.AddComponent<SkinnedMeshCombiner>();
        combiner._combineTexWidth = 128;
        combiner._combineTexHeight = 128;
    }

    // A 1.6 x 1 quad around its bone, every vertex following that bone.
    private static void Part(Transform root, string name, Transform[] bones, int bone, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(root, false);
        // Vertices are written around the bone's world centre, not around zero. The part and its
        // root stay at the origin, so the bind pose cancels the bone's rest matrix and the quad
        // first appears exactly where it is written.
        var c = PartCentres[bone];
        var mesh = new Mesh
        {
            Name = name,
            Vertices = [c + new Vector3(-0.8f, -0.5f, 0f), c + new Vector3(0.8f, -0.5f, 0f), c + new Vector3(-0.8f, 0.5f, 0f), c + new Vector3(0.8f, 0.5f, 0f)],
            Uv = [new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f)],
            BoneWeights = Enumerable.Repeat(new BoneWeight { BoneIndex0 = bone, Weight0 = 1f }, 4).ToArray(),
            BindPoses = bones.Select(b => b.WorldToLocalMatrix).ToArray(),
        };
        // Both triangles run clockwise as seen from the camera on the -z side; a new one has to
        // keep that direction to face the same way.
        mesh.SetTriangles([0, 2, 1, 1, 2, 3], 0);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.RootBone = bones[0];
        renderer.SharedMaterial = material;
    }

    /// <summary>
    /// The colour multiplies the texture, so textured parts pass white to show their tile
    /// unchanged, while the hat has no texture and relies on its colour.
    /// </summary>
    private static Material Unlit(Colour colour, Texture2D? texture = null)
    {
        var material = new Material(Shader.Find(Shader.UnlitName)!) { Colour = colour };
        if (texture is not null)
            material.MainTexture = texture;
        return material;
    }

    private static Texture2D Tile(Colour colour)
    {
        var texture = new Texture2D(8, 8);
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++)
                texture.SetPixel(x, y, colour);
        }
        // Comes after the loops so that one call covers all 64 pixels.
        texture.Apply();
        return texture;
    }

    // Keeps the ball dented and swings the jelly box.
    private sealed class SoftDriver : Component, IFrameUpdate
    {
        private float m_time;

        public void OnFrame()
        {
            m_time += Clock.DeltaTime;
            // Pushes from x = -0.5, which is 0.1 outside the ball's right edge at -1.6 + 1 = -0.6.
            // The force is applied anew on each frame and is not scaled by the frame time; if the
            // ball or its deformer is absent, the push is skipped.
            SceneObject.Find("Ball")?.GetComponent<MeshDeformer>()?.AddDeformingForce(DentFrom, 60f);
            // The box swings 0.9 either side of x = 1.6, from 0.7 to 2.5. At 4.19 radians a second
            // one swing takes about 1.5 seconds. The position is computed from the total time, so
            // frame rate errors do not add up.
            if (SceneObject.Find("Jelly") is { } jelly)
                jelly.Transform.Position = JellyCentre + new Vector3(0.9f * MathF.Sin(m_time * 4.19f), 0f, 0f);
        }
    }
}
