/*
 * Offers per-axis arithmetic and conversions on vectors, plus random points in a box or around an
 * object. The axis helpers return a new vector and leave their input alone, so a caller must use
 * the result. The random methods draw from Rng, so repeated calls give different points.
 */
using Engine;

namespace Vek;

public static partial class CoreExtensions
{
    public static Vector3 AddFloat(this Vector3 vector, float value) => new(vector.x + value, vector.y + value, vector.z + value);

    public static Vector3 AddToX(this Vector3 vector, float value) => new(vector.x + value, vector.y, vector.z);

    public static Vector3 AddToY(this Vector3 vector, float value) => new(vector.x, vector.y + value, vector.z);

    public static Vector3 AddToZ(this Vector3 vector, float value) => new(vector.x, vector.y, vector.z + value);

    public static Vector3 MultX(this Vector3 vector, float value) => new(vector.x * value, vector.y, vector.z);

    public static Vector3 MultY(this Vector3 vector, float value) => new(vector.x, vector.y * value, vector.z);

    public static Vector3 MultZ(this Vector3 vector, float value) => new(vector.x, vector.y, vector.z * value);

    public static Vector3 SetX(this Vector3 vector, float value) => new(value, vector.y, vector.z);

    public static Vector3 SetY(this Vector3 vector, float value) => new(vector.x, value, vector.z);

    public static Vector3 SetZ(this Vector3 vector, float value) => new(vector.x, vector.y, value);

    /// <summary>
    /// The incoming vector's own values are ignored; it serves just as the call target.
    /// </summary>
    public static Vector3 SetAll(this Vector3 vector, float value) => new(value, value, value);

    /// <summary>
    /// Drops z, whereas xz drops y.
    /// </summary>
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.x, vector.y);

    /// <summary>
    /// ToVector2 undoes this without loss, but the reverse trip loses the original z.
    /// </summary>
    public static Vector3 ToVector3(this Vector2 vector) => new(vector.x, vector.y, 0f);

    // The horizontal plane's coordinates as a 2D vector.
    public static Vector2 xz(this Vector3 vector) => new(vector.x, vector.z);

    public static Vector2 xy(this Vector3 vector) => new(vector.x, vector.y);

    public static Vector3 xyz(this Vector4 vector) => new(vector.x, vector.y, vector.z);

    // A point given in the transform's local space, in world space.
    public static Vector3 ToWorldPosition(this Vector3 localPosition, Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.TransformPoint(localPosition);
    }

    public static Vector3 GetRandomPosition(this Bounds bounds)
    {
        // Extents are half the box size, so a centre of 10 with an extent of 2 draws from 8 to 12
        // on that axis. Each axis is drawn on its own.
        var half = bounds.extents;
        var centre = bounds.center;
        return new Vector3(
            Rng.Range(centre.x - half.x, centre.x + half.x),
            Rng.Range(centre.y - half.y, centre.y + half.y),
            Rng.Range(centre.z - half.z, centre.z + half.z));
    }

    public static Vector3 GetRandomPositionAroundObject(this SceneObject sceneObject, float minDistance, float maxDistance)
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        var distance = Rng.Range(minDistance, maxDistance);
        // Integer bounds give whole degrees, which are then turned into the radians that Cos and
        // Sin expect.
        var radians = Rng.Range(0, 360) * (MathF.PI / 180f);
        // The direction has length 1 before scaling, so the drawn distance is the real one.
        // Leaving y at 0 keeps the point at the object's height: 90 degrees at distance 3 gives
        // about (0, 0, 3).
        var offset = new Vector3(MathF.Cos(radians), 0f, MathF.Sin(radians)) * distance;
        return sceneObject.Transform.Position + offset;
    }
}
