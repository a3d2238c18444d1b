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

    private const float HalfDegreeInRadians = 0.008726646f;

    /// <summary>The signed arc length from the top to a local point seen across one axis, capped at half the area's angle; negative on that axis' negative side.</summary>
    public static float ArcFromTop(float across, float up, float angle, float radius)
    {
        var a = MathF.Min(angle / 2f, Vector2.Angle(new Vector2(across, up), Vector2.Up));
        if (across < 0f)
            a = -a;
        return a * FloatMath.Deg2Rad * radius;
    }

    /// <summary>Half the arc length an area's angle spans.</summary>
    public static float HalfArc(float angle, float radius) => angle * HalfDegreeInRadians * radius;
}
