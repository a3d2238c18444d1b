/*
 * Combines entries in two passes over the list. The first rejects unusable entries, totals
 * vertices and bind poses, and notes which streams occur anywhere; the second fills arrays of
 * those sizes, with running base offsets turning each mesh's own indices into combined ones. The
 * target is written only by the final Assign call, so a failed check leaves it unchanged.
 */
using System.Globalization;

namespace Engine;

// Builds one mesh from sub-meshes of others, keeping every stream any entry has.
internal static class MeshCombiner
{
    public static void Combine(Mesh target, IReadOnlyList<MeshCombineEntry> entries, bool mergeSubMeshes, bool useMatrices)
    {
        ArgumentNullException.ThrowIfNull(entries);
        int vertexCount = 0, bindPoseCount = 0;
        bool normals = false, tangents = false, uv = false, colours = false, weights = false;
        for (var e = 0; e < entries.Count; e++)
        {
            var mesh = entries[e].Mesh;
            if (mesh is null || mesh.IsDestroyed)
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Combine entry {e} has no live mesh."), nameof(entries));
            if ((uint)entries[e].SubMeshIndex >= (uint)mesh.SubMeshCount)
                throw new ArgumentException(string.Create(CultureInfo.InvariantCulture, $"Combine entry {e} asks for sub-mesh {entries[e].SubMeshIndex} of '{mesh.Name}', which has {mesh.SubMeshCount}."), nameof(entries));
            if (ReferenceEquals(mesh, target))
                throw new ArgumentException("A mesh cannot be combined into itself: combine into a new Mesh.", nameof(entries));
            // Counts the whole mesh, not just the vertices its sub-mesh uses; a mesh listed twice
            // is copied twice.
            vertexCount += mesh.VertexCount;
            bindPoseCount += mesh.BindPoseData.Length;
            normals |= mesh.NormalData.Length > 0;
            tangents |= mesh.TangentData.Length > 0;
            uv |= mesh.UvData.Length > 0;
            colours |= mesh.ColourData.Length > 0;
            weights |= mesh.BoneWeightData.Length > 0;
        }

        var v = new Vector3[vertexCount];
        // An empty array tells Mesh that the stream is absent; otherwise it must hold one value
        // per vertex.
        var n = normals ? new Vector3[vertexCount] : [];
        var t = tangents ? new Vector4[vertexCount] : [];
        var u = uv ? new Vector2[vertexCount] : [];
        var c = colours ? new Colour[vertexCount] : [];
        var w = weights ? new BoneWeight[vertexCount] : [];
        var poses = new Matrix4x4[bindPoseCount];
        var subMeshes = new List<int[]>();
        var merged = new List<int>();
        int baseVertex = 0, basePose = 0;
        foreach (var entry in entries)
        {
            var mesh = entry.Mesh;
            var m = entry.Transform;
            // The inverse transpose keeps normals perpendicular to their surface under non-uniform
            // scale, where the plain matrix would tilt them.
            var normalMatrix = m.Inverse.Transpose;
            var src = mesh.VertexData;
            for (var i = 0; i < src.Length; i++)
            {
                var at = baseVertex + i;
                v[at] = useMatrices ? m.MultiplyPoint3x4(src[i]) : src[i];
                if (normals && mesh.NormalData.Length > 0)
                    n[at] = useMatrices ? normalMatrix.MultiplyVector(mesh.NormalData[i]).Normalized : mesh.NormalData[i];
                if (tangents && mesh.TangentData.Length > 0)
                {
                    var tg = mesh.TangentData[i];
                    // Tangents lie along the surface, so they take the matrix itself; w carries
                    // over unchanged.
                    var dir = useMatrices ? m.MultiplyVector(new Vector3(tg.x, tg.y, tg.z)).Normalized : new Vector3(tg.x, tg.y, tg.z);
                    t[at] = new Vector4(dir.x, dir.y, dir.z, tg.w);
                }
                if (uv && mesh.UvData.Length > 0)
                    u[at] = mesh.UvData[i];
                // New arrays start as zeros, which suits the other streams, but colours need white
                // written explicitly.
                if (colours)
                    c[at] = mesh.ColourData.Length > 0 ? mesh.ColourData[i] : Colour.White;
                // After an entry with 2 bind poses, the next entry's bone 0 becomes bone 2,
                // matching where its poses are copied.
                if (weights && mesh.BoneWeightData.Length > 0)
                    w[at] = mesh.BoneWeightData[i].WithIndexOffset(basePose);
            }
            mesh.BindPoseData.CopyTo(poses.AsSpan(basePose));

            var indices = mesh.GetIndexData(entry.SubMeshIndex);
            if (mergeSubMeshes)
            {
                // With 4 vertices already placed, index 2 becomes 6.
                foreach (var index in indices)
                    merged.Add(index + baseVertex);
            }
            else
            {
                var list = new int[indices.Length];
                for (var i = 0; i < indices.Length; i++)
                    list[i] = indices[i] + baseVertex;
                subMeshes.Add(list);
            }
            // Advance only after the vertices, poses and indices above have used the old offsets.
            baseVertex += src.Length;
            basePose += mesh.BindPoseData.Length;
        }
        if (mergeSubMeshes)
            subMeshes.Add(merged.ToArray());
        // Assign keeps these arrays without copying, so they must not be reused afterwards.
        target.Assign(v, n, t, u, c, w, poses, subMeshes);
    }
}
