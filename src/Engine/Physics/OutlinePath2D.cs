namespace Engine;

/// <summary>One closed path of an <see cref="OutlinePaths2D"/>.</summary>
[Serializable]
public sealed class OutlinePath2D
{
    /// <summary>The points in order, in the object's local space.</summary>
#pragma warning disable CA1819 // saved as a plain array
    public Vector2[] points = [];
#pragma warning restore CA1819
}
