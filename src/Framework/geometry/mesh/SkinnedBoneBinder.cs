using Engine;

namespace Vek;

/// <summary>Records the bones a skinned mesh is bound to by name, and binds it to the same-named bones under another root.</summary>
public sealed class SkinnedBoneBinder : Component
{
    public Transform? _root;
    public List<SkinnedBone> _bones = new();
    private SkinnedMeshRenderer? _skinnedRenderer;
    private readonly Dictionary<string, Transform> _map = new(StringComparer.Ordinal);

    public SkinnedMeshRenderer? SkinnedRenderer => _skinnedRenderer ??= Owner.GetComponent<SkinnedMeshRenderer>();

    /// <summary>Records the renderer's root bone (entry 0) and its bones (1..n) by object name.</summary>
    public void RecordSkinnedBones()
    {
        var renderer = SkinnedRenderer;
        if (renderer is null)
        {
            Log.Error("未找到蒙皮网格渲染组件!!!");
            return;
        }
        _bones.Clear();
        _bones.Add(new SkinnedBone { name = renderer.RootBone?.Owner.Name ?? "", bone = renderer.RootBone });
        foreach (var bone in renderer.Bones)
            _bones.Add(bone is null ? new SkinnedBone() : new SkinnedBone { name = bone.Owner.Name, bone = bone });
    }

    public void RebindBones()
    {
        if (_root is null)
        {
            Log.Error("未设置绑定骨骼根节点!!!");
            return;
        }
        RebindBones(_root);
    }

    /// <summary>Binds the renderer to the bones of the recorded names under the root; a name not found leaves its slot empty.</summary>
    public void RebindBones(Transform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _root = root;
        if (_bones.Count == 0)
        {
            Log.Error("未记录蒙皮绑定的骨骼信息件!!!");
            return;
        }
        if (SkinnedRenderer is not { } renderer)
        {
            Log.Error("未找到蒙皮网格渲染组件!!!");
            return;
        }
        _map.Clear();
        SearchBones(root, _map);
        var rootRecord = _bones[0];
        rootRecord.bone = string.IsNullOrEmpty(rootRecord.name) ? root : GetBone(rootRecord.name);
        renderer.RootBone = rootRecord.bone;
        var bones = new Transform?[_bones.Count - 1];
        for (var i = 1; i < _bones.Count; i++)
        {
            _bones[i].bone = GetBone(_bones[i].name);
            bones[i - 1] = _bones[i].bone;
        }
        renderer.Bones = bones;
        _map.Clear();
    }

    /// <summary>Adds the bone and its descendants, depth first in child order, by name; the first of a name wins.</summary>
    public static void SearchBones(Transform bone, Dictionary<string, Transform> map)
    {
        ArgumentNullException.ThrowIfNull(bone);
        ArgumentNullException.ThrowIfNull(map);
        map.TryAdd(bone.Owner.Name, bone);
        for (var i = 0; i < bone.ChildCount; i++)
            SearchBones(bone.GetChild(i), map);
    }

    public Transform? GetBone(string? name) => name is not null && _map.TryGetValue(name, out var bone) ? bone : null;
}
