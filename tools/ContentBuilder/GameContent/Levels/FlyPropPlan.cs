using Engine;

namespace ContentBuilder.GameContent.Levels;

/// <summary>A fly prop of a level: where it stands, its sphere's radius, and the flight it gives.</summary>
public sealed record FlyPropPlan(Vector3 Position, float Yaw, float Radius, Vector3 OffsetPosition, float OffsetAngle, float FlyHeight, float FlySpeed)
{
    /// <summary>The landing point in world space, at the height of <paramref name="takeOffHeight"/>.</summary>
    public Vector3 Landing(float takeOffHeight)
    {
        var r = Yaw * MathF.PI / 180f;
        var o = OffsetPosition;
        var x = Position.x + (o.x * MathF.Cos(r)) + (o.z * MathF.Sin(r));
        var z = Position.z - (o.x * MathF.Sin(r)) + (o.z * MathF.Cos(r));
        return new Vector3(x, takeOffHeight, z);
    }

    /// <summary>The heading of the piece placed at the landing point.</summary>
    public float LandingHeading => Yaw + OffsetAngle;
}
