namespace Engine;

/// <summary>How a rotation tween turns toward its Euler angles.</summary>
public enum RotateKind
{
    /// <summary>The shortest way round to the goal rotation (never more than half a turn).</summary>
    Fast,

    /// <summary>Each Euler angle runs numerically to its goal, so 720 about z turns twice.</summary>
    FastBeyond360,

    /// <summary>The angles are added to the start rotation about the parent's (or the world's) axes.</summary>
    WorldAxisAdd,

    /// <summary>The angles are added to the start rotation about the object's own axes.</summary>
    LocalAxisAdd,
}
