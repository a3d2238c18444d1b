/*
 * Builds the skinned objects the mesh tests work on. Chain makes the bones, Part makes a renderer
 * whose mesh is weighted to them, and Solid makes a one-colour texture to tell parts apart. Call
 * Chain before Part, because the mesh takes its weights' indexes and bind poses from the bone
 * array.
 */
using Engine;

namespace Framework.Tests.MeshKit;

// Small skinned fixtures: a three-bone chain and parts skinned to it, each vertex following one bone fully.
internal static class Skeleton
{
    public static readonly string[] BoneNames = ["Hips", "Spine", "Head"];

    /// <summary>A chain Hips → Spine → Head under the parent; the bones in that order.</summary>
    public static Transform[] Chain(Transform? parent, string prefix = "")
    {
        var bones = new Transform[BoneNames.Length];
        Transform? last = parent;
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = new SceneObject(BoneNames[i]).Transform;
            bone.SetParent(last, false);
            // Each bone sits one unit above its parent, which puts the chain at heights 0, 1 and
            // 2.
            bone.LocalPosition = new Vector3(0f, i == 0 ? 0f : 1f, 0f);
            bones[i] = bone;
            last = bone;
            _ = prefix;
        }
        return bones;
    }

    /// <summary>A part with one quad per sub-mesh; vertex k follows bone (k / 4 + offset) % 3 fully; uv from -0.5 to 1.5 on x.</summary>
    public static SkinnedMeshRenderer Part(Transform parent, string name, Transform[] bones, Colour colour, Texture2D? texture, int subMeshes = 1, int offset = 0)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        var mesh = new Mesh { Name = name };
        var vertices = new List<Vector3>();
        var uv = new List<Vector2>();
        var weights = new List<BoneWeight>();
        for (var q = 0; q < subMeshes; q++)
        {
            for (var k = 0; k < 4; k++)
            {
                // Corners run (0,0), (1,0), (0,1), (1,1) by integer division; each further quad is
                // one unit higher.
                vertices.Add(new Vector3(k % 2, (k / 2) + q, 0f));
                // The x range deliberately leaves 0 to 1, so code that packs textures has to bring
                // it back into a tile.
                uv.Add(new Vector2((k % 2 == 0) ? -0.5f : 1.5f, k / 2));
                // The division reduces to q, so a quad's four vertices share one bone: q = 1 with
                // offset 2 gives 3 % 3 = 0, Hips.
                weights.Add(new BoneWeight { BoneIndex0 = ((q * 4 + k) / 4 + offset) % bones.Length, Weight0 = 1f });
            }
        }
        mesh.Vertices = vertices.ToArray();
        mesh.Uv = uv.ToArray();
        mesh.BoneWeights = weights.ToArray();
        // Read from the bones as they stand now, so they must be in their rest pose when Part is
        // called.
        mesh.BindPoses = bones.Select(b => b.WorldToLocalMatrix).ToArray();
        mesh.SubMeshCount = subMeshes;
        // The two triangles share the diagonal between corners 1 and 2; sub-mesh 1 uses 4, 6, 5
        // and 5, 6, 7.
        for (var q = 0; q < subMeshes; q++)
            mesh.SetTriangles([q * 4, (q * 4) + 2, (q * 4) + 1, (q * 4) + 1, (q * 4) + 2, (q * 4) + 3], q);
        var renderer = obj.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = bones;
        renderer.RootBone = bones[0];
        var material = new Material(Shader.Find(Shader.UnlitName)!) { Colour = colour };
        if (texture is not null)
            material.MainTexture = texture;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static Texture2D Solid(int size, Colour colour)
    {
        var texture = new Texture2D(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
                texture.SetPixel(x, y, colour);
        }
        texture.Apply();
        return texture;
    }
}
