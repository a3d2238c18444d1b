using Engine;

namespace Vek;

/// <summary>Merges every active skinned mesh below it into one child "combine" with one material over a texture atlas.</summary>
public sealed class SkinnedMeshCombiner : Component
{
    public const string CombineName = "combine";
    private const int Padding = 2;

    public Material? _combineMaterial;
    public int _combineTexWidth = 1024;
    public int _combineTexHeight = 1024;
    public bool _isAutoCombine = true;

    public SceneObject? CombineObj { get; private set; }

    protected override void OnStart()
    {
        if (_isAutoCombine)
            Combine();
    }

    /// <summary>Combines once; later calls do nothing.</summary>
    /// <remarks>
    /// Each source bone enters the bone list exactly once per combine entry (the first object below of that name, else the
    /// renderer's own bone), and every sub-mesh is its own entry carrying the mesh's bind poses, so the combined bone
    /// indices keep pointing at the bones each vertex followed.
    /// </remarks>
    public void Combine()
    {
        if (CombineObj is not null)
            return;
        var renderers = Owner.GetComponentsInChildren<SkinnedMeshRenderer>().Where(r => r.Owner.ActiveInHierarchy && r.SharedMesh is not null).ToList();
        var material = _combineMaterial ?? renderers.Select(r => r.SharedMaterial).FirstOrDefault(m => m is not null);
        if (material is null)
        {
            Log.Error("SkinnedMeshCombiner: nothing to combine under \"" + Owner.Name + "\" and no combine material: add skinned meshes or set one.");
            return;
        }
        _combineMaterial ??= material;
        // The first active object below of each name, found once for every bone of every part.
        var placements = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var placement in Owner.GetComponentsInChildren<Transform>().Where(t => t.Owner.ActiveInHierarchy))
            placements.TryAdd(placement.Owner.Name, placement);
        var entries = new List<MeshCombineEntry>();
        var bones = new List<Transform?>();
        var textures = new List<Texture2D>();
        var uvRuns = new List<(int Part, Vector2[] Uv)>();
        for (var part = 0; part < renderers.Count; part++)
        {
            var renderer = renderers[part];
            var mesh = renderer.SharedMesh!;
            var run = renderer.Bones.Select(bone => bone is not null && placements.TryGetValue(bone.Owner.Name, out var found) ? found : bone).ToArray();
            var uv = mesh.Uv;
            for (var sub = 0; sub < Math.Max(1, mesh.SubMeshCount); sub++)
            {
                entries.Add(new MeshCombineEntry(mesh, sub));
                bones.AddRange(run);
                uvRuns.Add((part, uv.Length == mesh.VertexCount ? uv : new Vector2[mesh.VertexCount]));
            }
            textures.Add(renderer.SharedMaterial?.MainTexture as Texture2D ?? ColourTile(renderer.SharedMaterial?.Colour ?? Colour.White));
            renderer.Owner.CustomSetActive(false);
        }

        // Sampled nearest, so a tile never bleeds into the padding around it (a one-pixel colour tile would blur away).
        var atlas = new Texture2D(_combineTexWidth, _combineTexHeight, TextureFormat.RGBA32, false) { FilterMode = FilterMode.Point };
        var rects = atlas.PackTextures(textures.ToArray(), Padding, Math.Max(_combineTexWidth, _combineTexHeight));
        var coords = new List<Vector2>();
        foreach (var (part, uv) in uvRuns)
        {
            var rect = rects[part];
            foreach (var c in uv)
                coords.Add(new Vector2(rect.xMin + ((rect.xMax - rect.xMin) * Math.Clamp(c.x, 0f, 1f)), rect.yMin + ((rect.yMax - rect.yMin) * Math.Clamp(c.y, 0f, 1f))));
        }

        var combined = new SceneObject(CombineName);
        combined.Transform.CustomSetParent(Transform, true, false);
        var skinned = combined.AddComponent<SkinnedMeshRenderer>();
        var result = new Mesh { Name = CombineName };
        result.CombineMeshes(entries, true, false);
        result.Uv = coords.ToArray();
        skinned.SharedMesh = result;
        skinned.Bones = bones.ToArray();
        var own = AppInfo.IsPlaying ? new Material(_combineMaterial) : _combineMaterial;
        own.MainTexture = atlas;
        skinned.SharedMaterial = own;
        CombineObj = combined;
    }

    // A part without a texture is drawn in its material's colour through a one-pixel tile.
    private static Texture2D ColourTile(Colour colour)
    {
        var tile = new Texture2D(1, 1, TextureFormat.RGBA32, false);
        tile.SetPixel(0, 0, colour);
        tile.Apply();
        return tile;
    }
}
