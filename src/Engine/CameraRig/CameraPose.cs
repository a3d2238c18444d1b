namespace Engine;

// Where a camera stands and what it sees through; what a brain blends.
internal readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, CameraLens Lens)
{
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t) => new(
        Vector3.Lerp(from.Position, to.Position, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        CameraLens.Lerp(from.Lens, to.Lens, t));

    public static CameraPose Of(Camera camera) => new(
        camera.Transform.Position,
        camera.Transform.Rotation,
        new CameraLens(camera.FieldOfView, camera.OrthographicSize, camera.NearClip, camera.FarClip));
}
