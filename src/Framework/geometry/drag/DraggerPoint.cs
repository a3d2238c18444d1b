using Engine;

namespace Vek;

/// <summary>The "point" child that curved draggers turn to read a surface rotation.</summary>
internal static class DraggerPoint
{
    public const string Name = "point";

    /// <summary>The existing child, or a new one at the local origin; a copied dragger brings its own along.</summary>
    public static Transform Ensure(Transform dragger)
    {
        if (dragger.Find(Name) is { } existing)
            return existing;
        var point = new SceneObject(Name).Transform;
        point.SetParent(dragger, false);
        point.LocalPosition = Vector3.Zero;
        point.LocalRotation = Quaternion.Identity;
        point.LocalScale = Vector3.One;
        return point;
    }
}
