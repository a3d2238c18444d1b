using Engine;

namespace Vek;

/// <summary>One recorded bone of a skinned binding: its name and the bone it was.</summary>
[Serializable]
public sealed class SkinnedBone
{
    public string? name;
    public Transform? bone;
}
