/*
 * Holds a camera pose as plain values that can be stored, combined and written back. Create and
 * Revert read from a camera, while Apply is the only method that changes one. Add, Del, Mul and
 * Copy work member by member and overwrite their target in place, so a pose still needed
 * afterwards must be copied first.
 */
using Engine;

/// <summary>A camera pose: world position and angles, local scale, field of view and orthographic size.</summary>
public class CameraSnapshot
{
    public Vector3 position;

    public Vector3 angles;

    public Vector3 scale;

    public float field;

    public float size;

    public static CameraSnapshot Create(Camera camera)
    {
        var snapshot = new CameraSnapshot();
        snapshot.Revert(camera);
        return snapshot;
    }

    /// <summary>Reads the camera's present pose into the snapshot.</summary>
    public void Revert(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var transform = camera.Transform;
        position = transform.Position;
        angles = transform.EulerAngles;
        scale = transform.LocalScale;
        field = camera.FieldOfView;
        size = camera.OrthographicSize;
    }

    /// <summary>Writes the pose back to the camera.</summary>
    public void Apply(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var transform = camera.Transform;
        transform.Position = position;
        transform.EulerAngles = angles;
        transform.LocalScale = scale;
        camera.FieldOfView = field;
        camera.OrthographicSize = size;
    }

    /// <summary>
    /// A sum is an intermediate, not a usable pose: fields of view 60 and 40 give 100, and Mul(0.5)
    /// then brings the average, 50.
    /// </summary>
    public void Add(CameraSnapshot value)
    {
        ArgumentNullException.ThrowIfNull(value);
        position += value.position;
        // Angles add as raw degrees without wrapping: 350 and 10 average to 180, not 0.
        angles += value.angles;
        scale += value.scale;
        field += value.field;
        size += value.size;
    }

    /// <summary>
    /// Gives the difference for blending: 60 less 40 is 20, Mul(0.25) makes 5, and adding 40 back
    /// gives 45.
    /// </summary>
    public void Del(CameraSnapshot value)
    {
        ArgumentNullException.ThrowIfNull(value);
        position -= value.position;
        angles -= value.angles;
        scale -= value.scale;
        field -= value.field;
        size -= value.size;
    }

    public void Mul(float value)
    {
        position *= value;
        angles *= value;
        scale *= value;
        field *= value;
        size *= value;
    }

    public static void Copy(CameraSnapshot src, CameraSnapshot dst)
    {
        ArgumentNullException.ThrowIfNull(src);
        // Both checks precede the first write, so a null argument leaves dst unchanged.
        ArgumentNullException.ThrowIfNull(dst);
        dst.position = src.position;
        dst.angles = src.angles;
        dst.scale = src.scale;
        dst.field = src.field;
        dst.size = src.size;
    }
}
