using Engine;

namespace WindowSmokeHost;

// What the smoke test looks for: a solid clear, a lit red box in the centre, a green quad in the top-right
// corner and two dark lines of text (Latin, then CJK and full-width forms) across the lower part.
internal static class SmokeScene
{
    public static readonly Colour Clear = Colour.FromBytes(140, 190, 240);
    public static readonly Colour Red = Colour.FromBytes(230, 30, 30);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColour = Clear;
        camera.ClearFlags = CameraClearFlags.SolidColour;

        var box = Primitives.CreateObject(PrimitiveKind.Box);
        box.Name = "Red Box";
        box.Transform.LocalScale = new Vector3(3f, 3f, 3f);
        box.Transform.Rotation = Quaternion.Euler(-25f, 35f, 0f);
        box.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Shader.Find(Shader.LitName)!) { Colour = Red, Name = "Red" };

        new SceneObject("Overlay").AddComponent<SmokeOverlay>();
    }
}
